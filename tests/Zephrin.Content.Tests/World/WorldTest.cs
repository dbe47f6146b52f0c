/*
 * Gives each world test a known start by writing constants into the static settings, game state,
 * wind and weather cache, both before and after it. The airport code is instead saved and put
 * back, because `Reset` doesn't touch it.
 */
using Zephrin.Content;

namespace Zephrin.Tests;

/// <summary>The real airports, with the shared state that the world's components read put back afterwards.</summary>
public abstract class WorldTest : EngineTest
{
    /// <summary>
    /// A field initialiser runs before the constructor bodies, so this holds the code as it was
    /// before the test changed it.
    /// </summary>
    readonly string location = GlobalSettings.UserPrefs.LOCATION_ICAO;

    protected WorldTest()
    {
        AirportsContent.Register();
        AirportManager.InitializeAll();
        Reset();
    }

    public override void Dispose()
    {
        Reset();
        GlobalSettings.UserPrefs.LOCATION_ICAO = location;
        base.Dispose();
    }

    static void Reset()
    {
        Settings.Current = new Settings();
        GameState.state = GameState.State.InMainMenu;
        GlobalSettings.INIT_COMPLETED = false;
        GlobalSettings.Graphics.QUALITY_SETTING = MyQualitySettings.High;
        GlobalSettings.Weather.Wind.SpeedKnots = 5;
        GlobalSettings.Weather.Wind.turbulencePercent = 0;
        GlobalSettings.Weather.Wind.AngleDegrees = 2;
        Aerodynamics.AltitudeFeet_FromGround = 0;
        AircraftManager.activeAircraft_GmObj = null!;
        MetarLoader.MetarDataByStationCache.Clear();
    }
}
