/*
 * Turns the thrust and parking brake controls into lever poses and locks on the aircraft's body.
 * OnCreated takes its settings from CockpitManager.activeCockpit, which must be chosen by then,
 * hooks setThrust to the lasting thrust control and makes this flight's brake switch. When
 * GameEvents reports that start-up is complete, the levers are zeroed and thrust gets the
 * aircraft's own maximum. From then on each thrust action passes through setThrust, which holds
 * the value at zero unless the engines are on.
 */
using static Zephrin.CockpitInteractables;

namespace Zephrin;

/// <summary>The thrust lever, the spoiler lever and the parking brake. It sits on the cockpit's root.</summary>
public sealed class Pedestal : Component
{
    const string BrakeId = "PARK_BRAKE_Toggle";
    const string BrakeHandle = "PARK_BRAKE";
    const float BrakeHandleSeconds = 1;
    /// <summary>
    /// The speed must be strictly below this. Without an Aerodynamics instance the test is false,
    /// so the brake and the engine masters are refused.
    /// </summary>
    const float AtRestBelowMS = 1;
    const float AirStartThrust = 0.3f;

    public static Pedestal? instance;

    /// <summary>Commanded thrust in newtons. Like <see cref="Spoilers"/>, it is the same object in every flight.</summary>
    public static readonly Adjustable Thrust;

    /// <summary>0 to 100.</summary>
    public static readonly Adjustable Spoilers;

    /// <summary>
    /// May still be null after OnCreated; setThrust then looks it up again when it first needs it.
    /// </summary>
    Node? throttleLever;
    Vector3 throttle_localPosition;
    Cockpit cockpitParams = null!;

    static Pedestal()
    {
        // With no aircraft yet the lever has no travel; each flight's start-up gives it the type's.
        Thrust = new Adjustable("Thrust", 0, 0, AircraftManager.activeAircraft?.parameters.aeroParams.maxThrust ?? 0, 1);
        Spoilers = new Adjustable("Spoilers", 0, 0, 100, 1);
        PARK_BRAKE_Toggle = new ToggleSwitch(BrakeId);
    }

    public static ToggleSwitch PARK_BRAKE_Toggle { get; private set; }

    /// <summary>Slow enough for the parking brake and the engine masters.</summary>
    internal static bool AircraftIsAtRest() => Aerodynamics.instance is { ForwardSpeed: < AtRestBelowMS };

    protected override void OnCreated()
    {
        instance = this;
        throttleLever = CockpitModel.Find("throttleLever");
        cockpitParams = CockpitManager.activeCockpit;
        // Replaces any earlier handler, so one pedestal at a time answers the lever. OnDestroyed
        // subtracts its own handler instead of clearing the action, which leaves a newer
        // pedestal's in place.
        Thrust._action = setThrust;

        var atGate = GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate;
        PARK_BRAKE_Toggle = new ToggleSwitch(BrakeId, atGate, SetBrake, ReleaseBrake, GameEvents.submit_OnParkingBrakeToggle)
        {
            sceneObject = CockpitModel.Find(BrakeHandle),
            colliderName = BrakeHandle,
            requiresConfirmationTap = true,
            ToggleCondition = AircraftIsAtRest,
            userFeedback = { textForInfoLabel = "Parking Brake", hapticFeedback = HapticFeedbackType.Success },
        };
    }

    protected override void OnEnabled() => GameEvents.OnInitCompleted += OnInitCompleted;

    protected override void OnDisabled() => GameEvents.OnInitCompleted -= OnInitCompleted;

    // The lever outlives the flight and must not keep its cockpit in memory.
    protected override void OnDestroyed() => Thrust._action -= setThrust;

    void OnInitCompleted()
    {
        var spawn = GlobalSettings.UserPrefs.SPAWN_MODE;
        if (Tutorial.tutorialMode == Tutorial.TutorialMode.None && spawn == SpawnMode.Gate)
            OutlinedObjects.OutlineObject(PARK_BRAKE_Toggle.sceneObject);

        Spoilers.SetAndPerformActions(0);
        Thrust.SetAndPerformActions(0);
        // The maximum must be set before the air start below, which asks for a fraction of it: 0.3
        // of 200,000 newtons is 60,000, but 0.3 of a zero range is nothing.
        Thrust.SetMaxValue(AircraftManager.activeAircraft.parameters.aeroParams.maxThrust);
        if (spawn == SpawnMode.Air)
            Thrust.SetImmediatelyNormalized01(AirStartThrust);
    }

    void setThrust()
    {
        if (ENG_handler.ENG_STATUS != ENG_handler.EngineStatus.On)
        {
            // Only the value is set. SetAndPerformActions would run this method again, and with
            // the engines still off it would never end.
            Thrust.SetValueOnly(0);
            return;
        }

        var thrust = Thrust.GetNormalizedValue01();
        var lever = throttleLever ??= CockpitModel.Require("throttleLever");
        throttle_localPosition = lever.LocalPosition;
        // The lever runs backwards along Z: full thrust gives the minimum and idle the maximum.
        // With limits of -0.2 and 0.2, a thrust of 0.25 gives 0.4 * 0.75 - 0.2 = 0.1.
        var z = normalizeCustomRange(1 - thrust, cockpitParams.Throttle_minZ, cockpitParams.Throttle_maxZ);
        lever.LocalPosition = throttle_localPosition with { Z = z };
        if (cockpitParams.applyRotationToThrustLever)
            lever.LocalRotation = cockpitParams.ThrustLeverRotation(thrust);
    }

    static float normalizeCustomRange(float x, float min, float max) => (max - min) * x + min;

    void SetBrake()
    {
        DevConsole.Info("Parking Brake ON");
        ApplyBrake(AxisLocks.X | AxisLocks.Z, cockpitParams.ParkingBrake_OnRotation);
    }

    void ReleaseBrake() => ApplyBrake(AxisLocks.None, cockpitParams.ParkingBrake_OffRotation);

    static void ApplyBrake(AxisLocks locks, Quaternion handlePose)
    {
        // Assignment replaces all the locks on the body, so a release also clears any that were
        // set elsewhere. With the brake on, Y stays free.
        Aerodynamics.rb.Locks = locks;
        InGameCanvasManager.instance.IfAlive()?.ParkBrakeON.Active = locks != AxisLocks.None;
        Tween.RotateLocal(CockpitModel.Require(BrakeHandle), handlePose, BrakeHandleSeconds);
    }
}
