/*
 * Holds the dimensions of the Airbus types, from which their shapes are measured. A320, A330, A359
 * and A380 are written out in full; the others copy a relative and replace what differs, so an
 * edit to a base reaches its descendants wherever they don't override it. A nested record or array
 * given anew replaces the inherited one whole, which is why many overrides start from a relative's
 * Wing, Tail or Gear. Each property builds a new record whenever it is read.
 */
namespace Zephrin.Content;

public static partial class Fleet
{
    /// <summary>
    /// The base for the narrow-bodies below. Its single axle also shapes the wing: WingShape then
    /// runs the flaps to 0.77 of the tip distance and puts four spoilers outboard of the kink,
    /// against 0.7 and five for more axles.
    /// </summary>
    static Airframe A320 => new()
    {
        Id = AircraftID.A320,
        Title = "A320",
        LengthM = 37.57f,
        SpanM = 34.1f,
        HeightM = 11.76f,
        BellyClearanceM = 1.78f,
        Hull = Hulls.A320,
        Wing = new()
        {
            RootStation = 12.75f,
            RootY = -0.85f,
            KinkX = 6.4f,
            ChordM = (6.2f, 3.85f, 1.5f),
            SweepDeg = 27.3f,
            DihedralDeg = 5.1f,
            Tip = WingTip.Fence,
            TipReachM = 0.1f,
            TipHeightM = 0.85f,
        },
        Tail = new()
        {
            FinChordM = (5.9f, 1.95f),
            FinSweepDeg = 40,
            FinGapM = 1.2f,
            Fillet = (1.7f, 1.1f, 2.2f),
            PlaneSpanM = 12.45f,
            PlaneChordM = (4.1f, 1.25f),
            PlaneSweepDeg = 33,
            PlaneY = 0.85f,
            PlaneGapM = 0.85f,
        },
        Nacelle = Nacelles.CFM56_5B,
        EnginesX = [5.75f],
        Gear = new(5.07f, 12.64f, 7.59f, 0.76f, 1.17f, Axles: 1),
        Decks = [new(0.55f, 6.5f, 28.2f, [5.04f, 29.53f], 14.43f, 15.28f)],
        RootMainGearZ = 1.4f,
    };

    /// <summary>
    /// The wing root and the wheelbase both grow by 4.27 m, which keeps the main gear in place
    /// under the wing. The tail needs no change, since it is measured from LengthM and moves aft
    /// with the added 6.94 m.
    /// </summary>
    static Airframe A321 => A320 with
    {
        Id = AircraftID.A321,
        Title = "A321",
        LengthM = 44.51f,
        Wing = A320.Wing with { RootStation = 17.02f },
        Gear = A320.Gear with { WheelbaseM = 16.91f, MainTyreM = 1.27f },
        Decks = [new(0.55f, 6.5f, 35.2f, [5.04f, 13.84f, 24.79f, 36.47f])],
        RootMainGearZ = 1.6f,
    };

    /// <summary>
    /// SpanM includes the tip devices, so span and TipReachM change together: 35.8 / 2 - 1.3 puts
    /// the end of the wing proper at 16.6 m, where the A320 has 16.95 m.
    /// </summary>
    static Airframe A320neo => A320 with
    {
        Id = AircraftID.A320neo,
        Title = "A320neo",
        SpanM = 35.8f,
        Wing = A320.Wing with { Tip = WingTip.Blended, TipReachM = 1.3f, TipHeightM = 2.43f },
        Nacelle = Nacelles.LEAP_1A,
        RootMainGearZ = 0.35f,
    };

    /// <summary>
    /// Length, tail and gear come from the A321, but the wing comes from the A320neo for its
    /// blended tip. That wing sits at the A320's root station, so the A321's 17.02 has to be given
    /// again to match the inherited wheelbase.
    /// </summary>
    static Airframe A321XLR => A321 with
    {
        Id = AircraftID.A321XLR,
        Title = "A321XLR",
        SpanM = 35.8f,
        Wing = A320neo.Wing with { RootStation = 17.02f },
        Nacelle = Nacelles.LEAP_1A,
        // The cabin flex doors, with one pair of over-wing exits where the long-range neo has two.
        Decks = [new(0.55f, 6.5f, 35.2f, [5.04f, 26.9f, 36.47f], 18.7f)],
        RootMainGearZ = -0.4f,
    };

