/*
 * Tests a value found in the running program against one written in a script. Parse keeps the
 * written value as text, and HoldsFor converts it only once the found value shows which type is
 * needed.
 */
using System.Globalization;

namespace Zephrin.Drive;

/// <summary>The "OP VALUE" of <c>expect</c> and <c>until</c>.</summary>
sealed record Comparison(string Operator, string Value, double Tolerance = 0)
{
    public static Comparison Parse(string[] words) => words switch
    {
        ["==" or "!=" or "<" or "<=" or ">" or ">=", var value] => new(words[0], value),
        ["~", var value, var tolerance] => new("~", value, Literal.As<double>(tolerance)),
        _ => throw new DriveException("expected OP VALUE, or ~ VALUE TOLERANCE"),
    };

    /// <summary>
    /// Null can be tested with == and !=, while the other operators throw MissingValueException for
    /// it.
    /// </summary>
    public bool HoldsFor(object? found) => Operator switch
    {
        "==" => IsEqual(found),
        "!=" => !IsEqual(found),
        "<" => Excess(found) < 0,
        "<=" => Excess(found) <= 0,
        ">" => Excess(found) > 0,
        ">=" => Excess(found) >= 0,
        _ => Math.Abs(Excess(found)) <= Tolerance,
    };

    /// <summary>
    /// Enums and bools compare as parsed values, so case does not matter; numbers compare by
    /// difference, and the rest, null included, by written form.
    /// </summary>
    bool IsEqual(object? found) => found switch
    {
        Enum or bool => found.Equals(Literal.As(Value, found.GetType())),
        IConvertible and not (string or char or DateTime) => Excess(found) == 0,
        _ => Literal.Format(found) == Literal.Unquoted(Value),
    };

    // A float is compared with the float nearest to the written value, so that 0.8 equals 0.8.
    double Excess(object? found) => found switch
    {
        null => throw new MissingValueException("found null"),
        float single => (double)single - Literal.As<float>(Value),
        _ => Convert.ToDouble(found, CultureInfo.InvariantCulture) - Literal.As<double>(Value),
    };
}
