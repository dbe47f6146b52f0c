/*
 * Builds a panel's larger fittings, from breaker banks and keyboards to columns of modules written
 * as short strings. Column works out a row height, then calls TitledPlate and Row for each module;
 * Row splits its string at '|' and hands the entries to Fit, where the first character picks the
 * fitting. Paint only stores a stroke, which the atlas runs later, for the day picture and for the
 * night one. So strokes cover one another in the order of the calls, and must not capture
 * variables that change afterwards. Parts added to Trim are built at once.
 */
using static Zephrin.Content.DeckColors;

namespace Zephrin.Content;

sealed partial class Fascia
{
    const float TitleRoom = 13;

    /// <summary>
    /// The order matters: FlightComputer picks the colour of a line by its index here.
    /// </summary>
    static readonly string[] ComputerPage =
        ["PROGRESS", "CRZ     OPT    MAX", "FL350  FL362  FL390", "BRG / DIST", "---°/----", "GPS PRIMARY"];
    /// <summary>
    /// FlightComputer sets these out six to a row, so a thirteenth name would start a third row on
    /// top of the letter keys.
    /// </summary>
    static readonly string[] ComputerKeys =
        ["DIR", "PROG", "PERF", "INIT", "DATA", "F-PLN", "NAV", "FUEL", "SEC", "ATC", "MENU", "EXEC"];

    /// <summary>Switch bats, which take their colours from the mesh and not from the picture.</summary>
    public MeshBuilder Trim { get; } = new();

    /// <summary>Fills an area with a column of modules, each as tall as its rows need.</summary>
    public void Column(Rect area, params PanelModule[] modules)
    {
        var titles = modules.Count(module => module.Title != "") * TitleRoom;
        // Titles take a fixed 13 mm and the rows share the rest, so the modules fill the area
        // exactly. At a height of 200, with two titled modules and five rows in all, a row gets
        // (200 - 26) / 5 = 34.8. There must be at least one row to divide by.
        var rowHeight = (area.Height - titles) / modules.Sum(module => module.Rows.Length);
        var top = area.Y;
        foreach (var module in modules)
        {
            var titleRoom = module.Title == "" ? 0 : TitleRoom;
            var height = titleRoom + rowHeight * module.Rows.Length;
            TitledPlate(new(area.X, top, area.Width, height), module.Title);
            foreach (var (index, row) in module.Rows.Index())
                Row(new(area.X + 7, top + titleRoom + rowHeight * index, area.Width - 14, rowHeight), row);
            top += height;
        }
    }

    /// <summary>Banks of circuit breakers all over the panel.</summary>
    public void Breakers()
    {
        const float Pitch = 24, RowPitch = 36;
        Plate(new(0, Size.Y / 2), Size);
        // Giving up two pitches leaves a margin at the sides: a width of 480 has 18 columns,
        // centred on x from -204 to 204.
        var columns = (int)(Size.X / Pitch) - 2;
        for (var row = 0; row < (int)(Size.Y / RowPitch) - 1; row++)
        {
            // Declared inside the loop so that each stored stroke keeps its own y; the loop's row
            // has moved on by the time strokes run.
            var y = (row + 1) * RowPitch;
            Paint(brush =>
                brush.Line(new(24 - Size.X / 2, y - 13), new(Size.X / 2 - 24, y - 13), DeckColors.Legend * 0.8f, 0.8f));
            Legend(new(14 - Size.X / 2, y), $"{(char)('A' + row)}", 9);
            // The remainders leave gaps and scatter red collars in a pattern that is the same on
            // each run. In row 0, columns 0 and 8 give 0 and 1 and stay empty, while column 13
            // gives 39 % 13 = 0 and turns red.
            foreach (var column in Enumerable.Range(0, columns).Where(column => (column * 7 + row * 5) % 11 > 1))
                Breaker(new((column - (columns - 1) / 2f) * Pitch, y), (column * 3 + row) % 13 == 0 ? Red : Metal * 0.8f);
        }
    }

