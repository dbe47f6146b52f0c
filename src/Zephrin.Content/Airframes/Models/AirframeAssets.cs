using System.Collections.Concurrent;

namespace Zephrin.Content;

/// <summary>The meshes, materials and textures that all of one type's models share, each made when first needed.</summary>
sealed class AirframeAssets
{
    /// <summary>
    /// The side of the traffic's atlas on its coarser models. Those are drawn less than 0.35 of the screen's height long,
    /// where the traffic's full atlas is sampled four times smaller or more, so its finest two levels would never be read.
    /// </summary>
    public const int DistantPixels = LiveryAtlas.Size / 4;

    const float PaintRoughness = 0.18f;

    static readonly Material Enamel = new("Airframe enamel") { Roughness = 0.35f };
    static readonly Material Metal = new("Airframe metal") { Roughness = 0.3f, Metallic = 0.9f };
    static readonly Material Matte = new("Airframe matte") { Roughness = 0.85f };
    static readonly Material Glass = new("Airframe glass") { Roughness = 0.05f, Metallic = 0.9f };

    // Drawn over the ground under it, which lies a little below.
    static readonly Material ContactShade = new("Airframe contact shade")
    {
        Unlit = true, Color = Color.Black, Blending = Blending.Alpha, DepthOrder = 2,
    };

    static readonly Lazy<AirframeAssets>[] types = [.. Fleet.All.Select(type => new Lazy<AirframeAssets>(() => new(type)))];

    readonly ConcurrentDictionary<ModelDetail, PartMesh> articulated = [];
    readonly ConcurrentDictionary<(ModelDetail, bool, bool), Mesh> rigid = [];

    AirframeAssets(Airframe airframe)
    {
        Shape = new(airframe);
        NightTexture = LiveryPainter.PaintNight(Shape);
        Livery = new($"{airframe.Id}_main") { Roughness = PaintRoughness, EmissionStrength = 2 };
        TrafficLivery = Livery.Copy($"{airframe.Id}_main_traffic");
        var airline = Airlines.All[(int)airframe.Id % Airlines.All.Count];
        TrafficLivery.Texture = LiveryPainter.Paint(Shape, airline, LiveryAtlas.Size / 2);
        DistantTrafficLivery = TrafficLivery.Copy(TrafficLivery.Name + Liveries.DistantMaterialSuffix);
        DistantTrafficLivery.Texture = LiveryPainter.Paint(Shape, airline, DistantPixels);
    }

    public AirframeShape Shape { get; }
    public Texture NightTexture { get; }

    /// <summary>The player's and the menu's paint. The type's <see cref="Liveries"/> gives it its texture.</summary>
    public Material Livery { get; }

    /// <summary>What other aircraft wear until they are given a livery of their own.</summary>
    public Material TrafficLivery { get; }

    /// <summary>The same on the coarser models, with a smaller texture.</summary>
    public Material DistantTrafficLivery { get; }

    public static AirframeAssets Of(AircraftID id) => types[(int)id].Value;

    /// <summary>In <see cref="Finish"/> order.</summary>
    public static Material[] Materials(Material livery) => [livery, Enamel, Metal, Matte, Glass, ContactShade];

    /// <summary>
    /// The meshes of a model whose parts move. They are the largest a type makes and a run may go through the whole fleet, so
    /// only the type asked for last keeps them; the models already built hold their own.
    /// </summary>
    public PartMesh Articulated(ModelDetail detail)
    {
        foreach (var other in types)
        {
            if (other.IsValueCreated && other.Value != this)
                other.Value.articulated.Clear();
        }
        return articulated.GetOrAdd(detail, _ => PartMesh.Of(AirframeBuilder.Build(Shape, detail)));
    }

    /// <summary>
    /// Lets go of the parked models that the flight just ended built for its traffic. Each type seen keeps them until
    /// then, so that a run through every airport would otherwise end up holding every type's.
    /// </summary>
    public static void ForgetParkedModels()
    {
        foreach (var type in types)
        {
            if (type.IsValueCreated)
                type.Value.rigid.Clear();
        }
    }

    /// <summary>One mesh of the aircraft as it stands parked.</summary>
    public Mesh Rigid(ModelDetail detail, bool body = true, bool gear = true) => rigid.GetOrAdd((detail, body, gear),
        _ => PartMesh.Freeze(AirframeBuilder.Build(Shape, detail), part => part.IsGear ? gear : body));
}
