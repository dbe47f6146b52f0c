namespace Zephrin.Play.Tests;

// A right-hand circuit, from the climb to the final approach of the same runway.
public sealed partial class Pilot
{
    const float CircuitHeightM = 300, CircuitKnots = 180, CircuitBankDeg = 35, CircuitWidthM = 3000, FinalM = 3500;

    /// <summary>Metres beyond the start of the runway.</summary>
    public static float AlongRunwayM => Vector3.Dot(Aircraft.Position - Runway.Position, Runway.Forward);

    public void SettleAtCircuitSpeed() => Work(
        () => MathF.Abs(Aerodynamics.IAS_Knots - CircuitKnots) < 3 && MathF.Abs(Model.RollAngleDegrees) < 3, 90, "slowing down",
        () => FlyToward(Aircraft.Position + Aircraft.Forward));

    /// <summary>
    /// Banks for the turn with the on-screen stick dragged fully right, which the keys never ask for, and returns the fastest
    /// roll in degrees a second.
    /// </summary>
    public float RollIntoTurn()
    {
        var stick = UiQuery.ScreenRect(Controls.joystick_PitchAndRoll.Node)!.Value;
        Input.Post(InputEvent.MouseMove(stick.Center));
        Input.Post(InputEvent.MouseDown());
        game.Step();
        Input.Post(InputEvent.MouseMove(stick.Center + Vector2.UnitX * stick.Width));
        var fastest = 0f;
        Work(() => Model.RollAngleDegrees > CircuitBankDeg, 10, "rolling into the turn",
            () => fastest = MathF.Max(fastest, -Aircraft.DirectionToLocal(Aerodynamics.rb.AngularVelocity).Z * Scalar.RadToDeg));
        Input.Post(InputEvent.MouseUp());
        game.Step();
        return fastest;
    }

    public void FlyDownwind() => Work(() => AlongRunwayM < -FinalM, 300, "the downwind leg",
        () => FlyToward(AheadOnCentreLine(-2000) + Runway.Right * CircuitWidthM));

    public void TurnFinal() => Work(() => MathF.Abs(OffCentreM) < 150 && Vector3.Dot(Aircraft.Forward, Runway.Forward) > 0.98f,
        180, "the turn to final", () => FlyToward(AheadOnCentreLine(1200)));

    void FlyToward(Vector3 point)
    {
        var climb = Math.Clamp((CircuitHeightM - HeightM) * 0.1f, -5, 8);
        var bearing = BearingTo(point);
        Attitude(
            Math.Clamp(Model.PitchAngleDegrees + (climb - Aerodynamics.VerticalVelocityMS) * 0.8f, -8, 12),
            bearing < -120 ? CircuitBankDeg : Math.Clamp(bearing * 2.5f, -CircuitBankDeg, CircuitBankDeg));
        Thrust(0.5f + (CircuitKnots - Aerodynamics.IAS_Knots) * 0.05f);
    }
}
