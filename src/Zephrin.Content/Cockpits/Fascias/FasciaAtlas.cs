using SkiaSharp;

namespace Zephrin.Content;

/// <summary>The one texture that holds all the panel faces of a deck, and its twin for the night.</summary>
sealed class FasciaAtlas
{
    const int Pixels = 2048, Gutter = 8;

    /// <summary>Pixels to a millimetre: for the panels that are read, and for those that are only glimpsed.</summary>
    public const float Fine = 1.16f, Coarse = 0.72f;

    readonly List<(Rect Area, float PixelsPerMm, List<Action<FasciaBrush>> Strokes)> faces = [];
    readonly Color background;

    public FasciaAtlas(Color background)
    {
        this.background = background;
        Material = DeckMaterials.Lit("Panels", roughness: 0.62f);
        Material.Texture = Texture.PaintLater(Pixels, Pixels, canvas => Paint(canvas, night: false));
        Material.EmissionMap = Texture.PaintLater(Pixels, Pixels, canvas => Paint(canvas, night: true));
        Material.EmissionStrength = DeckMaterials.BackLightStrength;
    }

    public Material Material { get; }

    /// <summary>Finds room for a face, and maps its millimetres (x from its middle, y up from its top) to that place.</summary>
    public UvMap Add(Vector2 sizeMm, float pixelsPerMm, List<Action<FasciaBrush>> strokes)
    {
        var area = FindRoom(sizeMm * pixelsPerMm);
        faces.Add((area, pixelsPerMm, strokes));
        return (position, _, _) =>
            new((area.Center.X + position.X * pixelsPerMm) / Pixels, 1 - (area.Y - position.Y * pixelsPerMm) / Pixels);
    }

    // The highest free place beside or below a face that is there already.
    Rect FindRoom(Vector2 size)
    {
        var places = faces.SelectMany(face => (Vector2[])
            [new(face.Area.Max.X + Gutter, face.Area.Y), new(face.Area.X, face.Area.Max.Y + Gutter)]).Append(new(Gutter));
        foreach (var place in places.OrderBy(place => place.Y))
        {
            var area = Rect.Between(place, place + size);
            if (area.Max is { X: < Pixels, Y: < Pixels } && !faces.Exists(face => face.Area.Overlaps(area.Inflated(Gutter - 1))))
                return area;
        }

        throw new InvalidOperationException($"The deck's texture has no room for a panel of {size} pixels.");
    }

    void Paint(SKCanvas canvas, bool night)
    {
        using var brush = new FasciaBrush(canvas, night);
        brush.Fill(new(Pixels / 2f), new(Pixels), background);
        foreach (var (area, pixelsPerMm, strokes) in faces)
        {
            using var restore = new SKAutoCanvasRestore(canvas, true);
            canvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
            canvas.Translate(area.Center.X, area.Y);
            canvas.Scale(pixelsPerMm);
            strokes.ForEach(stroke => stroke(brush));
        }
    }
}
