/*
 * Describes each flight deck as data and picks the one whose key matches the active aircraft's
 * cockpitAssetKey. A320 and B737 are written out in full; the others copy an earlier deusing
 * "with", so a property they leave out has the base deck's value, not FlightDeck's default. The
 * Boeings form a chain, B737 to B747 to B777 to B787, where a change carries on down until a deck
 * sets the property again. Static initialisers run from top to bottom, so a deck must stand below
 * its base, which would otherwise still be null.
 */
using static Zephrin.Cockpit;
using static Zephrin.Content.DisplayPage;

namespace Zephrin.Content;

/// <summary>The eight flight decks. Their screens are a third larger than life, so that a small window can be read.</summary>
public static class FlightDecks
{
    /// <summary>
    /// The base of the other Airbus decks. X is the middle of a screen, so the map covers -421 to
    /// -211 and the engines -105 to 105; the default StandbyAt and ClockAt, at -158, are halfway
    /// across the gap between them.
    /// </summary>
    static readonly FlightDeck A320 = new()
    {
        Key = "cockpit_A320", Type = CockpitType.A320, Maker = Manufacturer.Airbus,
        Colors = DeckColors.Of(0x687F92, 0xB9BFC2, 0x8F9CA6, 0x2C333B, 0xC4C8C8, 0x3D4954, 0x2F3F5C),
        Posts =
        [
            new(new(0, -0.225f, 1.02f), new(0, 0.195f, 0.72f)), new(new(0.86f, -0.225f, 0.76f), new(0.69f, 0.195f, 0.55f)),
            new(new(1.03f, -0.29f, 0.14f), new(0.85f, 0.23f, 0.06f)), new(new(1.07f, -0.24f, -0.45f), new(0.93f, 0.14f, -0.36f)),
        ],
        Displays = [new(-548, 210, (Flight, 210)), new(-316, 210, (Map, 210)), new(0, 210, (Engines, 210))],
        Overhead = AirbusModules.Overhead(engines: 2), AftPedestal = AirbusModules.AftPedestal,
        StacksCentreDisplays = true, HasTrimWheels = true,
    };

    /// <summary>
    /// Type is not set here, so this deck keeps the A320's lever travels and lamp colours. Round
    /// standby needles take the clock's usual place under the horizon, so the clock moves to -736,
    /// outboard of the flight display, whose left edge is at -556 - 102 = -658.
    /// </summary>
    static readonly FlightDeck A340 = A320 with
    {
        Key = "cockpit_A340",
        Engines = 4,
        Overhead = AirbusModules.Overhead(engines: 4),
        Colors = DeckColors.Of(0x7F939B, 0xCBC7B8, 0xB4B5AC, 0x3B4046, 0xD6D5CC, 0x66777F, 0x9A968C),
        Posts =
        [
            new(new(0, -0.225f, 1.0f), new(0, 0.185f, 0.71f)), new(new(0.88f, -0.225f, 0.72f), new(0.68f, 0.185f, 0.5f)),
            new(new(1.08f, -0.32f, 0.1f), new(0.88f, 0.22f, 0.02f)), new(new(1.14f, -0.27f, -0.5f), new(0.98f, 0.1f, -0.38f)),
        ],
        Displays = [new(-556, 204, (Flight, 204)), new(-320, 204, (Map, 204)), new(0, 204, (Engines, 204))],
        GlareshieldEnd = new("QNH", "#1013|(STD"),
        ClockAt = new(-736, 62),
        PillarWidthM = 0.095f,
        WindowCornerM = 0.04f,
        HasPictureTubes = true,
        HasRoundStandbys = true,
    };

    /// <summary>
    /// A unit's width is the sum of its pages: flight and map make one screen of 412, from -632 to
    /// -220, and the middle one is 182 + 68 = 250 wide, from -125 to 125. The gap's middle is
    /// therefore about -173, where the standby and the clock go, and the gear lever and lamps move
    /// to 172 on the other side. The two flags set to false undo what the A320 turns on.
    /// </summary>
    static readonly FlightDeck A350 = A320 with
    {
        Key = "A350cockpit",
        Type = CockpitType.A350,
        AheadM = 29,
        Colors = DeckColors.Of(0x47545F, 0xC4C7C9, 0x4C555D, 0x1B1E22, 0xB5BABD, 0x15181B, 0x283247),
        Posts =
        [
            new(new(0, -0.225f, 1.08f), new(0, 0.225f, 0.73f)), new(new(0.90f, -0.225f, 0.76f), new(0.72f, 0.225f, 0.53f)),
            new(new(1.08f, -0.30f, 0.10f), new(0.88f, 0.26f, 0.02f)), new(new(1.12f, -0.20f, -0.5f), new(0.98f, 0.17f, -0.42f)),
        ],
        Displays =
        [
            new(-736, 206, (Performance, 162)), new(-426, 206, (Flight, 206), (Map, 206)), new(0, 206, (Engines, 182), (Data, 68)),
        ],
        LowerDisplays = [new(0, 190, (Computer, 190), (FlightControls, 190))],
        StandbyAt = new(-173, 58),
        ClockAt = new(-173, 140),
        GearLeverAt = new(172, 168),
        GearLampsAt = new(172, 36),
        GlareshieldEnd = new("", "=ATC MSG|=TAXI", "(LOUD SPKR|(HUD"),
        WindowCornerM = 0.09f,
        PillarWidthM = 0.06f,
        StacksCentreDisplays = false,
        HasTrimWheels = false,
        HasHeadUpDisplays = true,
        ParksWipersUpright = true,
        HasPanoramicHorizon = true,
        HasCursorControls = true,
    };

