/*
 * Takes each aircraft type through one continuous session, from settling at the gate to stopping
 * after landing, and checks that the measured figures stay within airliner-like limits.
 * HandlesLikeAnAirliner calls the phases in a fixed order on one loaded aircraft, and a phase
 * inherits whatever levers the last one left. LineUp puts the aircraft back at the origin between
 * the ground phases. Figures go through Check, which prints them before it asserts.
 */
using Xunit.Abstractions;

namespace Zephrin.Tests;

public class FleetHandlingTests(ITestOutputHelper output) : TestFlight
{
    public static TheoryData<AircraftID> Fleet => [.. Enum.GetValues<AircraftID>()];

    [Theory]
    [MemberData(nameof(Fleet))]
    public void HandlesLikeAnAirliner(AircraftID id)
    {
        Load(id);
        // Attached before the first phase, so a tail or engine that touches the slab in a later
        // one is caught as well.
        Body.Touched += contact => Assert.IsType<Wheel>(contact.Own);

        SettlesAtTheGate();
        StandsStillUnderTheBrake();
        PushesBack();
        TaxisAndTurns();
        SwervesWithoutTippingOver();
        TracksTheCentreLineAndStaysDown();
        LiftsOff();
        Rolls();
        LandsAndStops();
    }

    /// <summary>
    /// Resets position, heading, motion, stick and rudder, but leaves thrust, flaps and brake as
    /// they are. LiftsOff depends on that: it uses the flaps and full thrust set by
    /// TracksTheCentreLineAndStaysDown.
    /// </summary>
    static void LineUp()
    {
        Place(new(0, Body.Position.Y - HeightM, 0), 0, Vector3.Zero);
        Stick(0, 0);
        Rudder(0);
    }

    /// <summary>
    /// Both limits are inclusive, so 0 to 0 demands exactly zero.
    /// </summary>
    void Check(string what, float value, float least, float most)
    {
        output.WriteLine($"{what}: {value:0.###}");
        Assert.True(value >= least && value <= most, $"{what} was {value}, not {least} to {most}.");
    }

    // The start-up drops it from twenty metres after an upward kick, and holds it level meanwhile.
    void SettlesAtTheGate()
    {
        Place(new(0, 28, 0), 0, Vector3.Zero);
        for (var step = 0; step < 135; step++)
        {
            (Body.Rotation, Body.AngularVelocity) = (Quaternion.Identity, Vector3.Zero);
            Step();
        }

        // Cancels the speed gained in the fall, then allows two seconds to settle on the tyres.
        Body.Velocity = Vector3.Zero;
        Run(2);
        // The absolute value makes a tyre sunk into the slab count as much as one that hovers.
        Check("Worst gap under a tyre, m", Wheels.Max(wheel => MathF.Abs(Clearance(wheel))), 0, 0.02f);
    }

    void StandsStillUnderTheBrake()
    {
        Model.SetGroundBrake(true);
        Thrust(0.3f);
        Run(3);
        // Taken after three seconds under power, so the first lean against the brake is not
        // counted as creep.
        var before = Body.Position;
        Run(20);
        Check("Creep, m", Vector3.Distance(before, Body.Position), 0, 0.01f);
        Thrust(0);
        Model.SetGroundBrake(false);
    }

    void PushesBack()
    {
        FlightStateManager.PUSHBACK = true;
        Run(10);
        Check("Pushback speed, m/s", -Model.localVelocity.Z, 1, 2.6f);
        Rudder(1);
        Run(10);
        // Right rudder while rolling backwards swings the nose left: a heading of 330 gives 30
        // degrees here.
        Check("Pushback turn, degrees", Scalar.DeltaAngle(Aerodynamics.Heading, 0), 15, 120);
        FlightStateManager.PUSHBACK = false;
    }

    void TaxisAndTurns()
    {
        LineUp();
        Thrust(0.2f);
        RunUntil(() => Aerodynamics.GS_Knots > 15, withinSeconds: 20);
        Thrust(0.12f);
        Rudder(1);
        var (start, lean, seconds) = (Body.Position, 0f, 0f);
        // The limit of 60 seconds ends the loop for an aircraft that never gets round, and the
        // time check below then fails.
        for (; Scalar.DeltaAngle(0, Aerodynamics.Heading) < 90 && seconds < 60; seconds += Clock.PhysicsStep, Step())
            lean = MathF.Max(lean, MathF.Abs(Model.RollAngleDegrees));
        Check("Time for a right-angle turn, s", seconds, 3, 25);
        // The turn starts along Z, so the change in X is the room it takes sideways.
        Check("Its width, m", Body.Position.X - start.X, 4, 60);
        Check("Lean in it, degrees", lean, 0, 2.5f);
    }

