/*
 * Places one runway on the plan in metres, turning the widths and displacements in its data from
 * feet. The constructor builds the frame first, draws the axis along it, then reverses that axis
 * for the opposite end, so the order of these steps matters. The rectangle and the cover test both
 * work in the frame's distances along and across the runway.
 */
using Zephrin.Maps;

namespace Zephrin.Content;

/// <summary>A runway on the plan.</summary>
sealed class RunwayLayout
{
    const float MetresPerFoot = 0.3048f;

    public RunwayLayout(Airfield airfield, AirfieldRunway data)
    {
        Data = data;
        Frame = airfield.FrameOf(data, RunwaySide.Right);
        Axis = new Taxiway($"{data.From.Ident}/{data.To.Ident}", TaxiwayKind.Runway, Frame.Origin, Frame.At(Frame.LengthM, 0));
        Ends =
        [
            (Frame, data.From.DisplacedFeet * MetresPerFoot),
            (new RunwayFrame(Axis.To, Axis.From, RunwaySide.Right), data.To.DisplacedFeet * MetresPerFoot),
        ];
    }

    public AirfieldRunway Data { get; }
    public RunwayFrame Frame { get; }
    public Taxiway Axis { get; }

    /// <summary>Each direction as its pilot sees it, with the distance from the end to the landing threshold.</summary>
    public (RunwayFrame Frame, float ThresholdM)[] Ends { get; }

    public float LengthM => Frame.LengthM;
    public float HalfWidthM => Data.WidthFeet * MetresPerFoot / 2;

    public Vector2[] Rectangle(float overrunM, float halfWidthM) =>
        Frame.Rectangle(-overrunM, LengthM + overrunM, -halfWidthM, halfWidthM);

    /// <summary>
    /// The limits themselves are excluded: a 45 m wide runway with a 10 m margin covers points less
    /// than 32.5 m from its axis.
    /// </summary>
    public bool Covers(Vector2 point, float marginM)
    {
        var measured = Frame.Measure(point);
        return measured.X > -marginM && measured.X < LengthM + marginM && MathF.Abs(measured.Y) < HalfWidthM + marginM;
    }
}
