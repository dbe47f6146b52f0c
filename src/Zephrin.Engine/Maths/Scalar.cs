namespace Zephrin.Engine;

/// <summary>Everyday float arithmetic. Angles are in degrees and blend factors are clamped.</summary>
public static class Scalar
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two others, 0 to 1; 0 when the two are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float Remap(float value, float inFrom, float inTo, float outFrom, float outTo) =>
        Lerp(outFrom, outTo, InverseLerp(inFrom, inTo, value));

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, with level ends.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        var t = InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;

    /// <summary>The remainder toward minus infinity: always from 0 to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>A triangle wave from 0 up to <paramref name="length"/> and back.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shorter turn from one angle to another, −180 to 180.</summary>
    public static float DeltaAngle(float fromDeg, float toDeg)
    {
        var delta = Repeat(toDeg - fromDeg, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float LerpAngle(float fromDeg, float toDeg, float t) => fromDeg + DeltaAngle(fromDeg, toDeg) * Clamp01(t);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static float SinDeg(float degrees) => MathF.Sin(degrees * DegToRad);

    public static float CosDeg(float degrees) => MathF.Cos(degrees * DegToRad);

    /// <summary>A critically damped spring that closes most of the gap in <paramref name="seconds"/>.</summary>
    public static float Spring(float current, float target, ref float velocity, float seconds, float deltaSeconds)
    {
        var omega = 2 / MathF.Max(seconds, 1e-4f);
        var gap = current - target;
        var drift = (velocity + omega * gap) * deltaSeconds;
        var decay = MathF.Exp(-omega * deltaSeconds);
        velocity = (velocity - omega * drift) * decay;
        return target + (gap + drift) * decay;
    }
}
