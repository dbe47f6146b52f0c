using System.Numerics;
using SkiaSharp;
using Zephrin.Engine;
using Zephrin.Maps;

namespace Zephrin.Bake;

/// <summary>
/// A seamless square divided into irregular districts, each laid out on its own axes as real fields and streets are.
/// Colour and alpha are painted apart, since the alpha is data rather than opacity.
/// </summary>
sealed class DistrictCanvas(SKCanvas colour, SKCanvas data, SKPaint brush, Action<Prop> stand, int seed)
{
    /// <summary>The same sequence for every copy of a district that wraps round an edge.</summary>
    public Random Random { get; } = new(seed);

    /// <param name="paintDistrict">Covers a square, in metres around the district's middle.</param>
    /// <param name="paintBorder">Draws along one side of a district.</param>
    /// <param name="turnOf">
    /// The angle in degrees of a district's axes from its middle and its seed, the same for each copy across an edge;
    /// each its own without it.
    /// </param>
    public static GroundPattern Paint(int pixels, float sizeM, int districtsAcross,
        Action<DistrictCanvas, SKRect> paintDistrict, Action<DistrictCanvas, Vector2, Vector2> paintBorder,
        Func<Vector2, int, float>? turnOf = null)
    {
        var info = new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKBitmap colours = new(info), values = new(info);
        using SKCanvas colour = new(colours), data = new(values);
        using var brush = new SKPaint { IsAntialias = true };
        SKCanvas[] layers = [colour, data];
        Array.ForEach(layers, layer => layer.Scale(pixels / sizeM));

        var props = new List<Prop>();
        var districts = Districts(sizeM, districtsAcross).ToList();
        foreach (var (middle, corners, seed) in districts)
        {
            var turn = turnOf?.Invoke(middle, seed) ?? seed % 180;
            var canvas =
                new DistrictCanvas(colour, data, brush, prop => props.AddRange(Place(prop, middle, corners, turn, sizeM)), seed);
            var reach = corners.Max(corner => Vector2.Distance(corner, middle));
            Array.ForEach(layers, layer => Enter(layer, middle, corners, turn));
            paintDistrict(canvas, new SKRect(-reach, -reach, reach, reach));
            Array.ForEach(layers, layer => layer.Restore());
        }

        foreach (var (_, corners, seed) in districts)
        {
            var canvas = new DistrictCanvas(colour, data, brush, _ => { }, seed);
            for (var i = 0; i < corners.Count; i++)
                paintBorder(canvas, corners[i], corners[(i + 1) % corners.Count]);
        }

        var rgba = colours.GetPixelSpan();
        var alpha = values.GetPixelSpan();
        for (var i = 0; i < rgba.Length; i += 4)
            rgba[i + 3] = Math.Max(alpha[i], (byte)1); // The encoder throws away the colour under an alpha of zero.
        return new GroundPattern(SKImage.FromPixelCopy(info.WithAlphaType(SKAlphaType.Unpremul), rgba), props);
    }

    public DistrictCanvas With(int otherSeed) => new(colour, data, brush, stand, otherSeed);

    public float Range(float from, float to) => float.Lerp(from, to, Random.NextSingle());

    public bool Chance(float share) => Random.NextSingle() < share;

    /// <summary>One of the colours, a little lighter or darker.</summary>
    public SKColor Pick(SKColor[] palette, float variation)
    {
        var (paint, gain) = (palette[Random.Next(palette.Length)], Range(1 - variation, 1 + variation));
        return new SKColor(Scaled(paint.Red), Scaled(paint.Green), Scaled(paint.Blue));

        byte Scaled(byte channel) => (byte)MathF.Min(channel * gain, byte.MaxValue);
    }

    public bool Shows(SKRect area) => !colour.QuickReject(area);

    public void Fill(SKRect area, SKColor paint) => colour.DrawRect(area, Brush(paint));

    public void FillData(SKRect area, float value) => data.DrawRect(area, Brush(Grey(value)));

    public void Line(Vector2 from, Vector2 to, float widthM, SKColor paint) =>
        colour.DrawLine(from.X, from.Y, to.X, to.Y, Brush(paint, widthM));

    public void LineData(Vector2 from, Vector2 to, float widthM, float value) =>
        data.DrawLine(from.X, from.Y, to.X, to.Y, Brush(Grey(value), widthM));

    public void Oval(SKRect area, SKColor paint) => colour.DrawOval(area, Brush(paint));

    public void OvalData(SKRect area, float value) => data.DrawOval(area, Brush(Grey(value)));

    public void DotData(Vector2 at, float radiusM, float value) => data.DrawCircle(at.X, at.Y, radiusM, Brush(Grey(value)));

    public void Dot(Vector2 at, float radiusM, SKColor paint) => colour.DrawCircle(at.X, at.Y, radiusM, Brush(paint));

    public void Tree(Vector2 at, float radiusM, SKColor paint)
    {
        Dot(at, radiusM, paint);
        stand(new Prop(IsTree: true, at, new Vector3(radiusM * 1.3f + 3), 0, default));
    }

    public void Building(SKRect roof, float heightM, SKColor paint)
    {
        Fill(roof, paint);
        var size = new Vector3(roof.Width, heightM, roof.Height);
        stand(new Prop(
            IsTree: false, new Vector2(roof.MidX, roof.MidY), size, 0, Color.Bytes(paint.Red, paint.Green, paint.Blue)));
    }

