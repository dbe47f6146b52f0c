namespace Zephrin.Engine;

/// <summary>
/// Waits for async methods on the main thread. They outlive components and scenes: check what you hold afterwards.
/// </summary>
public static class Delay
{
    public static Task NextFrame() => For(Wait.NextFrame);

    public static Task EndOfFrame() => For(Wait.EndOfFrame);

    public static Task Game(float seconds) => For(Wait.Seconds(seconds));

    public static Task Real(float seconds) => For(Wait.RealSeconds(seconds));

    /// <summary>Asks once a frame, starting now.</summary>
    public static Task Until(Func<bool> condition) => condition() ? Task.CompletedTask : For(Wait.Until(condition));

    static Task For(Wait wait)
    {
        var done = new TaskCompletionSource();
        new Routine(CompleteAfter(wait, done)).Begin();
        return done.Task;
    }

    static IEnumerator<Wait> CompleteAfter(Wait wait, TaskCompletionSource done)
    {
        yield return wait;
        done.SetResult();
    }
}
