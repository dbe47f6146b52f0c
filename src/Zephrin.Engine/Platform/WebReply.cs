using System.Text;

namespace Zephrin.Engine;

/// <param name="Status">The HTTP status, or 0 when no answer came.</param>
/// <param name="Error">What went wrong, or empty.</param>
public sealed record WebReply(WebOutcome Outcome, int Status, byte[] Bytes, string Error)
{
    public bool Succeeded => Outcome == WebOutcome.Success;

    public string Text => Encoding.UTF8.GetString(Bytes);

    internal static WebReply NoAnswer(string error) => new(WebOutcome.ConnectionError, 0, [], error);
}
