using System.Runtime.CompilerServices;

namespace Zephrin.Engine;

/// <summary>One load from the catalogue. Awaiting it gives the handle back and never throws.</summary>
public sealed class AssetHandle<T> where T : class
{
    readonly Task<AssetHandle<T>> completion;
    Action? release;

    internal AssetHandle(string key, Task<T> load, Action release)
    {
        (Key, this.release) = (key, release);
        completion = Complete(load);
    }

    public string Key { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error == null;

    /// <summary>Not released yet.</summary>
    public bool IsValid => release != null;

    /// <summary>Null while loading, after a failure and after release.</summary>
    public T? Result { get; private set; }

    public Exception? Error { get; private set; }

    public TaskAwaiter<AssetHandle<T>> GetAwaiter() => completion.GetAwaiter();

    /// <summary>Releasing twice is harmless.</summary>
    public void Release()
    {
        release?.Invoke();
        (release, Result) = (null, null);
    }

    public override string ToString() => $"{typeof(T).Name} '{Key}'";

    async Task<AssetHandle<T>> Complete(Task<T> load)
    {
        try
        {
            var result = await load;
            Result = IsValid ? result : null;
        }
        catch (Exception exception)
        {
            Error = exception;
        }
        IsDone = true;
        return this;
    }
}
