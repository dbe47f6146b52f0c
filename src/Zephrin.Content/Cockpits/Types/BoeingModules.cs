/*
 * Holds the Boeing panels as data, in the notation that Fascia.Row and Fascia.Fit read. There are
 * two overheads: ToggleOverhead, built once and mostly of toggles, gauges and captions, and
 * ButtonOverhead, built on each call for a number of engines and mostly of push buttons. Entries
 * are checked only when they are fitted, so an unknown first character throws then and not here.
 */
namespace Zephrin.Content;

/// <summary>The system panels of the Boeing decks.</summary>
static class BoeingModules
{
    /// <summary>
    /// Used twice by AftPedestal, and so written above it: static initialisers run from top to
    /// bottom, and a later one would still be null there.
    /// </summary>
    static readonly PanelModule Audio = new("MIC SELECTOR", "=VHF1|=VHF2|=HF|=FLT|=PA", "(|(|(|(|(");

    /// <summary>
    /// The outer columns differ only in their frequencies. A bare "(" is a knob with an empty
    /// legend.
    /// </summary>
    public static PanelModule[][] AftPedestal { get; } =
    [
        [new("VHF", "#118.700|#121.500", "/TEST|=TFR|("), new("NAV", "#110.50|#114.40"), Audio],
        [new("FIRE", "%1|%APU|%2"), new("WXR", "(GAIN|=WX|(TILT"), new("ATC", "(MODE|#2000|=IDENT"),
            new("TRIM", "/AIL|(RUDDER")],
        [new("VHF", "#121.800|#127.450", "/TEST|=TFR|("), new("NAV", "#111.10|#117.20"), Audio],
    ];

    /// <summary>
    /// All four rows have three entries, so the keys and knobs stand in straight columns.
    /// </summary>
    public static PanelModule DisplayControl { get; } = new("DISPLAY SELECT",
        "=SYS|=CDU|=INFO", "=CHKL|=COMM|=ND", "=PREV|=NEXT|=EXEC", "(CURSOR|=ENTER|(BRT");

    public static OverheadLayout ToggleOverhead { get; } = new(
    [
        [
            new("FLT CONTROL", "!A|!B|!ALT FLAPS|/YAW DMP", "*LOW PRESS|*LOW PRESS|*FEEL DIFF"),
            new("NAVIGATION", "/VHF NAV|/IRS|/FMC|(SOURCE"),
            new("FUEL", "*VALVE|@TEMP|*VALVE", "~/CTR L|(X FEED|/CTR R", "*LOW|*LOW|*LOW|*LOW", "~/AFT 1|/FWD 1|/FWD 2|/AFT 2"),
        ],
        [
            new("ELECTRICAL", "(DC|#28.0|#400|#115|(AC", "!DRIVE 1|/CAB|!STBY PWR|/GRD PWR|/IFE|!DRIVE 2",
                "~/GEN 1|/APU|@EGT|/APU|/GEN 2"),
            new("WINDOW HEAT", "*ON|*ON|*OVHT|*ON|*ON", "/L SIDE|/L FWD|/TEST|/R FWD|/R SIDE"),
            new("ANTI-ICE", "/WING|*VALVE|/ENG 1|/ENG 2|*COWL"), new("HYD PUMPS", "~/ENG 1|/ELEC 2|*LOW|/ELEC 1|/ENG 2"),
        ],
        [
            new("AIR TEMP", "(CONT|@DUCT|(PASS", "*ZONE|*ZONE|*ZONE"),
            new("BLEED", "/RECIRC|@PSI|/RECIRC", "~/L PACK|/ISOL|/R PACK", "*PACK|*TRIP|*PACK", "~/ENG 1|/APU|/ENG 2"),
            new("VOICE RECORDER", "=ERASE|@|=TEST"),
        ],
    ],
    [new("CABIN ALTITUDE", "@DIFF|@CLIMB|@VALVE"), new("PRESSURIZATION", "#35000|#00300|(AUTO", "(FLT ALT|(LAND ALT|/VALVE")],
    [
        [new("WIPER", "(L|(R"), new("PANEL", "(BREAKERS|(BRIGHT"), new("EQUIP COOLING", "/SUPPLY|/EXHAUST"),
            new("LANDING", "/L RETR|/R RETR|/L FIX|/R FIX")],
        [new("PROBE HEAT", "*CAPT|/A|/B|*F/O"), new("EMER EXIT LIGHTS", "*NOT ARMED|!ARM|/NO SMOKING|=ATTEND|=GRD CALL"),
            new("DOORS", "*FWD ENTRY|*AFT ENTRY|*CARGO|*EQUIP"), new("ENGINE START", "/APU|(GRD 1|/IGN|(GRD 2")],
        [new("MODE", "*AUTO FAIL|*ALTN|*MANUAL"), new("OXYGEN", "@CREW|!PASS"), new("TURNOFF", "/L|/R"),
            new("POSITION", "/STEADY|/WING|/WHEEL")],
    ]);

