/*
 * Carries a relay request's outcome as one reason, from which the success flag and player text
 * derive; RelayClient completes the request's task with it, so refusals and lost connections
 * arrive as values, not exceptions.
 */
namespace Zephrin.Online;

/// <summary>
/// A default instance counts as success, because Ok is the enum's zero value. Invalid, and any byte
/// outside the enum, gets the last message.
/// </summary>
public readonly record struct RelayResult(RelayReason Reason)
{
    public bool Ok => Reason == RelayReason.Ok;

    /// <summary>Fit to show to the player; empty on success.</summary>
    public string Message => Reason switch
    {
        RelayReason.Ok => "",
        RelayReason.Unreachable => "The server could not be reached.",
        RelayReason.Unauthorized => "You are not signed in.",
        RelayReason.IncompatibleVersion => "The multiplayer versions differ.",
        RelayReason.ServerFull => "The server is full.",
        RelayReason.RoomNotFound => "The room no longer exists.",
        RelayReason.RoomExists => "A room with this name already exists.",
        RelayReason.RoomFull => "The room is full.",
        RelayReason.RoomClosed => "The room is closed.",
        RelayReason.WrongPassword => "Incorrect room password.",
        RelayReason.ConnectionLost => "The connection was lost.",
        RelayReason.ShutDown => "The connection was closed.",
        _ => "The request was not valid.",
    };
}
