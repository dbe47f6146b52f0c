namespace Zephrin.Online;

/// <summary>Runs asynchronous jobs one at a time, in the order given.</summary>
sealed class TaskQueue
{
    readonly SemaphoreSlim turn = new(1);

    public async Task<T> Run<T>(Func<Task<T>> job)
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            return await job().ConfigureAwait(false);
        }
        finally
        {
            turn.Release();
        }
    }

    public Task Run(Func<Task> job) => Run(async () =>
    {
        await job().ConfigureAwait(false);
        return true;
    });
}
