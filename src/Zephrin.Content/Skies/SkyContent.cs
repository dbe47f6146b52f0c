/*
 * Supplies the sky of a flight: cloud templates registered by name, and root nodes for the
 * atmosphere, weather, clouds and lighting. Register and FlightNodes draw on the same cloud
 * models, so the CloudManager holds the very materials that the cloud templates use. Rain and snow
 * are built once per sky manager and start inactive.
 */
using static Zephrin.GlobalSettings.Weather;

namespace Zephrin.Content;

/// <summary>The flight's sky: atmosphere, clouds, rain and snow, and what switches between day and night.</summary>
public static class SkyContent
{
    // From a fair-weather scrap to a towering heap.
    static readonly (CloudShape Shape, Material Material)[] CloudModels = [
        (new(new(750, 260, 550), puffCount: 14, seed: 1), new("Cloud 1")),
        (new(new(1200, 420, 850), puffCount: 26, seed: 2), new("Cloud 2")),
        (new(new(2100, 400, 1100), puffCount: 38, seed: 3), new("Cloud 3")),
        (new(new(1700, 620, 1300), puffCount: 36, seed: 4), new("Cloud 4")),
        (new(new(1400, 900, 1200), puffCount: 34, seed: 5), new("Cloud 5")),
    ];

    /// <summary>
    /// Keyed by the enum's integer value, with 0 for a clear sky and 1 for full overcast. A
    /// precipitation type added to the enum has no entry until one is written here.
    /// </summary>
    static readonly Dictionary<int, float> OvercastByPreset = new()
    {
        [(int)PrecipitationType.None] = 0,
        [(int)PrecipitationType.Rain] = 1,
        [(int)PrecipitationType.Snow] = 0.95f,
    };

    public static void Register()
    {
        // The index starts at 0 and the names at 1, so the models become Clouds/CLOUD1 to
        // Clouds/CLOUD5. Each template captures its own pair, and all clouds made from it share
        // that shape and material.
        foreach (var (index, (shape, material)) in CloudModels.Index())
            Packaged.AddTemplate($"Clouds/CLOUD{index + 1}",
                () => new Node("Cloud") { new Cloud(shape, material), new CloudRotation() });
    }

    /// <summary>The roots that a flight scene adds.</summary>
    public static IEnumerable<Node> FlightNodes() => [
        Atmosphere(),
        SkyManager(),
        new Node("Weather") { new WeatherManager() },
        new Node("Clouds") { new CloudManager { cloudMaterials = [.. CloudModels.Select(model => model.Material)] } },
        new Node("Day and night") { new SceneIlluminationTracker(), new NightMaterials() },
    ];

    public static Precipitation Rain() => new() { FallSpeed = 11, DropSize = 0.004f, Tint = Color.Hex(0xD8DEE6, 0.38f) };

    /// <summary>
    /// Falls about eight times slower than rain, with flakes eight times as large, and drifts
    /// sideways.
    /// </summary>
    public static Precipitation Snow() => new() { FallSpeed = 1.4f, DropSize = 0.032f, Flutter = 0.35f };

    // It moves with the world, and so marks sea level.
    static Node Atmosphere()
    {
        // The node is made before its Sky, because the Sky takes the node itself as its datum.
        var node = new Node("Sky") { Layer = Layers.Clouds, Tag = Tags.MovableForFloatingFix };
        node.Add(new Sky { Datum = node, TimeOfDay = GlobalSettings.UserPrefs.LOCAL_TIME, WeatherPresets = OvercastByPreset });
        return node;
    }

    static Node SkyManager()
    {
        // Each effect is created once and used twice, in the manager's list and on its own node.
        // Calling Rain or Snow again for either would leave the manager steering an effect that is
        // not in the scene.
        var (rain, snow) = (Rain(), Snow());
        return new Node("Sky manager") {
            new MySkyManager { particleSystems = [rain, snow], _snowParticleMaterial = snow.Material },
            Dormant("Rain", rain),
            Dormant("Snow", snow),
        };
    }

    static Node Dormant(string name, Precipitation effect)
    {
        var node = new Node(name) { Layer = Layers.Clouds, Active = false };
        node.Add(effect);
        return node;
    }
}
