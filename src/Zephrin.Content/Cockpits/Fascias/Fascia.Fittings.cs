/*
 * Draws the fittings of a cockpit panel, as paint handed to Paint in callbacks and, for those that
 * stand out, as solids added to Solid. Block, Knob and Bezel do both from the same place and size,
 * so a change to one half has to be matched in the other. Button and Key are built from Block and
 * Legend, while plates, windows, slots and round instruments are paint alone. ToggleBat and
 * Thumbwheel are static and work on a mesh builder of their own, apart from the panel. Places have
 * y running down the panel, and solids rise towards negative z.
 */
using static Zephrin.Content.DeckColors;

namespace Zephrin.Content;

sealed partial class Fascia
{
    public const float ButtonHeight = 6;
    const int KnobSides = 12;

    /// <summary>
    /// While this is set, solids go here instead of into the panel's own mesh; paint is not
    /// diverted.
    /// </summary>
    MeshBuilder? loosePart;

    MeshBuilder Solid => loosePart ?? mesh;

    /// <summary>
    /// The colour is written as DeckColors.Legend because the plain name means this method inside
    /// the class. The room is the width allowed for the text.
    /// </summary>
    public void Legend(Vector2 at, string text, float size = 6.5f, float room = 1000) =>
        Paint(brush => brush.Text(at, text, size, DeckColors.Legend, room));

