namespace Zephrin.Engine;

/// <summary>A smooth curve y(x) through given points that never overshoots them, and is level beyond its ends.</summary>
public sealed class Spline
{
    readonly (float X, float Y)[] points;
    readonly float[] slopes;

    /// <param name="points">Two or more, in order of increasing x.</param>
    public Spline(params (float X, float Y)[] points)
    {
        this.points = points;
        slopes = new float[points.Length];
        slopes[0] = Chord(0);
        slopes[^1] = Chord(points.Length - 2);
        for (var i = 1; i < points.Length - 1; i++)
        {
            // A weighted harmonic mean (Fritsch and Butland) keeps each span monotone.
            var (before, after) = (Chord(i - 1), Chord(i));
            var weight = (1 + (points[i + 1].X - points[i].X) / (points[i + 1].X - points[i - 1].X)) / 3;
            slopes[i] = before * after > 0 ? before * after / (weight * after + (1 - weight) * before) : 0;
        }
    }

    public float this[float x]
    {
        get
        {
            var i = 0;
            while (i < points.Length - 2 && x > points[i + 1].X)
                i++;
            var width = points[i + 1].X - points[i].X;
            var t = Math.Clamp((x - points[i].X) / width, 0, 1);
            var bow = width * t * (1 - t) * (slopes[i] * (1 - t) - slopes[i + 1] * t);
            return float.Lerp(points[i].Y, points[i + 1].Y, t * t * (3 - 2 * t)) + bow;
        }
    }

    float Chord(int i) => (points[i + 1].Y - points[i].Y) / (points[i + 1].X - points[i].X);
}
