// TODO: stand-in
namespace Zephrin;

public sealed class MyRouteFinder
{
    /// <summary>
    /// As a record, two points with equal fields compare equal.
    /// </summary>
    public sealed record Point(string Ident, double X, double Y, int Alt);
}