    /// <summary>A screwed-on plate with a dark seam round it. No two are quite the same shade.</summary>
    public void Plate(Vector2 at, Vector2 size, Color? paint = null) => Paint(brush =>
    {
        // The shade varies by up to 3.5 percent either way. It comes from the place, not from
        // chance, so a plate looks the same whenever it is painted.
        var color = (paint ?? colors.Panel) * (1 + 0.035f * MathF.Sin(at.X * 0.7f + at.Y * 1.3f));
        brush.Fill(at, size, color * 0.28f);
        brush.Fill(at, size - new Vector2(2), color * 1.25f, 3);
        // Shifted down by half a unit over the lighter layer, this leaves a light edge of 1 at the
        // top, 0.5 at the sides and none at the bottom, as if lit from above.
        brush.Fill(at + new Vector2(0, 0.5f), size - new Vector2(3), color, 3);
        brush.Fade(at, size, Color.White.WithAlpha(0.03f), Color.Black.WithAlpha(0.08f));
        // Screws sit 6.5 in from both edges of a corner, so a plate must be larger than 13 each
        // way to keep them apart.
        foreach (var corner in (Vector2[])[new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
            brush.Screw(at + corner * (size / 2 - new Vector2(6.5f)), color);
    });

    /// <summary>A block with sloping sides.</summary>
    public void Block(Vector2 at, Vector2 size, float height, Color color, float slope = 1.2f)
    {
        Paint(brush =>
        {
            // The shadow grows with the height up to a limit: a button 6 high gives about 1.7, and
            // from 10.5 upwards it stays at 3.
            brush.Shade(at, size, 1, MathF.Min(height / 3.5f, 3));
            brush.Fill(at, size + new Vector2(1), color * 0.7f, 1);
            brush.Fill(at, size - new Vector2(2 * slope), color, 1);
        });
        // The top is narrower than the base by the slope on both sides, the same size as the
        // lighter paint above, so the size must exceed twice the slope. Corners lists both
        // outlines in the same order, which lets the loft join them without a twist.
        Vector3[] top = Corners(at, size - new Vector2(2 * slope), height);
        Solid.Loft([Corners(at, size, 0), top], caps: false, MeshBuilder.Faceted).Polygon(top, -Vector3.UnitZ);
    }

    /// <summary>A push button with its legend on the lower half, which leaves the upper half to a lamp.</summary>
    public void Button(Vector2 at, Vector2 size, string legend, float textSize = 7.5f)
    {
        // The block comes first because its paint covers the whole face, and the lamp and legend
        // go on top.
        Block(at, size, ButtonHeight, Black);
        // The lamp lies above the middle, since y runs down: on a button 20 high it is centred 4.4
        // up and is 4.8 high.
        Paint(brush => brush.Fill(at - new Vector2(0, size.Y * 0.22f), size * new Vector2(0.62f, 0.24f), Color.Hex(0x2A302C), 1));
        Legend(at + new Vector2(0, size.Y * 0.2f), legend, textSize, size.X - 4);
    }

    public void Key(Vector2 at, Vector2 size, string legend, float textSize = 5.5f)
    {
        Block(at, size, 4, Color.Hex(0x25272A), slope: 0.9f);
        Legend(at, legend, textSize, size.X - 2.5f);
    }

    /// <summary>A fluted knob with a skirt, and a line or a coloured mark on its face.</summary>
    public void Knob(Vector2 at, float radius, float pointsDeg = 0, Color? color = null, Color? mark = null)
    {
        var paint = color ?? colors.Knob;
        Paint(brush =>
        {
            brush.Shade(at, new(radius * 2.2f), radius * 1.1f, radius / 4);
            brush.Halo(at, radius * 1.32f);
            brush.Disc(at, radius * 1.22f, paint * 0.42f);
            brush.Disc(at, radius * 1.02f, paint * 0.85f);
            // Eighteen flutes, one per 20 degrees, are paint alone; the solid has 12 plain sides.
            for (var flute = 0; flute < 360; flute += 20)
                brush.Spoke(at, flute, radius * 0.84f, radius, paint * 0.55f, radius / 9, lit: false);
            brush.Disc(at, radius * 0.76f, paint);
            // With no mark the pointer is a black, unlit line; a given mark colour is also drawn
            // lit.
            brush.Spoke(at, pointsDeg, radius * 0.05f, radius * 0.78f, mark ?? Black, radius / 4.5f, lit: mark is not null);
        });

        var height = radius * 1.25f;
        // Moves the builder's axis to the knob's place, pointing out of the panel, and puts it
        // back when the block ends, so later solids are not displaced.
        using (Solid.Along(Point(at), -Vector3.UnitZ))
        {
            // The profile pairs a radius with a height along that axis. For a radius of 10 the
            // skirt starts at 11.8, the rim stands 12.5 high and the face closes on the axis at
            // 13, slightly domed.
            Solid.Revolve(
                [new(radius * 1.18f, 0), new(radius, height * 0.2f), new(radius * 0.86f, height), new(0, height * 1.04f)],
                KnobSides, 40);
        }
    }

    /// <summary>Marks round a selector, spread evenly between two angles.</summary>
    public void Scale(Vector2 at, float radius, float fromDeg, float toDeg, params string[] marks) => Paint(brush =>
    {
        foreach (var (index, mark) in marks.Index())
        {
            // Both end angles get a mark, so the division is by one less than the count: three
            // marks from -135 to 135 fall at -135, 0 and 135. At least two marks are needed, as
            // one would make the share 0/0.
            var degrees = Scalar.Lerp(fromDeg, toDeg, index / (marks.Length - 1f));
            brush.Spoke(at, degrees, radius, radius + 2.5f, DeckColors.Legend, 0.9f);
            // Names stand further out sideways than up and down, because text is wider than it is
            // high.
            brush.Text(at + FasciaBrush.Bearing(degrees) * new Vector2(radius + 9, radius + 6.5f), mark, 5.2f, DeckColors.Legend);
        }
    });

    public void ToggleSeat(Vector2 at) => Paint(brush =>
    {
        brush.Shade(at, new(12), 6, 1.8f);
        brush.Disc(at, 6.2f, Metal * 0.75f);
        brush.Disc(at, 4.2f, Black);
    });

    /// <summary>The bat of a toggle switch, upright about the origin.</summary>
    public static void ToggleBat(MeshBuilder trim, float scale = 1) => trim
        .Paint(Metal).Cone(Vector3.Zero, new(0, 0, -12 * scale), 1.8f * scale, 2.2f * scale, 6, caps: false)
        .Paint(Ivory).Cone(new(0, 0, -12 * scale), new(0, 0, -22 * scale), 3 * scale, 3.8f * scale, 6);

    /// <summary>Dark glass, sunk behind a rim.</summary>
    public void Window(Vector2 at, Vector2 size) => Paint(brush =>
    {
        brush.Fill(at + new Vector2(0, 0.6f), size + new Vector2(4), colors.Panel * 1.25f, 3);
        brush.Fill(at, size + new Vector2(3), Black, 2.5f);
        brush.Fill(at, size, Glass, 1.5f);
    });

    /// <summary>The raised frame of a screen, with the screen's dark glass.</summary>
    public void Bezel(Vector2 at, Vector2 size, float width = 9, float corner = 2, float height = 5)
    {
        var outer = size + new Vector2(2 * width);
        Paint(brush =>
        {
            brush.Shade(at, outer, 6, 2.5f);
            brush.Fill(at, outer + new Vector2(1), colors.Bezel, 7);
            brush.Fill(at, size + new Vector2(3), Glass, corner + 1);
            foreach (var toward in (Vector2[])[new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
                brush.Screw(at + toward * (outer / 2 - new Vector2(5)), colors.Bezel);
        });

        // Corners have the same number of steps in all the rings, so neighbouring rings match
        // point for point.
        Vector3[] Ring(Vector2 ring, float radius, float rise) =>
            Outlines.RoundedRectangle(ring, radius, 3).Place(Point(at, rise), Vector3.UnitX, Vector3.UnitY);
        // The rings run from the outer edge at panel level up to the face, across it, and down
        // into the opening to 2 above the panel. The width must be more than 4.5, or the flat face
        // between the second and third rings vanishes.
        Solid.Sleeve(
        [
            Ring(outer, 7, 0), Ring(outer - new Vector2(3), 6, height), Ring(size + new Vector2(6), corner + 2, height),
            Ring(size, corner, 2),
        ], 30);
    }

    /// <summary>A round instrument in its square case. It has no needle; the figures run clockwise from the top.</summary>
    public void Instrument(Vector2 at, float radius, string legend, params string[] figures) => Paint(brush =>
    {
        var side = new Vector2(2 * radius + 10);
        brush.Shade(at, side, 9, 1.5f);
        brush.Fill(at, side, colors.Bezel, 9);
        brush.Disc(at, radius + 2.5f, Metal * 0.5f);
        brush.Disc(at, radius + 1, Glass);
        brush.Text(at + new Vector2(0, radius * 0.28f), legend, 5.5f, DeckColors.Legend);
        foreach (var (index, figure) in figures.Index())
        {
            // Here the division is by the full count, unlike in Scale, because the circle closes
            // on itself: four figures fall at 0, 90, 180 and 270.
            var degrees = 360f * index / figures.Length;
            brush.Spoke(at, degrees, radius * 0.85f, radius, DeckColors.Legend, 1.3f);
            // A thinner mark goes halfway to the next figure, at 45 degrees after the first of
            // four.
            brush.Spoke(at, degrees + 180f / figures.Length, radius * 0.9f, radius, DeckColors.Legend, 0.8f);
            brush.Text(at + FasciaBrush.Bearing(degrees) * radius * 0.66f, figure, 7.5f, DeckColors.Legend, 12);
        }
    });

    public void Dial(Vector2 at, float radius, string legend, float needleDeg) => Paint(brush =>
    {
        brush.Shade(at, new(radius * 2), radius, 1.5f);
        brush.Disc(at, radius + 1.5f, Metal * 0.45f);
        brush.Disc(at, radius, Glass);
        // Eleven marks over 270 degrees, leaving the gap at the bottom.
        for (var degrees = -135; degrees <= 135; degrees += 27)
            brush.Spoke(at, degrees, radius * 0.72f, radius * 0.92f, DeckColors.Legend, radius / 18);
        brush.Text(at + new Vector2(0, radius * 0.55f), legend, radius * 0.3f, DeckColors.Legend, radius);
        // The negative start carries the needle a little past the hub, as a tail on the far side.
        brush.Spoke(at, needleDeg, -radius * 0.15f, radius * 0.75f, DeckColors.Legend, radius / 10);
    });

    /// <summary>A ribbed wheel, half sunk in the panel, that rolls up and down.</summary>
    public static MeshBuilder Thumbwheel(float radius, float width)
    {
        var wheel = new MeshBuilder().Paint(Black * 1.6f).Cylinder(new(-width / 2, 0, 0), new(width / 2, 0, 0), radius, 14);
        // Half a turn is enough, as a bar runs right through the wheel and shows at both ends:
        // nine bars make 18 ribs, standing 1 proud of the rim.
        for (var degrees = 0; degrees < 180; degrees += 20)
        {
            using (wheel.At(Vector3.Zero, Quaternion.Euler(degrees, 0, 0)))
                wheel.Paint(Metal * 0.8f).Box(Vector3.Zero, new(width - 1, 1.8f, 2 * radius + 2));
        }

        return wheel;
    }

    /// <summary>The dark gap in which a lever runs.</summary>
    public void Slot(Vector2 at, Vector2 size) => Paint(brush =>
    {
        // Half the width as corner radius rounds the ends fully, which suits a slot taller than it
        // is wide.
        brush.Fill(at, size + new Vector2(3), Metal * 0.7f, size.X / 2);
        brush.Fill(at, size, Glass, size.X / 2);
    });

    /// <summary>
    /// The corners go round the outline in turn, starting at the lower left. Block relies on this
    /// order being the same at both heights.
    /// </summary>
    static Vector3[] Corners(Vector2 at, Vector2 size, float height) =>
    [
        Point(at + size * new Vector2(-0.5f, 0.5f), height), Point(at - size / 2, height),
        Point(at + size * new Vector2(0.5f, -0.5f), height), Point(at + size / 2, height),
    ];
}
