using static Zephrin.FlightStateManager;

namespace Zephrin.Play.Tests;

public class DitchingTests : PlayTest
{
    /// <summary>The ends of San Francisco's 28R, which is built out into the bay that its approach crosses.</summary>
    static readonly GeoVector2d Threshold28R = new(37.6135, -122.357), End10L = new(37.6287, -122.393);

    [Theory]
    [InlineData(-1852, true)]
    [InlineData(400, false)]
    public void Only_a_touchdown_on_land_counts_and_one_on_the_sea_is_a_crash(float pastThresholdM, bool isCrash)
    {
        var pilot = new Pilot(Game);
        Game.Fly(AircraftID.A320, "KSFO", Driver.Start.Challenge);
        var landings = PrefsKeys.LANDINGS.GetValuefromPrefs();
        Game.Until(() => !LandingGear.instance!.lGear_Touch_Safety, 14, "the gear lever to come free");
        Game.Press(Key.G);
        pilot.SetFlaps(4);

        var course = Vector3.Normalize((World(End10L) - World(Threshold28R)) with { Y = 0 });
        var sinkMS = pilot.FlyOnto(() => World(Threshold28R) + course * pastThresholdM, course, sinkMS: 2);
        Game.Step();

        Assert.InRange(sinkMS, -2.6f, -1.4f);
        Assert.Equal(isCrash, instance!.crashed);
        Assert.Equal(!isCrash, phase == FlightPhase.LandingRollout);
        Assert.Equal(!isCrash, instance.planeHasLanded);
        Assert.Equal(!isCrash, Driver.Sees(" Points"));
        Assert.Equal(isCrash, Game.RunUntil(() => GameState.state == GameState.State.InMainMenu, 5));
        Assert.Equal(landings + (isCrash ? 0 : 1), PrefsKeys.LANDINGS.GetValuefromPrefs());
    }

    static Vector3 World(GeoVector2d place) => TerrainTileHandler.instance!.GeoToWorldCoordinates(place);
}
