using static Zephrin.CockpitInteractables;

namespace Zephrin;

/// <summary>Wires the controls whose models and poses come with the cockpit: the HUD visors and the engine masters.</summary>
public sealed class CockpitManagerNew : Component
{
    public static CockpitManagerNew? instance;

    /// <summary>Like the other two switches, left unwired when it has no scene object.</summary>
    public ToggleSwitch HUDVisorLeft { get; init; } = new();

    public ToggleSwitch HUDVisorRight { get; init; } = new();

    /// <summary>One switch for all engines; the engine model follows it.</summary>
    public ToggleSwitch EngineMasterSwitches { get; init; } = new();

    /// <summary>A screen, with a mesh renderer, that shows the flight planner's map.</summary>
    public Node? flightPlanMonitor { get; init; }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        ShowPlannerMap();
        MakeTouchable(HUDVisorLeft, nameof(HUDVisorLeft));
        MakeTouchable(HUDVisorRight, nameof(HUDVisorRight));
        if (!MakeTouchable(EngineMasterSwitches, nameof(EngineMasterSwitches)))
            return;

        EngineMasterSwitches.ToggleCondition = MayToggleEngines;
        EngineMasterSwitches._offAction = () => Pedestal.Thrust.SetImmediatelyNormalized01(0);
        if (GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate)
            EngineMasterSwitches.SetOff();
        else
            EngineMasterSwitches.SetOn();
    }

    void ShowPlannerMap()
    {
        if (flightPlanMonitor?.Get<MeshRenderer>()?.Material is not { } screen || !FlightPlannerFrontEnd.instance.IsAlive())
            return;

        screen.Texture = screen.EmissionMap = FlightPlannerFrontEnd.instance.flightPlanRenderTexture;
        screen.Emits = true;
    }

    static bool MakeTouchable(ToggleSwitch control, string id)
    {
        if (!control.sceneObject.IsAlive())
            return false;

        control.id = id;
        control.sceneObject.Add<CockpitInteractableObject>().Initialize(control);
        return true;
    }

    static bool MayToggleEngines()
    {
        if (!WalkAround.AllEngineCoversAreRemoved())
            return Refuse("Engine Covers On", "Please remove all engine covers before starting the engines.");
        if (Overhead.BAT_ToggleSwitch?.IsOn() != true)
            return Refuse("Battery Off", "Please turn on the battery before starting the engines.");

        return Pedestal.AircraftIsAtRest();
    }

    static bool Refuse(string title, string body)
    {
        ModalManager.Show(title, body, [new ModalButton { Text = "OK" }], false);
        return false;
    }
}