    /// <summary>A dark plate with lines of small print.</summary>
    public void Placard(Vector2 at, float width, float textSize, params string[] lines) => Paint(brush =>
    {
        // The lines are spread evenly about the middle: three lines of size 4 have a pitch of 5.4
        // and sit at -5.4, 0 and 5.4 on a plate 21.2 high.
        var pitch = textSize * 1.35f;
        brush.Fill(at, new(width, lines.Length * pitch + 5), Black, 2);
        foreach (var (index, line) in lines.Index())
            brush.Text(at + new Vector2(0, (index - (lines.Length - 1) / 2f) * pitch), line, textSize, Ivory, width - 6,
                lit: false);
    });

    /// <summary>A loudspeaker's or an air outlet's slats.</summary>
    public void Grille(Vector2 at, Vector2 size) => Paint(brush =>
    {
        // The shade goes first, so that the bezel covers all but its soft edge.
        brush.Shade(at, size, 6, 1.5f);
        brush.Fill(at, size, colors.Bezel, 6);
        // A height of 40 gives five slats, from -13 to 11; at 12 or less there are none.
        for (var y = 7 - size.Y / 2; y < size.Y / 2 - 5; y += 6)
            brush.Fill(at + new Vector2(0, y), new(size.X - 12, 3), Glass, 1.5f);
    });

    public void TitledPlate(Rect area, string title)
    {
        Plate(area.Center, area.Size);
        Legend(new(area.Center.X, area.Y + 9), title, 7.8f, area.Width - 26);

        // A rule runs out from either side of the title.
        var (from, to) = (title.Length * 2.9f + 5, area.Width / 2 - 14);
        // The title's half width is estimated from its length. On a plate 100 wide, "FUEL" gives
        // rules from 16.6 to 36 either side of the middle, while a title of 12 letters would start
        // at 39.8 and gets none.
        foreach (var side in title != "" && from < to ? (float[])[-1, 1] : [])
        {
            Paint(brush => brush.Line(new(area.Center.X + side * from, area.Y + 9), new(area.Center.X + side * to, area.Y + 9),
                DeckColors.Legend * 0.8f, 0.9f, lit: true));
        }
    }

    /// <summary>A flight computer's screen and keyboard.</summary>
    public void FlightComputer(Rect area)
    {
        Plate(area.Center, area.Size, colors.Panel * 0.8f);
        var screen = new Vector2(area.Center.X, area.Y + 52);
        Window(screen, new(area.Width - 42, 82));
        foreach (var (line, text) in ComputerPage.Index())
        {
            // Six lines run from 33 above the screen's middle to 32 below it, inside a window 82
            // high. The side keys reuse this height, which keeps them level with their lines.
            var at = screen + new Vector2(0, line * 13 - 33);
            var color = line is 0 or 1 or 3 ? DeckColors.Legend : Green;
            Paint(brush => brush.Text(at, text, 7.5f, color, area.Width - 48, Font.AvionicsMono));
            Key(at with { X = area.X + 11 }, new(11, 8), "–");
            Key(at with { X = area.Max.X - 11 }, new(11, 8), "–");
        }

        var keypad = area.Min + new Vector2(8, 133);
        // The letter keys start 133 below the top and end 9 above the bottom. They are 12 across
        // whatever the pitch, so they overlap if the area is narrower than 112 or lower than 202.
        var pitch = new Vector2((area.Width - 16) / 8, (area.Height - 142) / 5);
        // Whole-number division puts the first six names at 107 and the rest at 122, while pitch.X
        // * 8 / 6 spreads six keys over the width of eight letter keys.
        foreach (var (index, name) in ComputerKeys.Index())
            Key(area.Min + new Vector2(8 + (index % 6 + 0.5f) * pitch.X * 8 / 6, 107 + index / 6 * 15), new(17, 12), name, 4.6f);
        // Each run of eight characters is one row, three figures or signs and then five letters;
        // 40 characters fill the 8 by 5 grid.
        foreach (var (index, letter) in "123ABCDE456FGHIJ789KLMNO.0/PQRSTZ+-UVWXY".Index())
            Key(keypad + new Vector2(index % 8 + 0.5f, index / 8 + 0.5f) * pitch, new(12), $"{letter}", 7);
    }

