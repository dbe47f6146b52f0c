// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Offers room setup and quick joining as calls that do nothing; the join returns a completed task.
/// </summary>
public sealed class RoomListUI : Component
{
    public void ShowCreateRoomSetup() { }

    public Task QuickJoinBusiestRoom() => Task.CompletedTask;
}
