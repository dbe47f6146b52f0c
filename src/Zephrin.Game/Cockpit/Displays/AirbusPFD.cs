namespace Zephrin;

/// <summary>Each mode annunciation carries an image, on its node or below: the white box that frames a new mode.</summary>
public sealed class AirbusPFD : PrimaryFlightDisplay
{
    public const float TapeUnitsPerKnot = -0.1775f;
    public const float TapeAtZeroKnots = -372.55f;
    public const float TriangleUnitsPerKnot = 0.7722222f;
    public const float TriangleAtZeroKnots = -140.66667f;

    const float WhiteBoxSeconds = 4;

    string normalAltMode = "";

    public required Label headingMode { get; init; }

    /// <summary>The lateral mode while the autopilot is off.</summary>
    public required Label headingModeArmed { get; init; }

    /// <summary>The text it comes with is what it shows while the autopilot flies.</summary>
    public required Label altMode { get; init; }

    public required Label speedMode { get; init; }
    public required Label AP1 { get; init; }
    public required Label ATHR { get; init; }
    public required Node contentParent { get; init; }

    /// <summary>Shown in place of the content during the power-on check.</summary>
    public required Node SelfTestParent { get; init; }

    public required Node airspeedTape { get; init; }

    /// <summary>The selected speed; a child of the tape, in the tape's units.</summary>
    public required Node blueAirspeedTriangle { get; init; }

    /// <summary>The low-speed band, blacked out on the ground.</summary>
    public required Graphic stallTape { get; init; }

    public void SetSPDmodeText(string text) => Show(speedMode, text);

    public void StartSelfTest(int seconds)
    {
        SetSelfTest(true);
        CancelTimers(EndSelfTest);
        After(seconds, EndSelfTest);
    }

    public void SetSelfTest(bool state)
    {
        SelfTestParent.Active = state;
        contentParent.Active = !state;
    }

    protected override void OnCreated() => normalAltMode = altMode.Text;

    protected override void OnStart()
    {
        if (!CockpitModel.IsAirbus)
            Node.Destroy();

        ATHR.Enabled = AP1.Enabled = altMode.Enabled = speedMode.Enabled = headingMode.Enabled = false;
        headingModeArmed.Enabled = true;
        UpdateHDGText();
        altitude.Color = airspeed.Color = AirbusAvionics.AirbusThemeGreenTextColor;
        Every(1, ShowSpeedMarks);
    }

    protected override void OnUpdate()
    {
        ShowFlightState();
        SetHeight(airspeedTape, Aerodynamics.IAS_Knots * TapeUnitsPerKnot + TapeAtZeroKnots);
    }

    protected override void OnAutoPilotToggle()
    {
        var engaged = FCU.Toggle_AP1.IsOn();
        if (engaged)
        {
            UpdateHDGText();
            altMode.Text = normalAltMode;
        }

        AP1.Enabled = engaged;
        headingModeArmed.Enabled = !engaged;
        Annunciate(altMode, engaged);
        Annunciate(headingMode, engaged);
    }

    protected override void OnAutoThrustToggle()
    {
        ATHR.Enabled = FCU.Toggle_ATHR.IsOn();
        speedMode.Text = SpeedText;
        Annunciate(speedMode, ATHR.Enabled);
    }

    protected override void OnHeadingModeChange()
    {
        UpdateHDGText();
        Annunciate(headingMode, headingMode.Enabled);
    }

    protected override void OnAircraftStateChange()
    {
        if (IsRollingOut)
            altMode.Text = RolloutText;
        if (altMode.Text == RolloutText)
            Annunciate(altMode, IsRollingOut);
    }

    void EndSelfTest() => SetSelfTest(false);

    void UpdateHDGText() => headingMode.Text = headingModeArmed.Text = FollowsFlightPlan ? "NAV" : "HDG";

    void ShowSpeedMarks()
    {
        SetHeight(blueAirspeedTriangle, FCU.SPD.GetValue() * TriangleUnitsPerKnot + TriangleAtZeroKnots);
        stallTape.Color = Aerodynamics.isPlaneTouchingGround ? Color.Black : Color.White;
    }

    static void Annunciate(Label mode, bool shown)
    {
        mode.Enabled = shown;
        if (shown)
            ShowWhiteBox(mode.Node);
        else
            HideWhiteBox(mode.Node);
    }

    static void ShowWhiteBox(Node parentObject)
    {
        if (parentObject.GetInChildren<Image>(includeInactive: true) is not { } whiteBox)
            return;

        // The box owns its timer, so that a new mode gets its full time in the frame.
        whiteBox.Enabled = true;
        whiteBox.CancelTimers();
        whiteBox.After(WhiteBoxSeconds, () => HideWhiteBox(parentObject));
    }

    static void HideWhiteBox(Node parentObject) => parentObject.GetInChildren<Image>(includeInactive: true)?.Enabled = false;

    static void SetHeight(Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };
}