    /// <summary>Rows of letter keys, with a space bar.</summary>
    public void Keyboard(Rect area)
    {
        string[] rows = ["1234567890", "QWERTYUIOP", "ASDFGHJKL/", "ZXCVBNM.+-"];
        // The extra row is for the space bar. Columns are counted from the first string, so a
        // longer one below it would run out of the area.
        var pitch = area.Size / new Vector2(rows[0].Length, rows.Length + 1);
        foreach (var (row, letters) in rows.Index())
        {
            foreach (var (column, letter) in letters.Index())
                Key(area.Min + new Vector2(column + 0.5f, row + 0.5f) * pitch, pitch - new Vector2(1.5f), $"{letter}", 7);
        }

        Key(new(area.Center.X, area.Max.Y - pitch.Y / 2), new(area.Width / 2, pitch.Y - 1.5f), "");
    }

    /// <summary>A keyboard, and behind it a palm rest with a ball or a pad under the fingers.</summary>
    public void CursorControl(Rect area, bool hasBall)
    {
        Plate(area.Center, area.Size, colors.Panel * 0.8f);
        Keyboard(new(area.X + 8, area.Y + 12, area.Width - 16, 72));
        // Distances are fixed from the top edge: the keyboard ends at 84 and the pad's window
        // begins at 92. The area's height stretches only the plate.
        var fingers = new Vector2(area.Center.X, area.Y + 116);
        Trim.Paint(colors.Hood * 1.3f).Ellipsoid(Point(fingers + new Vector2(0, 58)), new(40, 38, 44), 14);
        if (hasBall)
            Trim.Paint(Black).Sphere(Point(fingers + new Vector2(0, 8), 8), 21, 12);
        else
            Window(fingers - new Vector2(0, 4), new(66, 40));
    }

    /// <summary>
    /// Lays out one row of a module. Entries are parted by '|' and get equal room; a leading '~'
    /// asks for a green flow line behind them.
    /// </summary>
    public void Row(Rect area, string row)
    {
        var entries = row.TrimStart('~').Split('|');
        var room = area.Width / entries.Length;
        var middle = area.Center.Y + 3;
        // The line joins the middles of the first and last entries, from 15 to 105 for four
        // entries in a width of 120. It is stored before the fittings are, so they are painted
        // over it.
        if (row.StartsWith('~'))
            Paint(brush =>
                brush.Line(new(area.X + room / 2, middle), new(area.Max.X - room / 2, middle), Green * 0.8f, 1.4f, lit: true));

        foreach (var (index, entry) in entries.Index())
        {
            // An empty entry keeps its room and stays blank, as between the two buttons of
            // "^1||^2". The test also guards entry[0], which would throw on an empty string.
            if (entry != "")
                Fit(entry[0], entry[1..], new(area.X + room * (index + 0.5f), middle), new(room - 3, area.Height));
        }
    }

