/*
 * Turns gear and auto-brake states into a picture on each indicator's material. Both setters
 * choose a texture, or null for off, and leave the writing to Show. OnCreated publishes the
 * instance through which Avionics reaches the gear indicator, and the auto-brake one is put out at
 * the start.
 */
namespace Zephrin;

/// <summary>The Airbus gear and auto-brake indicators, each a material whose picture is swapped.</summary>
public sealed class AirbusAvionics : Component
{
    public static readonly Color AirbusThemeGreenTextColor = new(0, 0.85f, 0);

    public static AirbusAvionics? instance;

    public enum AutoBrkState
    {
        On,
        Off,
        Decel,
    }

    public required Material AirbusGearSensorMat { get; init; }
    public required Texture AirbusGearGreen { get; init; }
    public required Texture AirbusGearRed { get; init; }
    public required Material AirbusAutoBrk { get; init; }
    public required Texture AirbusAutoBrkON { get; init; }
    public required Texture AirbusAutoBrkDECEL { get; init; }

    /// <summary>The picture of either indicator when it is off.</summary>
    public required Texture emptyBlackTexture { get; init; }

    public void SetAutoBrkIndicator(AutoBrkState state) => Show(AirbusAutoBrk, state switch
    {
        AutoBrkState.On => AirbusAutoBrkON,
        AutoBrkState.Decel => AirbusAutoBrkDECEL,
        _ => null,
    });

    /// <summary>
    /// Transit wins over down and locked; with neither, as when the gear is up, the indicator goes
    /// dark.
    /// </summary>
    public void SetGearIndicator(bool inTransit, bool downAndLocked) =>
        Show(AirbusGearSensorMat, inTransit ? AirbusGearRed : downAndLocked ? AirbusGearGreen : null);

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => SetAutoBrkIndicator(AutoBrkState.Off);

    void Show(Material indicator, Texture? picture)
    {
        // The picture is also the emission map, so under white emission it glows in its own
        // colours; black puts the glow out while Emits stays on.
        indicator.Texture = indicator.EmissionMap = picture ?? emptyBlackTexture;
        indicator.Emission = picture is null ? Color.Black : Color.White;
        indicator.Emits = true;
    }
}
