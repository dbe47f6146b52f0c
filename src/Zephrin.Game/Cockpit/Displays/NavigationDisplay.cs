namespace Zephrin;

/// <summary>
/// The moving map. Its contents are drawn once for each change of range, layer or waypoint, and in between only
/// turned and slid under the fixed aircraft symbol. Read-outs are found by name among its descendants.
/// </summary>
public sealed partial class NavigationDisplay : Component
{
    const float RefreshSeconds = 0.1f;
    const float RouteThickness = 3.6f;
    const float RangeChangeSeconds = 2;

    // The rose is drawn with north at the left.
    const float RoseOffsetDegrees = -90;

    public static NavigationDisplay? instance;

    string? shownDistance;

    /// <summary>An index into <see cref="EFIS.zoomRangeLevels"/>.</summary>
    public int zoomScaleLevel { get; private set; } = 1;

    /// <summary>Whatever draws the display into its texture; it runs only in the cockpit view.</summary>
    public required Component RenderCameraND { get; init; }

    public required Node contentParent { get; init; }

    /// <summary>Shown in place of the content during the power-on check.</summary>
    public required Node SelfTestText { get; init; }

    /// <summary>Turns and slides with the aircraft. The route line and the two parents below lie at its origin.</summary>
    public required Node MovableContent { get; init; }

    public required Stroke lineRenderer { get; init; }
    public required Node waypointsNodesParent { get; init; }
    public required Node waypointsTextParent { get; init; }

    /// <summary>The fixed aircraft symbol.</summary>
    public required Node aircraftYellowIconDummy { get; init; }

    /// <summary>Points up from a node at the aircraft symbol.</summary>
    public required Graphic headingLine { get; init; }

    /// <summary>The compass rose, centred on the aircraft symbol.</summary>
    public required Node CircleDegreesObj { get; init; }

    /// <summary>In canvas units; an Airbus map is true at this ring.</summary>
    public required float OuterRingRadius { get; init; }

    /// <summary>In canvas units; a Boeing map is true at this ring, the only one it labels.</summary>
    public required float InnerRingRadius { get; init; }

    Label nextWaypointNameText => field ??= FindText("targetWaypointName (Text)");
    Label nextWaypointDistanceText => field ??= FindText("targetWaypointDistance (Text)");
    Label currentHeading => field ??= FindText("currentHeading (Text)");
    Label GS => field ??= FindText("GS(Text)");
    Label TAS => field ??= FindText("TAS(Text)");
    Label windSpeed => field ??= FindText("WindSpeed (Text)");

    // These five belong to the Airbus look and the last two to the Boeing one.
    Label RangeOutter1 => field ??= FindText("Range_outer1");
    Label RangeOutter2 => field ??= FindText("Range_outer2");
    Label RangeInner1 => field ??= FindText("Range_inner1");
    Label RangeInner2 => field ??= FindText("Range_inner2");
    Label RangeChange => field ??= FindText("RangeChangeText");
    Label Range => field ??= FindText("Range");
    Label EFIS_Mode_Text => field ??= FindText("EFIS Mode");

    static Manufacturer aircraftType => AircraftManager.activeAircraft.parameters.general.manufacturer;

    EFIS.scaleAndRangeNM Zoom => EFIS.zoomRangeLevels[zoomScaleLevel];

    public void SetZoomLevel(int level)
    {
        if (level < 0 || level >= EFIS.zoomRangeLevels.Count)
        {
            var rule = level < 0 ? ">= 0" : "< EFIS.zoomRangeLevels.Count";
            MyUtils.Log($"ND zoom level must be {rule}!", MyUtils.DebugLevel.Error, this);
            return;
        }

        zoomScaleLevel = level;
        DrawNavigationDisplay();
        UpdateNDRangeLabels();
    }

    /// <summary>Zooms in, as far as the closest level.</summary>
    public void IncreaseZoomLevel()
    {
        if (zoomScaleLevel > 0)
            SetZoomLevel(zoomScaleLevel - 1);
    }

    /// <summary>Zooms out, and from the widest level wraps to the closest.</summary>
    public void DecreaseZoomLevel()
    {
        SetZoomLevel((zoomScaleLevel + 1) % EFIS.zoomRangeLevels.Count);
        DevConsole.Info($"ND zoom level {zoomScaleLevel}");
    }

    public void StartSelfTest(int seconds)
    {
        if (!CockpitModel.IsAirbus)
            return;

        SetSelfTest(true);
        CancelTimers(EndSelfTest);
        After(seconds, EndSelfTest);
    }