    /// <summary>A building turned about its middle, as the houses along a curving street are.</summary>
    public void Building(Vector2 middle, Vector2 sizeM, float turnDeg, float heightM, SKColor paint, SKColor? shadow = null)
    {
        var roof = SKRect.Create(-sizeM.X / 2, -sizeM.Y / 2, sizeM.X, sizeM.Y);
        colour.Save();
        colour.Translate(middle.X, middle.Y);
        colour.RotateDegrees(turnDeg);
        if (shadow is { } dark)
            colour.DrawRect(roof with { Right = roof.Right + 1.5f, Bottom = roof.Bottom + 1.5f }, Brush(dark));
        colour.DrawRect(roof, Brush(paint));
        colour.Restore();
        stand(new Prop(IsTree: false, middle, new Vector3(sizeM.X, heightM, sizeM.Y), turnDeg,
            Color.Bytes(paint.Red, paint.Green, paint.Blue)));
    }

    /// <summary>A rectangle turned about its middle, painted only.</summary>
    public void Fill(Vector2 middle, Vector2 sizeM, float turnDeg, SKColor paint)
    {
        colour.Save();
        colour.Translate(middle.X, middle.Y);
        colour.RotateDegrees(turnDeg);
        colour.DrawRect(SKRect.Create(-sizeM.X / 2, -sizeM.Y / 2, sizeM.X, sizeM.Y), Brush(paint));
        colour.Restore();
    }

    /// <summary>Cuts an area in two across its longer side, leaving a gap.</summary>
    public (SKRect, SKRect) Split(SKRect area, float gapM, float stretch = 1)
    {
        var at = Range(0.34f, 0.66f);
        var (x, y) = (area.Left + area.Width * at, area.Top + area.Height * at);
        return area.Width > area.Height * stretch
            ? (area with { Right = x - gapM / 2 }, area with { Left = x + gapM / 2 })
            : (area with { Bottom = y - gapM / 2 }, area with { Top = y + gapM / 2 });
    }

    static SKColor Grey(float value) => new((byte)(Scalar.Clamp01(value) * byte.MaxValue), 0, 0);

    /// <summary>Moves a prop from its district's axes to the pattern's, unless it is clipped or under a border road.</summary>
    static IEnumerable<Prop> Place(Prop prop, Vector2 middle, List<Vector2> corners, float turnDeg, float sizeM)
    {
        const float roadsideM = 8;
        var at = middle + Vector2.Transform(prop.Place, Matrix3x2.CreateRotation(turnDeg * Scalar.DegToRad));
        var clearance = corners.Select((from, i) => (From: from, Along: corners[(i + 1) % corners.Count] - from))
            .Where(side => side.Along.Length() > 1)
            .Min(side => Vector2.Cross(Vector2.Normalize(side.Along), at - side.From));
        if (clearance > roadsideM + MathF.Max(prop.SizeM.X, prop.SizeM.Z) / 2
            && Vector2.Clamp(at, Vector2.Zero, new(sizeM)) == at)
            yield return prop with { Place = new Vector2(at.X, sizeM - at.Y), TurnDeg = prop.TurnDeg + turnDeg };
    }

    static void Enter(SKCanvas layer, Vector2 middle, List<Vector2> corners, float turnDeg)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly([.. corners.Select(corner => new SKPoint(corner.X, corner.Y))]);
        using var path = outline.Detach();
        layer.Save();
        layer.ClipPath(path);
        layer.Translate(middle.X, middle.Y);
        layer.RotateDegrees(turnDeg);
    }

    /// <summary>The Voronoi cells of a jittered grid, with the copies that reach in from across the edges.</summary>
    static IEnumerable<(Vector2 Middle, List<Vector2> Corners, int Seed)> Districts(float sizeM, int across)
    {
        var spacing = sizeM / across;
        for (var cell = 0; cell < (across + 2) * (across + 2); cell++)
        {
            var (column, row) = (cell % (across + 2) - 1, cell / (across + 2) - 1);
            var middle = Middle(column, row);
            List<Vector2> corners =
                [.. new Vector2[] { new(-2, -2), new(2, -2), new(2, 2), new(-2, 2) }.Select(c => middle + c * spacing)];
            for (var i = 0; i < 25; i++)
                corners = NearerHalf(corners, middle, Middle(column + i % 5 - 2, row + i / 5 - 2));
            yield return (middle, corners, (int)(Noise.Hash(Wrap(column), Wrap(row), across) >> 1));
        }

        int Wrap(int index) => (index + across * 2) % across;

        Vector2 Middle(int column, int row) => spacing * new Vector2(
            column + Noise.Hash01(Wrap(column), Wrap(row), seed: 1), row + Noise.Hash01(Wrap(column), Wrap(row), seed: 2));
    }

    static List<Vector2> NearerHalf(List<Vector2> corners, Vector2 own, Vector2 other)
    {
        var kept = new List<Vector2>();
        for (var i = 0; i < corners.Count; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Count]);
            var (a, b) = (Vector2.Dot(from - (own + other) / 2, other - own), Vector2.Dot(to - (own + other) / 2, other - own));
            if (a <= 0)
                kept.Add(from);
            if (a <= 0 != b <= 0)
                kept.Add(Vector2.Lerp(from, to, a / (a - b)));
        }

        return kept;
    }

    SKPaint Brush(SKColor paint, float widthM = 0)
    {
        (brush.Color, brush.StrokeWidth) = (paint, widthM);
        return brush;
    }
}
