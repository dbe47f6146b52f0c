namespace Zephrin.Online;

public enum ServiceError
{
    Invalid,
    Unauthorized,
    NotFound,

    /// <summary>The identity belongs to another player.</summary>
    AlreadyLinked,
    Conflict,
    TooLarge,
    TooManyRequests,

    /// <summary>The server is down, stalled or failing. Trying again later may work.</summary>
    Unavailable,
}
