using static Zephrin.GlobalSettings;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>
/// The flight planner: a world map with its own camera, and a canvas over it. It is made with the menu, follows the player
/// into the flight with the route it found, and goes on the return to the menu. Its node's first child is the map.
/// </summary>
public sealed partial class FlightPlannerFrontEnd : Component
{
    public const int MenuSortingOrder = -4, FlightSortingOrder = 2;

    const float FirstTickSeconds = 0.5f, TickSeconds = 0.05f;
    const float FindAircraftSeconds = 1, PointerRayLength = 1000;

    public static FlightPlannerFrontEnd? instance;

    /// <summary>A route has been found since the menu was last entered.</summary>
    public static bool flightplanFetched;

    public static bool isFlightPlannerOnScreen;

    /// <summary>Whoever enables it opens the planner.</summary>
    public Canvas CanvasFlightPlanner = null!;

    public Node FlightPlanDropdowns = null!, FlightPlanDestinationUI = null!, InGameOptions = null!;

    /// <summary>What the cockpit's chart screen shows.</summary>
    public RenderTexture? flightPlanRenderTexture;

    /// <summary>The view that the map has taken the screen from.</summary>
    Camera? coveredCamera;

    public Node CanvasFlightPlannerObj => CanvasFlightPlanner.Node;

    static bool IsInMenu => MyUtils.SceneManagement.isSceneMenu();

    // In flight this may be a camera that is no mode of the camera manager's, such as the walker's.
    static Camera? SceneCamera => IsInMenu ? Stage.Find("Main Camera")?.Get<Camera>() : Camera.Main;

    Node MapContent => Node.Children[0];

    public void ToggleFlightPlannerCanvas()
    {
        CanvasFlightPlanner.Enabled = !CanvasFlightPlanner.Enabled;
        FollowCanvas();
    }

    public void Close()
    {
        CanvasFlightPlanner.Enabled = false;
        FollowCanvas();
    }

    public void OnClick_OpenFlightPlanner() => Open().Forget();

    public void OnClick_FullFlightPlanMode()
    {
        UserPrefs.GAME_MODE = GameMode.FlightPlan;
        OnClick_OpenFlightPlanner();
    }

    protected override void OnCreated()
    {
        // The menu can also be loaded without a flight having ended, and then the last planner is still here.
        instance.IfAlive()?.Dismiss();
        instance = this;
    }

    protected override void OnEnabled()
    {
        GameEvents.OnFlightPlanLoadSuccess += OnFlightPlanLoadSuccess;
        GameEvents.OnFlightPlanLoadFail += OnFlightPlanLoadFail;
        GameEvents.OnInitCompleted += OnInitCompleted;
        GameEvents.OnReturnToMainMenu += Dismiss;
        GameEvents.OnMetarsUpdated += DrawAirportIcons;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnFlightPlanLoadSuccess -= OnFlightPlanLoadSuccess;
        GameEvents.OnFlightPlanLoadFail -= OnFlightPlanLoadFail;
        GameEvents.OnInitCompleted -= OnInitCompleted;
        GameEvents.OnReturnToMainMenu -= Dismiss;
        GameEvents.OnMetarsUpdated -= DrawAirportIcons;
        CancelTimers();
    }

    protected override void OnStart()
    {
        DontDestroyNeededObjects();
        DrawAirportIcons();
        fromAirport_dropdown.Changed += _ => OnDepartureChanged();
        toAirport_Dropdown.Changed += _ => OnArrivalChanged();
        InGameOptions.Active = aircraftIcon.Active = false;
        ShowPlanPanels();
        Every(TickSeconds, Tick, FirstTickSeconds);
    }

    protected override void OnUpdate()
    {
        FollowCanvas();
        if (isFlightPlannerOnScreen)
        {
            FollowMenuAirport();
            if (!fromAirport_dropdown.IsOpen && !toAirport_Dropdown.IsOpen)
                View.FollowGestures();
        }
    }

    // After the tweens, which zoom too.
    protected override void OnLateUpdate()
    {
        if (View.Span != lastMapSpan)
            ApplyZoomLevelToMapUIElements();
    }

