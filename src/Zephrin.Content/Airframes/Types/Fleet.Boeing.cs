/*
 * Builds the Boeing airframes that Fleet.All lists and Fleet.Of looks up by casting an AircraftID
 * to an index, so a type added here also needs its place in that list, in enum order. Each
 * property is computed: a read builds a new record from the shared Hulls and Nacelles, so nothing
 * here depends on static initialisation order between the halves of this partial class. All reads
 * them once and keeps the results. Variants start from a sibling using "with", so editing a base
 * type also changes whatever its variants do not override.
 */
namespace Zephrin.Content;

public static partial class Fleet
{
    /// <summary>
    /// One EnginesX entry stands for an engine on each side. The main legs stand at NoseStation
    /// plus WheelbaseM, 4.09 + 15.6 = 19.69 m. The gear's OpenWells and single axle pass to the
    /// MAX, which sets no Gear.
    /// </summary>
    static Airframe B737 => new()
    {
        Id = AircraftID.B737,
        Title = "737-800",
        LengthM = 39.47f,
        SpanM = 35.79f,
        HeightM = 12.55f,
        BellyClearanceM = 1.25f,
        Hull = Hulls.B737,
        Wing = new()
        {
            RootStation = 14.75f,
            RootY = -0.98f,
            KinkX = 5.7f,
            ChordM = (6.5f, 4.45f, 1.3f),
            SweepDeg = 27.6f,
            DihedralDeg = 6,
            Tip = WingTip.Blended,
            TipReachM = 1.2f,
            TipHeightM = 2.5f,
        },
        Tail = new()
        {
            FinChordM = (5.8f, 1.6f),
            FinSweepDeg = 38.5f,
            FinGapM = 0.6f,
            Fillet = (5.2f, 1.75f, 1),
            PlaneSpanM = 14.35f,
            PlaneChordM = (4.1f, 1.05f),
            PlaneSweepDeg = 35,
            PlaneY = 1.15f,
            PlaneGapM = 0,
            OverhangM = 1.45f,
        },
        Nacelle = Nacelles.CFM56_7B,
        EnginesX = [4.83f],
        Gear = new(4.09f, 15.6f, 5.72f, 0.69f, 1.13f, Axles: 1) { OpenWells = true },
        Decks = [new(0.52f, 6.3f, 30.6f, [4.85f, 31.9f], 16.7f, 17.7f)],
        RootMainGearZ = -3.8f,
        RootGroundY = -5.6f,
    };

    /// <summary>
    /// Belly clearance, engine position, gear and decks come unchanged from the 737-800. The tail's
    /// overhang and the hull's tail cone change together: OverhangM falls by 1.1 m, from 1.45 to
    /// 0.35, while Hulls.B737max lengthens the cone by the same 1.1 m, from 11.8 to 12.9, so adjust
    /// them as a pair.
    /// </summary>
    static Airframe B737max => B737 with
    {
        Id = AircraftID.B737max,
        Title = "737 MAX 8",
        LengthM = 39.52f,
        SpanM = 35.92f,
        HeightM = 12.3f,
        // The MAX keeps the 737-800's main gear, so its wing and the engine under it stand no higher.
        Hull = Hulls.B737max,
        Wing = B737.Wing with { Tip = WingTip.Split, TipReachM = 1.15f, TipHeightM = 2.3f },
        Tail = B737.Tail with { OverhangM = 0.35f },
        Nacelle = Nacelles.LEAP_1B,
        RootMainGearZ = 4.6f,
        RootGroundY = -2,
    };

