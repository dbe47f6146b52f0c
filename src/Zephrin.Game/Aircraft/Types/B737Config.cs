/*
 * Supplies the data of the 737-800 and eases its gear clip. Flaps, spoilers, reversers, rudder and
 * ailerons move through surface rows, so the gear is the only thing Animate sends to the animator.
 * The aerodynamic values start from A320Config with two replaced, and B737maxConfig takes the
 * result, so edits in A320Config reach both types.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Boeing 737-800.</summary>
public sealed class B737Config() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// Shared by the eight flap rows, so the fore and aft sections on both wings are given one
    /// speed and a change reaches them together.
    /// </summary>
    public const float flapMoveSpeed = 0.04f;

    /// <summary>
    /// Rows with a fixed tilt repeat it in both poses so that one axis alone turns: aileron_lh
    /// holds X -7.655 and Y 72.17 while Z goes from -22 to 22. The rudder's Z runs from 150 to 210,
    /// which is 30 either side of 180.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.B737,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Short,
            manufacturer = Manufacturer.Boeing,
            cockpitType = Cockpit.CockpitType.B737,
            cockpitAssetKey = "cockpit_B737",
            cockpitLocalPosition = new(-0.2f, -2.5f, 17),
            wingviewRearPos = new(-1.83f, -1.9f, -9.32f),
            wingviewFrontPos = new(-1.83f, -1.9f, 1.7f),
            wingviewFrontRotation = new(90, 170, 90),
            bellyCameraPosition = new(0, -5, -14),
        },
        Aero = A320Config.Definition.Aero with { maxThrust = 230_000, AirplaneDrag = 0.02f },
        AnimatorNode = "B737_exterior",
        Surfaces =
        [
            TurnTo(Spoiler, "spoiler_6", spoilersMoveSpeed, new(-135, 0, 0)),
            TurnTo(Spoiler, "spoiler_5", spoilersMoveSpeed, new(-150, -15.7f, -1.5f)),
            TurnTo(Spoiler, "spoiler_4", spoilersMoveSpeed, new(-36.8f, -195.3f, 178.8f)),
            TurnTo(Spoiler, "spoiler_7", spoilersMoveSpeed, new(43, -1.46f, -2.4f)),
            TurnTo(Flap, "inboard_fwd_flap_rh", flapMoveSpeed, new(0, 90, -165)),
            TurnTo(Flap, "inboard_aft_flap_rh", flapMoveSpeed, new(-58.954f, -92.647f, 1.926f)),
            TurnTo(Flap, "outboard_fwd_flap_rh", flapMoveSpeed, new(5.823f, 93.16f, -163.2f)),
            TurnTo(Flap, "outboard_aft_flap_rh", flapMoveSpeed, new(-6.325f, 0, 25)),
            TurnTo(Flap, "inboard_fwd_flap_lh", flapMoveSpeed, new(0, 90, 15)),
            TurnTo(Flap, "inboard_aft_flap_lh", flapMoveSpeed, new(-128.1f, -268.88f, 182.355f)),
            TurnTo(Flap, "outboard_fwd_flap_lh", flapMoveSpeed, new(0, 71.17f, 25.326f)),
            TurnTo(Flap, "outboard_aft_flap_lh", flapMoveSpeed, new(-1.043f, 6.161f, 30)),
            Pair(Steering, "nose_leg_PARENT", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle)),
            Pair(AileronL, "aileron_lh", 1.4f, new(-7.655f, 72.17f, -22), new(-7.655f, 72.17f, 22)),
            Pair(AileronR, "aileron_rh", 1.4f, new(0, 0, -22), new(0, 0, 22)),
            Slide(Reverser, "reverser_lh01", 0.5f, new(0, 0, 0.5f)),
            Slide(Reverser, "reverser_lh", 0.5f, new(0, 0, 0.5f)),
            Pair(Rudder, "rudder", 1.5f, new(-70.382f, 5, 150), new(-70.382f, 5, 210)),
        ],
        Fans = [new("fan_lh", -Vector3.UnitZ), new("fan_rh", -Vector3.UnitZ)],
        Wheels =
        [
            new("mainwheels_lh", Vector3.UnitZ, -1),
            new("mainwheels_rh", Vector3.UnitZ, -1),
            new("nose_wheels", Vector3.UnitX, -1),
        ],
    };

    /// <summary>
    /// Follows the gear position directly instead of using DampGear, so a half-travelled gear at
    /// 0.5 targets 0.5, ground contact plays no part, and the damping of 6 serves both directions.
    /// </summary>
    protected override void Animate() => Damp(GearParameter, Gear01, 6);
}
