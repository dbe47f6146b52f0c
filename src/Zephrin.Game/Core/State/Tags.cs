/*
 * Holds tag names whose text nameof takes from the constant itself, so renaming a constant also
 * changes the tag, and anything that stores the old text stops matching.
 */
namespace Zephrin;

public static class Tags
{
    /// <summary>Moves with the world. Never under "TERRAIN" or under another such node: it would move twice.</summary>
    public const string MovableForFloatingFix = nameof(MovableForFloatingFix);

    public const string ActiveAircraft = nameof(ActiveAircraft);
    public const string AIAircraft = nameof(AIAircraft);
    public const string DoNotChangeThisMaterial = nameof(DoNotChangeThisMaterial);
    public const string GlowLights = nameof(GlowLights);
    public const string HighQuality = nameof(HighQuality);
    public const string HUD_hidable = nameof(HUD_hidable);
    public const string LandingGearMesh = nameof(LandingGearMesh);
    public const string MapMotorway = nameof(MapMotorway);
    public const string MapStreet = nameof(MapStreet);
    /// <summary>
    /// Ends with the whole text of HighQuality, so compare complete tags, not parts of them.
    /// </summary>
    public const string MediumOrHighQuality = nameof(MediumOrHighQuality);
    public const string NightOnly = nameof(NightOnly);
    public const string PlayerGateSpawn = nameof(PlayerGateSpawn);
}
