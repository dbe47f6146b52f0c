/*
 * Offers subclasses timed hooks, delayed calls and background work whose results come back on the
 * main thread. OnEnabled starts a repeating routine for each overridden hook, OnDisabled stops the
 * routines, and OnUpdate runs the actions that other threads have queued. An override that leaves
 * out the base call therefore loses the hooks, their stopping or the queued callbacks.
 */
using System.Collections.Concurrent;

namespace Zephrin;

/// <summary>A component with fixed-rate hooks, background work and small scheduling aids. Overrides must call the base.</summary>
public abstract class AugmentedBehaviour : Component
{
    protected const float Interval60Hz = 1f / 60, Interval30Hz = 1f / 30, Interval25Hz = 0.04f, Interval20Hz = 0.05f;
    protected const float Interval10Hz = 0.1f, Interval5Hz = 0.2f, Interval1Hz = 1;

    /// <summary>
    /// Concurrent because background work adds to it while OnUpdate takes from it.
    /// </summary>
    readonly ConcurrentQueue<Action> _mainThreadQueue = [];

    /// <summary>An approach to the target that does not depend on the frame rate.</summary>
    protected static float ExpLerp(float current, float target, float speed) => Scalar.Lerp(current, target, Approach(speed));

    protected static float ExpLerpAngle(float current, float target, float speed) =>
        Scalar.LerpAngle(current, target, Approach(speed));

    protected static float MapToAngle(float value, float inMin, float inMax, float angleMin, float angleMax) =>
        Scalar.Remap(value, inMin, inMax, angleMin, angleMax);

    protected override void OnEnabled()
    {
        (float, Action)[] hooks =
        [
            (Interval60Hz, SlowUpdate60Hz), (Interval30Hz, SlowUpdate30Hz), (Interval25Hz, SlowUpdate25Hz),
            (Interval20Hz, SlowUpdate20Hz), (Interval10Hz, SlowUpdate10Hz), (Interval5Hz, SlowUpdate5Hz),
            (Interval1Hz, SlowUpdate1Hz),
        ];
        // A delegate made from a virtual method refers to the override, so its declaring type
        // differs from this class when a subclass, however far down, has one. Hooks left empty
        // cost no routine.
        foreach (var (interval, hook) in hooks)
            if (hook.Method.DeclaringType != typeof(AugmentedBehaviour))
                RunEvery(interval, hook);
    }

    /// <summary>
    /// Pending Delay and NextFrame callbacks are routines too, so disabling the component cancels
    /// them along with the hooks.
    /// </summary>
    protected override void OnDisabled() => StopRoutines();

    protected override void OnUpdate()
    {
        // Runs until the queue is empty, so an action queued by another action runs in the same
        // frame. One that always queues itself again would never let the frame end.
        while (_mainThreadQueue.TryDequeue(out var action))
            action();
    }

    protected virtual void SlowUpdate60Hz() { }

    protected virtual void SlowUpdate30Hz() { }

    protected virtual void SlowUpdate25Hz() { }

    protected virtual void SlowUpdate20Hz() { }

    protected virtual void SlowUpdate10Hz() { }

    protected virtual void SlowUpdate5Hz() { }

    protected virtual void SlowUpdate1Hz() { }

    /// <summary>
    /// The completion goes through the queue and so runs in OnUpdate, where it may touch the scene.
    /// If the work throws, the line that queues it is not reached and onComplete is not called.
    /// </summary>
    protected void RunInBackground(Action backgroundWork, Action? onComplete) => Background.Run(() =>
    {
        backgroundWork();
        EnqueueMainThread(() => onComplete?.Invoke());
    }).Forget();

    protected void RunInBackground<T>(Func<T> backgroundWork, Action<T>? onComplete) => Background.Run(() =>
    {
        var result = backgroundWork();
        EnqueueMainThread(() => onComplete?.Invoke(result));
    }).Forget();

    /// <summary>From any thread.</summary>
    protected void EnqueueMainThread(Action action) => _mainThreadQueue.Enqueue(action);

    protected void Delay(float seconds, Action callback) => StartRoutine(Once(Wait.Seconds(seconds), callback));

    protected void NextFrame(Action callback) => StartRoutine(Once(Wait.NextFrame, callback));

    /// <summary>Calls now and then after each interval, at most once a frame.</summary>
    protected Routine RunEvery(float interval, Action callback) => StartRoutine(Repeat(interval, callback));

    protected void Log(object? msg) => DevConsole.Info(Tagged(msg));

    protected void LogWarning(object? msg) => DevConsole.Warn(Tagged(msg));

    protected void LogError(object? msg) => DevConsole.Error(Tagged(msg));

    /// <summary>
    /// With speed 5 and a frame of 0.02 seconds the share is 1 - e^-0.1, about 0.095 of the
    /// remaining way. Two frames of half the length cover the same distance, which a plain speed *
    /// delta would not.
    /// </summary>
    static float Approach(float speed) => 1 - MathF.Exp(-speed * Clock.Delta);

    static IEnumerator<Wait> Once(Wait wait, Action callback)
    {
        yield return wait;
        callback();
    }

    static IEnumerator<Wait> Repeat(float interval, Action callback)
    {
        while (true)
        {
            // The callback comes before the wait, so the first call is not delayed. Intervals
            // missed in a slow frame are not made up. The loop has no exit of its own and ends
            // when the routine is stopped.
            callback();
            yield return Wait.Seconds(interval);
        }
    }

    /// <summary>
    /// GetType gives the name of the concrete subclass, so the log shows which component spoke.
    /// </summary>
    string Tagged(object? msg) => $"[{GetType().Name}] {msg}";
}
