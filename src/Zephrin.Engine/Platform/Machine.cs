using System.Net.NetworkInformation;
using static SDL.SDL3;

namespace Zephrin.Engine;

/// <summary>The computer the game runs on.</summary>
public static class Machine
{
    const string ModelFile = "/sys/class/dmi/id/product_name";

    /// <summary>The maker's name for it; empty where the system does not tell.</summary>
    public static string Model => File.Exists(ModelFile) ? File.ReadAllText(ModelFile).Trim() : "";

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Whether a network other than loopback is up and may be used. No request is sent.</summary>
    public static bool HasNetwork => !App.Offline && NetworkInterface.GetIsNetworkAvailable();

    /// <summary>0 to 1; full when there is no battery or no window.</summary>
    public static unsafe float BatteryLevel
    {
        get
        {
            var percent = -1;
            if (GameWindow.Current is not null)
                SDL_GetPowerInfo(null, &percent);
            return percent < 0 ? 1 : percent / 100f;
        }
    }

    /// <summary>Shows a web page in the player's browser, or a new mail. False when that was not possible.</summary>
    public static bool OpenUrl(string url)
    {
        // Addresses can come from a server, and any other scheme could start a local program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            return false;

        return GameWindow.Current is not null && Web.MayContact(uri) && SDL_OpenURL(uri.AbsoluteUri);
    }
}
