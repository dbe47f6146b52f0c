/*
 * Describes a twin-engined long airliner as data and drives its animator on a timer. The static
 * Definition goes to the base constructor, with its flight model borrowed from B777Config. OnStart
 * schedules SlowUpdate20Hz, which leads to Animate, where flaps, gear, spoilers and reversers are
 * eased towards their commanded values. The folding wing tips are set apart from that, once the
 * overhead switch exists.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Boeing 777-9.</summary>
public sealed class B779Config() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// Flaps, spoilers and landing gear have no rows here because Animate moves them through
    /// animator parameters. Pair rows fix both rotations, while the two TurnTo doors take their
    /// retracted rotation from the model as it stands at creation, so the model must have them
    /// closed then. Aero is B777Config's own, so tuning that type tunes this one too.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.B779,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Boeing,
            cockpitType = Cockpit.CockpitType.B787,
            cockpitAssetKey = "cockpit_B787",
            cockpitLocalPosition = new(-0.26f, 1.341f, 28.59f),
            wingviewRearPos = new(-4.5f, 1.9f, -15.3f),
            wingviewFrontPos = new(-4.7f, 1.9f, 3.1f),
            wingviewFrontRotation = new(90, 170, 90),
            applyGlobalScaleFactorOnSpawn = false,
            flapVolume = 0.1f,
        },
        Aero = B777Config.Definition.Aero,
        AnimatorNode = "B777-9 Blender Model",
        Surfaces =
        [
            Pair(Rudder, "rudder", 1, new(-30, 0, 0), new(30, 0, 0)),
            Pair(AileronL, "aileron_L", 1, new(0, 30, 0), new(0, -30, 0)),
            Pair(AileronR, "aileron_R", 1, new(30, 0, 0), new(-30, 0, 0)),
            Pair(WingTip, "wingtip_L", 0.2f, new(0, 90, 0), new(0, 0, 0)),
            Pair(WingTip, "wingtip_R", 0.2f, new(0, -90, 0), new(0, 0, 0)),
            Pair(Steering, "NLG_main_arm_lower", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle)),
            TurnTo(CargoDoor, "cargo_door_aft", 0.3f, new(25, 89.999f, 270)),
            TurnTo(CargoDoor, "cargo_door_fwd", 0.3f, new(-190, 90, 270)),
        ],
        WingFlex =
        [
            new("wings_main_L.002", -0.3f, -Vector3.UnitY),
            new("wings_main_L.003", -0.3f, -Vector3.UnitY),
            new("wings_main_R.003", 0.2f, Vector3.UnitY),
            new("wings_main_R.004", 0.2f, Vector3.UnitY),
        ],
        Fans = [new("engine_L_gear_shaft", Vector3.UnitY), new("engine_r_fan_disc", Vector3.UnitY)],
        Wheels =
        [
            new("MLG_R_tires_01", Vector3.UnitX, 1),
            new("MLG_R_tires_02", Vector3.UnitX, 1),
            new("MLG_R_tires_03", Vector3.UnitX, 1),
            new("MLG_L_tires_01", Vector3.UnitX, 1),
            new("MLG_L_tires_02", Vector3.UnitX, 1),
            new("MLG_L_tires_03", Vector3.UnitX, 1),
            new("NLG_rims", Vector3.UnitX, 1),
        ],
        Bogies = [new("MLG_L_shaft", Vector3.UnitX, -16), new("MLG_R_shaft", Vector3.UnitX, -16)],
    };

    protected override bool NeedsFlapsLever => true;

    protected override bool StartsFlapsRetracted => true;

    /// <summary>
    /// Goes with the timer started in OnStart: the pose is advanced by SlowUpdate20Hz, every 0.05
    /// seconds, instead of by each frame.
    /// </summary>
    protected override bool AnimatesEveryFrame => false;

    public override void SlowUpdate20Hz() => AnimateIfReady();

    protected override void OnStart()
    {
        base.OnStart();
        StartSlowUpdate();
        // Not awaited, since the switch it waits for may appear long after this method has
        // returned.
        SetUpWingTips().Forget();
    }

    protected override void Animate()
    {
        Damp(FlapsParameter, Flaps01, 8);
        Damp(GearParameter, Gear01, 6);
        Damp(SpoilersParameter, Spoilers01, 2.3f);
        Damp(ReverseParameter, Reverse01, 2.8f);
        // A second step on the gear parameter in the same tick, after the one towards Gear01.
        // Fully retracted gear is pulled to 0 again; otherwise ground contact pulls it towards 1.
        // With Gear01 at 0.5 on the ground, it moves towards 0.5 and then towards 1.
        if (Gear01 == 0)
            Damp(GearParameter, 0, 7);
        else if (Aerodynamics.isPlaneTouchingGround)
            Damp(GearParameter, 1, 2);
    }

    async Task SetUpWingTips()
    {
        // The first condition ends the wait if the aircraft is removed before the switch appears.
        // The check below then leaves, so past it the switch is known to exist.
        await MyUtils.WaitUntil(() => !this.IsAlive() || Overhead.foldWingsToggleSwitch != null);
        if (!this.IsAlive())
            return;

        if (StartsAtGate)
            Overhead.foldWingsToggleSwitch!.SetOn();
        else
            Overhead.foldWingsToggleSwitch!.SetOff();
        // Matches the tips to the switch without a visible swing: 0 at a gate, 1 elsewhere. In the
        // WingTip rows the retracted pose is turned 90 degrees and the extended one is at zero.
        MovableSurfacesManager.instance!.ForceFoldableWingsInstantly(StartsAtGate ? 0 : 1);
    }
}
