/*
 * Draws one rectangle of the map into a texture on a plain grid of latitude and longitude, north
 * up, with the same pixels to the degree both ways. Paint lays the ground on the canvas, then
 * makes a painter for that one picture, whose Annotate adds lines, towns, roads and airports from
 * back to front as the scale grows finer. At turns degrees into pixels for these steps. They share
 * one SKPaint, so Brush or Pen must be set before drawing. Painters on several threads share the
 * static airfield list and layouts, which sit in thread-safe holders.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zephrin.Content;

/// <summary>Paints an area of the map, on any thread: the ground and, if the scale allows, towns, roads and airports.</summary>
sealed class MapPainter(SKCanvas canvas, SKPaint paint, GeoBounds area, double pixelsPerDegree)
{
    /// <summary>
    /// True of latitude everywhere but of longitude only at the equator, which DrawAirport corrects
    /// with its stretch.
    /// </summary>
    const float MetresPerDegree = 111_320;

    /// <summary>Scales, in pixels to the degree.</summary>
    const float TownsFrom = 150, RoadsFrom = 300, AirportsFrom = 600;

    static readonly SKColor Town = new(0xFF, 0xD2, 0x8C), Lawn = new(0x2A, 0x50, 0x5A);
    static readonly SKColor Concrete = new(0x7C, 0x8C, 0xA6), Building = new(0xE8, 0xEE, 0xF8), Runway = new(0x05, 0x0A, 0x16);
    static readonly SKColor TaxiLine = new(0xFF, 0xC2, 0x3D);

    /// <summary>
    /// Read at the first airport-scale picture, by one thread while others wait; an exception from
    /// the read is kept and thrown again at later uses.
    /// </summary>
    static readonly Lazy<List<Airfield>> Airfields = new(() => Airfield.ReadAll(AssetFiles.Path("airports")));
    static readonly ConcurrentDictionary<string, AirportLayout> Layouts = [];

    float PixelsPerMetre => (float)pixelsPerDegree / MetresPerDegree;

    public static Texture Paint(GeoBounds area, int width, int height) => Texture.PaintLater(width, height, canvas =>
    {
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var ground = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(MapGround.Paint(area, width, height).AsSpan()));
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawImage(ground, 0, 0, SKSamplingOptions.Default);
        // The width alone sets the scale, so the area must have the picture's proportions, such as
        // 360 by 180 degrees for 2048 by 1024 pixels.
        new MapPainter(canvas, paint, area, width / (area.East - area.West)).Annotate();
    }).Sampled(TextureWrap.Clamp, TextureFilter.Linear);

    void Annotate()
    {
        DrawGraticule();
        if (pixelsPerDegree >= TownsFrom)
            DrawTowns();
        if (pixelsPerDegree >= RoadsFrom)
            DrawRoads();
        if (pixelsPerDegree >= AirportsFrom)
            Airfields.Value.FindAll(IsInView).ForEach(DrawAirport);
    }

    void DrawGraticule()
    {
        // A tile of 512 pixels over 11.25 degrees has about 45.5 to the degree, so its lines are 5
        // degrees apart.
        var stepDeg = pixelsPerDegree switch { < 15 => 30, < 40 => 10, < 120 => 5, _ => 1 };
        Pen(SKColors.White.WithAlpha(26), 1);
        // Starting from a multiple of the step makes lines meet across neighbouring tiles: with a
        // step of 5, a west edge of 11.25 starts at 10 and one of -11.25 at -15.
        for (var meridian = Math.Floor(area.West / stepDeg) * stepDeg; meridian <= area.East; meridian += stepDeg)
            canvas.DrawLine(At(area.South, meridian), At(area.North, meridian), paint);
        for (var parallel = Math.Floor(area.South / stepDeg) * stepDeg; parallel <= area.North; parallel += stepDeg)
            canvas.DrawLine(At(parallel, area.West), At(parallel, area.East), paint);
    }

    void DrawTowns()
    {
        const float SmallestRadiusPx = 1.5f;
        // Opaque, because the paint's alpha also scales a shader, and the graticule left it at 26.
        Brush(SKColors.White);
        foreach (var town in Earth.Settlements.TownsAround(area))
        {
            var (centre, radius) = (At(town.Place.x, town.Place.y), town.RadiusM * PixelsPerMetre);
            // At 150 pixels to the degree a pixel is about 742 m, so towns under some 1.1 km in
            // radius are left out.
            if (radius < SmallestRadiusPx)
                continue;
            using var glow = SKShader.CreateRadialGradient(
                centre, radius, [Town.WithAlpha(60), Town.WithAlpha(0)], SKShaderTileMode.Clamp);
            paint.Shader = glow;
            canvas.DrawCircle(centre, radius, paint);
            // A shader left in place would override the colours of the roads and airports.
            paint.Shader = null;
        }
    }

    void DrawRoads()
    {
        foreach (var link in Earth.Settlements.LinksAround(area))
        {
            Pen(Town.WithAlpha(link.Class == RoadClass.Motorway ? (byte)60 : (byte)26), 1);
            canvas.DrawLine(At(link.From.x, link.From.y), At(link.To.x, link.To.y), paint);
        }
    }

    /// <summary>
    /// The margin keeps an airport whose reference point lies just outside the area but whose
    /// grounds reach into it.
    /// </summary>
    bool IsInView(Airfield airfield) => area.Grown(0.2) is var near
        && airfield.Latitude > near.South && airfield.Latitude < near.North
        && airfield.Longitude > near.West && airfield.Longitude < near.East;

    void DrawAirport(Airfield airfield)
    {
        var layout = Layouts.GetOrAdd(airfield.Icao, _ => new(airfield));
        // The grid draws a degree of longitude as wide as one of latitude, so eastward metres must
        // be widened, at 60 degrees by 2.
        var stretch = 1 / MathF.Cos((float)airfield.Latitude * Scalar.DegToRad);
        canvas.Save();
        canvas.Translate(At(airfield.Latitude, airfield.Longitude));
        // From here to Restore, shapes and pen widths are in metres, x east and y north; the minus
        // is needed because canvas y runs down.
        canvas.Scale(PixelsPerMetre * stretch, -PixelsPerMetre);

        Brush(Lawn);
        Trace([airfield.Outline()], closed: true);
        Brush(Concrete);
        Trace(layout.Sites.Select(site => site.Apron), closed: true);
        Pen(Concrete, 2 * Pavement.TaxiwayHalfWidthM);
        Trace(layout.Network.Lines, closed: false);
        Pen(TaxiLine, 2.5f);
        Trace(layout.Network.Lines, closed: false);
        Brush(Building);
        Trace(layout.Sites.Where(site => site.HasHall).SelectMany(Terminal), closed: true);
        Brush(Runway);
        Trace(layout.Runways.Select(runway => runway.Rectangle(0, runway.HalfWidthM + Pavement.RunwayShoulderM)), closed: true);
        canvas.Restore();
    }

    /// <summary>
    /// The hall stops 40 m short of both ends of the site, so one from 0 to 300 gives a hall from
    /// 40 to 260; the piers join it at ApronBackM.
    /// </summary>
    static IEnumerable<Vector2[]> Terminal(SiteLayout site) =>
    [
        site.Frame.Rectangle(site.StartM + 40, site.EndM - 40, site.ApronBackM, site.ApronBackM + SiteLayout.HallDepthM),
        .. site.PiersAlongM.Select(alongM => site.Frame.Rectangle(
            alongM - SiteLayout.PierHalfWidthM, alongM + SiteLayout.PierHalfWidthM, SiteLayout.PierTipOutM, site.ApronBackM)),
    ];

    /// <summary>
    /// Filled areas are closed, but taxiway lines must stay open, or a stroke would run from their
    /// last point back to the first.
    /// </summary>
    void Trace(IEnumerable<Vector2[]> shapes, bool closed)
    {
        foreach (var shape in shapes)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly([.. shape.Select(point => new SKPoint(point.X, point.Y))], closed);
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
        }
    }

    SKPoint At(double latitude, double longitude) =>
        new((float)((longitude - area.West) * pixelsPerDegree), (float)((area.North - latitude) * pixelsPerDegree));

    void Brush(SKColor color) => (paint.Color, paint.IsStroke) = (color, false);

    void Pen(SKColor color, float width) => (paint.Color, paint.IsStroke, paint.StrokeWidth) = (color, true, width);
}
