/*
 * Covers the flight until the ground and the aircraft are ready, and shows the progress of both.
 * OnStart launches WaitForFlight, which waits for a TerrainTileHandler and then measures and
 * checks about once a second. Measure writes the ground line, while Init sends the aircraft line
 * and the bar through the static instance. When FlightIsReady holds, DestroyLoadingScreen removes
 * the overlay and gives the sound back.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Hides the flight while it starts. Its question to the terrain is what sets the aircraft loading.</summary>
public sealed class InGameLoadingScreen : Component
{
    const float CheckSeconds = 1;

    public static InGameLoadingScreen? instance;

    bool noInternetConnectionModalShowed;

    public required Label txt_loadingStatus { get; init; }
    public required Label txt_aircraftLoadingStatus { get; init; }
    public required Label txt_Tip { get; init; }
    public required Slider loadingProgressBar { get; init; }

    public float loadedTilesFraction { get; private set; }

    /// <summary>Writes on the ground-data line, if the overlay is still up.</summary>
    public static void ShowStatus(string status) => instance.IfAlive()?.txt_loadingStatus.Text = status;

    /// <summary>A percentage of 0 leaves the bar as it is.</summary>
    public void UpdateLoadingProgressBarAndText(string statusText, float progressPercent)
    {
        // Init.Report passes 0 with its plain messages; 40 sets the bar to 0.4.
        if (progressPercent > 0)
            loadingProgressBar.Value = progressPercent / 100;
        txt_aircraftLoadingStatus.Text = statusText;
    }

    public void DestroyLoadingScreen()
    {
        Node.Destroy();
        // Ends the mute that Init.OnStart began, if the player has sound on.
        if (GlobalSettings.UserPrefs.SOUND_ON)
            Mixer.MasterVolume = 1;

        var tiltPanel = InGameCanvasManager.instance.IfAlive()?.TiltControlsUI.IfAlive();
        // Another input destroys the panel rather than hiding it, so nothing may rely on it
        // afterwards.
        if (GlobalSettings.UserInput.SELECTED_INPUT == FlightControlsInput.Tilt)
            tiltPanel?.Active = true;
        else
            tiltPanel?.Destroy();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        loadingProgressBar.Value = 0;
        StartRoutine(WaitForFlight());
    }

    // The terrain is asked first: its answer raises the event that the start-up is waiting for.
    static bool FlightIsReady() => TerrainTileHandler.instance!.TilesLoadedAboveThreshold() && GlobalSettings.INIT_COMPLETED;

    IEnumerator<Wait> WaitForFlight()
    {
        yield return Wait.For(this.WaitFor<TerrainTileHandler>());

        // Measure runs before every check, so the figure is fresh even on the pass that ends the
        // loop.
        for (Measure(); !FlightIsReady(); Measure())
        {
            MyUtils.Log($"Waiting in loop... / GlobalSettings.INIT_COMPLETED = {GlobalSettings.INIT_COMPLETED} ", Minor);
            WarnOnceIfOffline();
            yield return Wait.RealSeconds(CheckSeconds);
            MyUtils.Log("Checking if we can break the waiting loop...", Minor);
        }

        MyUtils.Log("Enough terrain tiles have loaded: destroying the loading screen.", Important, this);
        DestroyLoadingScreen();
    }

    void Measure()
    {
        loadedTilesFraction = TerrainTileHandler.instance!.CalculatePercentageOfLoadedTiles();
        // A fraction of 0.456 shows as 46%.
        txt_loadingStatus.Text = $"Loading Ground Data... {Scalar.RoundToInt(loadedTilesFraction * 100)}%";
    }

    void WarnOnceIfOffline()
    {
        // The loop comes here about once a second; the flag limits the notice to one for each
        // overlay, and being online leaves it unset, so a later loss is still reported.
        if (noInternetConnectionModalShowed || NetworkChecker.isOnline)
            return;

        noInternetConnectionModalShowed = true;
        Notice.Show("COULD NOT CONNECT TO THE INTERNET",
            "An Internet connection is required to download data & resources. "
            + "Game will not work properly without Internet connection.\n");
    }
}
