/*
 * Assembles the page with the toolbar, status plate, flying controls, checklist and flight menu,
 * and connects it to the components that run it. Build first makes the nodes, then finds them
 * again by name to fill Joysticks, FlightBindings and InGameCanvasManager, and attaches these to
 * the page. Click callbacks reach the manager through Manager and not through a captured value,
 * because Build creates it only after the nodes.
 */
using static Zephrin.Content.FlightLayout;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>
/// Everything that is pressed in flight: the toolbar and its menus above, the flying controls in the corners below.
/// </summary>
public static partial class GameButtonsScreen
{
    static InGameCanvasManager Manager => InGameCanvasManager.instance!;

    /// <summary>
    /// Returns two pages, since the ground services have a canvas and an order of their own (6,
    /// above the buttons' 5).
    /// </summary>
    public static IEnumerable<Node> Build(TouchHandler touch)
    {
        var services = FlightMenus.GroundServices(touch);
        var menu = FlightMenus.FlightMenu(touch);
        // The HUD area gathers the status, toolbar, sticks and levers in one node, which the
        // manager receives as HUD. What stands beside it, such as the checklist and the menu, does
        // not follow when that node is switched.
        var page = Page("Canvas GameButtons", ButtonsOrder,
            KnobHints(),
            Warning(),
            Area("HUD", Status(), Toolbar(touch, services.Require<Canvas>(), menu), Sticks(), Quadrant(touch)).Fill()
                .Ref(out Node hud),
            ChecklistCard.Build(),
            menu,
            FlightOverlays.Callout("text_ClickHelpLabel", 180).Hidden(),
            FlightOverlays.TiltPanel(touch).Ref(out Node tiltPanel));

        // The names must match those given in Sticks and Quadrant. Hidden nodes are found as well,
        // as both sticks are hidden at this point.
        var controls = new Joysticks
        {
            ThrustSlider = Part<Slider>("ThrustSlider"),
            ThrustSlider2 = Part<Slider>("ThrustSlider2"),
            FlapSlider = Part<Slider>("FlapSlider"),
            SpoilersSlider = Part<Slider>("SpoilersSlider"),
            joystick_PitchAndRoll = Part<Joystick>("Fixed Joystick Left"),
            joystick_Rudder = Part<Joystick>("Fixed Joystick Rudder"),
        };
        // The bindings and the manager get the same Joysticks object, so both act on one set of
        // sliders and sticks.
        var bindings = new FlightBindings
        {
            Controls = controls,
            Brake = Part<Button>("Button_Brake"),
            Reverse = Part<Button>("Button_Reverse"),
            NextCamera = Part<Button>("Button_Camera"),
            Menu = Part<Button>("Button_Menu"),
        };
        // PushbackButton is the toolbar's Ground tool, which opens the services, and not the
        // Pushback tile among them. The cargo doors tile is sought under services, since Named
        // searches only the buttons' page.
        var manager = new InGameCanvasManager
        {
            HUD = hud,
            Controls = controls,
            joystickHandleImg = Part<Symbol>("joystickHandleImg"),
            wheelImg = Icon.Wheel,
            rudderImg = Icon.Swap,
            txt_localTime = Part<Label>("txt_localTime"),
            txt_Wind = Part<Label>("txt_Wind"),
            txt_GameVersion = Part<Label>("txt_GameVersion"),
            img_WindArrow = Named("Wind Vector"),
            batteryLevelFill = Part<Image>("batteryLevel"),
            text_ClickHelpLabel = Part<Label>("text_ClickHelpLabel"),
            TiltControlsUI = tiltPanel,
            PushbackButton = Named("pushback_Btn"),
            RedBrakeButton = Named("Button_Brake"),
            ParkBrakeON = Named("ParkBrakeON"),
            RevThrustButton = Named("Button_Reverse"),
            Canvas_GroundServicesMenu = services.Require<Canvas>(),
            buttonSkipToDestination = Named("Button_SkipToDestination"),
            buttonToggleCargoDoors = services.Descendant("Button_CargoDoors")!,
            MultiplayerOnlinePlayersButton = Named("Button_OnlinePlayers"),
            MultiplayerTowerButton = Named("Multiplayer Tower Btn"),
        };
        // Attached last, when the references in their initializers are filled.
        return [page.With(controls, bindings, manager), services];

        // A node that was renamed or dropped stops the build here with its name, rather than
        // failing later in flight.
        Node Named(string name) =>
            page.Descendant(name) ?? throw new InvalidOperationException($"The game buttons have no '{name}'.");
        T Part<T>(string name) where T : Component => Named(name).Require<T>();
    }

