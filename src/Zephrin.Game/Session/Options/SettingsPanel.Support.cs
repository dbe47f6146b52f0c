/*
 * Copies the log, reports how much navigation data is loaded, and opens developer tools behind a
 * password prompt. ShowDeveloperOptions puts up the prompt, whose button passes the typed text to
 * Callback_EnteredDeveloperOptions. An accepted password sets a static flag, after which both
 * methods return at once.
 */
namespace Zephrin;

public sealed partial class SettingsPanel
{
    static bool _loggedInAsDeveloper;

    public required Template LogViewer { get; init; }

    public void CopyLogToClipboard() => Logger.CopyLogToClipboard();

    public async Task ShowDebugInfoModal()
    {
        var waypoints = await Navigation.TestReadWaypointsAssetAsync();
        Notice.Show("Info for debugging", $"Loaded airports: {AirportManager.AvailableAirports.Count}\n"
            + $"Loaded waypoints: {waypoints}\nLoaded navaids: {Navigation.navAids?.Count ?? 0}");
    }

    public void ShowDeveloperOptions()
    {
        if (_loggedInAsDeveloper)
            return;

        var go = new ModalButton { Text = "Go", CallbackWithString = Callback_EnteredDeveloperOptions };
        if (ModalManager.Show("Developer Options", "Enter password:", [go], inputField: true) is GenericModal dialog)
            dialog.m_InputField.IsSecret = true;
    }

    /// <summary>Access is granted once a run, so the tools outlive the scene.</summary>
    public void Callback_EnteredDeveloperOptions(string? password)
    {
        // The flag is tested again because a prompt opened earlier can still call back after
        // access was granted, which would create a second log viewer and inspector.
        if (_loggedInAsDeveloper || !GlobalSettings.Developer.Accepts(password))
            return;

        _loggedInAsDeveloper = true;
        Stage.Keep(LogViewer.Instantiate());
        var inspector = Stage.Create("Scene inspector");
        inspector.Add(new SceneInspector { Password = Settings.Current.InspectorPassword });
        Stage.Keep(inspector);
    }
}
