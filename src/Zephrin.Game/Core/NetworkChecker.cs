using MyCloud;

namespace Zephrin;

/// <summary>Merges the experience points earned offline as soon as the services can be reached again.</summary>
public sealed class NetworkChecker : Component
{
    const float CheckSeconds = 30;

    static NetworkChecker? instance;

    bool isConnected;

    /// <summary>Sends no request. A server on this machine, such as the embedded one, needs no network.</summary>
    public static bool isOnline =>
        !Uri.TryCreate(Settings.Current.ServerAddress, UriKind.Absolute, out var server) || server.IsLoopback
        || (!App.Offline && Machine.HasNetwork);

    public static void ShowNoInternetModal() => ModalManager.Show(
        "No Internet connection",
        "Zephrin requires Internet connection to work properly. Please check your connection.",
        [new ModalButton { Text = "OK" }]);

    // One watch for the whole run, however often the boot scene opens: each would merge the points again.
    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            Node.Destroy();
            return;
        }
        instance = this;
    }

    protected override void OnStart()
    {
        Stage.Keep(Node);
        StartRoutine(Watch());
    }

    IEnumerator<Wait> Watch()
    {
        while (true)
        {
            var wasConnected = isConnected;
            isConnected = isOnline;
            if (isConnected && !wasConnected)
                OldDataSyncManager.Sync(OldDataSyncManager.XPMerge.UseBiggerXP).Forget();
            yield return Wait.Seconds(CheckSeconds);
        }
    }
}
