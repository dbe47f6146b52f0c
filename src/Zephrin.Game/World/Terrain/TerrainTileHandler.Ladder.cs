/*
 * Picks a terrain detail level from the aircraft's height above ground and switches the four maps
 * to match. A timer calls CheckAltitude, which compares LevelAt's answer with the current level
 * and runs a switch method only when they differ. Every switch first turns off the finest and the
 * widest map, then turns on what its level needs, and ends in Reach, which records the new level.
 */
using static Zephrin.MyUtils;

namespace Zephrin;

// The detail ladder: which maps are on at which height above the airport.
public sealed partial class TerrainTileHandler
{
    const float LadderIntervalSeconds = 10;

    public enum TerrainQuality { High, Medium, LowAlwaysOn, VeryLow }

    /// <summary>Feet, as are the other two.</summary>
    public int threshold_HighMedium = 3000;
    public int threshold_MediumLow = 9000;
    public int threshold_LowVeryLow = 11000;

    public TerrainQuality currentQualityLevel { get; private set; } = TerrainQuality.Medium;

    public TerrainQuality GetAltitudeLevel() => currentQualityLevel;

    public void CheckAltitude()
    {
        // Until initialization is complete the level stays as it is, whatever the height.
        if (!GlobalSettings.INIT_COMPLETED)
            return;

        var target = LevelAt(Aerodynamics.AltitudeFeet_FromGround);
        if (target != currentQualityLevel)
            SwitchTo(target);
        DevConsole.Info($"§ Altitude level checked for terrain ! {currentQualityLevel}");
    }

    public void switchToHighQuality()
    {
        DeactivateAllTerrainsExceptActive();
        // The finest map needs a high quality setting. Without it the level is still recorded as
        // High, with the medium map carrying the detail.
        terrainObject[HighDetail].Active =
            GlobalSettings.Graphics.QUALITY_SETTING is MyQualitySettings.High or MyQualitySettings.VeryHigh;
        terrainObject[MediumDetail].Active = true;
        Reach(TerrainQuality.High, "Low");
    }

    /// <summary>Forces no collection: dropped tiles free their own meshes and pictures, and it would stall the frame.</summary>
    public void switchToMediumQuality()
    {
        DeactivateAllTerrainsExceptActive();
        terrainObject[MediumDetail].Active = true;
        Reach(TerrainQuality.Medium, "Medium");
    }

    public void SwitchToLowQuality()
    {
        DeactivateAllTerrainsExceptActive();
        terrainObject[LowDetail].Active = true;
        // The shared step above leaves the medium map alone, so the two upper levels must turn it
        // off themselves.
        terrainObject[MediumDetail].Active = false;
        Reach(TerrainQuality.LowAlwaysOn, "High");
    }

    /// <summary>
    /// The low map is not touched here, so it stays on beside the widest one.
    /// </summary>
    public void SwitchToVeryLowQuality()
    {
        DeactivateAllTerrainsExceptActive();
        terrainObject[VeryLowDetail].Active = true;
        terrainObject[MediumDetail].Active = false;
        Reach(TerrainQuality.VeryLow, "Very High");
    }

    /// <summary>
    /// Leaves the medium and low maps as they are; each switch method sets those itself where
    /// needed.
    /// </summary>
    public void DeactivateAllTerrainsExceptActive()
    {
        terrainObject[VeryLowDetail].Active = false;
        terrainObject[HighDetail].Active = false;
    }

    /// <summary>
    /// 2,999 ft gives High, 5,000 Medium, 10,000 LowAlwaysOn and 12,000 VeryLow. A height exactly
    /// on a threshold, such as 3,000, matches no case and keeps the current level. The thresholds
    /// must rise in this order for the bands to hold.
    /// </summary>
    TerrainQuality LevelAt(float feet) =>
        feet < threshold_HighMedium ? TerrainQuality.High
        : feet > threshold_HighMedium && feet < threshold_MediumLow ? TerrainQuality.Medium
        : feet > threshold_MediumLow && feet < threshold_LowVeryLow ? TerrainQuality.LowAlwaysOn
        : feet > threshold_LowVeryLow ? TerrainQuality.VeryLow
        : currentQualityLevel;

    void SwitchTo(TerrainQuality level)
    {
        Action change = level switch
        {
            TerrainQuality.High => switchToHighQuality,
            TerrainQuality.Medium => switchToMediumQuality,
            TerrainQuality.LowAlwaysOn => SwitchToLowQuality,
            _ => SwitchToVeryLowQuality,
        };
        change();
    }

    /// <summary>
    /// The band names the height, not the detail, so it runs opposite to the level: High quality is
    /// logged as "Low".
    /// </summary>
    void Reach(TerrainQuality level, string altitudeBand)
    {
        currentQualityLevel = level;
        Log($"§ Switched terrain mode to {altitudeBand} Alt !", DebugLevel.Minor, this);
    }
}
