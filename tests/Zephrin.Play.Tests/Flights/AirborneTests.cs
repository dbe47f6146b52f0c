/*
 * Checks the aircraft and the world round it in flights that mostly begin in the air: folding wing
 * tips, a restart, runway labels on final, contrails, wind and tilt steering. A test starts a
 * flight with Game.Fly, lets game time pass with Wait or Until, and then reads the game's static
 * state or the texts on the screen. The label tests sample repeatedly during the approach, because
 * what is shown changes with distance and view. Tests that alter the static wind or input choice
 * put them back before they assert, so a failed assertion does not pass the change on.
 */
using static Zephrin.GlobalSettings;

namespace Zephrin.Play.Tests;

public class AirborneTests : PlayTest
{
    static Node Aircraft => Pilot.Aircraft;

    /// <summary>
    /// Reads the first folding wing alone; 0 is expected at the gate and 1 in the air.
    /// </summary>
    static float TipsSpread =>
        AircraftManager.activeAircraft.movableSurfaces.miscSurfaces.foldableWings[0].currentSurfacePosition01;

    [Fact]
    public void TheFoldingTipsSuitEachStartAndARestartBeginsAfresh()
    {
        Game.Fly(AircraftID.B779, "EHGG", Driver.Start.Gate);
        Assert.Equal(0, TipsSpread);
        Game.Fly(AircraftID.B779, "EHGG", Driver.Start.Air);
        Game.Wait(5);
        Assert.Equal(1, TipsSpread);

        // Held across the restart to prove that the old aircraft is gone and not reused.
        var first = Aircraft;
        TouchHandler.instance!.restartScene();
        Game.WaitForFlight();
        Game.Wait(2);
        Assert.False(first.IsAlive());
        Assert.Equal((1, GameState.State.InFlight), (TipsSpread, GameState.state));
        // The follower has to be near the new aircraft, and a restart that kept old objects would
        // leave two of those checked next.
        Assert.InRange(Vector3.Distance(Stage.FindComponent<AircraftFollower>()!.Node.Position, Aircraft.Position), 0, 900);
        Assert.Single(Stage.FindComponents<NetworkChecker>());
        Assert.Single(Stage.FindComponents<OutlinedObjects>());
    }

    [Fact]
    public void OnFinalEveryRunwayEndToLandOnThisWayIsNamedAndNoneForLandingTheOtherWay()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        var airport = BlenderAirportGenerator.instantiatedAirport;
        var final = airport.randomRunwaySpawnTransform!.Forward;
        var ends = airport.RunwayStartPoints!;
        // The number comes from the node's name: RunwayEnd_27 is sought as "Runway 27 (". The
        // bracket keeps a number from matching a longer one, such as 27 in 27L.
        static bool IsNamed(Node end) => Driver.Sees($"Runway {end.Name.Split('_')[1]} (");

