/*
 * Assembles an aircraft under one root part that each builder adds to. On each side the wing is
 * built before its engines, since each engine hangs from the wing part that PartAt finds at its x.
 */
namespace Zephrin.Content;

/// <summary>Builds any type's parts from its dimensions.</summary>
static class AirframeBuilder
{
    public static Part Build(AirframeShape shape, ModelDetail detail)
    {
        var body = new Part("Airframe");
        new FuselageBuilder(shape, detail, body).Build();
        new TailBuilder(shape, detail, body).Build();
        new GearBuilder(shape, detail, body).Build();
        foreach (var side in AirframeShape.Sides)
        {
            var wing = new WingBuilder(shape, detail, body, side);
            wing.Build();
            foreach (var x in shape.Airframe.EnginesX)
                new EngineBuilder(shape, detail, wing.PartAt(x), x, side).Build();
        }
        return body;
    }
}
