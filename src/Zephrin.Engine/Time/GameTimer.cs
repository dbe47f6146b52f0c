namespace Zephrin.Engine;

/// <summary>A call that is due at a moment of game time. Components make them with <c>After</c> and <c>Every</c>.</summary>
public sealed class GameTimer
{
    static readonly PriorityQueue<GameTimer, (double Due, long Order)> queue = new();
    static long nextOrder;
    static bool firing;

    readonly double intervalSeconds;

    GameTimer(double intervalSeconds, Action action) => (this.intervalSeconds, Action) = (intervalSeconds, action);

    public bool IsPending => Action != null;

    internal Action? Action { get; private set; }

    public void Cancel() => Action = null;

    internal static GameTimer Start(float delaySeconds, float intervalSeconds, Action action)
    {
        var timer = new GameTimer(intervalSeconds, action);
        // A timer that re-arms itself with no delay would otherwise never let the frame end.
        var due = firing && delaySeconds <= 0 ? Clock.FrameEnd + 2 * Clock.Tolerance : Clock.Game + Math.Max(delaySeconds, 0);
        queue.Enqueue(timer, (due, nextOrder++));
        return timer;
    }

    internal static void RunUntil(double gameTime)
    {
        firing = true;
        while (queue.TryPeek(out var timer, out var at) && at.Due <= gameTime + Clock.Tolerance)
        {
            queue.Dequeue();
            if (timer.Action is not { } action)
                continue;
            if (timer.intervalSeconds > 0)
                queue.Enqueue(timer, (at.Due + timer.intervalSeconds, at.Order));
            else
                timer.Cancel();
            Clock.Game = Math.Max(Clock.Game, at.Due);
            DevConsole.Guard(action);
        }
        firing = false;
    }

    internal static void Reset() => queue.Clear();
}
