/*
 * Builds the day and night textures of a type. Atlas defers the work to a callback that scales the
 * canvas to the 2048 grid and creates a brush and painter for it. PaintDay then goes through the
 * side views, where one unit is a metre, x is the distance aft of the nose and y runs up, and adds
 * the design before the details that lie over it; the wing parts follow in plain atlas pixels.
 * Details near the fuselage's cut are drawn in two views, so random choices are seeded to repeat
 * exactly.
 */
using SkiaSharp;

namespace Zephrin.Content;

/// <summary>Paints a type's atlas: an airline's design, then the doors, windows and seams that every livery has.</summary>
sealed partial class LiveryPainter(AirframeShape shape, LiveryBrush brush)
{
    /// <summary>
    /// Translucent, so the livery shows through; most callers replace the alpha to set a seam's
    /// strength.
    /// </summary>
    static readonly Color Seam = new(0.1f, 0.11f, 0.13f, 0.16f);
    static readonly Color DoorLine = Color.Hex(0x70777F);

    readonly Airframe airframe = shape.Airframe;

    public static Texture Paint(AirframeShape shape, Airline airline, int size = LiveryAtlas.Size) =>
        Atlas(shape, airline.Name, size, painter => painter.PaintDay(airline));

    /// <summary>What glows after dark: the cabin's windows.</summary>
    public static Texture PaintNight(AirframeShape shape) =>
        Atlas(shape, $"{shape.Airframe.Id} night", LiveryAtlas.Size / 2, painter => painter.PaintNight());

    /// <summary>
    /// The painter can't exist before the callback runs, as its brush needs the canvas.
    /// </summary>
    static Texture Atlas(AirframeShape shape, string name, int size, Action<LiveryPainter> paint)
    {
        var texture = Texture.PaintLater(size, size, canvas =>
        {
            using var brush = new LiveryBrush(canvas);
            // Lets all painting keep to one grid whatever the texture's size: the night texture is
            // half as large, so it is drawn at a scale of 0.5.
            canvas.Scale((float)size / LiveryAtlas.Size);
            paint(new(shape, brush));
        });
        texture.Name = name;
        return texture.Sampled(TextureWrap.Clamp);
    }

    void PaintDay(Airline airline)
    {
        // The base for whatever no later step covers, such as the winglet's inner end.
        brush.Flood(AirframeColors.WingGrey);
        InEachView(view =>
        {
            var sheet = new LiverySheet(brush, shape, view);
            airline.Design(sheet);
            // The fin has no doors, windows or markings, so its views stop after the design and
            // the seams.
            if (view.IsFin)
            {
                PaintFinSeams(sheet);
                return;
            }
            PaintMarkings(sheet, airline);
            PaintSeams();
            PaintFlightDeck();
            foreach (var deck in airframe.Decks)
                PaintDeck(deck);
            if (view.Side > 0)
                PaintCargoDoors();
        });
        // Must stay outside InEachView, as these methods work in atlas pixels and would otherwise
        // be scaled and clipped by a view.
        PaintWings();
        PaintTailplane();
        PaintNacelle(airline);
        PaintWinglet(airline);
    }

    void PaintNight()
    {
        brush.Flood(Color.Black);
        InEachView(view =>
        {
            // Some blinds are down.
            var random = new Random(view.Side + 2);
            // The seed depends on the side alone, and each window takes one draw even where the
            // view clips it away. A window near the cut is therefore equally bright in the fore
            // and aft views. About one in seven is dimmed to 0.35.
            foreach (var window in airframe.Decks.SelectMany(Windows))
                brush.Rounded(Color.Hex(0xFFE9C4) * (random.Next(7) == 0 ? 0.35f : 1), window, airframe.Hull.CabinWindowM, 0.1f);
        });
    }

    void InEachView(Action<SideView> paint)
    {
        foreach (var view in shape.Atlas.Views)
        {
            using var restore = new SKAutoCanvasRestore(brush.Canvas);
            // The clip is in pixels, so it has to be set before the matrix turns the units into
            // metres. The restore undoes both before the next view.
            brush.Canvas.ClipRect(view.Pixels);
            brush.Canvas.Concat(view.Matrix);
            paint(view);
        }
    }

