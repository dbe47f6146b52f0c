using SkiaSharp;

namespace Zephrin.Content;

/// <summary>One side of an aircraft in (station, height) metres, with the landmarks that let one design fit every type.</summary>
sealed class LiverySheet(LiveryBrush brush, AirframeShape shape, SideView view)
{
    /// <summary>Well beyond any edge of any aircraft.</summary>
    const float Far = 100;

    public LiveryBrush Brush => brush;
    public float Length => shape.Airframe.LengthM;
    public float HalfHeight => shape.Airframe.Hull.HeightM / 2;
    public float WindowY => shape.Airframe.Decks[0].WindowY;

    /// <summary>A point of the fin by its shares of chord and height; both carry on beyond 0 and 1.</summary>
    public Vector2 Fin(float aft, float up) =>
        new(float.Lerp(shape.Tail.FinLeading(up), shape.Tail.FinTrailing(up), aft),
            shape.Tail.FinRootY + shape.Tail.FinHeight * up);

    /// <summary>The whole sheet when it is the fin's, and nothing when it is the fuselage's.</summary>
    public IEnumerable<Vector2> FinOutline => view.IsFin ? Below(_ => Far) : [];

    /// <summary>
    /// The fin and the fuselage behind a line that carries the fin's leading edge on down, then eases forward into the belly.
    /// </summary>
    public IEnumerable<Vector2> TailSweep(float aheadM = 0, float easeM = 0)
    {
        var (root, keel) = (Fin(0, 0), -HalfHeight * 1.15f);
        var slope = Ramp.Slope(shape.Airframe.Tail.FinSweepDeg);
        var edge = Steps.Map(24, t =>
            new Vector2(root.X - aheadM - (root.Y - keel) * t * slope - easeM * t * t * t, float.Lerp(root.Y, keel, t)));
        return [root + new Vector2(-aheadM, Far), .. edge, new(edge[^1].X, -Far), new(Far, -Far), new(Far, Far)];
    }

    /// <summary>Everything below a line whose height is a function of the share of the aircraft's length.</summary>
    public IEnumerable<Vector2> Below(Func<float, float> heightAt) =>
        [new(-1, heightAt(0)), .. Steps.Map(120, t => new Vector2(t * Length, heightAt(t))), new(Far, -Far), new(-1, -Far)];

    /// <summary>Draws in a square from -1 to 1 that fills the fin, with x running aft and y up.</summary>
    public void Emblem(Action<LiveryBrush> draw)
    {
        const float Up = 0.44f;
        var (centre, chord) = (Fin(0.54f, Up), Fin(1, Up).X - Fin(0, Up).X);
        using var restore = new SKAutoCanvasRestore(brush.Canvas);
        brush.Canvas.Translate(centre.X, centre.Y);
        brush.Canvas.Scale(MathF.Min(chord * 0.42f, shape.Tail.FinHeight * 0.36f));
        draw(brush);
    }

    public void Within(IEnumerable<Vector2> outline, Action draw)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. outline.Select(point => new SKPoint(point.X, point.Y))]);
        using var path = builder.Detach();
        using var restore = new SKAutoCanvasRestore(brush.Canvas);
        brush.Canvas.ClipPath(path, antialias: true);
        draw();
    }

    /// <summary>The airline's name: above the windows, between two decks, or across a freighter's bay.</summary>
    public void Titles(Color color, string text, float scale = 1, float slant = 0, float tracking = 0)
    {
        var decks = shape.Airframe.Decks;
        var (start, height) = decks[0].To == 0 ? (new Vector2(13, 2.2f), 2.7f)
            : decks.Length > 1 ? (new Vector2(decks[0].Doors[0] + 2.2f, WindowY + 0.68f), MathF.Min(1.35f, 1.5f / scale))
            : (new Vector2(decks[0].Doors[0] + HalfHeight * 0.85f, WindowY + 0.42f), (HalfHeight - WindowY) * 0.47f);
        Text(color, text, start, height * scale, slant, tracking);
    }

    public void Text(Color color, string text, Vector2 start, float capHeight, float slant = 0, float tracking = 0) =>
        brush.Text(color, text, start, capHeight, backward: view.Side > 0, slant, tracking);
}
