namespace Zephrin.Engine;

public enum WebOutcome
{
    Success,

    /// <summary>No answer came: a bad address, no network, a time-out, or offline mode.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,
}