    void PaintMarkings(LiverySheet sheet, Airline airline)
    {
        var deck = airframe.Decks[0];
        var height = 0.16f + shape.Radius * 0.06f;
        // Leaves nine letter heights ahead of the tail cone. With a radius of 2 m the letters are
        // 0.28 m high, so the marks start 2.52 m before it.
        var station = shape.Fuselage.Length - airframe.Hull.TailConeM - height * 9;
        var at = new Vector2(station, deck.WindowY + 0.5f);
        sheet.Text(airline.Lettering, airline.Registration(airframe.Id), at, height, tracking: 0.04f);
        var underWindows = new Vector2(deck.Doors[0] + 1.1f, deck.WindowY - 0.42f - height * 0.75f);
        sheet.Text(DoorLine, airframe.Title, underWindows, height * 0.62f, slant: 0.2f);
    }

    /// <summary>
    /// Tints the skin panels first, then draws the rings and laps over their edges, and the grime
    /// over both.
    /// </summary>
    void PaintSeams()
    {
        var (fuselage, width) = (shape.Fuselage, 0.02f + shape.Radius * 0.006f);
        var radome = airframe.Hull.GlassStation * 0.33f;
        Ring(radome, Seam.WithAlpha(0.4f));
        var pitch = shape.Radius * 1.6f;
        var stations = new List<float>();
        for (var station = airframe.Decks[0].Doors[0] + 1; station < fuselage.Length - 2; station += pitch)
            stations.Add(station);
        float[] laps = [0.55f, 1.72f, 2.3f];
        if (airframe.Hull.WoundSections)
        {
            // The nose, two forward barrels, the centre section over the wing, two aft barrels and the tail cone.
            var (front, back) = (airframe.Wing.RootStation - 0.3f, airframe.Wing.RootStation + airframe.Wing.ChordM.Root + 0.3f);
            var (nose, aft) = (airframe.Decks[0].Doors[0] + 1.2f, fuselage.Length - airframe.Hull.TailConeM);
            stations = [nose, (nose + front) / 2, front, back, (back + aft) / 2, aft];
            laps = [];
        }

        // The sheets of a skin were not all made at once, and their white differs a little from panel to panel.
        var random = new Random((int)airframe.Id);
        // The laps' heights at mid-length, between limits above and below the hull, from top to
        // bottom. Three laps give five heights and so four rows; wound sections have no laps and
        // get a single row.
        var rows = laps.Select(angle => Flat(fuselage.At(fuselage.Length / 2).Point(angle)).Y).Prepend(airframe.Hull.HeightM)
            .Append(-airframe.Hull.HeightM).ToArray();
        foreach (var (from, to) in stations.Zip(stations.Skip(1)))
        {
            for (var row = 1; row < rows.Length; row++)
            {
                var tone = random.NextSingle();
                // Tones below 0.5 darken and the rest whiten, never by more than 0.05: 0.3 gives
                // grey at 0.03, 0.9 gives white at 0.04. The type's id is the seed, so both halves
                // of a panel that is cut by the views match.
                var color = tone < 0.5f ? Color.Hex(0x59606A, tone * 0.1f) : Color.Hex(0xFFFFFF, (tone - 0.5f) * 0.1f);
                brush.Rectangle(color, from, rows[row - 1], to, rows[row]);
            }
        }
        foreach (var station in stations)
            Ring(station, Seam.WithAlpha(0.2f));
        foreach (var angle in laps)
        {
            // Each point is taken from the section at its own station, so the lap follows the
            // taper of nose and tail.
            brush.Line(Seam.WithAlpha(0.13f), width,
                Steps.Map(60, t => Flat(fuselage.At(float.Lerp(radome, fuselage.Length, t)).Point(angle))));
        }

        PaintGrime(new Random((int)airframe.Id + 1));

        // Runs from the crown to well below the belly, so that the ring closes underneath.
        void Ring(float station, Color color) =>
            brush.Line(color, width, new(station, fuselage.At(station).Crown), new(station, -airframe.Hull.HeightM));
    }

