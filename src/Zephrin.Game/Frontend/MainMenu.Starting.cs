/*
 * Turns a chosen start into global settings and leaves the menu for the flight's scene. The gate,
 * air and landing challenge choices store a spawn and a game mode through ChooseStart, and
 * loadSelectedScene flies with whatever is stored by then. Tutorials and replays skip the steps,
 * so they store the aircraft, livery and mode themselves, all before the scene is loaded. The
 * banner is removed on the way out, and an interstitial may be shown on the ready step.
 */
using static Zephrin.GlobalSettings;

namespace Zephrin;

public sealed partial class MainMenu
{
    /// <summary>
    /// Hours with a fraction, so 13:30.
    /// </summary>
    const float TutorialHour = 13.5f;

    /// <summary>Once an interstitial has been shown, later ones are asked for this many times in ten.</summary>
    const int LaterAdsInTen = 7;

    public static void OnToggleEngineCovers(bool covered) => UserPrefs.SpawnWithEngineCovers = covered;

    public void StartAtGate() =>
        ChooseStart(SpawnMode.Gate, FlightPlannerFrontEnd.flightplanFetched ? GameMode.FlightPlan : GameMode.None);

    public void StartMidAir() => ChooseStart(SpawnMode.Air, GameMode.None);

    public void landingChallenge() => ChooseStart(SpawnMode.Air, GameMode.LandingChallenge);

    public void loadSelectedScene()
    {
        ShowLoadingScreen();
        AirportManager.LoadScene();
    }

    public void OnClickStartTutorial() => ModalManager.Show("What do you want to learn?", "",
        [new ModalButton { Text = "Start & Take Off", Callback = StartTutorial_TakeOff }, new ModalButton { Text = "Cancel" }])
        ?.Resize(500, 230);

    public void StartTutorial_TakeOff()
    {
        ChooseStart(SpawnMode.Gate, GameMode.Tutorial);
        UserPrefs.LOCATION_ICAO = "LGAV";
        BeginTutorial(Tutorial.TutorialMode.TakeOff);
        AirportManager.LoadScene();
    }

    public void StartTutorial_Landing()
    {
        // Unlike the take-off lesson, this one loads a scene of its own and leaves LOCATION_ICAO
        // as it was. The game mode stored is None; what marks the lesson here is
        // Tutorial.tutorialMode.
        StartMidAir();
        BeginTutorial(Tutorial.TutorialMode.Landing);
        Stage.Load(SceneNames.LandingTutorial);
    }

    public void StartReplay(string fileName)
    {
        var response = Replay.LoadReplayRecording(fileName);
        if (response is not { IsSuccess: true, Data: { } recording })
        {
            Notice.Show("Error", response.Message ?? "");
            return;
        }

        var flight = recording.metadata;
        // Both are checked before anything is stored, so a refused replay leaves the player's
        // choices as they were.
        if (!TypeConversions.TryToEnum(flight.aircraftID, out AircraftID type)
            || !AirportManager.AvailableAirports.ContainsKey(flight.icao))
        {
            Notice.Show("Error", "This replay needs an aircraft or an airport that is not installed.");
            return;
        }

        FlyAlone(type, flight.livery_id);
        ChooseStart(SpawnMode.ReplayViewer, GameMode.None);
        UserPrefs.LOCATION_ICAO = flight.icao;
        DevConsole.Info($"Loaded Replay: {flight.dateTime}, Aircraft: {type}, Positions: {recording.positions.Length}");
        loadSelectedScene();
    }

    /// <summary>Whether an advertisement is now on the screen. A failing one never blocks the menu.</summary>
    public bool ShowInterstitialAd()
    {
        try
        {
            DevConsole.Info("---------------------------------- SHOW INTERSTITIAL AD ----------------------------------");
            // The ambience is silenced before the draw below, so it goes quiet even when no ad
            // follows.
            Stage.Find(AmbienceSource)?.Require<SoundSource>().Volume = 0;
            // The first ad is asked for without a draw. After that, 0 to 6 ask for one and 7 or
            // more return false.
            if (GlobalAdsManager.interstitialShown && Rng.Range(0, 10) >= LaterAdsInTen)
                return false;
            // Without an ads manager in the scene this throws, and the catch turns that into
            // false.
            return Stage.FindComponent<GlobalAdsManager>()!.ShowInterstitial();
        }
        catch (Exception)
        {
            DevConsole.Info("EXCEPTION: when trying to display ad!");
            return false;
        }
        finally
        {
            RemoveBanner();
        }
    }

    static void RemoveBanner()
    {
        if (GlobalAdsManager.instance.IsAlive())
            GlobalAdsManager.DestroyBanner();
    }

    /// <summary>For flights that skip the steps. The livery may have been an imported one that this type lacks.</summary>
    static void FlyAlone(AircraftID type, int livery)
    {
        MULTIPLAYER = false;
        UserPrefs.AIRCRAFT_ID = type;
        // With four liveries, 0 to 3 are kept, while -1 or 4 becomes 0.
        UserPrefs.LIVERY_ID = livery >= 0 && livery < AircraftManager.GetPlayerLiveriesScript().liveries.Count ? livery : 0;
    }

    void ChooseStart(SpawnMode spawn, GameMode mode)
    {
        (UserPrefs.SPAWN_MODE, UserPrefs.GAME_MODE) = (spawn, mode);
        EnableNextButton();
    }

    void BeginTutorial(Tutorial.TutorialMode lesson)
    {
        Tutorial.tutorialMode = lesson;
        FlyAlone(AircraftID.A320neo, UserPrefs.LIVERY_ID);
        UserPrefs.LOCAL_TIME = TutorialHour;
        DeactivateAllCanvases();
        ShowLoadingScreen();
    }

    void ShowLoadingScreen()
    {
        RemoveBanner();
        // The previews are gone for good from here on, so a scene load has to follow.
        AIRCRAFTS.Destroy();
        Find<Canvas>("Canvas_LOADING").Enabled = true;
    }
}
