using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zephrin.Engine;

/// <summary>The desktop's own dialog for choosing a file.</summary>
public static unsafe class FileDialog
{
    /// <summary>The chosen file's path; null when the player cancels.</summary>
    /// <param name="extensions">Without dots: "png", "jpg".</param>
    /// <exception cref="PlatformException">There is no window, or the desktop has no dialog to show.</exception>
    public static Task<string?> PickFile(string description, params string[] extensions)
    {
        if (GameWindow.Current is not { } window)
            return Task.FromException<string?>(new PlatformException("A file dialog needs a window."));

        var request = new Request(description, string.Join(';', extensions));
        var handle = GCHandle.ToIntPtr(GCHandle.Alloc(request));
        SDL_ShowOpenFileDialog(&OnAnswer, handle, window.Handle, request.Filter, 1, (byte*)null, false);
        return request.Answer.Task;
    }

    // May be called on any thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnAnswer(nint state, byte** paths, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        using var request = (Request)handle.Target!;
        handle.Free();
        if (paths == null)
            request.Answer.SetException(new PlatformException("The file dialog could not be shown: " + SDL_GetError()));
        else
            request.Answer.SetResult(Marshal.PtrToStringUTF8((nint)paths[0]));
    }

    // The dialog reads its filter until it answers, so that lives in native memory.
    sealed class Request : IDisposable
    {
        public Request(string description, string pattern)
        {
            Filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(description);
            Filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(pattern);
        }

        public SDL_DialogFileFilter* Filter { get; } =
            (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));

        public TaskCompletionSource<string?> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Dispose()
        {
            Marshal.FreeCoTaskMem((nint)Filter->name);
            Marshal.FreeCoTaskMem((nint)Filter->pattern);
            NativeMemory.Free(Filter);
        }
    }
}
