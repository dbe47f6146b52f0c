namespace Zephrin.Engine;

public abstract partial class Component
{
    List<GameTimer>? timers;
    List<Routine>? routines;

    /// <summary>Calls once after that much game time. Only cancelling or destruction stops a timer.</summary>
    public GameTimer After(float seconds, Action action) => Own(GameTimer.Start(seconds, intervalSeconds: 0, action));

    /// <summary>Calls at a steady rate in game time, several times a frame if it has to.</summary>
    public GameTimer Every(float intervalSeconds, Action action, float firstDelay = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(intervalSeconds);
        return Own(GameTimer.Start(firstDelay, intervalSeconds, action));
    }

    public bool HasTimer(Action action) => timers?.Exists(timer => timer.IsPending && timer.Action == action) ?? false;

    /// <summary>Cancels every timer of this component, or only those that call <paramref name="action"/>.</summary>
    public void CancelTimers(Action? action = null)
    {
        if (timers == null)
            return;
        foreach (var timer in timers)
            if (action == null || timer.Action == action)
                timer.Cancel();
    }

    /// <summary>
    /// Runs the first step now. Deactivating the node or destroying the component stops it; disabling does not.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!OnActiveNode)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).RemoveAll(static old => !old.IsRunning);
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopRoutines()
    {
        if (routines == null)
            return;
        foreach (var routine in routines)
            routine.Stop();
    }

    GameTimer Own(GameTimer timer)
    {
        (timers ??= []).RemoveAll(static old => !old.IsPending);
        timers.Add(timer);
        if (IsGone)
            timer.Cancel();
        return timer;
    }
}