    /// <summary>
    /// Engines and Overhead are set separately and nothing checks one against the other, so both
    /// must say four. The map ends at -209 and the engines begin at -95, which puts the standby and
    /// the clock at -152. The three lower screens, 140 wide and 162 apart, leave gaps of 22.
    /// </summary>
    static readonly FlightDeck A380 = A320 with
    {
        Key = "A380cockpit",
        Type = CockpitType.A380,
        AheadM = 30,
        Colors = DeckColors.Of(0x617689, 0xCFCABD, 0xB3B2AB, 0x2A2F36, 0xC4C8C8, 0x2E363F, 0x39425A),
        Posts =
        [
            new(new(0, -0.225f, 1.05f), new(0, 0.215f, 0.76f)), new(new(0.92f, -0.225f, 0.78f), new(0.77f, 0.215f, 0.58f)),
            new(new(1.14f, -0.31f, 0.12f), new(0.96f, 0.25f, 0.06f)), new(new(1.2f, -0.26f, -0.5f), new(1.04f, 0.2f, -0.44f)),
        ],
        Displays =
        [
            new(-734, 252, (Performance, 194)), new(-518, 252, (Flight, 190)), new(-304, 252, (Map, 190)),
            new(0, 252, (Engines, 190)),
        ],
        LowerDisplays = [new(-162, 188, (Computer, 140)), new(0, 188, (FlightControls, 140)), new(162, 188, (Computer, 140))],
        Engines = 4,
        Overhead = AirbusModules.Overhead(engines: 4),
        GlareshieldEnd = new("", "=ATC MSG|=TAXI", "(LOUD SPKR|(FLOOD"),
        StandbyAt = new(-152, 64),
        ClockAt = new(-152, 160),
        LookDownDeg = 15,
        PillarWidthM = 0.08f,
        WindowCornerM = 0.065f,
        StacksCentreDisplays = false,
        HasTrimWheels = false,
        HasCursorControls = true,
    };

    /// <summary>
    /// The base of the Boeing chain. LookDownDeg and HasRotaryMapSelectors are not set again
    /// further down, so changing them here changes the B747, B777 and B787 too. EngineGauges is
    /// left at its first value, Dials.
    /// </summary>
    static readonly FlightDeck B737 = new()
    {
        Key = "cockpit_B737", Type = CockpitType.B737, Maker = Manufacturer.Boeing,
        Colors = DeckColors.Of(0x6C7174, 0xB4B5B2, 0x7B8083, 0x1E1F21, 0xC9CACA, 0x3A3D40, 0x77787A),
        Posts =
        [
            new(new(0, -0.225f, 1.06f), new(0, 0.17f, 0.74f)), new(new(0.84f, -0.225f, 0.76f), new(0.66f, 0.17f, 0.55f)),
            new(new(0.97f, -0.29f, 0.18f), new(0.79f, 0.19f, 0.10f)), new(new(1.0f, -0.2f, -0.28f), new(0.86f, 0.12f, -0.22f)),
        ],
        Displays = [new(-548, 208, (Flight, 208)), new(-316, 208, (Map, 208)), new(0, 208, (Engines, 208))],
        Overhead = BoeingModules.ToggleOverhead, AftPedestal = BoeingModules.AftPedestal,
        FlapDetents = ["UP", "5", "15", "30", "40"], WindowCornerM = 0.025f, PillarWidthM = 0.075f,
        HasTrimWheels = true, HasEyebrowWindows = true, HasRotaryMapSelectors = true,
        HasRoundStandbys = true, HasSystemAnnunciators = true, ClockAt = new(-722, 62),

        // Low enough that the whole control wheel is in view below the flight display.
        LookDownDeg = 15,
    };

