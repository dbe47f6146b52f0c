namespace Zephrin.Content;

/// <summary>The undercarriage. Tyres are given by diameter.</summary>
public sealed record GearPlan(float NoseStation, float WheelbaseM, float TrackM, float NoseTyreM, float MainTyreM, int Axles)
{
    /// <summary>
    /// Legs under the fuselage: their distance from the centre line (0 for a single leg) and aft of the wing legs.
    /// </summary>
    public (float X, float AftM, int Axles)? BodyLegs { get; init; }

    /// <summary>How a bogie hangs in flight; positive is front axle up.</summary>
    public float TiltDeg { get; init; }

    /// <summary>The main wheels have no doors: stowed, their outer faces close the belly.</summary>
    public bool OpenWells { get; init; }

    public float MainStation => NoseStation + WheelbaseM;
}
