/*
 * Lists what each baked airport should look like: its ground, its facade and the building sites
 * wanted near given points. AirportsStep walks the list, looks up position and runways by the
 * code, and hands the site hints to SiteFinder, which moves each to a free plot beside a runway.
 * The points therefore need only be roughly right, whereas the sizes are kept as given. Small
 * factory methods work out those sizes from counts of stands, piers or concourses.
 */
using Zephrin.Maps;

namespace Zephrin.Bake;

/// <summary>What the database does not know of an airport: its look, and roughly where its terminals stand.</summary>
sealed record AirportHint(string Icao, string Ground, int Facade, SiteHint[] Sites, int? BayRadiusM = null)
{
    /// <summary>
    /// Metres that one stand takes. A linear building spends them along the runway, while piers and
    /// islands spend them on depth, away from it; their length grows by the pier pitch instead.
    /// </summary>
    const int StandPitchM = 85;
    const int PierPitchM = 350;

    /// <summary>
    /// Codes must be unique, as each names an output file and a second entry would overwrite the
    /// first. An entry needs at least one site, because SiteFinder puts hangars near the first one
    /// when none are listed. Sites are placed in the order written, so where two compete for a spot
    /// the earlier one gets it. A code that the database lacks ends the whole step with an
    /// exception.
    /// </summary>
    public static readonly AirportHint[] All =
    [
        new("CYUL", "JFK", 8, [Piers(-600, -900)]),
        new("CYVR", "Green", 2, [Piers(400, 100)]),
        new("CYYC", "LROP", 8, [Piers(300, 1300)]),
        new("CYYZ", "JFK", 9, [Piers(1300, 300)]),
        new("EBBR", "EDDF", 0, [Piers(-400, -500)]),
        new("EDDB", "EDDF", 3, [Linear(-100, 300)]),
        new("EDDF", "EDDF", 0, [Piers(900, 2200, 3, 2), Linear(-600, 1500), Hangars(-300, -100)]),
        new("EDDM", "EDDM", 8, [Islands(-200, 300, 2, 4), Piers(-100, -500)]),
        new("EGCC", "EGCC", 0, [Piers(0, 1200)]),
        new("EGKK", "EGCC", 5, [Piers(900, 900)]),
        new("EGLL", "EGCC", 9, [Islands(-1550, 250, 3, 4), Piers(100, -100, 2, 3), Linear(1000, -1150, 6), Hangars(1800, 300)]),
        new("EGMC", "Green", 6, [Linear(500, -300)]),
        new("EGSS", "Green", 8, [Piers(1100, 300)]),
        new("EHAM", "Green", 2, [Piers(-200, 0, 3, 2)]),
        new("EHGG", "Green", 6, [Linear(300, 800)]),
        new("EIDW", "Green", 8, [Piers(1300, -200)]),
        new("FACT", "YSSY", 7, [Linear(-400, -500)]),
        new("FAOR", "LROP", 5, [Linear(-1300, 900)]),
        new("HKJK", "LEPA", 6, [Linear(300, -500)]),
        new("KATL", "GreenLighter", 4, [Islands(100, 500, 4, 4)]),
        new("KBOS", "JFK", 5, [Piers(-1000, 400)], BayRadiusM: 600),
        new("KDAL", "LROP", 4, [Linear(700, 400)]),
        new("KDFW", "LROP", 4, [Linear(250, 300), Linear(-700, 300)]),
        new("KEWR", "JFK", 5, [Piers(-800, 0)]),
        new("KJFK", "JFK", 8, [Piers(-700, 150, 2, 3), Linear(700, 700, 6), Piers(-100, 1000, 2, 2), Hangars(-2000, 1000)]),
        new("KLAX", "LAX", 4, [Piers(150, -100, 3, 1), Piers(100, 400, 2, 1), Islands(-900, 100, 1, 3), Hangars(-1700, -400)]),
        new("KMIA", "GreenLighter", 7, [Piers(1400, 300)]),
        new("KMSP", "JFK", 5, [Linear(1000, 300)]),
        new("KORD", "JFK", 2, [Piers(200, -300, 3, 2)]),
        new("KPHX", "Sand", 4, [Piers(-200, 100, 3, 2)]),
        new("KSEA", "Green", 9, [Piers(700, -500)]),
        new("KSFO", "SFO", 8, [Piers(-1100, -200)], BayRadiusM: 450),
        new("LEBL", "LEPA", 2, [Piers(-200, -900)]),
        new("LEPA", "LEPA", 6, [Piers(-700, -400)]),
        new("LFPG", "EDDF", 9, [Piers(1800, -600, 3, 2), Linear(-300, 900)]),
        new("LGAV", "LGSA", 1, [Linear(300, -50), Islands(-250, -900, 1, 3), Hangars(1300, 1250)], BayRadiusM: 1000),
        new("LGIR", "LGSA", 6, [Linear(-900, -400)]),
        new("LGSA", "LGSA", 6, [Linear(-800, -200)]),
        new("LGTS", "LEPA", 1, [Linear(700, -700)]),
        new("LHBP", "LROP", 8, [Linear(-200, 700)]),
        new("LIMC", "GreenLighter", 3, [Piers(-800, -400)]),
        new("LIRF", "LEPA", 0, [Piers(-100, -700)]),
        new("LIRN", "LEPA", 6, [Linear(-700, -1000)]),
        new("LOWW", "EDDM", 3, [Piers(-600, 900)]),
        new("LROP", "LROP", 2, [Linear(-1600, -100)]),
        new("LTAC", "LEPA", 9, [Linear(-300, 800)]),
        new("LTAI", "LGSA", 7, [Linear(100, 0)]),
        new("LTFM", "GreenLighter", 8, [Piers(300, -900, 3, 3)]),
        new("NZAA", "Green", 7, [Linear(-300, 500)]),
        new("OMDB", "Sand", 9, [Linear(0, -600), Linear(1800, -200)], BayRadiusM: 1000),
        new("OTHH", "DirtSand", 8, [Piers(-300, -300, 3, 3)], BayRadiusM: 900),
        new("RJAA", "GreenLighter", 0, [Piers(-700, -100)]),
        new("RJBB", "GreenLighter", 9, [Linear(-300, 500, 16)]),
        new("RJTT", "GreenLighter", 2, [Linear(-500, 200), Linear(300, 300)], BayRadiusM: 1000),
        new("RKSI", "GreenLighter", 8, [Islands(-1100, -900, 3, 3)]),
        new("SAEZ", "Green", 5, [Linear(-100, 800)]),
        new("SCEL", "DirtSand", 7, [Piers(-700, -600)]),
        new("TNCM", "VTBS", 6, [Linear(-400, 400), Hangars(700, 550)], BayRadiusM: 200),
        new("VHHH", "VTBS", 9, [Piers(1500, 100, 3, 2)]),
        new("VTBS", "VTBS", 3, [Piers(300, 600, 3, 3)]),
        new("WSSS", "VTBS", 7, [Piers(-200, 1400, 3, 3)]),
        new("YBBN", "YSSY", 7, [Linear(200, -200)]),
        new("YMML", "YSSY", 5, [Piers(800, 300)]),
        new("YSSY", "YSSY", 8, [Piers(-1100, 1100)], BayRadiusM: 1400),
        new("ZBAA", "LROP", 3, [Linear(1800, -500), Piers(-300, -200)]),
        new("ZSPD", "GreenLighter", 2, [Linear(-700, 400), Linear(300, 700)]),
        new("ZSSS", "GreenLighter", 0, [Linear(-700, 0)]),
    ];

