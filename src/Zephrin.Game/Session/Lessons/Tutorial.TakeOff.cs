/*
 * Takes the player from a parked aircraft through pushback, engine start, taxi and take-off to the
 * climb. Greet locks the parking brake, the engine masters and the pushback, and later pages
 * unlock each as its turn comes. A page turns by Continue, by a polled condition, by a timer
 * started with After, or by the engine event that PushBackFromGate subscribes to. Several actions
 * also clear the pulse, outline or zoom of an earlier page, so moving a page means checking the
 * actions around it.
 */
namespace Zephrin;

public sealed partial class Tutorial
{
    const string ControlsTitle = "<b>ⓘ Aircraft controls</b> ";
    const string TwoClicks = "Click it twice: once to choose it, once to move it.";
    const string Battery = "BAT1", ParkingBrake = "PARK_BRAKE", EngineMasters = "engStartSel", GearLever = "LDG_GEAR_LEVER";
    /// <summary>
    /// Decides whether Complete pays the reward. It is separate from the key that exitTutorial
    /// writes at every exit, so leaving early does not use up the reward.
    /// </summary>
    const string CompletedKey = "TutorialCompleted";
    const float TugAttachedSeconds = 3.5f, PushbackSeconds = 20, FarewellSeconds = 7;
    const float RunwayReachedM = 150, FastestTaxiKnots = 22, RotateKnots = 140, ClimbedFeet = 950;
    const int RewardXP = 40;

    /// <summary>
    /// Read once, when TakeOffPages builds its hint text, so a change of the pitch setting during
    /// the lesson does not alter the hint.
    /// </summary>
    static string PullUpKey => GlobalSettings.UserInput.INVERTED_PITCH ? "Down" : "Up";

    /// <summary>
    /// Runs from the timer in PushBackFromGate. The pushback state is cleared and the view reset
    /// before the page turns, because AskForEngines then aims the camera itself.
    /// </summary>
    public void StopPushback()
    {
        Stage.FindComponent<PushBack>()?.StopPushback();
        FlightStateManager.instance!.SetPushback(false);
        LookAhead();
        NextPage();
    }

    /// <summary>
    /// Texts and hints are fixed when the list is built, but the lambdas read the game's state at
    /// each poll. Pages without a condition need Continue, a timer or an event to leave them.
    /// </summary>
    TutorialPage[] TakeOffPages() =>
    [
        new("Hello pilot! \n\nTap <b>Continue</b> when you are ready to begin.", Greet),
        new(ControlsTitle, ShowStick, hint: "The arrow keys move the stick."),
        new(ControlsTitle, ShowThrottle, hint: "W and S move the thrust levers."),
        new(ControlsTitle, ShowFlaps, hint: "] extends the flaps, and [ retracts them."),
        new("<b>ⓘ Camera controls:</b> \n\n‣ Use the <color=green>highlighted</color> buttons to change/reset camera. \n"
            + "‣ Pinch with your fingers in the middle of the screen to zoom in/out.",
            () => Highlight(Panel_showCameraControls), hint: "C changes the camera. Drag to look around; the wheel zooms."),
        new("ⓘ Here you can see the current state of your aircraft.", ShowReadouts),
        new("We are now ready to start the aircraft. \n\n"
            + "▶ Tap on the BAT switches (OFF) to provide electrical power to the aircraft's systems.",
            AskForBattery, NextWhen(() => Overhead.BAT_ToggleSwitch?.IsOn() == true)),
        new("ⓘ Great, cockpit systems and monitors are now on. We can now pushback.",
            AskForGroundServices, NextWhen(() => Screens.Canvas_GroundServicesMenu.Enabled)),
        new("", AskForTug, NextWhen(() => FlightStateManager.PUSHBACK)),
        new("Pushback truck has been attached.\n‣ Release the parking brake to begin pushback!", AttachTug),
        new("Tap on the parking brake <color=yellow> switch </color> to disable it!",
            AskForParkingBrake, NextWhen(() => !Pedestal.PARK_BRAKE_Toggle.IsOn()), TwoClicks),
        new("✔ We are pushing back.\n\nⓘ You can steer the aircraft left/right while pushing back.",
            PushBackFromGate, hint: "Z and X steer."),
        new("✔ So far so good!\n\n We can now start the engines. Tap on the engine master <color=yellow>switches</color>.",
            AskForEngines, hint: "Once the aircraft has stopped, click them twice."),
        new("ⓘ You should be hearing the engines starting now...", WaitForEngines),
        new("<b>Taxi to the runway <color=blue>start point</color>.</b> \n- Do not exceed 20 knots. \n"
            + "‣ Use the <color=red>Brake</color> button to slow down.",
            AskForTaxi, WatchTaxi, "W and S set the thrust, Z and X steer, and Space brakes."),
        new("Ready for take-off?\n\n ‣ Apply 25% <b>flaps</b> and <b>full thrust</b>.",
            AskForTakeOff, NextWhen(() => Aerodynamics.GS_Knots > RotateKnots),
            "Line up with the runway, press ] once and hold W."),
        new("\n <b>PULL UP !</b>\n\n‣ Climb to 1500 feet.", () => Pulse(Stage.Find("HandleYoke")),
            NextWhen(() => Aerodynamics.AltitudeFeet_FromSeaLevel > ClimbedFeet), $"The {PullUpKey} arrow raises the nose."),
        new("▶ Retract the landing gear!", AskForGearUp, NextWhen(() => !LandingGear.isGearDown()), TwoClicks),
        new("ⓘ Tutorial Completed! \n\nReturning to main menu in a few seconds...", Complete),
    ];

