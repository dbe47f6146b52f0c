/*
 * Describes the A330neo, sharing its motion between table rows and the animator. Reversers,
 * rudder, ailerons and nose wheel are rows that the manager moves, while Animate drives flaps,
 * spoilers and gear. The gear goes through DampGear and not a plain Damp, and it has its own
 * starting value.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus A330neo.</summary>
public sealed class A330neoConfig() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// Both wings bend about Y in the same direction, but the opposite amplitudes mirror their
    /// sway. At 180 knots bend is 1.2, so without sway the left sections' Y goes from 2.5 to 1.3
    /// and the right ones' from -2.5 to -3.7. The right aileron's Y isn't centred on zero: it runs
    /// from 31.85 to -3.78, which puts neutral near 14.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.A330neo,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A320,
            cockpitAssetKey = "cockpit_A320",
            cockpitLocalPosition = new(-0.19381f, -0.83f, 27.3f),
            wingviewRearPos = new(-4.3f, 0, -12.5f),
            wingviewFrontPos = new(-4.3f, 0, 0.9f),
            wingviewFrontRotation = new(90, 170, 90),
            bellyCameraPosition = new(0, -5.4f, -22),
            flapVolume = 0.09f,
        },
        Aero = new()
        {
            weight = 150_000,
            wingArea = 360,
            maxThrust = 690_000,
            torqueMultiplier = 40_000,
            AirplaneDrag = 0.02f,
            m_AngularDrag = 0.6f,
            RollEffect = 0.55f,
            PitchEffect = 2,
            YawEffect = 0.2f,
            m_AutoTurnPitch = 1.7f,
            m_AutoRollLevel = 0.05f,
            m_AutoPitchLevel = 0.2f,
            m_bankedTurnFactor = 0.75f,
        },
        AnimatorNode = "Airbus_A330neo_updated_v2",
        Surfaces =
        [
            Slide(Reverser, "Engine Cowling.009", 1, new(0, 25, 0)),
            Slide(Reverser, "Engine Cowling.012", 1, new(0, 25, 0)),
            Pair(Rudder, "hStab_rot_rudder", 0.5f, new(0, 90, -45), new(0, 90, 45)),
            Pair(AileronR, "rot_aileron_outboard_r", 1.4f, new(34, 31.85f, 30.55f), new(-34, -3.78f, 30.55f)),
            Pair(AileronL, "ailerons_outboard.001", 1.4f, new(-34, 3.58f, -29.099f), new(34, -31.025f, -29.116f)),
            Pair(Steering, "frontgear_strut (1)", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle)),
        ],
        WingFlex =
        [
            new("wingL_inner", 0.2f, Vector3.UnitY, new(0, 2.5f, 0)),
            new("wingL_medium", 0.2f, Vector3.UnitY, new(0, 2.5f, 0)),
            new("wingL_out", 0.2f, Vector3.UnitY, new(0, 2.5f, 0)),
            new("wingR_inner", -0.2f, Vector3.UnitY, new(0, -2.5f, 0)),
            new("wingR_medium", -0.2f, Vector3.UnitY, new(0, -2.5f, 0)),
            new("wingR_out", -0.2f, Vector3.UnitY, new(0, -2.5f, 0)),
        ],
        Fans = [new("Turbine", -Vector3.UnitY), new("Turbine.001", -Vector3.UnitY)],
        Wheels =
        [
            new("frontgear_wheel", Vector3.UnitX, 1),
            new("maingear_w1_r", Vector3.UnitX, 1),
            new("maingear_w2_r", Vector3.UnitX, 1),
            new("maingear_w1_l", Vector3.UnitX, 1),
            new("maingear_w2_l", Vector3.UnitX, 1),
        ],
    };

    protected override bool NeedsFlapsLever => true;

    /// <summary>
    /// Starts at 2 at the gate and at 0 otherwise. This goes beyond the 0 to 1 of surface targets,
    /// so don't pass it to SetLandingGear.
    /// </summary>
    protected override float? InitialGear => StartsAtGate ? 2 : 0;

    protected override void Animate()
    {
        Damp(FlapsParameter, Flaps01, 6);
        Damp(SpoilersParameter, Spoilers01, 1.3f);
        // The arguments are named because several are bare numbers that would be easy to swap. The
        // inFlight pair comes first, and its second number equals upDamping.
        DampGear(inFlight: (0.93f, 8), groundDamping: 1, upDamping: 8, deadBand: 0.01f);
    }
}
