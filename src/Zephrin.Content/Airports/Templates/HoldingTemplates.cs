/*
 * Makes three painted markings as templates. Marking draws a dark backing and then the yellow
 * pattern that its caller passes in, and does so once, so that the nodes made from a template
 * share one mesh. A pattern's z must stay within half its backing's width.
 */
namespace Zephrin.Content;

/// <summary>Holding-position markings, across a taxiway along which aircraft come toward +z.</summary>
static class HoldingTemplates
{
    const float HalfM = Pavement.TaxiwayHalfWidthM;
    const float StripeM = 0.3f;

    /// <summary>Two solid lines on the holding side and two broken ones on the runway's.</summary>
    public static Template Runway { get; } = Marking("RWY_runwayStop", 2.9f, paint =>
    {
        // Aircraft moving toward +z meet the solid lines first. The outer stripes end at 1.05 m,
        // within the backing's 1.45 m.
        Across(paint, -0.9f);
        Across(paint, -0.3f);
        Broken(paint, 0.3f);
        Broken(paint, 0.9f);
    });

    public static Template Ils { get; } = Marking("ILS Holding Marking", 2.4f, paint =>
    {
        Across(paint, -0.75f);
        Across(paint, 0.75f);
        // Pairs of bars 0.6 m apart, repeated every 3 m. They end at ±0.6, just where the inner
        // edges of the two lines lie: 0.75 - 0.3 / 2.
        for (var x = 0.8f - HalfM; x < HalfM; x += 3)
        {
            paint.Bar(new(x - 0.3f, -0.6f), new(x - 0.3f, 0.6f), StripeM);
            paint.Bar(new(x + 0.3f, -0.6f), new(x + 0.3f, 0.6f), StripeM);
        }
    });

    public static Template Intermediate { get; } = Marking("intermediate Holding Marking", 0.7f, paint => Broken(paint, 0));

    static Template Marking(string name, float backingM, Action<GroundPaint> draw)
    {
        var paint = new GroundPaint(heightM: 0);
        paint.In(AirportMaterials.Black.WithAlpha(0.75f)).Bar(new(-HalfM, 0), new(HalfM, 0), backingM);
        draw(paint.In(AirportMaterials.Yellow));
        var mesh = paint.Builder.ToMesh(name);
        return new Template(name, () =>
        {
            var marking = new Node(name) { Layer = Layers.AirportObjects };
            marking.Add(new MeshRenderer(mesh, AirportMaterials.Paint) { CastsShadows = false });
            return marking;
        });
    }

    static void Across(GroundPaint paint, float z) => paint.Bar(new(-HalfM, z), new(HalfM, z), StripeM);

    static void Broken(GroundPaint paint, float z)
    {
        // One metre of paint, then one of gap, starting at the taxiway's edge.
        for (var x = -HalfM; x < HalfM; x += 2)
            paint.Bar(new(x, z), new(x + 1, z), StripeM);
    }
}
