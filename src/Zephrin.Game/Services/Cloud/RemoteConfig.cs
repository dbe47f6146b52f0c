/*
 * Fetches the server's settings and keeps them in static fields, so they outlast the menu
 * component that asked for them. OnStart starts Fetch, which initializes the backend, waits for
 * sign-in and hands the answer to OnFetchCompleted. That method stores the raw items, reads the
 * typed settings out of them and, if the component is still alive in the menu scene, shows the
 * service status and then the launch notice.
 */
using Zephrin.Online;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Fetches the server's settings whenever the menu opens. Until the first answer, all are empty or off.</summary>
public sealed partial class RemoteConfig : Component
{
    public const string StatusButton = "ServiceStatusButton", StatusText = "ServiceStatusButtonText";

    public static ServiceStatus serviceStatusMsg = new();
    public static MiscSettings miscSettings = new();
    public static AdsSettings adsSettings = new();
    public static Dictionary<string, List<RemoteConfigLiveryItem>> cloudLiveries = [];
    public static List<RemoteConfigModalAtLaunchInfoItem> modalsForStartup = [];

    static JsonItems? config;

    /// <summary>Hidden until the server has something to say.</summary>
    public Node? statusButton { get; init; }

    /// <summary>
    /// The version is part of the key, so a notice confirmed in one version does not hold back the
    /// notice for the next.
    /// </summary>
    static string NoticeShownKey => $"{App.Version}_updateInfoShown?";

    /// <summary>
    /// Gives a new T with its defaults before the first fetch, or when the key yields null, so
    /// callers need no null check.
    /// </summary>
    public static T GetObjectFromRemoteConfigByKey<T>(string key) where T : class, new() => config?.Get<T>(key) ?? new();

    public static string? GetStringFromRemoteConfigByKey(string key) => config?.GetText(key);

    public static Task InitializeRemoteConfigAsync() => Backend.InitializeAsync();

    public void OnFetchCompleted(JsonItems fetched)
    {
        // Has to come first, because the getters below read from config. If one of them throws,
        // the fields after it keep their earlier values.
        config = fetched;
        try
        {
            adsSettings = GetObjectFromRemoteConfigByKey<AdsSettings>("AdsSettings");
            serviceStatusMsg = GetObjectFromRemoteConfigByKey<ServiceStatus>("ServiceStatus");
            cloudLiveries = GetObjectFromRemoteConfigByKey<Dictionary<string, List<RemoteConfigLiveryItem>>>("cloudLiveries");
            miscSettings = GetObjectFromRemoteConfigByKey<MiscSettings>("MiscSettings");
            MyUtils.Log("RemoteConfig fetched, applying to game...", NoteWorthy);
            // The wait for sign-in can outlast the menu. The settings above are taken over in any
            // case; only the display needs a living component and the menu scene.
            if (!this.IsAlive() || !MyUtils.SceneManagement.isSceneMenu())
                return;
            ShowServiceStatus();
            ShowLaunchNotice();
        }
        // Whatever goes wrong in applying them, the menu goes on with the settings read so far.
        catch (Exception exception)
        {
            MyUtils.Log(exception.Message, Error);
            if (MyUtils.SceneManagement.isSceneMenu())
            {
                Notice.Show("Error", "Could not apply Remote game settings from the server. "
                    + "If this error appears repeatedly, please report it to us.");
            }
        }
    }

    protected override void OnStart() => Fetch().Forget();

    static void ShowLaunchNotice()
    {
        modalsForStartup = GetObjectFromRemoteConfigByKey<List<RemoteConfigModalAtLaunchInfoItem>>("launchInfoForModals");
        if (modalsForStartup is [{ } first, ..])
            DevConsole.Info($"{first.title} {first.platforms}");
        // The mark is set only by the OK button below, so a notice that was shown but not
        // confirmed comes up again at the next fetch.
        if (Preferences.GetInt(NoticeShownKey) == 1)
        {
            DevConsole.Info($"A modal has already been shown for game version {App.Version}");
            return;
        }

        PerDeviceSettings.CheckSystemRequirements();
        if (modalsForStartup.Find(IsForThisVersion) is { } notice)
        {
            ModalButton confirm = new() { Text = "OK", Callback = () => Preferences.SetInt(NoticeShownKey, 1) };
            ModalManager.Show(notice.title, notice.body, [confirm]);
        }
    }

    /// <summary>
    /// A text search, so one notice can name several versions: "1.4, 1.5" matches version 1.5. A
    /// null entry or a missing version throws, which ends the search and is reported by
    /// OnFetchCompleted.
    /// </summary>
    static bool IsForThisVersion(RemoteConfigModalAtLaunchInfoItem? notice) =>
        notice?.applicableForGameVersion?.Contains(App.Version, StringComparison.Ordinal)
        ?? throw new InvalidDataException("A launch notice does not say which game version it is for.");

    async Task Fetch()
    {
        try
        {
            await InitializeRemoteConfigAsync();
            MyUtils.Log("RemoteConfig: Waiting for user to sign in before requesting RemoteConfig...", Important);
            // Nothing is requested when the wait ends with false.
            if (!await this.WaitFor(() => Backend.IsSignedIn))
                return;
            MyUtils.Log("RemoteConfig: User is signed in, requesting RemoteConfig...", Important);
            // Errors in applying the settings are caught inside OnFetchCompleted, so the catch
            // here deals with failures of the service calls.
            OnFetchCompleted(await Backend.Call(client => client.FetchConfigAsync()));
        }
        catch (ServiceException exception)
        {
            MyUtils.Log($"RemoteConfig: Could not be fetched. {exception.Message}", Error);
        }
    }

    void ShowServiceStatus()
    {
        MyUtils.Log($"Show service status: {serviceStatusMsg.show} message: {serviceStatusMsg.message}", Important);
        if (!statusButton.IsAlive())
            return;
        if (serviceStatusMsg.show)
        {
            statusButton.Active = true;
            statusButton.Descendant(StatusText)!.Require<Label>().Text = serviceStatusMsg.message;
        }
        else
        {
            // Once destroyed, the button fails the IsAlive test above, so a later call on this
            // component cannot bring it back.
            statusButton.Destroy();
        }
    }
}
