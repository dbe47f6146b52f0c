/*
 * Checks single rules of the flight model with an aircraft put into an exact state: airspeed in
 * thin air, control directions, reverse thrust, ground contact, restart and crash. A test calls
 * Load, sets attitude and speed with Place, advances a few steps or seconds, and reads the static
 * values of Aerodynamics or the body.
 */
namespace Zephrin.Tests;

public class FlightModelTests : TestFlight
{
    [Fact]
    public void ThinAirScalesAirspeedAndDrag()
    {
        Load(AircraftID.A320);
        // Dividing by 3.28 turns 10,000 ft into about 3,049 m, where the expected ratio is 0.82;
        // drag shrinks by the same factor, from 0.025 to 0.0205.
        Place(new(0, 10_000 / 3.28f, 0), 0, new(0, 0, 130));
        Step(3);
        Assert.Equal(0.82f, Aerodynamics.IAS_Knots / Aerodynamics.GS_Knots, 0.002f);
        Assert.Equal(0.82f * 0.025f, Body.Drag, 1e-4f);
    }

    [Fact]
    public void TheSticksTurnTheAircraftTheWayTheyPoint()
    {
        Load(AircraftID.A320);
        Place(new(0, 1000, 0), 0, new(0, 0, 100));
        Stick(1, -1);
        Run(2);
        Assert.InRange(Model.PitchAngleDegrees, 5, 20);
        Assert.InRange(Model.RollAngleDegrees, 10, 30);
        Assert.InRange(Aerodynamics.Heading, 0.5f, 20);
        Assert.Equal(1, AircraftManager.activeAircraft.movableSurfaces.miscSurfaces.aileronL.currentSurfacePosition01, 0.015f);
    }

    [Fact]
    public void ReverseOnlyHoldsTheLeverAtIdle()
    {
        Load(AircraftID.A320);
        Stage.Create("Engines").Add<ENG_handler>().REVERSE_THRUST_ON = true;
        Body.Velocity = Vector3.Zero;
        Thrust(0.8f);
        Step(10);
        Assert.Equal(0, Pedestal.Thrust.GetValue());
        // Ten steps ran, yet the speed is that of one physics step at 0.8 of 5 m/s²: the thrust
        // acts once before the lever is held at 0.
        Assert.Equal(0.8f * 5 * Clock.PhysicsStep, Body.Velocity.Z, 0.002f);
    }

    [Fact]
    public void TheRightMainWheelAloneCountsAsGroundContact()
    {
        Load(AircraftID.A320);
        Place(new(0, 50, 0), 6, Vector3.Zero);
        Aircraft.Rotate(new(0, 0, -6));
        // Pitched and rolled by 6 degrees, then lowered by the smallest clearance, the aircraft
        // touches with one tyre.
        Body.Position -= Vector3.Up * HeightM;
        Step(2);
        Assert.Equal([false, true, false, false], Wheels.Select(wheel => wheel.IsGrounded));
        Assert.True(Aerodynamics.isPlaneTouchingGround);
    }

    [Fact]
    public void ANewFlightReplacesTheOldOneAndInheritsNoInputs()
    {
        Load(AircraftID.A320);
        Stick(1, 1);
        Model.SetGroundBrake(true);
        Step();
        var first = Aircraft;

        // Load sets this flag at its end, so it is cleared to make the second load begin like a
        // new flight.
        GlobalSettings.INIT_COMPLETED = false;
        Load(AircraftID.B787);
        Assert.False(first.IsAlive());
        Assert.Equal((0, 0, false), (Aerodynamics.PitchInput, Aerodynamics.RollInput, Aerodynamics.groundBrake));
    }

    // A hard hit of the ground is a crash at any height; a firm arrival on the wheels is not.
    [Theory]
    [InlineData(-30, 120, 0, true)]
    [InlineData(-30, 55, 0, true)]
    [InlineData(-8, 120, 0, true)]
    [InlineData(-30, 120, 200, true)]
    [InlineData(-1, 70, 0, false)]
    [InlineData(-1, 70, 200, false)]
    public void AHardImpactIsACrashAtAnyHeight(float pitch, float speed, float groundElevationM, bool crashes)
    {
        Load(AircraftID.A320);
        // Raises the reckoned ground elevation while the slab itself stays at Y 0.
        FIX_FLOATINGPOINT.worldShifting = new(0, -groundElevationM, 0);
        // The velocity points along the nose: -30 degrees at 120 m/s descends at 60 m/s, -1 degree
        // at 70 m/s at about 1.2.
        Place(new(0, 25, 0), pitch, Quaternion.Euler(-pitch, 0, 0) * Vector3.Forward * speed);
        Run(3);
        Assert.Equal(crashes, Model.HasCrashed);
        Assert.True(Body.WorldCentreOfMass.Y > 0, "It went through the ground.");
    }
}
