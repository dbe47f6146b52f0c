// TODO: stand-in
namespace Zephrin;

public sealed class Replay : Component
{
    public static Replay? instance;
    public bool PLAYING_REPLAY;

    public void StartReplay() { }
}
