/*
 * Builds the two panels that open beneath the toolbar: the ground services as a page with its own
 * canvas, and the flight menu as a node inside the buttons' page. Both come from Dropped and so
 * share one place, which is why the toolbar closes one when it opens the other. Clicks go to the
 * TouchHandler or to the canvas manager, which is created after these panels and must therefore be
 * reached only from callbacks.
 */
using static Zephrin.Content.FlightLayout;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The two panels that drop from the toolbar.</summary>
static class FlightMenus
{
    const float PanelWidth = 324;

    static InGameCanvasManager Manager => InGameCanvasManager.instance!;

    public static Node GroundServices(TouchHandler touch)
    {
        var close = IconButton("Button_Close", Icon.Close, touch.HideGroundServicesCanvas, Tone.Quiet, 32);
        var walk = Service("Button_WalkAround", "Walk-around", Icon.Walk, _ => touch.ToggleWalkAround());
        // The caption gets a name of its own, so that it can be told from the other tiles'
        // captions.
        walk.Child("Text")!.Named("Button_WalkAround_Text");
        // Only catering and the fuel truck pass the pressed tile on to the handler; the other
        // services drop it.
        return Page("Canvas GroundServices", ServicesOrder, Dropped("Ground services",
            Row(Heading("Ground services").Grow(), close),
            Grid("Services", 3,
                Service("Button_Pushback", "Pushback", Icon.Tug, _ => touch.TogglePushback()),
                Service("Button_Jetway", "Jetway", Icon.Jetway, _ => touch.ToggleJetway()),
                Service("Button_Catering", "Catering", Icon.Meal, touch.ToggleCateringTruck),
                Service("Button_FuelTruck", "Fuel truck", Icon.Fuel, touch.ToggleFuelTruck),
                Service("Button_CargoDoors", "Cargo doors", Icon.Luggage, _ => touch.ToggleCargoDoors()),
                walk))).Dormant();
    }

    public static Node FlightMenu(TouchHandler touch)
    {
        var rate = Button("Simulation rate: normal", Icon.FastForward).Named("Button_SimulationRate");
        rate.Require<Button>().Clicked += () => touch.ToggleSimulationRate(rate);
        // The range ends short of 24 so that the last position still belongs to the same day:
        // 23.99 hours is 23:59.
        var time = Slider("TimeSlider", 0, 23.99f, GlobalSettings.UserPrefs.LOCAL_TIME,
            hours => Manager.SetTimeFromSlider(hours));
        // The panel is made empty first, because Close and the buttons that use it need the node
        // before they can be built.
        var menu = Dropped("Flight menu").Hidden();
        return menu.With(new Opening(time.Require<Slider>())).With(
            Row(Heading("Flight").Grow(), Caption("").Named("txt_GameVersion"),
                IconButton("Close Menu", Icon.Close, Close, Tone.Quiet, 32)),
            Labelled("Time of day", Row(Pictogram(Icon.Sun, 20).Tint(Theme.Caution), time.Grow())),
            Column(
                rate,
                Grid("Actions", 2,
                    Button("Replay", Icon.Replay, Closing(() => Manager.StartReplay())).Named("Button_Replay"),
                    Button("Settings", Icon.Settings, Closing(() => Manager.ShowSettingsPanel())).Named("Button_Settings")),
                Button("Quit to main menu", Icon.SignOut, touch.quitToMenu, Tone.Danger).Named("Button_Quit")));

        void Close() => menu.Active = false;

        // Combined delegates run in order, so the menu is closed before the replay or the settings
        // panel is called up.
        Action Closing(Action action) => Close + action;
    }

    static Node Dropped(string name, params Node[] children) =>
        Panel(name, children).Padded(2 * Theme.Unit).Gap(12).Width(PanelWidth).Pin(Anchor.TopRight, -Edge, -UnderToolbar);

    static Node Service(string name, string text, string icon, Action<Node> onClick)
    {
        var button = TileButton(text, icon, tone: Tone.Normal).Named(name).Height(68).Padded(0, 0).FontSize(12);
        button.Require<Button>().Clicked += () => onClick(button);
        return button;
    }

    /// <summary>The menu shows the time as it is now, and the banner for as long as it is open.</summary>
    sealed class Opening(Slider time) : Component
    {
        protected override void OnEnabled()
        {
            // Set silently, because the slider's own callback would send the value back as a new
            // time of day. Without a sky the time from the settings stands in.
            time.SetSilently(Sky.Current?.TimeOfDay ?? GlobalSettings.UserPrefs.LOCAL_TIME);
            // In multiplayer the time can be read here but not changed.
            time.Interactable = !GlobalSettings.MULTIPLAYER;
            Manager.ShowAdBanner();
        }

        protected override void OnDisabled() => Manager.HideAdBanner();
    }
}