    /// <summary>
    /// Runs once, since PreviousPage does not return to the first page; its locks therefore cannot
    /// come back after a later page has lifted them.
    /// </summary>
    void Greet()
    {
        SetAllGreenHighlights(false);
        CockpitManagerNew.instance!.EngineMasterSwitches.interactable = Pedestal.PARK_BRAKE_Toggle.interactable = false;
        TouchHandler.instance!.canTriggerPushback = false;
    }

    void ShowStick()
    {
        Screens.ShowGameButtons(true);
        Explain("Fixed Joystick Left", "Use the joystick/yoke to control the aircraft during flight.");
        SetAllGreenHighlights(false);
    }

    static void ShowThrottle() => Explain("ThrustSlider2", "This is the throttle. Slide up/down to increase/decrease power.");

    /// <summary>
    /// Clearing the highlights matters on the way back: the next page lights the camera panel, and
    /// Back from there lands here.
    /// </summary>
    void ShowFlaps()
    {
        Explain("FlapSlider", "This is the flap control. \nFlaps help aircrafts fly slower during takeoffs and landings.");
        SetAllGreenHighlights(false);
    }

    void ShowReadouts()
    {
        Screens.ShowHUD(true);
        Highlight(Panel_showBot);
        Views.cameraModeCockpit();
    }

    /// <summary>
    /// Hides Continue and Back, so from here the polled battery switch turns the page and the
    /// player cannot skip the task.
    /// </summary>
    void AskForBattery()
    {
        SetAllGreenHighlights(false);
        Views.cameraModeCockpit();
        DeactivateTutorialButtons();
        Mark(Battery);
        TurnTo(Battery, zoomDegrees: 25);
    }

    void AskForGroundServices()
    {
        // Lifts two locks together: the one Greet put on the pushback and the one LockControls put
        // on its button.
        TouchHandler.instance!.canTriggerPushback = Screens.PushbackButton.Require<Button>().Interactable = true;
        Explain("pushback_Btn", "Tap here to open the <b>Ground Services</b> menu.");
        Unmark(Battery);
        Screens.ShowHUD(true);
        Pulse(Screens.PushbackButton);
        // The default zoom of 0 also restores the field of view that the battery page had narrowed
        // by 25 degrees.
        TurnTo("FCU_SPD");
    }

    static void AskForTug() => Explain("Button_Pushback",
        "Tap here to start aircraft pushback.\n\nYou can also use other ground services when parked at a gate.");

    /// <summary>
    /// Has no condition; the timer turns the page after 3.5 seconds. The pushback button is hidden
    /// as well as disabled, because its part in the lesson is over.
    /// </summary>
    void AttachTug()
    {
        StopPulse(Screens.PushbackButton);
        After(TugAttachedSeconds, NextPage);
        Screens.PushbackButton.Active = Screens.PushbackButton.Require<Button>().Interactable = false;
    }

    void AskForParkingBrake()
    {
        Pedestal.PARK_BRAKE_Toggle.interactable = true;
        Views.cameraModeCockpit();
        Mark(ParkingBrake);
        TurnTo(ParkingBrake, zoomDegrees: 15);
    }