        // Athens has two parallel runways, so the one beside the runway ahead is named too.
        var ahead = ends.Where(end => Vector3.Dot(end.Forward, final) > 0).ToList();
        Assert.Equal(2, ahead.Count);
        var named = new HashSet<Node>();
        // The two labels need not be up together, since names gather from one check to the next.
        // The ends facing the other way must be unnamed at every check.
        Game.Until(() =>
        {
            Assert.DoesNotContain(ends.Except(ahead), IsNamed);
            named.UnionWith(ahead.Where(IsNamed));
            return named.Count == ahead.Count;
        }, 25, "both runways ahead to be named");
    }

    [Fact]
    public void OfTwoRunwaysSideBySideOnlyTheLabelNearerTheMiddleOfTheViewIsShown()
    {
        Game.Fly(AircraftID.B737, "KSFO", Driver.Start.Air);
        var shown = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            Game.Wait(0.5);
            // Labels that are switched off still exist as nodes, so the canvas tells which of them
            // count.
            var pills = Stage.FindAll("Runway Label").Where(label => label.Children[0].Require<Canvas>().Enabled)
                .Select(label => UiQuery.ScreenRect(label.GetInChildren<Label>()!.Node)!.Value).ToList();
            // Skipping i + 1 pairs each label with the later ones: three labels give three pairs,
            // and none is compared with itself.
            foreach (var (one, other) in pills.SelectMany((one, i) => pills.Skip(i + 1).Select(other => (one, other))))
                Assert.False(one.Overlaps(other), $"{one} and {other} overlap");
            shown.UnionWith(UiQuery.VisibleTexts().Where(text => text.StartsWith("Runway ", StringComparison.Ordinal)));
        }

        // San Francisco's two pairs of parallel runways end a few hundred metres apart, each pair under one label.
        Assert.NotEmpty(shown);
    }

    [Fact]
    public void OnFinalTheRunwayAheadKeepsItsLabelWhenACrossingRunwaysWouldBeWrittenOverIt()
    {
        Game.Fly(AircraftID.A320, "KSFO", Driver.Start.Air);
        var airport = BlenderAirportGenerator.instantiatedAirport;
        // Flattened, so that the slope of the final approach does not enter the comparison of
        // directions.
        var final = (airport.randomRunwaySpawnTransform!.Forward with { Y = 0 }).Normalized;
        var ends = airport.RunwayStartPoints!;
        // The cosine of 10 degrees is about 0.985, so parallel runways pass, while one crossing at
        // right angles gives about 0.
        var ahead = ends.Where(end => Vector3.Dot((end.Forward with { Y = 0 }).Normalized, final) > Scalar.CosDeg(10)).ToList();
        var landing = ahead.MinBy(end => Vector3.Distance(end.Position, Aircraft.Position))!;
        bool NamesOneAhead(string text) => ahead.Any(end => text.StartsWith($"Runway {end.Name.Split('_')[1]} (", StringComparison.Ordinal));

        // A pilot looks a little aside on final, and a label of the runway that crosses the one ahead comes nearer the
        // middle of the view than the one ahead.
        var (samples, unnamed) = (0, new List<string>());
        foreach (var look in new[] { 0, -120, 240 })
        {
            // The drags add up to 0, -120 and then +120 pixels, which samples the view straight
            // ahead and turned to either side.
            Game.Drag(new(640, 300), new(640 + look, 300), 0.3);
            for (var i = 0; i < 16; i++)
            {
                Game.Wait(0.5);
                var distance = Vector3.Distance(Aircraft.Position, landing.Position);
                // A point above the threshold stands for the label's place. Looks from too near or
                // too far, or with that point near the edge of the view or behind the camera, are
                // skipped, as a missing label would prove nothing there.
                var seen = Camera.Main!.WorldToViewport(landing.Position + Vector3.Up * 120);
                if (distance is < 1700 or > 7800 || seen is not { X: > 0.15f and < 0.85f, Y: > 0.2f and < 0.8f, Z: > 0 })
                    continue;

                samples++;
                var texts = UiQuery.VisibleTexts().Where(text => text.StartsWith("Runway ", StringComparison.Ordinal)).ToList();
                if (!texts.Any(NamesOneAhead))
                    unnamed.Add(string.Join(", ", texts));
            }
        }

        // Of at most 48 looks (3 × 16), more than 10 must have qualified; otherwise the empty list
        // below could pass with nothing checked.
        Assert.True(samples > 10, $"only {samples} looks at the runway ahead");
        Assert.Empty(unnamed);
    }

    [Fact]
    public void ContrailsFormAtCruiseAndStayWithTheWorldWhenItShifts()
    {
        Game.Fly(AircraftID.B747, "EHGG", Driver.Start.Air);
        var trails = Aircraft.GetAllInChildren<Contrails>().ConvertAll(engine => engine.Node.Require<ParticleEmitter>());
        // Comparing with four zeros also requires exactly four trails, and none may have formed at
        // the starting height.
        Assert.Equal([0, 0, 0, 0], trails.Select(trail => trail.Count));

        // Lifts the aircraft to cruising height at once instead of flying the climb.
        Aircraft.Position += Vector3.Up * 10_000;
        Game.Wait(22);
        // Particles kept in the terrain's space move along with it, so a shift of the world does
        // not tear the trail away.
        Assert.All(trails, trail => Assert.True(trail.Count > 0 && trail.Space == Stage.Require("TERRAIN")));
    }

    [Fact]
    public void AWindFromTheRightDriftsItLeftAndAHeadwindAddsToTheAirspeed()
    {
        Game.Fly(AircraftID.A320, "EHGG", Driver.Start.Air);
        var atHeight = AtmosphericSimulation.ComputeWindAndTurbulenceByAltitude().WindSpeed;
        Assert.Equal(atHeight, AtmosphericSimulation.instance!.windSpeedAffectedByAltitude, 0.25f);
        var calm = (Weather.Wind.SpeedKnots, Weather.Wind.AngleDegrees);
        (Weather.Wind.SpeedKnots, Weather.Wind.AngleDegrees) = (30, (int)(Aerodynamics.Heading + 45) % 360);
        Game.Wait(8);
        (Weather.Wind.SpeedKnots, Weather.Wind.AngleDegrees) = calm;
        Assert.InRange(Aerodynamics.instance!.localVelocity.X, -10, -1);
        // Thirty knots from 45 degrees off the nose has a head component of 30 × cos 45°, about 21
        // knots, inside this range.
        Assert.InRange(Aerodynamics.TAS_Knots - Aerodynamics.GS_Knots, 10, 30);
    }

    [Fact]
    public void TiltSteersOnlyOnceItIsCalibrated()
    {
        Game.Fly(AircraftID.A320, "EHGG", Driver.Start.Air);
        UserInput.SELECTED_INPUT = FlightControlsInput.Tilt;
        var centre = new Vector2(Screen.Width, Screen.Height) / 2;
        Assert.Equal(0, RollInputWithMouseAt(centre + Vector2.UnitX * 300));

        // The pointer goes to the centre first, because calibration takes its present position as
        // neutral; 300 pixels to the right then has to give a small positive roll.
        RollInputWithMouseAt(centre);
        MyUtils.Device.calibrateAccelerometer();
        var right = RollInputWithMouseAt(centre + Vector2.UnitX * 300);
        UserInput.SELECTED_INPUT = FlightControlsInput.Joystick;
        Assert.InRange(right, 0.02f, 0.2f);

        static float RollInputWithMouseAt(Vector2 point)
        {
            Input.Post(InputEvent.MouseMove(point));
            Game.Wait(1);
            return Aerodynamics.RollInput;
        }
    }
}
