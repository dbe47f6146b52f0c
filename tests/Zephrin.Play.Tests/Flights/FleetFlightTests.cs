/*
 * Flies each aircraft type through one whole flight and checks figures on the way: tyre gaps,
 * pushback, braking, taxiing, take-off, circuit and landing. The steps share one pilot and one
 * aircraft and run in a fixed order, each starting from the state the last one left. A
 * FlightRecorder on the aircraft gathers moved parts, collisions, time in the air and sink, which
 * the steps and the closing assertions read.
 */
using Xunit.Abstractions;
using static Zephrin.SurfaceGroup;

namespace Zephrin.Play.Tests;

/// <summary>Every type is flown with the keys from a cold gate, round the circuit, to a stop on the runway.</summary>
public class FleetFlightTests(ITestOutputHelper output) : PlayTest
{
    const float HalfRunwayWidthM = 22;

    /// <summary>
    /// ListedParts looks groups up here by index, so a surface group without an entry throws.
    /// CargoDoor has none because ListedParts takes it out first and OpensAndClosesTheHold checks
    /// the doors itself.
    /// </summary>
    static readonly Dictionary<SurfaceGroup, string> VisibleParts = new()
    {
        [Flap] = "Left flap", [Slat] = "Right slat", [Spoiler] = "Left spoiler", [Gear] = "Right main leg",
        [GearDoor] = "Left gear door", [Reverser] = "Right reverser", [WingTip] = "Left folding tip", [Rudder] = "Rudder panel",
        [AileronL] = "Left aileron", [AileronR] = "Right aileron", [Steering] = "Nose fork",
    };

    readonly Pilot pilot = new(Game);
    FlightRecorder recorder = null!;

    /// <summary>
    /// Takes out the shift of the world, so that two readings can be compared even if the world was
    /// moved between them.
    /// </summary>
    static Vector3 Place => Pilot.Aircraft.Position - FIX_FLOATINGPOINT.worldShifting;

    [Theory, MemberData(nameof(Fleet))]
    public void FliesFromTheGateToAStopAfterLanding(AircraftID id)
    {
        // The error count is taken before the flight loads, so that errors logged by earlier tests
        // do not count against this one.
        var (type, errors) = (AircraftDefinitions.Of(id), Logger.ErrorCount);
        Game.Fly(id, "EHGG", Driver.Start.Gate);
        // The recorder compares parts with the poses they had when it was created, so it has to be
        // added before anything on the aircraft is worked.
        recorder = Pilot.Aircraft.Add<FlightRecorder>();
        Game.Wait(2);
        Check("Worst gap under a tyre, m", Pilot.Aircraft.GetAllInChildren<Wheel>().Max(GapUnder), 0, 0.03f);
        var tyres = Pilot.Aircraft.GetAllInChildren<MeshRenderer>().FindAll(mesh => mesh.Node.Name == "Wheel pair");
        // These gaps are signed, negative where a tyre sinks into the pavement, so the largest and
        // the smallest both need a check.
        Check("Widest gap under a drawn tyre, m", tyres.Max(DrawnGapUnder), -0.08f, 0.08f);
        Check("Narrowest gap under a drawn tyre, m", tyres.Min(DrawnGapUnder), -0.08f, 0.08f);

        if (type.Surfaces.Any(row => row.Group == CargoDoor))
            OpensAndClosesTheHold();
        PushesBack();
        // Comes after the pushback because it needs running engines to raise thrust against the
        // brake.
        StandsStillUnderTheBrake();
        if (type.Surfaces.Any(row => row.Group == WingTip))
            pilot.PressOverhead("fold_wings_text");
        TaxisAndTurns();
        TakesOff();
        FliesTheCircuit();
        LandsAndStops();

        Assert.Empty(recorder.Struck);
        // One-sided: a listed part that never moved fails the test, while extra names in Seen do
        // no harm.
        Assert.Empty(ListedParts(type).Except(recorder.Seen));
        Assert.Equal(errors, Logger.ErrorCount);
    }

    static float GapUnder(Wheel wheel)
    {
        Assert.True(Physics.Raycast(new(wheel.Node.Position, Vector3.Down), out var pavement));
        Assert.False(pavement.Collider.Node.IsWithin(Pilot.Aircraft), $"The ray hit {pavement.Collider.Node.Path}.");
        // The ray starts at the wheel's centre, so the scaled radius comes off its length. With a
        // radius of 0.5 m, a scale of 1 and a hit at 0.52 m, the gap is 0.02 m.
        return MathF.Abs(pavement.Distance - wheel.Radius * wheel.Node.WorldScale.Y);
    }

    /// <summary>From the lowest vertex of a pair of tyres as drawn, so that a tilted bogie or a turned tyre reads true.</summary>
    static float DrawnGapUnder(MeshRenderer tyres)
    {
        // Starting the ray above the lowest vertex lets it find the pavement even when the tyre
        // dips below it. A hit after 0.25 m gives 0.25 - 0.3 = -0.05, a tyre sunk by 5 cm.
        const float RayAboveM = 0.3f;
        var lowest = tyres.Mesh!.Positions.Select(tyres.Node.ToWorld).MinBy(point => point.Y);
        Assert.True(Physics.Raycast(new(lowest + Vector3.Up * RayAboveM, Vector3.Down), out var pavement));
        Assert.False(pavement.Collider.Node.IsWithin(Pilot.Aircraft), $"The ray hit {pavement.Collider.Node.Path}.");
        return pavement.Distance - RayAboveM;
    }

