namespace Zephrin;

/// <summary>Whether the player is flying or in the menu. The boot scene holds the one instance.</summary>
public sealed class GameState : Component
{
    public enum State { InMainMenu, InFlight }

    public static State state;

    static GameState? instance;

    // Another boot screen would bring a second one, which would only repeat what the first hears.
    protected override void OnStart()
    {
        if (instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        instance = this;
        Stage.Keep(Node);
        GameEvents.OnInitCompleted += EnterFlight;
        GameEvents.OnReturnToMainMenu += EnterMenu;
    }

    protected override void OnDestroyed()
    {
        GameEvents.OnInitCompleted -= EnterFlight;
        GameEvents.OnReturnToMainMenu -= EnterMenu;
    }

    void EnterFlight() => Enter(State.InFlight);

    void EnterMenu() => Enter(State.InMainMenu);

    void Enter(State next)
    {
        state = next;
        DevConsole.Info(MyUtils.PrintClassName(this, "white") + state);
    }
}