    /// <summary>
    /// The 777-9 takes its belly clearance, wing sweep, nose gear station, tyres, three axles and
    /// bogie tilt from here. The positive TiltDeg hangs each bogie front axle up.
    /// </summary>
    static Airframe B777 => new()
    {
        Id = AircraftID.B777,
        Title = "777-300ER",
        LengthM = 73.86f,
        SpanM = 64.8f,
        HeightM = 18.5f,
        BellyClearanceM = 2.65f,
        Hull = Hulls.B777,
        Wing = new()
        {
            RootStation = 26.5f,
            RootY = -1.15f,
            KinkX = 10,
            ChordM = (13.2f, 8.6f, 2.4f),
            SweepDeg = 34.5f,
            DihedralDeg = 6.6f,
            Tip = WingTip.Raked,
            TipReachM = 2.4f,
            TipHeightM = 0.3f,
        },
        Tail = new()
        {
            FinChordM = (8.7f, 2.6f),
            FinSweepDeg = 45,
            FinGapM = 1.1f,
            Fillet = (2.4f, 1.3f, 2),
            PlaneSpanM = 21.53f,
            PlaneChordM = (7.3f, 2.1f),
            PlaneSweepDeg = 39,
            PlaneY = 1.3f,
            PlaneGapM = 0,
            OverhangM = 0.78f,
        },
        Nacelle = Nacelles.GE90_115B,
        EnginesX = [9.61f],
        Gear = new(5.89f, 31.22f, 10.97f, 1.09f, 1.32f, Axles: 3) { TiltDeg = 13 },
        Decks = [new(0.55f, 8.3f, 61.2f, [6.74f, 17.3f, 32.9f, 46.5f, 59.7f])],
        RootMainGearZ = -6.8f,
        RootGroundY = -5,
    };

    /// <summary>
    /// Gear overrides only the wheelbase, and MainStation follows because it is computed: 5.89 +
    /// 32.3 = 38.19 m, against 37.11 m on the 777-300ER. The hull is a copy of the 777's with
    /// larger cabin windows; its nose, panes and tail cone stay those of Hulls.B777.
    /// </summary>
    static Airframe B779 => B777 with
    {
        Id = AircraftID.B779,
        Title = "777-9",
        LengthM = 76.72f,
        SpanM = 71.75f,
        HeightM = 19.68f,
        Wing = B777.Wing with
        {
            RootStation = 27.3f,
            RootY = -1.05f,
            KinkX = 10.8f,
            ChordM = (13.7f, 8.4f, 2.4f),
            DihedralDeg = 7.2f,
            Tip = WingTip.Folding,
            TipReachM = 3.45f,
            TipHeightM = 0.4f,
        },
        Hull = Hulls.B777 with { CabinWindowM = new(0.27f, 0.43f) },
        Tail = B777.Tail with { FinChordM = (9.2f, 2.3f), PlaneSpanM = 24.5f, PlaneChordM = (7.6f, 1.7f) },
        Nacelle = Nacelles.GE9X,
        EnginesX = [10.6f],
        Gear = B777.Gear with { WheelbaseM = 32.3f },
        Decks = [new(0.58f, 8.3f, 64, [6.74f, 23.4f, 42.7f, 62.5f], 52.5f)],
        RootMainGearZ = -6.1f,
        RootGroundY = -4.8f,
    };