    /// <summary>
    /// Moves on by timer, through StopPushback, after 20 seconds. The engine event is subscribed
    /// here, a page early, while the engine masters are still locked, so it is in place before
    /// AskForEngines unlocks them.
    /// </summary>
    void PushBackFromGate()
    {
        Explain("Fixed Joystick Rudder", "<b>When on ground:</b> Steer Left/Right\n<b>During Flight:</b> Yaw Left/Right");
        Views.cameraModeExternal();
        Pulse(Stage.Find("HandleGroundSteer"));
        Zoom(0);
        After(PushbackSeconds, StopPushback);

        // An engine start is two changes, to Starting and to On, and they turn the next two pages.
        GameEvents.OnEngineStatusChange += NextPage;
    }

    void AskForEngines()
    {
        StopPulse(Stage.Find("HandleGroundSteer"));
        CockpitManagerNew.instance!.EngineMasterSwitches.interactable = true;
        Screens.ShowGameButtons(false);
        // Must come before TurnTo: LookAhead cancels the current camera turn, and in the other
        // order it would cancel the turn to the engine masters.
        LookAhead();
        TurnTo(EngineMasters, zoomDegrees: 15);
        Mark(EngineMasters);
    }

    /// <summary>
    /// Restores the game buttons, outline and zoom that AskForEngines changed. No condition is set,
    /// since the engine event turns this page.
    /// </summary>
    void WaitForEngines()
    {
        Unmark(EngineMasters);
        Screens.ShowGameButtons(true);
        LookAhead();
        Zoom(0);
    }

    static void AskForTaxi() => Explain("ThrustSlider2", "Apply a small amount of thrust to start moving (15% max).");

    /// <summary>
    /// Polled while the taxi page is shown. Within 150 m of the runway threshold it turns the page,
    /// which runs AskForTakeOff at once, and then goes on with the speed check below. A missing
    /// threshold only skips the distance test.
    /// </summary>
    void WatchTaxi()
    {
        if (BlenderAirportGenerator.instantiatedAirport.randomRunwayThresholdTransform.IfAlive() is { } runwayCheckpoint
            && Vector3.Distance(runwayCheckpoint.Position, AircraftManager.activeAircraft_GmObj.Position) < RunwayReachedM)
            NextPage();

        // The text asks for 20 knots and the limit is 22, so 21 knots passes while 23 closes the
        // throttle and shows the warning.
        var isTooFast = Aerodynamics.GS_Knots > FastestTaxiKnots;
        if (isTooFast)
            Pedestal.Thrust.SetImmediatelyNormalized01(0);

        // Nothing would take the warning down again once the page has turned.
        MessageText.Active = isTooFast && Pages[tutorialPage].condition == WatchTaxi;
    }

    void AskForTakeOff()
    {
        Explain("FlapSlider", "25% flaps is ideal for take-offs. Apply 25% flaps and full thrust when you are ready to go!");
        MessageText.Active = false;
        // LockControls had disabled this slider, and the take-off needs the flaps.
        Screens.Controls.FlapSlider.Interactable = true;
        // Tolerates a marker that is not in the scene.
        Stage.Find("runwayStartPoint")?.Destroy();
        BlenderAirportGenerator.instantiatedAirport.randomRunwaySpawnTransform.IfAlive()
            ?.GetInChildren<RunwayThreshold>()?.ShowRunwayBillboardPointer(false);
    }

    void AskForGearUp()
    {
        // The pulse was started by the pull-up page's inline action, which has no clean-up of its
        // own.
        StopPulse(Stage.Find("HandleYoke"));

        // An outline takes in the lever's handle, which is its child.
        Mark(GearLever);
        Views.cameraModeCockpit();
        TurnTo(GearLever);
    }

    /// <summary>
    /// Starts the timed return to the menu before the reward check, so a player who has already had
    /// the reward still leaves after 7 seconds.
    /// </summary>
    void Complete()
    {
        Unmark(GearLever);
        Views.cameraModeExternal();
        IconTutCompleted.Active = true;
        After(FarewellSeconds, exitTutorial);
        if (Preferences.GetInt(CompletedKey) != 0)
            return;

        // Stored before the award starts, so a second completion finds 1 and returns above without
        // paying again.
        Preferences.SetInt(CompletedKey, 1);
        MyUtils.PlayerXP.AddPlayerXPAndUpdateUI(RewardXP).Forget();
    }
}