    /// <summary>
    /// A fixed size, 450 m along the runway. The depth of 520 m counts from the runway's
    /// centreline, as for the other shapes, so with the front at 240 m the plot itself is 280 m
    /// deep. Public because SiteFinder adds hangars to airports that list none.
    /// </summary>
    public static SiteHint Hangars(int eastM, int northM) => new(SiteShape.Hangars, eastM, northM, 450, 520);

    /// <summary>
    /// Only the length follows the stands: the usual 12 give 12 * 85 + 100 = 1120 m, and 16 give
    /// 1460 m.
    /// </summary>
    static SiteHint Linear(int eastM, int northM, int stands = 12) =>
        new(SiteShape.Linear, eastM, northM, stands * StandPitchM + 100, 700);

    /// <summary>
    /// Piers add length and stands add depth: the usual 2 and 3 give 2 * 350 + 100 = 800 m by 3 *
    /// 85 + 550 = 805 m.
    /// </summary>
    static SiteHint Piers(int eastM, int northM, int piers = 2, int standsPerSide = 3) =>
        new(SiteShape.Piers, eastM, northM, piers * PierPitchM + 100, standsPerSide * StandPitchM + 550);

    /// <summary>
    /// Sized like piers but with 110 m less fixed depth: 2 concourses with 4 stands a side give 800
    /// m by 4 * 85 + 440 = 780 m.
    /// </summary>
    static SiteHint Islands(int eastM, int northM, int concourses, int standsPerSide) =>
        new(SiteShape.Islands, eastM, northM, concourses * PierPitchM + 100, standsPerSide * StandPitchM + 440);
}
