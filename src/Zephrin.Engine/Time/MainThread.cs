/*
 * Queues calls from other threads and async continuations, and runs them where RunPosted is
 * called. Claim makes the context current on its thread, so an await begun there posts its
 * continuation to the same queue. Reset swaps in a new context, and calls still queued in the old
 * one are not run.
 */
using System.Collections.Concurrent;

namespace Zephrin.Engine;

/// <summary>Brings async continuations, and calls from other threads, into the frame.</summary>
public static class MainThread
{
    static Context context = new();

    /// <summary>From any thread.</summary>
    public static void Post(Action action) => context.Post(_ => action(), null);

    /// <summary>Lets a task run on unwatched; if it fails, that is logged as unhandled.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            DevConsole.Unhandled(exception);
        }
    }

    internal static void Claim() => SynchronizationContext.SetSynchronizationContext(context);

    internal static void RunPosted()
    {
        // A call posted by a callback runs in this same pass, since the loop ends only on an empty
        // queue.
        while (context.Posted.TryDequeue(out var call))
        {
            try
            {
                call.Callback(call.State);
            }
            catch (Exception exception)
            {
                DevConsole.Unhandled(exception);
            }
        }
    }

    internal static void Reset()
    {
        context = new();
        Claim();
    }

    sealed class Context : SynchronizationContext
    {
        public ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Posted { get; } = [];

        public override void Post(SendOrPostCallback callback, object? state) => Posted.Enqueue((callback, state));

        /// <summary>
        /// The base method would return a plain context, whose Post goes to the thread pool instead
        /// of this queue.
        /// </summary>
        public override SynchronizationContext CreateCopy() => this;
    }
}