    /// <summary>
    /// Grime gathers along the keel and spreads aft from the wing root, drawn back and up by the air; the auxiliary power
    /// unit's exhaust is left bare.
    /// </summary>
    void PaintGrime(Random random)
    {
        var fuselage = shape.Fuselage;
        // The same share of the height as the lower limit of LiveryAtlas.Fuselage.
        var keel = airframe.Hull.HeightM * -0.55f;
        var grime = Color.Hex(0x4A453C);
        Vector2[] belly = [new(0, 0), new(fuselage.Length, 0), new(fuselage.Length, keel - 1), new(0, keel - 1)];
        // Clear down to 0.3 of the keel's depth, so the upper edge of the quad doesn't show. For a
        // hull 4 m high the grime begins at -0.66 and is full at -2.09.
        brush.Blend(belly, new(0, keel * 0.3f), new(0, keel * 0.95f), grime.WithAlpha(0), grime.WithAlpha(0.26f));
        var (root, chord) = (airframe.Wing.RootStation, airframe.Wing.ChordM.Root);
        // The draws are taken in a fixed order, so moving or adding one changes all the streaks.
        // Each starts 0.55 to 1.15 chords behind the root station, keeps its thickness, climbs by
        // one and a half times that and fades out aft.
        for (var streak = 0; streak < 9; streak++)
        {
            var start = root + chord * (0.55f + 0.6f * random.NextSingle());
            var length = chord * (0.6f + 1.1f * random.NextSingle());
            var low = keel * (0.42f + 0.45f * random.NextSingle());
            var thick = airframe.Hull.HeightM * (0.03f + 0.05f * random.NextSingle());
            var rise = thick * 1.5f;
            Vector2[] band = [new(start, low + thick), new(start + length, low + thick + rise),
                new(start + length, low + rise), new(start, low)];
            brush.Blend(band, new(start, 0), new(start + length, 0), grime.WithAlpha(0.12f + 0.1f * random.NextSingle()),
                grime.WithAlpha(0));
        }
        var end = fuselage.At(fuselage.Length - shape.Radius * 0.3f);
        // Painted last, because it has to cover the grime and seams on the tail's tip.
        brush.Rectangle(AirframeColors.Steel, end.Station, end.Bottom - 0.1f, fuselage.Length + 0.3f, end.Crown + 0.02f);
    }

    void PaintFinSeams(LiverySheet sheet)
    {
        var tail = shape.Tail;
        var heights = Steps.Map(16, t => tail.FinRootY + tail.FinHeight * t * 0.95f);
        var hinge = heights.Select(tail.Fin).Select(section => Flat(section.Point(section.Ahead(0.92f))));
        // Follows the hinge up to 0.95 of the fin's height, then turns aft past the trailing edge
        // to close off the rudder's top.
        brush.Line(Seam.WithAlpha(0.5f), 0.035f, [.. hinge, sheet.Fin(1.1f, 0.95f)]);
        brush.Line(Seam, 0.025f, sheet.Fin(0.1f, 0.05f), sheet.Fin(0.1f, 0.95f));
    }

    /// <summary>Distant models have no glass of their own, so the panes are painted too.</summary>
    void PaintFlightDeck()
    {
        if (airframe.Hull.Mask.Length > 0)
        {
            // Kept as an array, since the outline is read four times and would be traced again
            // each time.
            var edge = Trace(airframe.Hull.Mask, 0.25f).ToArray();
            var (low, high) = (edge.Min(point => point.Y), edge.Max(point => point.Y));
            brush.Polygon(AirframeColors.Soot, edge);
            brush.Line(AirframeColors.Soot, 0.03f, edge);
            // Joins the mask to the nose's centre line, 0.03 m inside its upper and lower limits.
            brush.Polygon(AirframeColors.Soot, new(0, low + 0.03f), new(0, high - 0.03f),
                OnCentreLine(high - 0.03f), OnCentreLine(low + 0.03f));
        }
        foreach (var pane in airframe.Hull.Panes)
        {
            // The mean of the corners, so a pane must have at least one. Pulling each corner 12%
            // towards it leaves a dark frame between panes.
            var centre = pane.Aggregate(Vector2.Add) / pane.Length;
            brush.Polygon(AirframeColors.Glass,
                Trace(Array.ConvertAll(pane, corner => Vector2.Lerp(corner, centre, 0.12f)), airframe.Hull.PaneRounding));
        }

        Vector2 OnCentreLine(float y) => Flat(shape.Fuselage.Glass(new(20, y)));

        // Corners are rounded on the flat outline first and then laid on the glass, so the curves
        // bend with the nose.
        IEnumerable<Vector2> Trace(Vector2[] corners, float rounding) =>
            GlassOutline.Rounded(corners, rounding, 4).Select(corner => Flat(shape.Fuselage.Glass(corner)));
    }

