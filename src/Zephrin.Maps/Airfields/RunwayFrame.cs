namespace Zephrin.Maps;

/// <summary>Plan coordinates tied to a runway: metres along it from one end, and metres out to one side.</summary>
public readonly struct RunwayFrame
{
    public RunwayFrame(Vector2 from, Vector2 to, RunwaySide side)
    {
        Origin = from;
        LengthM = Vector2.Distance(from, to);
        Along = (to - from) / LengthM;
        Out = side == RunwaySide.Left ? new Vector2(-Along.Y, Along.X) : new Vector2(Along.Y, -Along.X);
    }

    public Vector2 Origin { get; }
    public Vector2 Along { get; }
    public Vector2 Out { get; }
    public float LengthM { get; }

    public Vector2 At(float alongM, float outM) => Origin + Along * alongM + Out * outM;

    /// <summary>The inverse of <see cref="At"/>: x is along, y is out.</summary>
    public Vector2 Measure(Vector2 point) => new(Vector2.Dot(point - Origin, Along), Vector2.Dot(point - Origin, Out));

    public Vector2[] Rectangle(float fromAlongM, float toAlongM, float fromOutM, float toOutM) =>
        [At(fromAlongM, fromOutM), At(toAlongM, fromOutM), At(toAlongM, toOutM), At(fromAlongM, toOutM)];
}
