namespace Zephrin.Content;

/// <summary>
/// One aircraft type's dimensions. A station is a distance aft of the nose; heights are measured from the fuselage's
/// centre line unless they are clearances. Models are built in that frame, with z = -station.
/// </summary>
public sealed record Airframe
{
    public required AircraftID Id { get; init; }

    /// <summary>The type's name as it is painted on the fuselage.</summary>
    public required string Title { get; init; }

    public required float LengthM { get; init; }
    public required float SpanM { get; init; }
    public required float HeightM { get; init; }
    public required float BellyClearanceM { get; init; }

    public required Hull Hull { get; init; }
    public required WingPlan Wing { get; init; }
    public required TailPlan Tail { get; init; }
    public required Nacelle Nacelle { get; init; }

    /// <summary>Distance from the centre line to each engine of one wing, inboard first.</summary>
    public required float[] EnginesX { get; init; }

    public required GearPlan Gear { get; init; }

    /// <summary>The main deck, then the upper deck if there is one.</summary>
    public required Deck[] Decks { get; init; }

    /// <summary>Where the model stands under the aircraft's root, chosen to suit the type's fixed camera positions.</summary>
    public required float RootMainGearZ { get; init; }

    public float RootGroundY { get; init; } = -5.29f;

    public float GroundY => -Hull.HeightM / 2 - BellyClearanceM;

    public float FuselageLengthM => LengthM - Tail.OverhangM;

    /// <summary>The nose's centre line in the frame of the aircraft's root.</summary>
    public Vector3 OriginInRoot => new(0, RootGroundY - GroundY, RootMainGearZ + Gear.MainStation);

    public AirframeFrame Frame => new(
        RootGroundY, RootMainGearZ + Gear.WheelbaseM, RootMainGearZ, Gear.TrackM / 2, Gear.NoseTyreM / 2, Gear.MainTyreM / 2,
        OriginInRoot.Z, OriginInRoot.Z - LengthM, Hull.WidthM / 2, OriginInRoot.Y, SpanM);
}
