namespace Zephrin;

/// <summary>Polling waits that give up, with false, when the component that waits is destroyed.</summary>
static class FlightWaits
{
    public static async Task<bool> WaitFor(this Component waiter, Func<bool> condition)
    {
        await MyUtils.WaitUntil(() => waiter.IsGone || condition());
        return !waiter.IsGone;
    }

    public static Task<bool> WaitFor<T>(this Component waiter) where T : class =>
        waiter.WaitFor(() => Stage.FindComponent<T>() != null);
}
