/*
 * Keeps a list of status lines for each of two columns and writes them into the labels found under
 * each column's parent. Game events and outside callers all end in Set, which changes one list,
 * records the line's flag and rewrites both columns from the lists. The lists are the state and
 * the labels only mirror them. The newest component becomes the shared instance and destroys the
 * one before it.
 */
using static Zephrin.AirbusAvionics;
using static Zephrin.FlightStateManager;

namespace Zephrin;

/// <summary>The Airbus memo: two columns of status lines, each in the order they appeared.</summary>
public sealed class ECAM : Component
{
    /// <summary>
    /// Shared and static so that callers can add and later remove the very same object: lines have
    /// no equality of their own, so the lists match them by reference, not by text.
    /// </summary>
    public static readonly ECAM_Line SEATBELTS = new("SEAT BELTS", AirbusThemeGreenTextColor);

    public static ECAM? instance;

    readonly ECAM_Line PARK_BRK = new("PARK BRK", AirbusThemeGreenTextColor);
    readonly ECAM_Line NW_STRG_DISC = new("NW STRG DISC", new Color(1, 0.6f, 0));
    readonly ECAM_Line LDG_INHIB = new("LDG INHIB", Color.Magenta);
    readonly ECAM_Line LDG_LT = new("LDG LT", AirbusThemeGreenTextColor);
    readonly ECAM_Line GND_SPLRS_ARM = new("GND SPLRS ARM", AirbusThemeGreenTextColor);
    readonly ECAM_Line LDG_GEAR_DN = new("LDG GEAR DN", AirbusThemeGreenTextColor);
    readonly ECAM_Line SIGNS_ON = new("SIGNS ON", AirbusThemeGreenTextColor);
    readonly List<ECAM_Line> listOfDisplayedLines_left = [];
    readonly List<ECAM_Line> listOfDisplayedLines_Right = [];

    /// <summary>Like the right column, holds at least four texts, the top row first.</summary>
    public required Node leftSide_parent { get; init; }

    public required Node rightSide_parent { get; init; }

    /// <summary>
    /// Searched once, on first use, and then kept. The order of the labels found is the order of
    /// the rows, so moving them under the parent moves the lines on the display.
    /// </summary>
    List<Label> leftSide_lines => field ??= leftSide_parent.GetAllInChildren<Label>(includeInactive: true);
    List<Label> rightSide_lines => field ??= rightSide_parent.GetAllInChildren<Label>(includeInactive: true);

    public void Add_LeftSide(ECAM_Line ECAM_object) => Set(listOfDisplayedLines_left, ECAM_object, true);

    public void Add_RightSide(ECAM_Line ECAM_object) => Set(listOfDisplayedLines_Right, ECAM_object, true);

    public void Remove_LeftSide(ECAM_Line ECAM_object) => Set(listOfDisplayedLines_left, ECAM_object, false);

    public void Remove_RightSide(ECAM_Line ECAM_object) => Set(listOfDisplayedLines_Right, ECAM_object, false);

    /// <summary>
    /// Blanks the labels but keeps the lists, so the next Set or Refresh_ECAM brings the lines
    /// back.
    /// </summary>
    public void Clear_ECAM()
    {
        Write(leftSide_lines, []);
        Write(rightSide_lines, []);
    }

    public void Refresh_ECAM()
    {
        Write(leftSide_lines, listOfDisplayedLines_left);
        Write(rightSide_lines, listOfDisplayedLines_Right);
    }

    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            var prefix = MyUtils.PrintClassName(this, "cyan");
            DevConsole.Info(prefix + "ECAM instance already exists! Deleting the old and setting new!");
            instance.Node.Destroy();
        }

        instance = this;
    }

    /// <summary>
    /// Replaces whatever text the labels began with, which also blanks the rows that have no line
    /// yet.
    /// </summary>
    protected override void OnStart() => Refresh_ECAM();

    protected override void OnEnabled()
    {
        GameEvents.OnParkingBrakeToggle += OnParkingBrakeToggle;
        GameEvents.OnPushbackToggle += OnPushbackToggle;
        GameEvents.OnLandingLightsToggle += OnLandingLightsToggle;
        GameEvents.OnAircraftStateChange += OnAircraftStateChange;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnParkingBrakeToggle -= OnParkingBrakeToggle;
        GameEvents.OnPushbackToggle -= OnPushbackToggle;
        GameEvents.OnLandingLightsToggle -= OnLandingLightsToggle;
        GameEvents.OnAircraftStateChange -= OnAircraftStateChange;
    }

    void OnParkingBrakeToggle() => Set(listOfDisplayedLines_Right, PARK_BRK, Pedestal.PARK_BRAKE_Toggle.IsOn());

    void OnPushbackToggle() => Set(listOfDisplayedLines_Right, NW_STRG_DISC, PUSHBACK);

    void OnLandingLightsToggle() => Set(listOfDisplayedLines_Right, LDG_LT, AircraftManager.Lights.landingLightEnabled);

    void OnAircraftStateChange()
    {
        var landing = phase == FlightPhase.Landing_Inhib;
        AirbusAvionics.instance.IfAlive()?.SetAutoBrkIndicator(landing ? AutoBrkState.On : AutoBrkState.Off);
        // Takeoff inhibit has already switched the autobrake indicator off above, but leaves the
        // memo lines as they were. Other phases show the four landing lines in Landing_Inhib and
        // remove them otherwise.
        if (phase == FlightPhase.TO_Inhib)
            return;

        Set(listOfDisplayedLines_Right, LDG_INHIB, landing);
        Set(listOfDisplayedLines_left, GND_SPLRS_ARM, landing);
        Set(listOfDisplayedLines_left, LDG_GEAR_DN, landing);
        Set(listOfDisplayedLines_left, SIGNS_ON, landing);
    }

    /// <summary>
    /// Adding a line that is already listed keeps its place, so repeated events neither duplicate
    /// nor reorder it. A line that was removed and comes back goes to the bottom.
    /// </summary>
    void Set(List<ECAM_Line> column, ECAM_Line line, bool displayed)
    {
        if (!displayed)
            column.Remove(line);
        else if (!column.Contains(line))
            column.Add(line);

        line.displayed = displayed;
        Refresh_ECAM();
    }

    /// <summary>
    /// Goes by rows, not lines: with two lines and four rows, rows 0 and 1 are filled and rows 2
    /// and 3 get empty text but keep their colour. A fifth line would stay in its list unseen until
    /// an earlier one is removed.
    /// </summary>
    static void Write(List<Label> rows, List<ECAM_Line> lines)
    {
        foreach (var (index, row) in rows.Index())
        {
            var line = lines.ElementAtOrDefault(index);
            row.Text = line?.text ?? "";
            row.Color = line?.color ?? row.Color;
        }
    }

    public sealed class ECAM_Line(string text, Color color)
    {
        public readonly string text = text;
        public readonly Color color = color;

        public bool displayed { get; internal set; }
    }
}