    /// <summary>
    /// The base for the A340s and the BelugaXL as well. NarrowDoors marks one of the stations in
    /// Doors rather than adding a door, so a change to 35.96 must be made in both lists.
    /// </summary>
    static Airframe A330 => new()
    {
        Id = AircraftID.A330,
        Title = "A330-300",
        LengthM = 63.67f,
        SpanM = 60.3f,
        HeightM = 16.8f,
        BellyClearanceM = 2.15f,
        Hull = Hulls.A330,
        Wing = new()
        {
            RootStation = 23.1f,
            RootY = -1.05f,
            KinkX = 9.4f,
            ChordM = (10.7f, 7.3f, 2.5f),
            SweepDeg = 32,
            DihedralDeg = 5.6f,
            Tip = WingTip.Canted,
            TipReachM = 1.1f,
            TipHeightM = 2.1f,
            FlapTracks = 4,
        },
        Tail = new()
        {
            FinChordM = (8, 3),
            FinSweepDeg = 44,
            FinGapM = 0.9f,
            Fillet = (2.2f, 1.4f, 2.2f),
            PlaneSpanM = 19.4f,
            PlaneChordM = (5.9f, 1.9f),
            PlaneSweepDeg = 34,
            PlaneY = 1.6f,
            PlaneGapM = 0.5f,
        },
        Nacelle = Nacelles.CF6_80E1,
        EnginesX = [9.37f],
        Gear = new(6.67f, 25.38f, 10.68f, 1.05f, 1.4f, Axles: 2) { TiltDeg = 20 },
        // The third door, behind the wing, is a narrow emergency exit.
        Decks = [new(0.55f, 7.4f, 52.6f, [5.85f, 17.74f, 35.96f, 50.96f]) { NarrowDoors = [35.96f] }],
        RootMainGearZ = -0.3f,
        RootGroundY = -5.57f,
    };

    /// <summary>
    /// RootMainGearZ and RootGroundY move the whole model under the aircraft's root without
    /// changing its shape: here 5.5 m aft and 0.43 m down from the A330.
    /// </summary>
    static Airframe A330neo => A330 with
    {
        Id = AircraftID.A330neo,
        Title = "A330-900",
        SpanM = 64,
        Wing = A330.Wing with { Tip = WingTip.Blended, TipReachM = 2.2f, TipHeightM = 3.7f, RootY = -0.95f, DihedralDeg = 6 },
        Nacelle = Nacelles.Trent7000,
        RootMainGearZ = -5.8f,
        RootGroundY = -6,
    };

    /// <summary>
    /// EnginesX must stay inboard first, because the slat gap and the height of the intakes are
    /// taken from its first entry. RootGroundY repeats the record's default, since otherwise the
    /// A330's -5.57 would be inherited.
    /// </summary>
    static Airframe A343 => A330 with
    {
        Id = AircraftID.A343,
        Title = "A340-300",
        Nacelle = Nacelles.CFM56_5C,
        EnginesX = [9.37f, 19.27f],
        Gear = A330.Gear with { BodyLegs = (0, 1, 1) },
        RootMainGearZ = -2,
        RootGroundY = -5.29f,
    };

    /// <summary>
    /// The two engine positions and RootGroundY come from the A343. Gear starts again from the
    /// A330, so BodyLegs is given in full, and the new Deck carries no NarrowDoors over from the
    /// A330.
    /// </summary>
    static Airframe A346 => A343 with
    {
        Id = AircraftID.A346,
        Title = "A340-600",
        LengthM = 75.36f,
        SpanM = 63.45f,
        HeightM = 17.5f,
        Wing = A330.Wing with { RootStation = 29.1f, ChordM = (12.3f, 8.4f, 2.6f), SweepDeg = 33.5f },
        Tail = A330.Tail with { FinChordM = (8.6f, 2.9f), PlaneSpanM = 22.6f, PlaneChordM = (6.6f, 2) },
        Nacelle = Nacelles.Trent500,
        Gear = A330.Gear with { WheelbaseM = 32.89f, BodyLegs = (0, 1.2f, 2) },
        Decks = [new(0.55f, 7.4f, 64.2f, [5.85f, 19.3f, 47.6f, 62.6f], 35.2f)],
        RootMainGearZ = -0.25f,
    };

    /// <summary>
    /// The deck's window row runs from 0 to 0 and so has no length, but the deck has to exist: the
    /// forward cargo door is placed between its first door and the wing root. The root station and
    /// the wheelbase are both about 1.2 m shorter than the A330's.
    /// </summary>
    static Airframe BelugaXL => A330 with
    {
        Id = AircraftID.BelugaXL,
        Title = "BelugaXL",
        LengthM = 63.1f,
        HeightM = 18.9f,
        Hull = Hulls.Beluga,
        Wing = A330.Wing with { RootStation = 21.9f },
        Tail = A330.Tail with
        {
            FinChordM = (8.6f, 3.1f),
            FinSweepDeg = 40,
            FinGapM = 0.2f,
            Fillet = (7, 4.2f, 1.3f),
            PlaneSpanM = 21.4f,
            EndPlateM = 3,
        },
        Nacelle = Nacelles.Trent700,
        Gear = A330.Gear with { WheelbaseM = 24.2f },
        Decks = [new(-0.75f, 0, 0, [5.9f])],
        RootMainGearZ = 3.5f,
        RootGroundY = -5.29f,
    };

