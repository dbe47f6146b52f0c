/*
 * Scales, rounds and tests numbers and steps through the members of an enum, holding no state
 * between calls.
 */
namespace Zephrin;

public static partial class MyUtils
{
    /// <summary>
    /// Needs max above min. Between 10 and 20, 15 gives 0.5, while 5 gives 0 and 25 gives 1.
    /// </summary>
    public static float Normalize01(int x, float min, float max) => x < min ? 0 : x > max ? 1 : (x - min) / (max - min);

    public static int RoundToNearestHundred(int number) => MyUnitConversions.RoundToNearestHundred(number);

    /// <summary>Halves go to the even thousand.</summary>
    public static int RoundToNearestThousand(int number) => (int)Math.Round(number / 1000.0) * 1000;

    /// <summary>Of equally near keys the first wins; −1 when there is none.</summary>
    public static int RoundToNearestKey<T>(int input, Dictionary<int, T> dictionary) =>
        dictionary.Keys.DefaultIfEmpty(-1).MinBy(key => Math.Abs((long)input - key));

    public static bool isVectorNaN(Vector3 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y) || float.IsNaN(vector.Z);

    /// <summary>The member with the next number, wrapping round.</summary>
    public static T Next<T>(T src) where T : struct => Neighbour(src, 1);

    public static T Previous<T>(T src) where T : struct => Neighbour(src, -1);

    static T Neighbour<T>(T src, int step) where T : struct
    {
        // The struct constraint also admits types such as int, so this is tested at run time.
        if (!typeof(T).IsEnum)
            throw new ArgumentException($"Argument {typeof(T).FullName} is not an Enum");
        var values = (T[])Enum.GetValues(typeof(T));
        // Twice the length keeps the sum from going negative, even at index −1 for an undefined
        // value. With three members, Previous from index 0 gives (0 − 1 + 6) % 3 = 2.
        return values[(Array.IndexOf(values, src) + step + 2 * values.Length) % values.Length];
    }
}
