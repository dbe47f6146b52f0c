/*
 * Decides which game buttons and small read-outs are visible during a flight. OnStart sets what
 * depends on the game mode, and OnInitCompleted what depends on the aircraft, once it exists.
 * After that SlowUpdate does the upkeep: it runs on a timer, at touchdown and at the end of
 * initialisation, and sets the ground-only buttons, stick icon, battery, wind and clock from the
 * current state. Other classes reach this one through the static instance.
 */
namespace Zephrin;

/// <summary>Runs the canvas of game buttons that it sits on, and its small widgets.</summary>
public sealed partial class InGameCanvasManager : Component
{
    const float HelpLabelSeconds = 3;

    /// <summary>Above this, the aircraft has gone round from its touchdown rather than bounced.</summary>
    const float ReverseUnavailableFeet = 100;

    /// <summary>
    /// Set in OnCreated, so it is null before the first canvas is created; a later canvas takes its
    /// place.
    /// </summary>
    public static InGameCanvasManager? instance;

    public required Node HUD { get; init; }
    public required Joysticks Controls { get; init; }

    /// <summary>The picture on the steering stick's handle, and the two icons it shows.</summary>
    public required Symbol joystickHandleImg { get; init; }
    public required string wheelImg { get; init; }
    public required string rudderImg { get; init; }

    public required Label txt_localTime { get; init; }
    public required Label txt_Wind { get; init; }
    public required Label txt_GameVersion { get; init; }
    public required Node img_WindArrow { get; init; }
    public required Image batteryLevelFill { get; init; }
    public required Label text_ClickHelpLabel { get; init; }
    public required Node TiltControlsUI { get; init; }

    /// <summary>Opens the ground-services menu.</summary>
    public required Node PushbackButton { get; init; }
    public required Node RedBrakeButton { get; init; }
    public required Node ParkBrakeON { get; init; }
    public required Node RevThrustButton { get; init; }
    public required Canvas Canvas_GroundServicesMenu { get; init; }
    public required Node buttonSkipToDestination { get; init; }
    public required Node buttonToggleCargoDoors { get; init; }
    public required Node MultiplayerOnlinePlayersButton { get; init; }
    public required Node MultiplayerTowerButton { get; init; }

    public Node joystick_PitchRoll => Controls.joystick_PitchAndRoll.Node;
    public Node joystick_Rudder => Controls.joystick_Rudder.Node;

    /// <summary>
    /// The sky's clock comes first; the saved preference is used only when there is no sky.
    /// </summary>
    public static string LocalTimeText =>
        MyConversions.TimeFloatToHHMM(Sky.Current?.TimeOfDay ?? GlobalSettings.UserPrefs.LOCAL_TIME);

    /// <summary>
    /// Switches the canvas and not its node, so the component stays active and its timers go on
    /// while the buttons are hidden.
    /// </summary>
    public void ShowGameButtons(bool state) => Node.Require<Canvas>().Enabled = state;

    /// <summary>
    /// Does nothing when the scene has no CanvasHUD.
    /// </summary>
    public void ShowHUD(bool state) => Stage.Find("CanvasHUD")?.Require<Canvas>().Enabled = state;

    public void EnableRevThrustButton(bool state) => RevThrustButton.Active = state;

    /// <summary>Names a cockpit control that was just worked, beside it.</summary>
    public void ShowClickHelpLabel(string text, Vector3 worldPosition)
    {
        if (!text_ClickHelpLabel.IsAlive())
        {
            MyUtils.Log("text_ClickHelpLabel is null", MyUtils.DebugLevel.Error);
            return;
        }

        // The node is held in a local so that the delayed action below can hide it.
        var label = text_ClickHelpLabel.Node;
        (text_ClickHelpLabel.Text, label.Active) = (text, true);
        // Without a main camera the label still appears, but at the place where it last was.
        if (Camera.Main is { } camera)
            label.MoveToPixel(camera.WorldToScreen(worldPosition).XY);
        After(HelpLabelSeconds, () => label.Active = false);
    }

    protected override void OnCreated()
    {
        instance = this;
        HUD.Active = true;
        // First after 5 seconds and then every 4, so anything shown by SlowUpdate can be up to 4
        // seconds old unless an event refreshes it.
        Every(4, SlowUpdate, firstDelay: 5);
    }

    protected override void OnEnabled()
    {
        GameEvents.OnInitCompleted += OnInitCompleted;
        GameEvents.OnPushbackToggle += DisplayPushbackTipPanel;

        // The brake is wanted at once, not at the next update.
        GameEvents.OnTouchdown += SlowUpdate;
    }