    /// <summary>
    /// Makes one fitting from its kind and legend: "[IR 1" arrives as '[' and "IR 1". The pose
    /// comes from a sine of the place, so it looks random but repeats for the same layout.
    /// </summary>
    void Fit(char kind, string legend, Vector2 at, Vector2 room)
    {
        // Stands in for the way that a crew has left each switch.
        var chance = MathF.Sin(at.X * 12.9f + at.Y * 7.3f);
        // Leaves 14 of the height for the legend above, so rows must be taller than that. A room
        // of 25 by 34.8 gives a side of 20.8.
        var side = MathF.Min(22, MathF.Min(room.X - 3, room.Y - 14));
        // These kinds have their legend above them; the others are given it to show on the fitting
        // itself.
        if (kind is '[' or '+' or '(' or '/' or '!' or '^')
            Legend(at - new Vector2(0, side / 2 + 6), legend, 6.6f, room.X);

        switch (kind)
        {
            case '[' or '+':
                LampButton(at, side, isLit: kind == '+');
                break;
            case '(':
                // The scale spans 120 either way and chance lies between -1 and 1, so the knob
                // stays within 80 of the middle, well inside the scale.
                Scale(at, side * 0.54f, -120, 120, "", "", "", "");
                Knob(at, side * 0.4f, chance * 80);
                break;
            case '/':
                ToggleSeat(at);
                // Only the bat is built within this tilt. Since chance exceeds -0.4 for somewhat
                // over half of its cycle, more switches lean one way than the other.
                using (Trim.At(Point(at), Quaternion.Euler(chance > -0.4f ? 24 : -24, 0, 0)))
                    ToggleBat(Trim);
                break;
            case '!':
                Block(at, new(side * 0.55f, side * 1.1f), 15, Red, slope: 2);
                break;
            case '^':
                // The red base is 6 wider than the button on it, which leaves a rim of 3 all
                // round.
                Block(at, new(side + 3), 3, Red, slope: 0.5f);
                LampButton(at, side - 3, isLit: false);
                break;
            case '%':
                FireHandle(at, new(MathF.Min(room.X - 2, 50), side + 4), legend);
                break;
            case '@':
                Dial(at - new Vector2(0, 3), MathF.Min(room.X, room.Y) / 2 - 3, legend, chance * 90);
                break;
            case '#':
                Window(at, new(room.X - 5, 16));
                Paint(brush => brush.Text(at, legend, 10, Amber, room.X - 10, Font.SevenSegment));
                break;
            case '*':
                Block(at, new(room.X - 4, 14), 3, Black);
                Paint(brush => brush.Text(at, legend, 5.5f, Amber * 0.4f, room.X - 9, lit: false));
                break;
            case '=':
                Key(at, new(MathF.Min(room.X - 1, 28), 14), legend);
                break;
            default:
                // A mistyped entry stops the building of the panel here instead of leaving a
                // blank.
                throw new FormatException($"No fitting is written '{kind}'.");
        }
    }

    void Breaker(Vector2 at, Color collar) => Paint(brush =>
    {
        brush.Disc(at + new Vector2(0, 2), 8, Color.Black.WithAlpha(0.35f));
        brush.Disc(at, 7, collar);
        brush.Disc(at, 5.4f, Black);
    });

    void FireHandle(Vector2 at, Vector2 size, string legend)
    {
        Block(at, size, 14, Red * 0.9f, slope: 2.5f);
        Paint(brush =>
        {
            brush.Text(at - new Vector2(0, 4.5f), legend, 7.5f, Ivory, size.X - 8, lit: false);
            brush.Text(at + new Vector2(0, 4.5f), "FIRE", 7.5f, Ivory, size.X - 8, lit: false);
        });
    }

    /// <summary>
    /// Lit, it reads "ON" and shows in the night picture too; unlit, a dim "FAULT" is seen by day
    /// only.
    /// </summary>
    void LampButton(Vector2 at, float side, bool isLit)
    {
        Block(at, new(side), ButtonHeight, Black);
        Paint(brush =>
        {
            var lower = at + new Vector2(0, side * 0.2f);
            brush.Text(at - new Vector2(0, side * 0.2f), isLit ? "ON" : "FAULT", side * 0.27f,
                isLit ? Green : Color.Hex(0x4A4030), side - 5, lit: isLit);
            brush.Outline(lower, new(side * 0.6f, side * 0.26f), Color.Hex(0x44474B), 0.7f);
        });
    }
}
