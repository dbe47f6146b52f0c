/*
 * Supplies the data of the 777-300ER and drives flaps, spoilers, reversers and gear through its
 * animator; the remaining moving surfaces, including two cargo doors, use rows. On start the base
 * class sets the flap and gear parameters, then Animate eases them once the landing gear and flaps
 * lever instances are both alive.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Boeing 777-300ER.</summary>
public sealed class B777Config() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// B747Config and B742Config read this Aero block, so tuning it changes three types.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.B777,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Boeing,
            cockpitType = Cockpit.CockpitType.B777,
            cockpitAssetKey = "cockpit_B777",
            cockpitLocalPosition = new(-0.26f, 1.341f, 28.59f),
            wingviewRearPos = new(-4.2f, 2.2f, -17.2f),
            wingviewFrontPos = new(-4.2f, 2.5f, 3.6f),
            wingviewFrontRotation = new(90, 170, 90),
            flapVolume = 0.1f,
        },
        Aero = new()
        {
            weight = 190_000,
            wingArea = 432,
            maxThrust = 1_000_000,
            torqueMultiplier = 75_000,
            AirplaneDrag = 0.025f,
            m_AngularDrag = 1.75f,
            RollEffect = 0.95f,
            PitchEffect = 2,
            YawEffect = 0.3f,
            m_AutoTurnPitch = 1.7f,
            m_AutoRollLevel = 0.05f,
            m_AutoPitchLevel = 0.2f,
            m_bankedTurnFactor = 3.25f,
        },
        AnimatorNode = "B777_Body",
        Surfaces =
        [
            Pair(Rudder, "rudder-parent", 1, new(0, 0, -30), new(0, 0, 30)),
            Pair(AileronL, "aileronL", 1, new(30, 0, 0), new(-30, 0, 0)),
            Pair(AileronR, "aileronR", 1, new(-30, 0, 0), new(30, 0, 0)),
            Pair(Steering, "ROTATABLE", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle)),
            TurnTo(CargoDoor, "cargo_door_aft", 0.3f, new(25, 89.999f, 270)),
            TurnTo(CargoDoor, "cargo_door_fwd", 0.3f, new(25, 90, 270)),
        ],
        Fans = [new("engine_fan_lh", Vector3.UnitZ), new("engine_fan_rh", Vector3.UnitZ)],
        Wheels =
        [
            new("main_wheels_lh_aft", Vector3.UnitX, 1),
            new("main_wheels_lh_aft01", Vector3.UnitX, 1),
            new("main_wheels_lh_mid", Vector3.UnitX, 1),
            new("main_wheels_lh_mid01", Vector3.UnitX, 1),
            new("nose_wheel", Vector3.UnitX, 1),
        ],
    };

    /// <summary>
    /// Holds back the whole of Animate, gear and spoilers included, until the lever exists.
    /// </summary>
    protected override bool NeedsFlapsLever => true;

    /// <summary>
    /// Sets the flap parameter to 0 on start without waiting for the lever, so the first easing
    /// begins from there.
    /// </summary>
    protected override bool StartsFlapsRetracted => true;

    protected override void Animate()
    {
        Damp(FlapsParameter, Flaps01, 8);
        // The offset makes stowed spoilers rest at 0.6 in the clip instead of 0; a position of
        // 0.25 targets 0.85.
        Damp(SpoilersParameter, Spoilers01 + 0.6f, 2.3f);
        Damp(ReverseParameter, Reverse01, 2.8f);
        // Airborne gear stops at 0.799 and goes on to 1 only after touchdown, with the shorter
        // damping of 2.
        DampGear(inFlight: (0.799f, 5), groundDamping: 2, upDamping: 7);
    }
}