    /// <summary>
    /// Must drop the same handlers that OnEnabled adds, or the events would keep calling this
    /// canvas after it is disabled.
    /// </summary>
    protected override void OnDisabled()
    {
        GameEvents.OnInitCompleted -= OnInitCompleted;
        GameEvents.OnPushbackToggle -= DisplayPushbackTipPanel;
        GameEvents.OnTouchdown -= SlowUpdate;
    }

    protected override void OnStart()
    {
        // Hidden until something enables it, since reverse thrust is for the landing roll.
        EnableRevThrustButton(false);
        MultiplayerOnlinePlayersButton.Active = MultiplayerTowerButton.Active = GlobalSettings.MULTIPLAYER;
        // A hint left on the toolbar would lie over the list that opens beneath it.
        MultiplayerOnlinePlayersButton.Require<Button>().Clicked += () =>
        {
            MyUtils.UI.RemoveTooltips();
            Stage.FindComponent<MultiplayerInGameUI>()?.ToggleOnlinePlayersList();
        };
        MultiplayerTowerButton.Require<Button>().Clicked += () => CameraManager.instance.IfAlive()?.CameraModeTowerFreeLook();

        // The letter after the version tells the platform: i for iOS, a for Android, o for any
        // other.
        txt_GameVersion.Text = $"v{App.Version}/{(OperatingSystem.IsIOS() ? "i" : OperatingSystem.IsAndroid() ? "a" : "o")}";
        ShowGameButtons(true);
        // There is a destination to skip to only in flight-plan mode.
        if (GlobalSettings.UserPrefs.GAME_MODE != GameMode.FlightPlan)
            buttonSkipToDestination.Destroy();
    }

    static void DisplayPushbackTipPanel()
    {
        // The event comes on starting and on stopping; PUSHBACK is true only for a start, so
        // stopping with the brake on gives no notice.
        if (FlightStateManager.PUSHBACK && Pedestal.PARK_BRAKE_Toggle.IsOn())
        {
            Notice.Show("Disable parking brake first!", "Parking brake needs to be disabled before starting a pushback!\n\n"
                + "Tip: the parking brake is usually located on the cockpit's pedestal.");
        }
    }

    void OnInitCompleted()
    {
        joystick_PitchRoll.Active = joystick_Rudder.Active = true;
        // The two sticks are made active before they are initialised.
        Controls.Init();
        PerDeviceSettings.ApplyHUDSettings();
        // This reads the active aircraft, so it has to wait for initialisation and cannot move to
        // OnStart.
        if (AircraftManager.activeAircraft.movableSurfaces.miscSurfaces.cargoDoors.Count == 0)
            buttonToggleCargoDoors.Destroy();
        Canvas_GroundServicesMenu.Enabled = false;
        // Sets the buttons at once instead of leaving them as they are until the timer next runs.
        SlowUpdate();
    }

    void SlowUpdate()
    {
        // A walk-around counts as being on the ground, whatever the aircraft's contact says.
        var onGround = Aerodynamics.isPlaneTouchingGround || WalkAround.Active;
        PushbackButton.Active = RedBrakeButton.Active = onGround;
        // Hidden in the air even if the brake is on.
        ParkBrakeON.Active = onGround && Pedestal.PARK_BRAKE_Toggle.IsOn();
        // The stick shows the wheel on the ground and the rudder in flight.
        joystickHandleImg.Icon = onGround ? wheelImg : rudderImg;

        // The button comes at touchdown; after a touch-and-go it would open the reversers in the air.
        if (RevThrustButton.Active && !onGround && Aerodynamics.AltitudeFeet_FromGround > ReverseUnavailableFeet)
            EnableRevThrustButton(false);

        batteryLevelFill.Fill = Machine.BatteryLevel;
        // With no wind simulation in the scene the text keeps its last value.
        if (Stage.FindComponent<AtmosphericSimulation>() is { } air)
            txt_Wind.Text = $"{AtmosphericSimulation.WindInfoText} {air.GetWindDirection()}";
        // The minus sign turns the arrow the other way round from the angle, starting from -90: an
        // angle of 0 gives -90, and 90 gives -180.
        img_WindArrow.LocalEuler = new(0, 0, -90 - AtmosphericSimulation.windRelativeToAircraftAngle);
        txt_localTime.Text = LocalTimeText;
    }
}
