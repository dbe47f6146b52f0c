using System.Runtime.CompilerServices;
using Zephrin.Online;

namespace Zephrin_Multiplayer;

/// <summary>A text of at most 4 code points in a networked record. A longer one is cut.</summary>
[InlineArray(1 + 4)]
public struct NetworkString4
{
    int word;

    public static implicit operator NetworkString4(string? text)
    {
        NetworkString4 words = default;
        WordText.Write(words, text);
        return words;
    }

    public override readonly string ToString() => WordText.Read(this);
}