    /// <summary>
    /// Turns off the trim wheels, eyebrow windows and system annunciators for itself and for the
    /// B777 and B787, which do not set them again. The round standbys stay on from the B737, so the
    /// clock remains outboard, moved to -736 to suit these narrower screens.
    /// </summary>
    static readonly FlightDeck B747 = B737 with
    {
        Key = "cockpit_B747",
        Type = CockpitType.B747,
        Engines = 4,
        Colors = DeckColors.Of(0x6F5843, 0xC7BBA2, 0x85735C, 0x2B231D, 0xD5CBB4, 0x4A3B2E, 0x9C8C72),
        Posts =
        [
            new(new(0, -0.225f, 1.02f), new(0, 0.18f, 0.72f)), new(new(0.88f, -0.225f, 0.70f), new(0.68f, 0.18f, 0.48f)),
            new(new(0.99f, -0.25f, 0.12f), new(0.78f, 0.19f, 0.04f)), new(new(1.02f, -0.2f, -0.36f), new(0.84f, 0.15f, -0.32f)),
        ],
        Overhead = BoeingModules.ButtonOverhead(engines: 4),
        FlapDetents = ["UP", "5", "10", "20", "30"],
        WindowCornerM = 0.06f,
        PillarWidthM = 0.09f,
        HasTrimWheels = false,
        HasEyebrowWindows = false,
        HasSystemAnnunciators = false,
        HasPictureTubes = true,
        EngineGauges = EngineGauges.TapesAndStatus,
        Displays = [new(-556, 204, (Flight, 204)), new(-320, 204, (Map, 204)), new(0, 204, (Engines, 204))],
        ClockAt = new(-736, 62),
    };

    /// <summary>
    /// Much of this puts back what the B747 changed: two engines, with an overhead to match, no
    /// picture tubes, and the B737's screens, whose array is shared, not copied. With the round
    /// standbys off, the clock returns to its usual place under the horizon.
    /// </summary>
    static readonly FlightDeck B777 = B747 with
    {
        Key = "cockpit_B777",
        Type = CockpitType.B777,
        Engines = 2,
        Colors = DeckColors.Of(0x77736B, 0xD3D0C7, 0xA6A298, 0x2C2A27, 0xDAD7CE, 0x524F49, 0x7C7870),
        Posts =
        [
            new(new(0, -0.225f, 1.04f), new(0, 0.205f, 0.73f)), new(new(0.86f, -0.225f, 0.78f), new(0.70f, 0.205f, 0.56f)),
            new(new(1.06f, -0.3f, 0.12f), new(0.87f, 0.23f, 0.05f)), new(new(1.1f, -0.22f, -0.46f), new(0.95f, 0.17f, -0.4f)),
        ],
        Overhead = BoeingModules.ButtonOverhead(engines: 2),
        FlapDetents = ["UP", "5", "15", "20", "30"],
        WindowCornerM = 0.045f,
        PillarWidthM = 0.07f,
        HasRoundStandbys = false,
        ParksWipersUpright = true,
        Displays = B737.Displays,
        ClockAt = new(-158, 160),

        // Above the clock, which the captain's control wheel hides from the seat.
        PlacardAt = new(-158, 115),
        HasPictureTubes = false,
        EngineGauges = EngineGauges.DialsAndStatus,
        GlareshieldEnd = new("", "=ENG|=STAT|=ELEC", "=HYD|=FUEL|=AIR", "=DOOR|=GEAR|=FCTL"),
    };

    /// <summary>
    /// With no middle screen, the captain's inner unit is 212 + 168 = 380 wide and ends at -254 +
    /// 190 = -64. Its mirror image begins at 64, and the standby, gear lamps and gear lever stand
    /// in the 128 between, all at X = 0. ClockAt and PlacardAt need an explicit null, or the B777's
    /// places, which fall within that unit, would carry over.
    /// </summary>
    static readonly FlightDeck B787 = B777 with
    {
        Key = "cockpit_B787",
        Type = CockpitType.B787,
        Colors = DeckColors.Of(0x56595E, 0xC2C3C4, 0x74777C, 0x1B1C1F, 0xB9BBBE, 0x1B1C1E, 0x44474E),
        Posts =
        [
            new(new(0, -0.225f, 1.08f), new(0, 0.235f, 0.73f)), new(new(0.93f, -0.225f, 0.74f), new(0.74f, 0.235f, 0.50f)),
            new(new(1.12f, -0.27f, -0.3f), new(0.93f, 0.22f, -0.22f)),
        ],
        Displays = [new(-624, 212, (Auxiliary, 110), (Flight, 212)), new(-254, 212, (Map, 212), (Engines, 168))],
        LowerDisplays = [new(0, 190, (Computer, 190), (FlightControls, 190))],
        StandbyAt = new(0, 58),
        ClockAt = null,
        PlacardAt = null,
        GearLeverAt = new(0, 208),
        GearLampsAt = new(0, 120),
        WindowCornerM = 0.08f,
        PillarWidthM = 0.06f,
        HasHeadUpDisplays = true,
        HasPanoramicHorizon = true,
        HasCursorControls = true,
        GlareshieldEnd = new("", "=SYS|=CDU|=INFO", "=CHKL|=COMM|=ND"),
    };

    /// <summary>
    /// Must stay below the eight fields, or it would be filled with nulls. Active searches only
    /// this list, so a deck left out is never found, and an aircraft whose key matches none gives
    /// null, just as no aircraft does.
    /// </summary>
    public static IReadOnlyList<FlightDeck> All { get; } = [A320, A340, A350, A380, B737, B747, B777, B787];

    /// <summary>The deck of the player's aircraft; null when there is none yet.</summary>
    public static FlightDeck? Active =>
        All.FirstOrDefault(deck => deck.Key == AircraftManager.activeAircraft?.parameters.general.cockpitAssetKey);
}