    /// <summary>Every type has flaps and gear, whether it moves them itself or through its animator.</summary>
    static IEnumerable<string> ListedParts(AircraftDefinition type) =>
    [
        .. type.Surfaces.Select(row => row.Group).Concat([Flap, Gear]).Except([CargoDoor]).Select(group => VisibleParts[group]),
        .. type.WingFlex.Select(_ => "Left outer wing"),
        .. type.Wheels.Select(_ => "Wheel pair"),
        .. type.Bogies.Select(_ => "Bogie"),
        "Left fan", "Heat haze", "Fan blur", "TyreBurnoutSmoke(Clone)",
    ];

    void Check(string what, float value, float least, float most)
    {
        output.WriteLine($"{what}: {value:0.###}");
        Assert.True(value >= least && value <= most, $"{what} was {value}, not {least} to {most}.");
    }

    void OpensAndClosesTheHold()
    {
        Game.Click("pushback_Btn");
        Game.Click("Button_CargoDoors");
        // The recorder looks at the parts only every 0.3 s and needs a visible movement, so the
        // door gets time to open before the button is clicked again. Either door name will do.
        Game.Until(() => recorder.Seen.Overlaps(["Cargo door", "Freight door"]), 10, "a cargo door to open");
        Game.Click("Button_CargoDoors");
        Game.Click("pushback_Btn");
        Game.Wait(1);
    }

    void PushesBack()
    {
        var (gate, nose) = (Place, Pilot.Aircraft.Forward with { Y = 0 });
        pilot.PushBackAndStart();
        // Projects the movement on the level nose direction and flips the sign: 50 m straight
        // backward reads as 50, and a roll forward would be negative and fail.
        Check("Pushed back tail first, m", -Vector3.Dot(Place - gate, Vector3.Normalize(nose)), 30, 200);
    }

    void TaxisAndTurns()
    {
        var route = pilot.RouteToRunway();
        // Clears the turning counted during the pushback, so that only the taxi is measured.
        recorder.TurnedOnGroundDeg = 0;
        pilot.Taxi(route);
        Check("Turned on the way to the runway, degrees", recorder.TurnedOnGroundDeg, 45, 720);
    }

    void StandsStillUnderTheBrake()
    {
        Game.KeyDown(Key.Space);
        Game.KeyDown(Key.W);
        Game.Until(() => Pedestal.Thrust.GetNormalizedValue01() > 0.2f, 5, "some thrust");
        // Only the thrust key is let go; the brake key stays down until the creep has been
        // measured.
        Game.KeyUp(Key.W);
        Game.Wait(1);
        var before = Place;
        Game.Wait(5);
        Check("Creep under the brake, m", Vector3.Distance(before, Place), 0, 0.02f);
        Game.KeyUp(Key.Space);
    }

    void TakesOff()
    {
        pilot.LineUp();
        pilot.Accelerate(toKnots: 145);
        Check("Off the centre line at full thrust, m", MathF.Abs(Pilot.OffCentreM), 0, 5);
        // The recorder adds a step whenever no ground contact is reported, from the gate onward,
        // so one airborne step before rotation is enough to fail.
        Check("Airborne before the stick is pulled, s", recorder.AirborneSeconds, 0, 0);
        pilot.Rotate();
        Check("Lift-off speed, kt", Aerodynamics.IAS_Knots, 130, 185);
        pilot.Climb();
    }

    void FliesTheCircuit()
    {
        // The same double tap works the lever both ways: the gear goes up here and down again
        // after the downwind leg.
        pilot.TapTwice("LDG_GEAR_LEVER");
        pilot.SettleAtCircuitSpeed();
        Check("Roll rate at 180 kt, degrees a second", pilot.RollIntoTurn(), 10, 25);
        pilot.FlyDownwind();
        pilot.TapTwice("LDG_GEAR_LEVER");
        pilot.SetFlaps(4);
        pilot.TurnFinal();
    }

    void LandsAndStops()
    {
        pilot.Land(flareSinkMS: 2.25f);
        // The recorder stops updating the sink while the aircraft is on the ground, so the value
        // from the last airborne step can still be read here.
        Check("Sink at touchdown, m/s", recorder.SinkMS, 1.8f, 2.4f);
        Check("Off the centre line at touchdown, m", MathF.Abs(Pilot.OffCentreM), 0, HalfRunwayWidthM);

        // The circuit's flying time is already in the counter, so a bounce shows only as a
        // difference from this reading.
        var flownSeconds = recorder.AirborneSeconds;
        Game.Press(Key.R);
        pilot.Stop();
        Check("Airborne again after touchdown, s", recorder.AirborneSeconds - flownSeconds, 0, 0);
        Check("Stopped off the centre line, m", MathF.Abs(Pilot.OffCentreM), 0, HalfRunwayWidthM);
        Check("Stopped down the runway, m", Pilot.AlongRunwayM, 500, 2000);
    }
}