    void SwervesWithoutTippingOver()
    {
        LineUp();
        Thrust(0.5f);
        RunUntil(() => Aerodynamics.GS_Knots > 45);
        Thrust(0);
        Rudder(1);
        var (lean, skid) = (0f, 0f);
        // Tracks the worst lean and skid over the whole swerve, since the peak may come long
        // before the end.
        for (var step = 0; step < 750; step++, Step())
        {
            lean = MathF.Max(lean, MathF.Abs(Model.RollAngleDegrees));
            skid = MathF.Max(skid, MathF.Abs(Model.localVelocity.X));
        }

        Check("Lean in a swerve, degrees", lean, 0, 3);
        Check("Sideways speed in it, m/s", skid, 0, 8);
    }

    void TracksTheCentreLineAndStaysDown()
    {
        LineUp();
        SetFlaps(2);
        Thrust(1);
        Run(1);
        // Also stops when the wheels leave the ground, so an aircraft that lifts off by itself
        // shows up as a speed below 185.
        RunUntil(() => Aerodynamics.IAS_Knots > 185 || !Aerodynamics.isPlaneTouchingGround);
        Check("Speed reached on the ground with the stick centred, kt", Aerodynamics.IAS_Knots, 185, 190);
        Check("Off the centre line, m", MathF.Abs(Body.Position.X), 0, 1);
    }

    void LiftsOff()
    {
        LineUp();
        // Full back stick is held from standstill, so the lift-off speed is the lowest at which
        // the type will fly.
        Stick(0, -1);
        Run(1);
        RunUntil(() => HeightM > 0.3f);
        Check("Lift-off speed, kt", Aerodynamics.IAS_Knots, 130, 185);
        Check("Lift-off pitch, degrees", Model.PitchAngleDegrees, 2, 13);
        // LineUp starts at Z 0, so the position is the length of the run.
        Check("Take-off run, m", Body.Position.Z, 500, 2000);
    }

    void Rolls()
    {
        Place(new(0, 300, 0), 2, new(0, 0, 180 * MetresPerSecondPerKnot));
        Thrust(0.5f);
        Stick(1, 0);
        Run(3);
        // Rolling right is a negative spin about the forward axis, hence the minus sign.
        Check("Roll rate, degrees a second", -Vector3.Dot(Body.AngularVelocity, Aircraft.Forward) * Scalar.RadToDeg, 10, 25);
    }

    void LandsAndStops()
    {
        Stick(0, 0);
        SetFlaps(4);
        Thrust(0.45f);
        Place(new(0, 2000, 0), 3, new(0, 0, 75));
        Run(31);

        // Well clear of the ground, find the attitude that sinks at 2 m/s; then bring the slab up to meet it.
        var pitch = 2f;
        for (var step = 0; step < 400; step++)
        {
            // Sinking at 3 m/s raises the nose by 0.01 degrees in a step; sinking at 1 m/s lowers
            // it by as much.
            pitch += (-2 - Body.Velocity.Y) * 0.01f;
            // Forward speed and attitude are imposed anew each step while vertical speed carries
            // over, so the sink rate responds to pitch alone.
            Place(Body.Position, pitch, Body.Velocity with { Z = 140 * MetresPerSecondPerKnot });
            Step();
        }

        // X and Z return to 0 here, so the landing run and the drift from the centre line can be
        // read straight from the position.
        Place(new(0, Body.Position.Y - HeightM + 0.6f, 0), pitch, Body.Velocity);
        var sink = 0f;
        for (; !Aerodynamics.isPlaneTouchingGround; Step())
            sink = MathF.Max(sink, -Body.Velocity.Y);
        Check("Sink at touchdown, m/s", sink, 1.9f, 2.3f);
        Check("Pitch at touchdown, degrees", Model.PitchAngleDegrees, 0, 8);

        Thrust(0);
        var airborneSeconds = 0f;
        // A single step without ground contact is enough to fail, so no bounce is tolerated.
        for (var step = 0; step < 200; step++, Step())
            airborneSeconds += Aerodynamics.isPlaneTouchingGround ? 0 : Clock.PhysicsStep;
        Check("Airborne again after touchdown, s", airborneSeconds, 0, 0);

        Model.SetGroundBrake(true);
        RunUntil(() => Body.Velocity.Length() < 0.05f);
        Check("Landing run, m", Body.Position.Z, 400, 1600);
        Check("Off the centre line after it, m", MathF.Abs(Body.Position.X), 0, 2);
    }
}