    /// <summary>
    /// Two EnginesX entries give four engines, inboard first, and the nacelle's ground clearance is
    /// that of the inboard pair. BodyLegs adds two legs 1.92 m either side of the centre line and
    /// 3.07 m aft of the wing legs, at 7.75 + 24.07 + 3.07 = 34.89 m. The main deck must stay first
    /// in Decks, since the 747-200 takes it by index.
    /// </summary>
    static Airframe B747 => new()
    {
        Id = AircraftID.B747,
        Title = "747-400",
        LengthM = 70.66f,
        SpanM = 64.44f,
        HeightM = 19.41f,
        BellyClearanceM = 2.1f,
        Hull = Hulls.B744,
        Wing = new()
        {
            RootStation = 20.2f,
            RootY = -1.6f,
            KinkX = 12.2f,
            ChordM = (14.7f, 9.2f, 3.7f),
            SweepDeg = 41,
            DihedralDeg = 6.6f,
            BowM = -0.6f,
            Tip = WingTip.Canted,
            TipReachM = 0.9f,
            TipHeightM = 1.8f,
            FlapTracks = 4,
        },
        Tail = new()
        {
            FinChordM = (11.7f, 3.9f),
            FinSweepDeg = 50,
            FinGapM = 0,
            Fillet = (1.6f, 1, 2),
            PlaneSpanM = 22.17f,
            PlaneChordM = (9.6f, 2.4f),
            PlaneSweepDeg = 43,
            PlaneY = 1.9f,
            PlaneGapM = 0.4f,
            OverhangM = 2.03f,
        },
        Nacelle = Nacelles.PW4056,
        EnginesX = [11.9f, 21],
        Gear = new(7.75f, 24.07f, 11, 1.24f, 1.24f, Axles: 2) { BodyLegs = (1.92f, 3.07f, 2), TiltDeg = 24 },
        Decks = [new(0.3f, 2.6f, 54.2f, [9.5f, 18.8f, 30.6f, 40.7f, 55.1f]), new(3.4f, 8.6f, 23.5f, [15.2f])],
        RootMainGearZ = -2.85f,
    };

    /// <summary>
    /// The shorter upper deck goes with Hulls.B742, whose hump begins to fall at station 13.5
    /// instead of 21.5; change one and the other needs checking. ChordM is one tuple, so the first
    /// two chords are restated to alter only the last, from 3.7 to 4.06.
    /// </summary>
    static Airframe B742 => B747 with
    {
        Id = AircraftID.B742,
        Title = "747-200",
        SpanM = 59.64f,
        HeightM = 19.33f,
        Hull = Hulls.B742,
        Wing = B747.Wing with { ChordM = (14.7f, 9.2f, 4.06f), Tip = WingTip.Plain, TipReachM = 0.15f, TipHeightM = 0 },
        Nacelle = Nacelles.JT9D_7,
        // The short upper deck has its row of windows and no door of its own.
        Decks = [B747.Decks[0], new(3.4f, 9.6f, 15, [])],
        RootMainGearZ = -1.5f,
    };

    /// <summary>
    /// Stands alone, with no variant built on it. BowM is positive here and negative on the 747, so
    /// the two wings bow in opposite senses. The hull's WoundSections leaves only section joints on
    /// the skin, and the nacelle's 18 chevrons are notched 3.5 × 0.17 = 0.595 m deep.
    /// </summary>
    static Airframe B787 => new()
    {
        Id = AircraftID.B787,
        Title = "787-9",
        LengthM = 62.81f,
        SpanM = 60.12f,
        HeightM = 17.02f,
        BellyClearanceM = 2,
        Hull = Hulls.B787,
        Wing = new()
        {
            RootStation = 21.6f,
            RootY = -0.95f,
            KinkX = 9.7f,
            ChordM = (11.8f, 6.9f, 2.1f),
            SweepDeg = 35,
            DihedralDeg = 6.6f,
            BowM = 0.5f,
            Tip = WingTip.Raked,
            TipReachM = 3.3f,
            TipHeightM = 0.85f,
        },
        Tail = new()
        {
            FinChordM = (7.7f, 2.2f),
            FinSweepDeg = 43,
            FinGapM = 1.3f,
            Fillet = (2.4f, 1.5f, 2.4f),
            PlaneSpanM = 19.8f,
            PlaneChordM = (6, 1.4f),
            PlaneSweepDeg = 40,
            PlaneY = 1.2f,
            PlaneGapM = 0,
            OverhangM = 0.8f,
        },
        Nacelle = Nacelles.GEnx_1B,
        EnginesX = [9.9f],
        Gear = new(5.41f, 25.83f, 9.8f, 1.02f, 1.37f, Axles: 2) { TiltDeg = 11 },
        Decks = [new(0.55f, 7.9f, 51, [6.3f, 18.4f, 35.4f, 49.7f])],
        RootMainGearZ = -1,
    };
}
