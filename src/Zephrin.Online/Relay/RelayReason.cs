namespace Zephrin.Online;

/// <summary>Why a request was refused or a connection ended.</summary>
public enum RelayReason : byte
{
    Ok,
    Unreachable,
    Unauthorized,
    IncompatibleVersion,
    ServerFull,
    Invalid,
    RoomNotFound,
    RoomExists,
    RoomFull,
    RoomClosed,
    WrongPassword,
    ConnectionLost,
    ShutDown,
}