    static Node Toolbar(TouchHandler touch, Canvas services, Node menu)
    {
        return Row("Toolbar",
            Tool("Skip", Icon.Skip, touch.SkipToDestination).Named("Button_SkipToDestination"),
            Tool("Players", Icon.People).Named("Button_OnlinePlayers"),
            Tool("Tower", Icon.Eye).Named("Multiplayer Tower Btn"),
            Tool("Ground", Icon.Truck, ToggleServices).Named("pushback_Btn"),
            Tool("Map", Icon.Map, touch.ToggleGPS).Named("ShowGPS_Button"),
            Tool("Photo", Icon.Photo, () => Manager.ScreenshotMode()).Named("Button Screenshot Mode"),
            Row("Camera Controls",
                Tool("Reset", Icon.Target, touch.ButtonClick_ResetCamera).Named("Button_ResetCamera"),
                Tool("Camera", Icon.Camera, touch.ButtonClick_ToggleCamera).Named("Button_Camera")).Gap(6),
            Tool("Menu", Icon.Menu, ToggleMenu).Named("Button_Menu")).Gap(6).Pin(Anchor.TopRight, Edge);

        static Node Tool(string text, string icon, Action? onClick = null) =>
            TileButton(text, icon, onClick).Sized(60, 52).Padded(0, 0);

        // A hint left on the toolbar would lie over the menu that opens beneath it.
        void ToggleServices()
        {
            (services.Enabled, menu.Active) = (!services.Enabled, false);
            MyUtils.UI.RemoveTooltips();
        }

        // The right side is read before anything is assigned. With the services open and the menu
        // shut, a click opens the menu and shuts the services; a second click leaves both shut.
        void ToggleMenu()
        {
            (menu.Active, services.Enabled) = (!menu.Active, false);
            MyUtils.UI.RemoveTooltips();
        }
    }

    static Node Status() => Plate("Status",
            Area("Wind Vector", Pictogram(Icon.Forward, 18).Tint(Theme.Azure)).Sized(20, 20),
            Readout("txt_Wind", "", 14),
            Patch("Rule", Theme.Hairline).Sized(1, 18),
            Pictogram(Icon.Clock, 16).Tint(Theme.Muted),
            Readout("txt_localTime", "", 14),
            Patch("Rule", Theme.Hairline).Sized(1, 18),
            Battery())
        .Sideways().Padded(12, 0).Height(36).Pin(Anchor.TopLeft, Edge);

    /// <summary>
    /// The terminal's right edge stands 3 outside the outline and it is 2 wide, which leaves a gap
    /// of 1. The manager receives batteryLevel as the fill.
    /// </summary>
    static Node Battery() => Area("Battery",
            Patch("batteryLevel", Theme.Soft, 1).Fill(new Insets(2.5f, 2.5f)),
            Patch("Terminal", Theme.Muted, 1).Sized(2, 4).Pin(Anchor.Right, 3, 0))
        .Sized(20, 11).With(new Image { Color = Color.Clear, CornerRadius = 3, BorderWidth = 1, BorderColor = Theme.Muted });

    /// <summary>
    /// Only the label is off. The node stays active, so enabling the label is enough to show the
    /// warning.
    /// </summary>
    static Node Warning() => Hero("STALL").Named("Text_STALL").Tint(Theme.Danger).Haloed().Pin(Anchor.Top, 0, -170)
        .Set<Label>(label => label.Enabled = false);

    /// <summary>
    /// The ring and the swipe symbol are switched separately, and both start off. The symbol's
    /// centre lies 48 below the ring's; less the half sizes of 26 and 18, that leaves 4 between
    /// them.
    /// </summary>
    static Node KnobHints() => Area("ClickHalo",
            Area("SwipeLeft/Right").Sized(36, 36).Pin(Anchor.Center, 0, -48)
                .With(new Symbol { Icon = Icon.Swap, Size = 36, Enabled = false }))
        .Sized(52, 52).With(new Image
        {
            Color = Theme.Accent.WithAlpha(0.15f), CornerRadius = Image.Round, BorderWidth = 2, BorderColor = Theme.Accent,
            Enabled = false,
        });
}
