/*
 * Draws the head-up symbols in one colour, scaled so that the pitch ladder fits the view outside.
 * Build turns the glass's width and distance and the eye's height into page units and makes the
 * ladder from them. Follow then passes the aircraft's pitch and roll to the horizon, while the
 * figures read their values through functions.
 */
using static Zephrin.Content.Symbology;

namespace Zephrin.Content;

/// <summary>What a lowered visor shows. Its horizon lies on the real one.</summary>
static class HeadUpLayout
{
    const float Stroke = 6;

    static readonly Color Phosphor = Color.Hex(0x58FF7A);

    /// <param name="eyeHeightM">The pilot's eye above the middle of the glass.</param>
    public static Node Build(Vector2 sizeM, float distanceM, float eyeHeightM)
    {
        var unitsPerMetre = PageUnits / sizeM.X;
        // One degree covers the distance times pi / 180 on the glass, about 17.5 mm at 1 m. A
        // wrong width or distance would therefore shift the rungs against the view outside.
        var unitsPerDegree = distanceM * unitsPerMetre * MathF.PI / 180;
        var ladder = Group("Ladder", 0, 0, Ticks(Phosphor, Stroke, new(-700, 0), new(-50, 0), new(50, 0), new(700, 0)));
        // Zero is left out because the horizon line already stands there.
        ladder.Add(Every(5, -25, 25).Where(degrees => degrees != 0).Select(degrees => Rung(degrees, unitsPerDegree)));
        var horizon = new ArtificialHorizon { Ladder = ladder, UnitsPerDegree = unitsPerDegree };
        // A level line of sight crosses the glass at eye height, so the horizon and the nose
        // symbol are both raised by it.
        var nose = eyeHeightM * unitsPerMetre;
        return Overlay("Head-up symbols", sizeM,
            Clipped(0, 0, 940, 660, 150, Group("Horizon", 0, nose, ladder).With(horizon, new Indication(Follow))),
            Group("Nose", 0, nose, Line(Phosphor, Stroke, new(-46, 0), new(-18, 0), new(0, -18), new(18, 0), new(46, 0))),
            Figure(-370, 150, () => Aerodynamics.IAS_Knots_Rounded),
            Figure(355, 200, () => Aerodynamics.AltitudeFeet_FromSeaLevel),
            Readout(-340, -170, () => MathF.Round(Aerodynamics.Heading) % 360, "HDG 000", 44, Phosphor),
            Readout(330, -170, PfdParts.RoundedClimb, "0 VS", 44, Phosphor));

        void Follow()
        {
            // With no live aircraft, the horizon keeps the last attitude it was shown.
            if (Aerodynamics.instance.IfAlive() is { } aircraft)
                horizon.Show(aircraft.PitchAngleDegrees, aircraft.RollAngleDegrees);
        }
    }

    static Node Rung(float degrees, float unitsPerDegree) => Group("Rung", 0, degrees * unitsPerDegree,
        Ticks(Phosphor, Stroke, new(-160, 0), new(-70, 0), new(70, 0), new(160, 0)),
        Text(-175, 0, $"{degrees}", 36, Phosphor, Anchor.Right));

    static Node Figure(float x, float width, Func<float> value) => Group("Figure", x, 110,
        Loop(Phosphor, Stroke, new(-width / 2, 38), new(width / 2, 38), new(width / 2, -38), new(-width / 2, -38)),
        Readout(0, 0, value, "0", 56, Phosphor));
}
