namespace Zephrin.Engine;

/// <summary>Even samples of a curve.</summary>
public static class Steps
{
    /// <summary>The function's values at 0, at 1 and evenly between: one more than <paramref name="intervals"/>.</summary>
    public static T[] Map<T>(int intervals, Func<float, T> valueAt)
    {
        var values = new T[intervals + 1];
        for (var i = 0; i <= intervals; i++)
            values[i] = valueAt((float)i / intervals);
        return values;
    }
}
