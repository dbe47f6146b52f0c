namespace Zephrin.Engine;

/// <summary>Start is the left of a row and the top of a column.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}
