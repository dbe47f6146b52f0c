/*
 * Describes the A340-600 entirely through table rows, sharing none of them with the A343. Build
 * sorts the rows by group and the manager moves them, so flaps, gear, doors, spoilers and
 * reversers all follow targets and not animator parameters. Node names are a poor guide to a
 * part's role: "frm-l_gear" is a gear door, while the left leg is "frm-l_gea8". Go by a row's
 * group when changing one.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus A340-600.</summary>
public sealed class A346Config() : SuperAircraftConfig(Definition)
{
    /// <summary>
    /// Shared by the four flap rows so that they move at the same rate.
    /// </summary>
    public const float flapMoveSpeed = 0.06f;
    /// <summary>
    /// Hides the inherited constant for the spoiler rows below; the base class's own code keeps its
    /// own value.
    /// </summary>
    public new const float spoilersMoveSpeed = 0.5f;

    /// <summary>
    /// Legs run at 1.5 times gearMoveSpeed and doors at 5 times, so doors are over three times as
    /// fast. The row for "frm-c_gear" turns X from 116.5 to 0 and also shifts the node 0.566 along
    /// Z, so its rotations and positions must be changed together. Two reversers slide along Z and
    /// two along Y, each by 0.5 in the negative direction. TiltGear tilts the third bogie by -10
    /// degrees while the other two go to 16. At 180 knots without sway, "frm-wing_2" bends from
    /// (90, 0, 0) to (90, -1.2, 0).
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.A346,
            numberOfEngines = EnginesNum.Four,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A320,
            cockpitAssetKey = "cockpit_A340",
            cockpitLocalPosition = new(-0.18381f, 0, 37.3f),
            wingviewRearPos = new(-4.9f, 0.75f, -10.5f),
            wingviewFrontPos = new(-4.9f, 0.75f, 10),
            wingviewFrontRotation = new(90, 170, 90),
        },
        Aero = new()
        {
            weight = 300_000,
            wingArea = 437,
            maxThrust = 1_236_000,
            torqueMultiplier = 60_000,
            AirplaneDrag = 0.02f,
            m_AngularDrag = 0.6f,
            RollEffect = 0.95f,
            PitchEffect = 3,
            YawEffect = 0.3f,
            m_AutoTurnPitch = 1.7f,
            m_AutoRollLevel = 0.05f,
            m_AutoPitchLevel = 0.2f,
            m_bankedTurnFactor = 2.95f,
        },
        Surfaces =
        [
            TurnTo(Spoiler, "frm-spoile", spoilersMoveSpeed, new(-43.658f, -5.41f, -8.151f)),
            TurnTo(Spoiler, "frm-spoi13", spoilersMoveSpeed, new(-35.658f, 9.6f, -25.551f)),
            TurnTo(Spoiler, "frm-spoi15", spoilersMoveSpeed, new(-34.658f, 9, -25.551f)),
            TurnTo(Spoiler, "frm-spoi17", spoilersMoveSpeed, new(-37.658f, 10.6f, -26.051f)),
            TurnTo(Spoiler, "frm-spoil1", spoilersMoveSpeed, new(-37.658f, 6.5f, 7.551f)),
            TurnTo(Spoiler, "frm-spoil3", spoilersMoveSpeed, new(-50, 193, -171)),
            TurnTo(Spoiler, "frm-spoil5", spoilersMoveSpeed, new(-50, 193, -171)),
            TurnTo(Spoiler, "frm-spoil7", spoilersMoveSpeed, new(-50, 193, -171)),
            Pair(Gear, "frm-c_gear", 1.5f * gearMoveSpeed, new(116.5f, 0, 0), new(0, 0, 0))
                .Moving(new(0, 32, -2.376f), new(0, 32, -2.942f)),
            TurnTo(Gear, "frm-l_gea8", 1.5f * gearMoveSpeed, new(174.37f, 2.7f, 14.7f)),
            TurnTo(Gear, "frm-r_gea8", 1.5f * gearMoveSpeed, new(-5.63f, -2.1f, 14.7f)),
            TurnTo(Gear, "frm-m_gear", 1.5f * gearMoveSpeed, new(-181, 0, 0)),
            TurnTo(Flap, "frm-flap_1", flapMoveSpeed, new(117, 1, 11)),
            TurnTo(Flap, "frm-flap_l", flapMoveSpeed, new(126, 22, 35)),
            TurnTo(Flap, "frm-flap_0", flapMoveSpeed, new(125, 2.88f, -7.56f)),
            TurnTo(Flap, "frm-flap_r", flapMoveSpeed, new(39, 14.6f, -8.46f)),
            TurnTo(GearDoor, "frm-l_gear", 5 * gearMoveSpeed, new(270, 90, 0)),
            TurnTo(GearDoor, "frm-r_gea4", 5 * gearMoveSpeed, new(90, 270, 0)),
            Pair(Rudder, "frm-RUDDER", 0.5f, new(28.838f, 0, -25), new(28.838f, 0, 25)),
            Pair(AileronL, "frm-DUMM11", 1.4f, new(-30, 0, 0), new(30, 0, 0)),
            Pair(AileronR, "frm-DUMMY2", 1.4f, new(30, 0, 0), new(-30, 0, 0)),
            Pair(Steering, "frm-c_gea0", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle)),
            TurnTo(CargoDoor, "frm-door13", 0.3f, new(88.5f, 90, -10)),
            TurnTo(CargoDoor, "frm-door_c", 0.3f, new(88.5f, 90, -10)),
            Slide(Reverser, "frm-rever1", 0.5f, new(0, 0, -0.5f)),
            Slide(Reverser, "frm-rever2", 0.5f, new(0, -0.5f, 0)),
            Slide(Reverser, "frm-revers", 0.5f, new(0, -0.5f, 0)),
            Slide(Reverser, "frm-rever0", 0.5f, new(0, 0, -0.5f)),
        ],
        WingFlex =
        [
            new("frm-wing_2", 0.2f, Vector3.UnitY, new(90, 0, 0)),
            new("frm-wing_1", -0.4f, Vector3.UnitZ),
            new("frm-wing_l", 0.15f, Vector3.UnitY),
        ],
        Fans =
        [
            new("frm-prop01", -Vector3.UnitZ),
            new("frm-prop11", -Vector3.UnitZ),
            new("frm-prop21", -Vector3.UnitZ),
            new("frm-prop31", -Vector3.UnitZ),
        ],
        Wheels =
        [
            new("frm-l_tir0", Vector3.UnitZ, -1),
            new("frm-r_tir0", Vector3.UnitZ, -1),
            new("frm-c_tire", Vector3.UnitZ, -1),
            new("frm-m_tire", Vector3.UnitZ, -1),
        ],
        Bogies =
        [
            new("frm-l_ge10", Vector3.UnitX, 16),
            new("frm-r_ge10", Vector3.UnitX, 16),
            new("frm-m_gea1", Vector3.UnitX, -10),
        ],
    };
}