    void DontDestroyNeededObjects()
    {
        Stage.Keep(Node);
        Stage.Keep(CanvasFlightPlannerObj);
    }

    void Tick()
    {
        if (INIT_COMPLETED && !IsInMenu)
            UpdateOwnAircraftIcon();
        if (isFlightPlannerOnScreen)
            LogObjectUnderPointer();
    }

    void LogObjectUnderPointer()
    {
        var ray = MapCamera.ScreenRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit, PointerRayLength, Layers.Mask(Layers.FlightPlanner)))
            MyUtils.Log("Clicked on: " + hit.Node.Name, Important, this);
    }

    void FollowCanvas()
    {
        if (CanvasFlightPlanner.Enabled == isFlightPlannerOnScreen)
            return;
        if (CanvasFlightPlanner.Enabled)
            coveredCamera = SceneCamera;
        isFlightPlannerOnScreen = MapCamera.Enabled = CanvasFlightPlanner.Enabled;
        coveredCamera.IfAlive()?.Enabled = !isFlightPlannerOnScreen;
        if (isFlightPlannerOnScreen)
            Enter();
        else
            FlightPlannerUIHandler.instance.IfAlive()?.OnFlightPlannerExit();
    }

    void Enter()
    {
        // The main camera is what makes the airports clickable. In flight the sky and the weather would follow it.
        MapCamera.IsMain = IsInMenu;
        MapContent.Active = true;
        FlightPlannerUIHandler.instance.IfAlive()?.OnFlightPlannerEnter();
        ShowPlanPanels();
        OnClick_OpenFlightPlanner();
        if (INIT_COMPLETED)
            View.GlideTo(aircraftIcon.LocalPosition.XY, FindAircraftSeconds);
    }

    async Task Open()
    {
        MyUtils.Log("Opening flight planner...", NoteWorthy, this);
        var overlay = await MyUtils.UI.CreateLoadingScreen("LoadingFlightPlanner", "Loading flight planner...", 0);
        var waypoints = await CountWaypoints();
        overlay.Destroy();
        if (!this.IsAlive())
            return;
        if (waypoints == 0)
        {
            Notice.Show("Error", "Could not load waypoints. If the error persists, please let us know.");
            return;
        }

        // In flight the airports and the way of starting are settled, and looking at the map must not change them.
        if (IsInMenu)
        {
            RestoreChoices();
            UserPrefs.SPAWN_MODE = SpawnMode.Gate;
        }
        GlobalAdsManager.DestroyBanner();
        if (flightplanFetched && (IsInMenu || UserPrefs.GAME_MODE == GameMode.None))
            UserPrefs.GAME_MODE = GameMode.FlightPlan;
        ShowPlanPanels();
    }

    async Task<int> CountWaypoints()
    {
        try
        {
            return await Navigation.TestReadWaypointsAssetAsync();
        }
        catch (Exception exception)
        {
            MyUtils.Log(exception.Message, Error, this);
            return 0;
        }
    }

    void ShowPlanPanels()
    {
        FlightPlanDestinationUI.Active = UserPrefs.GAME_MODE == GameMode.FlightPlan;
        ScrollView.Active = flightplanFetched;
        BoardingPass.Active = flightplanFetched && IsInMenu;
    }

    void OnInitCompleted()
    {
        InGameOptions.Active = UserPrefs.GAME_MODE == GameMode.FlightPlan;
        FlightPlanDropdowns.Active = false;
        CanvasFlightPlanner.Order = FlightSortingOrder;
        ShowPlanPanels();

        // A tutorial or a room skips the menu's map, but the cockpit's chart screen shows it all the same.
        MapContent.Active = aircraftIcon.Active = true;
        UpdateOwnAircraftIcon();
        View.GlideTo(aircraftIcon.LocalPosition.XY, FindAircraftSeconds);
    }

    void Dismiss()
    {
        flightplanFetched = isFlightPlannerOnScreen = Enabled = false;
        CanvasFlightPlannerObj.Destroy();
        Node.Destroy();
    }
}