    void PaintDeck(Deck deck)
    {
        var window = airframe.Hull.CabinWindowM;
        foreach (var centre in Windows(deck))
        {
            // The surround is 0.025 m wider on every side and must come before the pane that
            // covers its middle.
            brush.Rounded(Color.Hex(0x9AA1A9), centre, window + new Vector2(0.05f), window.X * 0.52f);
            brush.Rounded(Color.Hex(0x131B26), centre, window, window.X * 0.44f);
        }
        foreach (var station in deck.Hatches)
            brush.Rounded(DoorLine, new(station, deck.WindowY - 0.06f), new(0.56f, 1.04f), 0.12f, stroke: 0.035f);
        foreach (var station in deck.Doors)
        {
            // Contains compares floats exactly, so a narrow door's station must be the same value
            // in both lists.
            var size = deck.NarrowDoors.Contains(station) ? new Vector2(0.76f, 1.6f) : new Vector2(DoorWidth, 1.82f);
            brush.Rounded(DoorLine, new(station, deck.SillY + size.Y / 2), size, 0.15f, stroke: 0.045f);
            brush.Rounded(AirframeColors.Steel, new(station, deck.SillY - 0.07f), new(size.X, 0.09f), 0.02f);
            brush.Rounded(Color.Hex(0x131B26), new(station, deck.WindowY + 0.12f), new(0.15f, 0.22f), 0.075f);
            brush.Rounded(DoorLine, new(station, deck.WindowY - 0.25f), new(0.3f, 0.07f), 0.03f);
        }
    }

    float DoorWidth => shape.Radius > 2.5f ? 1.1f : 0.84f;

    /// <summary>
    /// Gives the window centres for both the day and night textures, so that the lights fall on the
    /// painted panes. A deck from 5 to 25 m has room for (int)(20 / 0.533) = 37, the last at 24.19.
    /// Windows too near a door or hatch are dropped, and each hatch then gets one at its own
    /// station.
    /// </summary>
    IEnumerable<Vector2> Windows(Deck deck)
    {
        const float Pitch = 0.533f;
        var stations = Enumerable.Range(0, (int)((deck.To - deck.From) / Pitch)).Select(i => deck.From + i * Pitch)
            .Where(station => deck.Doors.All(door => MathF.Abs(door - station) > DoorWidth / 2 + 0.5f))
            .Where(station => deck.Hatches.All(hatch => MathF.Abs(hatch - station) > 0.48f));
        return stations.Concat(deck.Hatches).Select(station => new Vector2(station, deck.WindowY));
    }

    void PaintCargoDoors()
    {
        foreach (var station in shape.CargoDoorStations)
        {
            var section = shape.Fuselage.At(station);
            // The angles are those of FuselageBuilder, so the outline is tied to its door's edges.
            // The top has the larger y, which keeps the height positive.
            var (top, bottom) = (section.Point(FuselageBuilder.CargoDoorTop).Y, section.Point(FuselageBuilder.CargoDoorSill).Y);
            brush.Rounded(DoorLine, new(station, (top + bottom) / 2),
                new(shape.CargoDoorWidth, top - bottom), 0.1f, stroke: 0.04f);
        }
    }

    /// <summary>
    /// The nose is at z = 0 and the tail at negative z, so (1.9, 0.5, -12) becomes station 12 at
    /// height 0.5.
    /// </summary>
    static Vector2 Flat(Vector3 point) => new(-point.Z, point.Y);
}
