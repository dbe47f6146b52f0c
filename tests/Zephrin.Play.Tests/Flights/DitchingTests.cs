/*
 * Checks which touchdowns and rolls the game takes as a crash, flying an A320 with the test pilot
 * or a held key. Each test starts a flight, brings the aircraft down, and compares the crash flag
 * with the saved landing count, the points shown or the return to the main menu. That count lives
 * in the preferences and outlasts a flight, so it is read before the touchdown and compared as a
 * difference.
 */
using static Zephrin.FlightStateManager;

namespace Zephrin.Play.Tests;

public class DitchingTests : PlayTest
{
    /// <summary>The ends of San Francisco's 28R, which is built out into the bay that its approach crosses.</summary>
    static readonly GeoVector2d Threshold28R = new(37.6135, -122.357), End10L = new(37.6287, -122.393);

    /// <summary>
    /// The distance runs from the 28R threshold along the landing course, so -1852 puts the
    /// touchdown short of the runway, in the bay, and 400 puts it on the runway.
    /// </summary>
    [Theory]
    [InlineData(-1852, true)]
    [InlineData(400, false)]
    public void Only_a_touchdown_on_land_counts_and_one_on_the_sea_is_a_crash(float pastThresholdM, bool isCrash)
    {
        var pilot = new Pilot(Game);
        Game.Fly(AircraftID.A320, "KSFO", Driver.Start.Challenge);
        var landings = PrefsKeys.LANDINGS.GetValuefromPrefs();
        // The gear key is pressed only after the touch safety has cleared.
        Game.Until(() => !LandingGear.instance!.lGear_Touch_Safety, 14, "the gear lever to come free");
        Game.Press(Key.G);
        pilot.SetFlaps(4);

        var course = Vector3.Normalize((World(End10L) - World(Threshold28R)) with { Y = 0 });
        // The aim point goes in as a function, so it is worked out afresh at each call instead of
        // being fixed at the start. The returned sink is a vertical speed, negative downward: a
        // target of 2 should come back near -2.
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

    /// <summary>
    /// Held in a dive with the nose-down key, into the ground above 400 ft at Johannesburg, and at London with the nose
    /// less than 20° down.
    /// </summary>
    [Theory]
    [InlineData("FAOR", -35)]
    [InlineData("EGLL", -18)]
    public void A_dive_into_the_ground_is_a_crash_at_any_height_and_attitude(string icao, float pitchDeg)
    {
        Game.Fly(AircraftID.A320, icao, Driver.Start.Air);
        var landings = PrefsKeys.LANDINGS.GetValuefromPrefs();
        Game.Wait(1);
        // Key down and key up are posted separately, so the key stays held until the pitch passes
        // the limit. The rest of the dive is flown with no key pressed.
        Input.Post(InputEvent.KeyDown(Key.Up));
        Game.Until(() => Aerodynamics.instance!.PitchAngleDegrees < pitchDeg, 30, "the dive");
        Input.Post(InputEvent.KeyUp(Key.Up));

        var sinkMS = 0f;
        Game.Until(() =>
        {
            // Sampled before the contact test, so the value left over is the one from the check
            // that ended the wait.
            sinkMS = Aerodynamics.VerticalVelocityMS;
            return Aerodynamics.isPlaneTouchingGround || instance!.crashed;
        }, 120, "the ground");
        Game.Step();
        Assert.True(sinkMS < -12, $"The dive hit at {sinkMS} m/s.");
        Assert.True(instance!.crashed);
        Assert.False(Driver.Sees(" Points"));
        Assert.True(Game.RunUntil(() => GameState.state == GameState.State.InMainMenu, 5));
        Assert.Equal(landings, PrefsKeys.LANDINGS.GetValuefromPrefs());
    }

    /// <summary>
    /// Down on the runway, then on at the touchdown's speed: straight off the bay end of 28R, or across 28R from its threshold,
    /// 30° to the right of it, off its side into the bay.
    /// </summary>
    [Theory]
    [InlineData(false, 600, 0)]
    [InlineData(true, 100, 30)]
    public void Rolling_off_a_runway_into_the_sea_is_a_crash(bool westward, float fromThresholdM, float rightOfRunwayDeg)
    {
        var pilot = new Pilot(Game);
        Game.Fly(AircraftID.A320, "KSFO", Driver.Start.Challenge);
        Game.Until(() => !LandingGear.instance!.lGear_Touch_Safety, 14, "the gear lever to come free");
        Game.Press(Key.G);
        pilot.SetFlaps(4);

        var west = Vector3.Normalize((World(End10L) - World(Threshold28R)) with { Y = 0 });
        // Eastward, the aircraft touches down 600 m inside the 28R threshold and heads back over
        // it, which leaves 600 m of runway before the water.
        var along = westward ? west : -west;
        // Turns the course about the vertical: the cross product of up and the course points to
        // its right. At 30° the result is 0.87 along plus 0.5 to the right, still of length one;
        // at 0° it is the course itself.
        var course = along * Scalar.CosDeg(rightOfRunwayDeg) + Vector3.Cross(Vector3.UnitY, along) * Scalar.SinDeg(rightOfRunwayDeg);
        var landings = PrefsKeys.LANDINGS.GetValuefromPrefs();
        pilot.FlyOnto(() => World(Threshold28R) + west * fromThresholdM, course, sinkMS: 1.5f);
        Game.Step();
        // The touchdown must count as a good landing first, or the crash checked below could have
        // come from the landing and not from the roll into the sea.
        Assert.False(instance!.crashed, "The touchdown on the runway was taken as a crash.");
        Assert.Equal(landings + 1, PrefsKeys.LANDINGS.GetValuefromPrefs());

        pilot.RollOn(course, until: () => instance.crashed, seconds: 60);
        Assert.True(TerrainTileHandler.instance!.IsWaterBeneath(Aerodynamics.rb.Position), "The crash was not in the sea.");
        Assert.True(Game.RunUntil(() => GameState.state == GameState.State.InMainMenu, 5));
    }

    static Vector3 World(GeoVector2d place) => TerrainTileHandler.instance!.GeoToWorldCoordinates(place);
}
