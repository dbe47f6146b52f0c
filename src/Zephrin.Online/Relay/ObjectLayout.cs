using System.Text;

namespace Zephrin.Online;

/// <summary>As much of an object's 32-bit words as it takes to keep bad values from other players.</summary>
public sealed class ObjectLayout
{
    public const int MaxWordCount = 48;

    // Beyond any real angle, height, speed or time of day, yet safe to square and to sum.
    const float MaxMagnitude = 1e7f;

    static readonly ObjectLayout Carrier = new(48, [0, 1, 2, 3, 5, 6, 7, 8, 9, 10, 11, 12], [13..30, 30..35, 35..40]);
    static readonly ObjectLayout RoomState = new(7, [0], [2..7]);

    readonly int[] floats;
    readonly Range[] texts;

    ObjectLayout(int wordCount, int[] floats, Range[] texts)
    {
        WordCount = wordCount;
        this.floats = floats;
        this.texts = texts;
    }

    public int WordCount { get; }

    public static ObjectLayout? Of(ObjectKind kind) => kind switch
    {
        ObjectKind.Carrier => Carrier,
        ObjectKind.RoomState => RoomState,
        _ => null,
    };

    /// <summary>False for words to drop. Otherwise their texts have been made plain, in place.</summary>
    public bool Vet(Span<int> words)
    {
        if (words.Length != WordCount)
            return false;

        foreach (var index in floats)
        {
            if (BitConverter.Int32BitsToSingle(words[index]) is not (> -MaxMagnitude and < MaxMagnitude))
                return false;
        }

        foreach (var range in texts)
        {
            if (!VetText(words[range]))
                return false;
        }

        return true;
    }

    static bool VetText(Span<int> field)
    {
        if ((uint)field[0] >= field.Length)
            return false;

        foreach (ref var codePoint in field.Slice(1, field[0]))
        {
            if (!Rune.TryCreate(codePoint, out var rune))
                return false;
            codePoint = PlayerText.Plain(rune).Value;
        }

        return true;
    }
}