    /// <summary>
    /// A positive BowM curves the wing upward on top of its dihedral, by 0.075 m halfway out and
    /// 0.3 m at the tip. The engine at 10.5 lies just outboard of the kink.
    /// </summary>
    static Airframe A359 => new()
    {
        Id = AircraftID.A359,
        Title = "A350-900",
        LengthM = 66.8f,
        SpanM = 64.75f,
        HeightM = 17.05f,
        BellyClearanceM = 2.45f,
        Hull = Hulls.A350,
        Wing = new()
        {
            RootStation = 22.9f,
            RootY = -1.05f,
            KinkX = 10.4f,
            ChordM = (12.7f, 7.9f, 2.5f),
            SweepDeg = 35,
            DihedralDeg = 5.6f,
            BowM = 0.3f,
            Tip = WingTip.Curled,
            TipReachM = 2.9f,
            TipHeightM = 2.7f,
        },
        Tail = new()
        {
            FinChordM = (7.9f, 2.7f),
            FinSweepDeg = 44,
            FinGapM = 1.2f,
            Fillet = (2.2f, 1.4f, 2.4f),
            PlaneSpanM = 18.9f,
            PlaneChordM = (6, 1.7f),
            PlaneSweepDeg = 37,
            PlaneY = 1.25f,
            PlaneGapM = 0.3f,
        },
        Nacelle = Nacelles.TrentXWB,
        EnginesX = [10.5f],
        Gear = new(4.63f, 28.66f, 10.6f, 1.05f, 1.4f, Axles: 2) { TiltDeg = -7 },
        Decks = [new(0.6f, 8.4f, 53.8f, [6.82f, 18.86f, 37.93f, 52.55f])],
        RootMainGearZ = 1.05f,
    };

    /// <summary>
    /// RootMainGearZ is inherited, so the main wheels keep the A359's place under the root and the
    /// extra 6.99 m extends both ways from them. The root station and wheelbase grow by about 3.8 m
    /// together. Three axles give the same flap and spoiler layout as two.
    /// </summary>
    static Airframe A351 => A359 with
    {
        Id = AircraftID.A351,
        Title = "A350-1000",
        LengthM = 73.79f,
        HeightM = 17.08f,
        Wing = A359.Wing with { RootStation = 26.7f, ChordM = (13.1f, 8.2f, 2.5f) },
        Gear = A359.Gear with { WheelbaseM = 32.48f, TrackM = 10.73f, MainTyreM = 1.27f, Axles = 3 },
        Decks = [new(0.6f, 8.4f, 60.8f, [6.82f, 22.67f, 42.38f, 59.53f])],
    };

    /// <summary>
    /// The negative BowM takes back 2.9 m of the steep dihedral's rise at the tip, so the wing
    /// climbs fast near the root and flattens outward. OverhangM ends the fuselage at 72.72 - 2.3 =
    /// 70.42 m, while fin and tailplane are still placed from the full length. The main deck must
    /// come first, as the cargo doors are placed from Decks[0].
    /// </summary>
    static Airframe A380 => new()
    {
        Id = AircraftID.A380,
        Title = "A380-800",
        LengthM = 72.72f,
        SpanM = 79.75f,
        HeightM = 24.09f,
        BellyClearanceM = 2.4f,
        Hull = Hulls.A380,
        Wing = new()
        {
            RootStation = 20.2f,
            RootY = -2,
            KinkX = 14.6f,
            ChordM = (17.7f, 11.2f, 3.9f),
            SweepDeg = 36.5f,
            DihedralDeg = 9.6f,
            BowM = -2.9f,
            Tip = WingTip.Fence,
            TipReachM = 0.15f,
            TipHeightM = 1.35f,
            FlapTracks = 5,
        },
        Tail = new()
        {
            FinChordM = (12.8f, 4.6f),
            FinSweepDeg = 44,
            FinGapM = 0.1f,
            Fillet = (2.6f, 1.8f, 2.2f),
            PlaneSpanM = 30.37f,
            PlaneChordM = (10.2f, 2.8f),
            PlaneSweepDeg = 39,
            PlaneY = 1.5f,
            PlaneGapM = 0,
            OverhangM = 2.3f,
        },
        Nacelle = Nacelles.Trent900,
        EnginesX = [14.8f, 25.7f],
        Gear = new(4.97f, 28.61f, 12.46f, 1.27f, 1.4f, Axles: 2) { BodyLegs = (2.63f, 3.27f, 3), TiltDeg = -7 },
        Decks =
        [
            new(-0.5f, 7.8f, 55.5f, [6.32f, 16.5f, 32.68f, 44.74f, 53.63f]),
            new(2.2f, 9.4f, 55, [20.94f, 40.3f, 49.19f]),
        ],
        RootMainGearZ = 0.7f,
    };
}
