using System.Runtime.CompilerServices;
using Zephrin.Online;

namespace Zephrin_Multiplayer;

/// <summary>A text of at most 16 code points in a networked record. A longer one is cut.</summary>
[InlineArray(1 + 16)]
public struct NetworkString16
{
    int word;

    public static implicit operator NetworkString16(string? text)
    {
        NetworkString16 words = default;
        WordText.Write(words, text);
        return words;
    }

    public override readonly string ToString() => WordText.Read(this);
}
