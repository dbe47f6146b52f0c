namespace Zephrin.Content;

/// <summary>The content values that decide how a type flies.</summary>
/// <param name="Inertia">Pitch, yaw and roll, in millions of kg·m².</param>
/// <param name="RotationKnots">The speed from which full back stick lifts the nose wheels. It places the centre of mass, and
/// is as low as gives a believable take-off: half the stick needs twice the speed.</param>
public readonly record struct Handling(Vector3 Inertia, float RotationKnots)
{
    public static Handling Of(AircraftID id) => id switch
    {
        AircraftID.A330 or AircraftID.A343 => new(new(48, 71, 25), 130),
        AircraftID.A330neo or AircraftID.BelugaXL => new(new(50, 41, 11), 127),
        AircraftID.A346 => new(new(113, 240, 28), 132),
        AircraftID.A359 or AircraftID.A351 => new(new(39, 72, 12), 130),
        AircraftID.A380 => new(new(112, 152, 26), 129),
        AircraftID.B777 or AircraftID.B779 or AircraftID.B747 or AircraftID.B742 => new(new(32, 113, 12), 130),
        AircraftID.B787 => new(new(39, 106, 12), 130),
        _ => new(new(9.4f, 9.5f, 1), 135),
    };
}