    public void SetSelfTest(bool state)
    {
        SelfTestText.Active = state;
        contentParent.Active = !state;
    }

    protected override void OnCreated()
    {
        if (instance.IsAlive())
            Destroy();
        else
            instance = this;
    }

    protected override void OnStart()
    {
        lineRenderer.Thickness = RouteThickness;
        Every(RefreshSeconds, Refresh, firstDelay: 1);
    }

    protected override void OnEnabled()
    {
        GameEvents.OnInitCompleted += OnInitCompleted;
        GameEvents.OnCameraChange += OnCameraChange;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnInitCompleted -= OnInitCompleted;
        GameEvents.OnCameraChange -= OnCameraChange;
        CancelTimers();
    }

    void OnInitCompleted()
    {
        SetAccentColors();
        UpdateNDRangeLabels();
        DrawNavigationDisplay();
    }

    void OnCameraChange() => RenderCameraND.Enabled = CameraManager.currentCameraMode == CameraManager.CameraMode.Cockpit;

    void EndSelfTest() => SetSelfTest(false);

    void Refresh()
    {
        if (!GlobalSettings.INIT_COMPLETED)
            return;

        if (GameState.state == GameState.State.InFlight)
            ShowReadOuts();
        FollowAircraft();
    }

    void ShowReadOuts()
    {
        if (shownDistance != FlightPlanTracker.nextWaypointDistance)
        {
            shownDistance = FlightPlanTracker.nextWaypointDistance;
            nextWaypointDistanceText.Text =
                CockpitModel.IsAirbus ? shownDistance.Replace("nm", "<color=cyan>nm</color>") : shownDistance;
        }

        nextWaypointNameText.Text = FlightPlanTracker.nextWaypointName;
        currentHeading.SetNumber(MyUtils.GetCurrentHeadingRounded());
        GS.SetNumber(Scalar.RoundToInt(Aerodynamics.GS_Knots));
        TAS.SetNumber(Aerodynamics.TAS_Knots, "F0");
        headingLine.Enabled = AutoPilot.autoPilotMode == AutoPilot.AutoPilotMode.HDG;

        var knots = Scalar.RoundToInt(AtmosphericSimulation.GetCurrentWindSpeedKnots());
        var degrees = Scalar.RoundToInt(AtmosphericSimulation.GetCurrentWindAngleDegrees());
        Span<char> wind = stackalloc char[32];
        wind.TryWrite($"{knots}/{degrees}°", out var length);
        windSpeed.SetText(wind[..length]);
    }

    void FollowAircraft()
    {
        var heading = Aerodynamics.Heading;
        Turn(MovableContent, heading);
        Turn(headingLine.Node, heading - FCU.HDG.GetValue());
        Turn(CircleDegreesObj, heading + RoseOffsetDegrees);
        KeepUpright(waypointsNodesParent, heading);
        KeepUpright(waypointsTextParent, heading);

        var aircraftOnMap = new Vector3(FlightMap.Project(Navigation.aircraftGeoCoordinates), 0);
        var symbol = MovableContent.Parent!.ToLocal(aircraftYellowIconDummy.Position);
        MovableContent.LocalPosition = symbol - MovableContent.LocalRotation * aircraftOnMap;
    }

    void UpdateNDRangeLabels()
    {
        if (CockpitModel.IsAirbus)
        {
            RangeOutter1.SetNumber(Zoom.rangeNM_outercircle, "0.#");
            RangeOutter2.SetNumber(Zoom.rangeNM_outercircle, "0.#");
            RangeInner1.SetNumber(Zoom.rangeNM_innercircle, "0.#");
            RangeInner2.SetNumber(Zoom.rangeNM_innercircle, "0.#");

            RangeChange.Enabled = true;
            RangeChange.CancelTimers();
            RangeChange.After(RangeChangeSeconds, () => RangeChange.Enabled = false);
        }
        else
        {
            Range.SetNumber(Zoom.rangeNM_innercircle, "0.#");
        }

        MyUtils.Log(MyUtils.PrintClassName(this, "cyan") + " Updated ND range labels!", MyUtils.DebugLevel.Minor, this);
    }

    Label FindText(string name) =>
        Node.Descendant(name)?.Get<Label>()
        ?? throw new InvalidOperationException($"The navigation display has no text '{name}'.");

    static void KeepUpright(Node symbols, float heading)
    {
        for (var i = 0; i < symbols.Children.Count; i++)
            Turn(symbols.Children[i], -heading);
    }

    static void Turn(Node node, float anticlockwiseDegrees) => node.LocalEuler = new Vector3(0, 0, anticlockwiseDegrees);
}
