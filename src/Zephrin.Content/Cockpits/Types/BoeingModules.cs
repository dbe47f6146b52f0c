namespace Zephrin.Content;

/// <summary>The system panels of the Boeing decks.</summary>
static class BoeingModules
{
    static readonly PanelModule Audio = new("MIC SELECTOR", "=VHF1|=VHF2|=HF|=FLT|=PA", "(|(|(|(|(");

    public static PanelModule[][] AftPedestal { get; } =
    [
        [new("VHF", "#118.700|#121.500", "/TEST|=TFR|("), new("NAV", "#110.50|#114.40"), Audio],
        [new("FIRE", "!ENG 1|!APU|!ENG 2"), new("WXR", "(GAIN|=WX|(TILT"), new("ATC", "(MODE|#2000|=IDENT"),
            new("TRIM", "/AIL|(RUDDER")],
        [new("VHF", "#121.800|#127.450", "/TEST|=TFR|("), new("NAV", "#111.10|#117.20"), Audio],
    ];

    public static PanelModule[][] ToggleOverhead { get; } =
    [
        [
            new("FLT CONTROL", "!A|!B|/YAW DMP", "*LOW PRESS|*LOW PRESS|*FEEL DIFF"), new("NAVIGATION", "/VHF NAV|/IRS|(SOURCE"),
            new("FUEL", "*VALVE|@TEMP|*VALVE", "~/CTR L|(X FEED|/CTR R", "~/AFT 1|/FWD 1|/FWD 2|/AFT 2"),
        ],
        [
            new("ELECTRICAL", "(DC|#28.0|#400|#115|(AC", "!DRIVE 1|/STBY PWR|/GRD PWR|!DRIVE 2", "~/GEN 1|/APU|@EGT|/APU|/GEN 2"),
            new("WINDOW HEAT", "*ON|*ON|*OVHT|*ON|*ON", "/L SIDE|/L FWD|/TEST|/R FWD|/R SIDE"),
            new("HYD PUMPS", "~/ENG 1|/ELEC 2||/ELEC 1|/ENG 2"),
        ],
        [
            new("AIR TEMP", "(CONT|@DUCT|(PASS"),
            new("BLEED", "/RECIRC|@PSI|/RECIRC", "~/L PACK|/ISOL|/R PACK", "~/ENG 1|/APU|/ENG 2"),
            new("CABIN ALT", "@DIFF|@CLIMB", "#35000|(AUTO"),
        ],
    ];

    public static PanelModule[][] ButtonOverhead(int engines) =>
    [
        [
            new("ADIRU", "(L|[ON BAT|(R"),
            new("ELECTRICAL", "+IFE|+UTILITY|(APU", "~+L TIE|[EXT PWR|+R TIE", "~+L GEN|+APU GEN|+R GEN"),
            new("DRIVE DISC", "!L||!R"), new("CAMERA LTS", "[ON|(DIM"),
        ],
        [
            new("WINDOW HEAT", "+L SIDE|+L FWD|!RAM AIR|+R FWD|+R SIDE"),
            new("HYDRAULIC", engines == 4 ? "~+SYS 1|+SYS 2|+SYS 3|+SYS 4" : "~+L ENG|+C1|+C2|+R ENG",
                "(DEMAND|(AIR|(AIR|(DEMAND"),
            new("ENGINE START", engines == 4 ? "(1|(2|+AUTO|(3|(4" : "(L|+AUTO|(R"),
            new("FUEL", "~+L FWD|+L AFT|[X FEED|+R AFT|+R FWD", "~!JETTISON|+CTR L|+CTR R|(REMAIN"),
        ],
        [
            new("CARGO FIRE", "[FWD|[AFT|!DISCH"), new("AIR CONDITIONING", "(FLT DECK|+RECIRC|(CABIN", "~+L PACK|+TRIM|+R PACK"),
            new("BLEED AIR", "~+L ENG|+APU|+R ENG"), new("ANTI-ICE", "(WING|(L ENG|(R ENG"),
        ],
    ];
}
