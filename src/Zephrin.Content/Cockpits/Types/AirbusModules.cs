/*
 * Holds the Airbus panels as data: module titles, and rows in the notation that Fascia.Row splits
 * and Fascia.Fit turns into fittings. The fixed panels are built once and shared, while Overhead
 * makes a new layout on each call and puts the shared BesideSwitches and FrontColumns into it. A
 * wrong first character in an entry shows up only when the row is fitted, as a FormatException.
 */
namespace Zephrin.Content;

/// <summary>The system panels of the Airbus decks.</summary>
static class AirbusModules
{
    /// <summary>
    /// Must stay above AftPedestal, because static initialisers run in the order they are written
    /// and it would otherwise pick up null.
    /// </summary>
    static readonly PanelModule Audio = new("", "=VHF1|=VHF2|=HF1|=INT|=CAB", "(|(|(|(|(");

    public static PanelModule[][] AftPedestal { get; } =
    [
        [new("", "#118.700|#121.500", "=VHF1|=VHF2|(|/ON"), Audio, new("RADAR", "(GAIN|(MODE|(TILT")],
        [new("RUD TRIM", "#0.0|(NOSE|[RESET"), new("CKPT DOOR", "/UNLOCK|[VIDEO"), new("GRAVITY GEAR EXTN", "!PULL")],
        [new("", "#121.800|#127.450", "=VHF1|=VHF2|(|/ON"), Audio, new("ATC / TCAS", "(MODE|#2000|(TA/RA")],
    ];

    /// <summary>
    /// The room of an entry depends on its own row: in 120 mm the first row has three of 40, the
    /// others four of 30.
    /// </summary>
    public static PanelModule EcamControl { get; } = new("ECAM",
        "(UPPER|=T.O CFG|(LOWER", "=ENG|=BLEED|=PRESS|=ELEC", "=HYD|=FUEL|=APU|=COND", "=DOOR|=WHEEL|=F/CTL|=ALL",
        "=CLR|=STS|=RCL|=CLR");

    static readonly PanelModule[] BesideSwitches =
    [
        new("CABIN PRESS", "/MAN V/S|[MODE|(LDG ELEV|^DITCHING"), new("PROBE / WINDOW HEAT", "[CAPT|[STBY|[F/O|[WINDOW"),
        new("APU", "+MASTER|[START|*AVAIL|[BLEED"),
    ];

    /// <summary>
    /// Each column has four titled modules of one row, so in equal areas their rows come out level.
    /// </summary>
    static readonly PanelModule[][] FrontColumns =
    [
        [new("OXYGEN", "^MASK||+CREW"), new("CALLS", "[MECH|[FWD|[AFT|^EMER"), new("RCDR", "[GND CTL|=ERASE|=TEST"),
            new("WIPER", "[RAIN RPLNT|(SPEED")],
        [new("ANTI ICE", "[WING|[ENG 1|[ENG 2||[ICE IND|/TEST"), new("EXT LT", "/WING|/NAV|/RWY TURN|/L|/R|/NOSE"),
            new("INT LT", "(OVHD INTEG|/COMPASS|/STORM|(FLOOD|/ANN LT"), new("SIGNS", "/NO SMOKING||/EMER EXIT LT|*OFF")],
        [new("CARGO HEAT", "[HOT AIR|(AFT|[ISOL"), new("ENG MAN START", "^1||^2"), new("N1 MODE", "[1||[2"),
            new("WIPER", "(SPEED|[RAIN RPLNT")],
    ];

    /// <summary>
    /// Only 4 selects the four-engine rows; any other number gets the twin's. Both forms of a row
    /// have as many entries, five for FIRE and six for ELEC, so the spacing stays. Each column has
    /// seven rows: with five titles in a height of 380, Fascia.Column gives each (380 - 65) / 7 =
    /// 45, and an eighth row would cut that to 39.4.
    /// </summary>
    public static OverheadLayout Overhead(int engines) => new(
    [
        [
            new("ADIRS", "*ON BAT", "[IR 1|[IR 3|[IR 2", "(NAV|(NAV|(NAV"), new("FLT CTL", "[ELAC 1|[SEC 1|[FAC 1"),
            new("EVAC", "^COMMAND|[HORN|/CAPT"), new("EMER ELEC PWR", "!TEST|[GEN 1|*RAT|^MAN ON"),
            new("GPWS", "[TERR|[SYS|[G/S|[FLAP"),
        ],
        [
            new("FIRE", engines == 4 ? "%ENG 1|%ENG 2|%APU|%ENG 3|%ENG 4" : "[AGENT|%ENG 1|%APU|%ENG 2|[AGENT"),
            new("HYD", "~[ENG 1|^RAT|[BLUE|[PTU|[ENG 2|[YELLOW"),
            new("FUEL", "~[L TK 1|[L TK 2|[CTR 1|+X FEED|[CTR 2|[R TK 1|[R TK 2"),
            new("ELEC", "[GALLEY|#28.1|[BUS TIE|#27.9|[ESS FEED",
                engines == 4 ? "~[GEN 1|[GEN 2|[APU|+EXT PWR|[GEN 3|[GEN 4" : "~^IDG 1|[GEN 1|[APU|+EXT PWR|[GEN 2|^IDG 2"),
            new("AIR COND", "(FLOW|(COCKPIT|(FWD|(AFT|[HOT AIR", "~[PACK 1|[BLEED 1|^RAM AIR|(X BLEED|[BLEED 2|[PACK 2"),
        ],
        [
            new("AUDIO", "=VHF1|=VHF2|=HF1|=INT", "(|(|(|("), new("FLT CTL", "[ELAC 2|[SEC 2|[SEC 3|[FAC 2"),
            new("CARGO VENT", "[FWD||[AFT"), new("CARGO SMOKE", "^DISCH|[TEST|^DISCH"),
            new("VENTILATION", "[BLOWER|[EXTRACT|[FANS"), new("TOILET", "*OCCUPIED|*SMOKE"),
        ],
    ], BesideSwitches, FrontColumns);
}
