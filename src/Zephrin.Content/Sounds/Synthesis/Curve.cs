namespace Zephrin.Content;

/// <summary>A value that changes through a sound: a pitch, a loudness. A plain number converts to a steady one.</summary>
public readonly struct Curve(Func<float, float> at)
{
    public float this[float seconds] => at(seconds);

    public static implicit operator Curve(float value) => new(_ => value);

    public static Curve operator *(Curve a, Curve b) => new(seconds => a[seconds] * b[seconds]);

    public static Curve operator +(Curve a, Curve b) => new(seconds => a[seconds] + b[seconds]);

    /// <summary>Straight lines through the points, and level before the first and after the last.</summary>
    public static Curve Through(params (float Seconds, float Value)[] points) => new(seconds =>
    {
        var next = 1;
        while (next < points.Length - 1 && points[next].Seconds < seconds)
            next++;

        var (from, to) = (points[next - 1], points[next]);
        return Scalar.Remap(seconds, from.Seconds, to.Seconds, from.Value, to.Value);
    });

    /// <summary>1 from one moment to the other and 0 outside, with edges that take the given time.</summary>
    public static Curve Gate(float from, float to, float edge = 0.01f) =>
        Through((from, 0), (from + edge, 1), (to - edge, 1), (to, 0));

    /// <summary>Swings about 1. In a loop, choose a rate that fits a whole number of times.</summary>
    public static Curve Wobble(float hz, float depth) => new(seconds => 1 + depth * MathF.Sin(MathF.Tau * hz * seconds));

    /// <summary>Falls from 1 towards 0, to a third in the given time.</summary>
    public static Curve Decay(float seconds) => new(now => MathF.Exp(-now / seconds));

    public Curve Power(float exponent)
    {
        var source = this;
        return new Curve(seconds => MathF.Pow(source[seconds], exponent));
    }
}