    /// <summary>
    /// Any number but 4 gives the twin's rows. The choice changes entries and never the count of
    /// rows, so the seven rows of each main column keep their height. It can change the spacing:
    /// ENGINE START has five entries for four engines and three otherwise, so in a width of 120
    /// each gets 24 or 40. HYDRAULIC and FIRE keep four and five.
    /// </summary>
    public static OverheadLayout ButtonOverhead(int engines) => new(
    [
        [
            new("ADIRU", "(L|[ON BAT|(R"), new("FLIGHT COMPUTERS", "*DISC|!AUTO|[THRUST"),
            new("ELECTRICAL", "+IFE|+UTILITY|(APU", "~+L TIE|[EXT PWR|+R TIE", "~+L GEN|+APU GEN|+R GEN"),
            new("DRIVE DISC", "^L|+BACKUP|^R"), new("CAMERA LTS", "[ON|(DIM"),
        ],
        [
            new("WINDOW HEAT", "+L SIDE|+L FWD|^RAM AIR|+R FWD|+R SIDE"),
            new("HYDRAULIC", engines == 4 ? "~+SYS 1|+SYS 2|+SYS 3|+SYS 4" : "~+L ENG|+C1|+C2|+R ENG",
                "(DEMAND|(AIR|(AIR|(DEMAND"),
            new("FIRE", engines == 4 ? "%1|%2|%APU|%3|%4" : "*APU BTL|[TEST|%APU|[EEC L|[EEC R"),
            new("ENGINE START", engines == 4 ? "(1|(2|+AUTO|(3|(4" : "(L|+AUTO|(R"),
            new("FUEL", "~+L FWD|+L AFT|[X FEED|+R AFT|+R FWD", "~^JETTISON|+CTR L|[ARM|+CTR R|(REMAIN"),
        ],
        [
            new("CARGO FIRE", "[FWD|[AFT|^DISCH"),
            new("AIR CONDITIONING", "+EQUIP|+GASPER|[RESET", "(FLT DECK|+RECIRC|(CABIN", "~+L PACK|+TRIM|+R PACK"),
            new("BLEED AIR", "~+L ISLN|+C ISLN|+R ISLN", "~+L ENG|+APU|+R ENG"), new("CARGO TEMP", "(FWD|(AFT"),
        ],
    ],
    [new("PRESSURIZATION", "+FWD|+AFT|(LDG ALT|@VALVE", "/OPEN|/CLOSE|*MANUAL|*AUTO"), new("ANTI-ICE", "(WING|(L ENG|(R ENG")],
    [
        [new("WIPER", "(L|[WASHER"), new("PASS SIGNS", "(NO SMOKING|(CHIME"), new("EMER LIGHTS", "!ARMED|/INTERPHONE"),
            new("PANEL", "(OVHD|(DOME|[STORM")],
        [new("PASS OXYGEN", "^ON|*PRESS|@CREW|[TEST"), new("VOICE RECORDER", "=ERASE|*STATUS|=TEST"),
            new("LIGHTING", "(MASTER|(GLARESHIELD|(FLOOD|/IND LTS"), new("LANDING", "/L OUTBD|/L INBD|/NOSE|/R INBD|/R OUTBD")],
        [new("WIPER", "[WASHER|(R"), new("SERVICE", "[GND|[CABIN|[CARGO"), new("EXTERIOR", "+NAV|+WING|[IND"),
            new("RUNWAY TURNOFF", "/L|/R")],
    ]);
}
