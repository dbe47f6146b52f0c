namespace Zephrin.Content;

/// <summary>The system panels of the Airbus decks.</summary>
static class AirbusModules
{
    static readonly PanelModule Audio = new("", "=VHF1|=VHF2|=HF1|=INT|=CAB", "(|(|(|(|(");

    public static PanelModule[][] AftPedestal { get; } =
    [
        [new("", "#118.700|#121.500", "=VHF1|=VHF2|(|/ON"), Audio, new("RADAR", "(GAIN|(MODE|(TILT")],
        [new("RUD TRIM", "#0.0|(NOSE|[RESET"), new("CKPT DOOR", "/UNLOCK|[VIDEO"), new("GRAVITY GEAR EXTN", "!PULL")],
        [new("", "#121.800|#127.450", "=VHF1|=VHF2|(|/ON"), Audio, new("ATC / TCAS", "(MODE|#2000|(TA/RA")],
    ];

    public static PanelModule EcamControl { get; } = new("ECAM",
        "(UPPER|=T.O CFG|(LOWER", "=ENG|=BLEED|=PRESS|=ELEC", "=HYD|=FUEL|=APU|=COND", "=DOOR|=WHEEL|=F/CTL|=ALL",
        "=CLR|=STS|=RCL|=CLR");

    public static PanelModule[][] Overhead(int engines) =>
    [
        [
            new("ADIRS", "[IR 1|[IR 3|[IR 2", "(NAV|(NAV|(NAV"), new("FLT CTL", "[ELAC 1|[SEC 1|[FAC 1"),
            new("EVAC", "!COMMAND|[HORN|/CAPT"), new("GPWS", "[TERR|[SYS|[G/S|[FLAP"), new("OXYGEN", "!MASK||+CREW"),
        ],
        [
            new("FIRE", engines == 4 ? "!ENG 1|!ENG 2|!APU|!ENG 3|!ENG 4" : "[AGENT|!ENG 1|!APU|!ENG 2|[AGENT"),
            new("HYD", "~[ENG 1|!RAT|[ELEC|[PTU|[ENG 2"), new("FUEL", "~[L TK 1|[L TK 2|[CTR|+X FEED|[R TK 1|[R TK 2"),
            new("ELEC",
                engines == 4 ? "~[GEN 1|[GEN 2|[APU|+EXT PWR|[GEN 3|[GEN 4" : "~!IDG 1|[GEN 1|[APU|+EXT PWR|[GEN 2|!IDG 2"),
            new("AIR COND", "(FLOW|(COCKPIT|(FWD|(AFT", "~[PACK 1|[BLEED 1|(X BLEED|[BLEED 2|[PACK 2"),
        ],
        [
            new("AUDIO", "=VHF1|=VHF2|=HF1|=INT", "(|(|(|("), new("FLT CTL", "[ELAC 2|[SEC 2|[FAC 2"),
            new("CARGO SMOKE", "!DISCH|[TEST|!DISCH"), new("VENTILATION", "[BLOWER|[EXTRACT|[FANS"),
            new("ANTI ICE", "[WING|[ENG 1|[ENG 2"),
        ],
    ];
}
