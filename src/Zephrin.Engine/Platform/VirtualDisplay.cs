using System.ComponentModel;
using System.Diagnostics;
using SDL;

namespace Zephrin.Engine;

/// <summary>An Xvfb server of our own, for tools and tests that need a window on a Linux machine with no display.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The value for another program's DISPLAY variable, such as ":1".</summary>
    public string Name { get; }

    /// <summary>Starts a display and sends this process's windows to it; null when there is a display already.</summary>
    public static VirtualDisplay? StartIfNeeded(int width, int height)
    {
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY"))
            return null;

        var display = Start(width, height);

        // Native libraries do not see variables set through .NET.
        SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        return display;

        static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
    }

    /// <summary>Starts a display under the first free number, so several can run side by side.</summary>
    /// <exception cref="PlatformException">Xvfb is not installed or did not start.</exception>
    public static VirtualDisplay Start(int width, int height)
    {
        var server = Launch(width, height);
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
            throw new PlatformException("There is no display, and Xvfb failed to start one.");

        return new VirtualDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        // Closing its input tells the wrapper to stop the server.
        server.StandardInput.Close();
        server.WaitForExit();
        server.Dispose();
    }

    // The shell holds Xvfb until our end of its input closes, which also happens when this process is killed.
    static Process Launch(int width, int height)
    {
        var script = $"Xvfb -displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset & exec >&-; read _; kill $!; wait";
        var start = new ProcessStartInfo("sh", ["-c", script])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception error)
        {
            throw new PlatformException($"There is no display, and Xvfb could not be started ({error.Message}).");
        }
    }
}
