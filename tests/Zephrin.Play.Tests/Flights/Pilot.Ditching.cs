namespace Zephrin.Play.Tests;

// An approach flown as the landing is, but on to any place and along any course.
public sealed partial class Pilot
{
    /// <summary>
    /// By a point 8 km out on the course, down on to the place, arriving at the given sink. Returns the last sink in m/s
    /// before the wheels touched.
    /// </summary>
    public float FlyOnto(Func<Vector3> place, Vector3 course, float sinkMS)
    {
        const float OutM = 8000, PathSlope = 0.05f, ApproachKnots = 148;
        var right = Vector3.Cross(Vector3.UnitY, course);
        Work(() => (Outer() - Aircraft.Position).XZ.Length() < 2000, 400, "reaching the approach", () => FlyToward(Outer()));
        Work(() => MathF.Abs(OffM()) < 100 && Vector3.Dot(Aircraft.Forward, course) > 0.98f, 180, "turning on to the course",
            () => FlyToward(place() + course * (Vector3.Dot(Aircraft.Position - place(), course) + 1200)));

        var lastSinkMS = 0f;
        Work(() => Aerodynamics.isPlaneTouchingGround, 240, "the approach on to the place", () =>
        {
            var toGoM = Vector3.Dot(place() - Aircraft.Position, course);
            var offM = OffM();
            var onPath = -Model.ForwardSpeed * PathSlope + (toGoM * PathSlope - HeightM) * 0.12f;
            var sink = Math.Clamp(HeightM < 15 ? -sinkMS : onPath, -9, 1);
            var drift = Vector3.Dot(Aerodynamics.rb.Velocity, right);
            var bankLimit = HeightM < 10 ? 2 : 12;
            Attitude(
                Math.Clamp(Model.PitchAngleDegrees + (sink - Aerodynamics.VerticalVelocityMS) * 1.2f, -8, 9),
                Math.Clamp(-offM * 0.15f - drift * 2, -bankLimit, bankLimit));
            Thrust(0.25f + (ApproachKnots - Aerodynamics.IAS_Knots) * 0.04f);
            lastSinkMS = Aerodynamics.VerticalVelocityMS;
        });
        return lastSinkMS;

        Vector3 Outer() => place() - course * OutM;
        float OffM() => Vector3.Dot(Aircraft.Position - place(), right);
    }

    /// <summary>On the ground, along the course at the speed it has, with the throttle near idle, until the end comes.</summary>
    public void RollOn(Vector3 course, Func<bool> until, double seconds) => Work(until, seconds, "rolling on", () =>
    {
        Rudder(BearingTo(Aircraft.Position + course * 500) / 25);
        Thrust(0.2f);
    });
}
