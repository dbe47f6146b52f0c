/*
 * Builds the strip of flight readouts at the bottom and the next-waypoint plate at the top. Build
 * catches the labels as they are made and hands them to HUDManager, which it attaches to the page.
 * Value and Line give the readouts their fixed sizes and the tag HUD_hidable.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>
/// A low strip along the bottom edge, under the cockpit's displays. Widths are fixed so that new values need no layout.
/// </summary>
static class HudScreen
{
    const float StripHeight = 48;

    /// <summary><see cref="PerDeviceSettings"/> moves the strip this far to the right.</summary>
    const float StartUpShift = 100;

    public static Node Build()
    {
        // PerDeviceSettings adds StartUpShift later, so the pin subtracts it beforehand: -100 - 16
        // becomes -16 from the middle once the strip has been moved.
        var strip = Plate("Panel_Speed",
                Gauge("Speed kt", Value("HUD_speed", 60).Ref(out Label speed)),
                Gauge("Altitude ft", Value("altitude", 82).Ref(out Label altitude)),
                Gauge("Height ft", Value("aboveGroundAltitude", 70).Ref(out Label height)),
                Gauge("Vertical speed",
                    Row(Value("altitude_FPM", 96, 16).Ref(out Label climb), ClimbArrow(out var arrow)).Gap(0)),
                Rule(),
                Column(Line("thrust", 140).Ref(out Label thrust), Line("flaps", 140).Ref(out Label flaps)).Gap(0),
                Line("Text_GearStatus", 80))
            .Tint(Theme.Night.WithAlpha(0.84f)).Sideways().Padded(14, 0).Gap(10)
            .Height(StripHeight).Pin(Anchor.Bottom, -StartUpShift - 16, FlightLayout.Edge);

        var mode = Button("HDG", Icon.Heading, tone: Tone.Normal).Named("Button HUD AutoPilot Mode").Sized(80, 32).Padded(0, 0)
            .Ref(out Button modeButton).Ref(out Label modeText);
        var waypoint = Plate("Next Waypoint", Line("nextWaypoint", 130).Height(36).Ref(out Label nextWaypoint), mode)
            .Sideways().Padded(12, 0).Height(52).Pin(Anchor.Top, -120, -FlightLayout.Edge);
        // Decided once, at build time. Outside a flight plan the plate is only inactive and not
        // left out, because HUDManager is given its labels and button in any case.
        waypoint.Active = GlobalSettings.UserPrefs.GAME_MODE == GameMode.FlightPlan;

        // One group over both plates lets HUDManager treat them together; the marker layer sits on
        // the page, outside the group.
        var readouts = new CanvasGroup();
        return Page("CanvasHUD", FlightLayout.HudOrder, Area("Readouts", strip, waypoint).Fill().With(readouts)).With(
            new MarkerLayer(),
            new HUDManager
            {
                Readouts = readouts, HUD_speed = speed, altitude = altitude, aboveGroundAltitude = height, altitude_FPM = climb,
                AltitudeChangeArrow = arrow, thrust = thrust, flaps = flaps,
                nextWaypoint = nextWaypoint, autoPilotMode = modeText, AutoPilotModeButton = modeButton,
            });
    }

    static Node Gauge(string title, Node value) =>
        Column($"Gauge {title}", Overline(title).FontSize(9).Set<Label>(label => label.Wraps = false), value).Gap(0);

    static Node Value(string name, float width, float size = Theme.HeadingSize) =>
        Readout(name, "0", size).Sized(width, 24).Tagged(Tags.HUD_hidable);

    /// <summary>
    /// Shrinks lets a text that is too long for the fixed width get smaller instead of changing the
    /// layout.
    /// </summary>
    static Node Line(string name, float width) =>
        Readout(name, "", Theme.CaptionSize).Sized(width, 18).Shrinks().Tagged(Tags.HUD_hidable);

    static Node Rule() => Patch("Rule", Theme.Hairline).Sized(1, 28);

    // The arrow is drawn along x and is stretched and mirrored along it, so its mount stands it upright.
    static Node ClimbArrow(out Node arrow)
    {
        // The triangle points along x, from its base at -7 to its tip at 9. The mount's quarter
        // turn takes the tip from (9, 0) to (0, 9), so mirroring along x makes it point down.
        arrow = new Node("AltitudeChangeArrow")
        {
            new ConvexShape { Points = [new(-7, -15), new(-7, 15), new(9, 0)], Color = Theme.Azure },
        };
        var mount = Area("Arrow Mount", arrow).Sized(12, 24);
        mount.LocalEuler = new(0, 0, 90);
        return mount;
    }
}
