// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Holds a shared instance and a fetched flag; its shutdown call does nothing.
/// </summary>
public sealed class RoomStateManager : Component
{
    public static RoomStateManager? Instance;
    public bool RoomPropertiesFetched;

    public static void ShutdownRunnerWrapper() { }
}
