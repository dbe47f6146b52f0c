/*
 * Supplies the fixed data of the 747-400 as one static definition handed to the base class. With
 * no animator node, slats, flaps, gear, doors and spoilers all move through surface rows.
 * Aerodynamics come from B777Config, and B742Config copies the general values from here, so an
 * edit to those reaches the 747-200 unless it overrides them. That chain must stay one-way,
 * because a static initialiser caught in a cycle would read a null Definition.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Boeing 747-400.</summary>
public sealed class B747Config() : SuperAircraftConfig(Definition)
{
    /// <summary>
    /// Overrides the inherited speed for the five Gear rows of this type only. The GearDoor rows
    /// carry a literal 0.1, so changing this value shifts the gear's timing against its doors.
    /// </summary>
    public new const float gearMoveSpeed = 0.5f;
    /// <summary>
    /// Applies to the six spoiler rows here; base class code that uses the same name keeps the
    /// inherited value.
    /// </summary>
    public new const float spoilersMoveSpeed = 0.5f;

    /// <summary>
    /// Trust the group and not the node name: Back_Left_Hatch31 is a Gear row and takes the gear
    /// speed, unlike the other hatches. Front_Chassis is listed under both Gear, turning about X,
    /// and Steering, turning about Z, so a rename must reach both. Flap rows start from zero and
    /// end at the turned pose, with signs that depend on the node: Left_Flaps2 ends at -13.8 with a
    /// Z offset of -0.73, Right_Flaps2 at 13.8 with 0.61. Wing flex amplitudes are positive on the
    /// left and negative on the right, and the outer sections have half the amplitude of the middle
    /// ones.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.B747,
            numberOfEngines = EnginesNum.Four,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Boeing,
            cockpitType = Cockpit.CockpitType.B747,
            cockpitAssetKey = "cockpit_B747",
            cockpitLocalPosition = new(0, 4.5f, 27.8f),
            wingviewRearPos = new(-4.8f, 3, -16.3f),
            wingviewFrontPos = new(-4.8f, 3, 10.6f),
            wingviewFrontRotation = new(90, 180, 100),
        },
        Aero = B777Config.Definition.Aero,
        Surfaces =
        [
            Pair(Slat, "Left_Slats3", 0.1f, new(154.478f, 32, -41.3f), new(146.31f, 148, 35.44f)),
            Pair(Slat, "Left_Slats2", 0.1f, new(155.078f, 30.118f, -43.45f), new(142, 143, 33.37f)),
            Pair(Slat, "Left_Slats", 0.1f, new(153.931f, 31.068f, -42.88f), new(139.19f, 136.74f, 29.59f)),
            TurnTo(Slat, "Right_Slats3", 0.1f, new(0, -80, 0)),
            TurnTo(Slat, "Right_Slats2", 0.1f, new(0, -80, 0)),
            TurnTo(Slat, "Right_Slats", 0.1f, new(0, -80, 0)),
            Pair(Flap, "Left_Flaps5", 0.04f, new(0, 0, 0), new(0, 13.8f, 0))
                .Moving(new(0, 0, 0), new(0.24f, 0, 0.72f)),
            Pair(Flap, "Flaps5.001", 0.04f, new(0, 0, 0), new(0, 13.4f, 0))
                .Moving(new(0, 0, 0), new(0.17f, 0, 0.43f)),
            Pair(Flap, "Right_Flaps5", 0.04f, new(0, 0, 0), new(0, 13.8f, 0))
                .Moving(new(0, 0, 0), new(0.24f, 0, 0.72f)),
            Pair(Flap, "Right_Flaps6.001", 0.04f, new(0, 0, 0), new(0, 13.4f, 0))
                .Moving(new(0, 0, 0), new(0.17f, 0, 0.43f)),
            Pair(Flap, "Flaps2.001", 0.04f, new(0, 0, 0), new(0, 13, 0))
                .Moving(new(0, 0, 0), new(0.05f, 0.07f, 0.23f)),
            Pair(Flap, "Left_Flaps2", 0.04f, new(0, 0, 0), new(0, -13.8f, 0))
                .Moving(new(0, 0, 0), new(0.18f, 0, -0.73f)),
            Pair(Flap, "Flaps8.001", 0.04f, new(0, 0, 0), new(0, 13, 0))
                .Moving(new(0, 0, 0), new(0.04f, -0.15f, 0.18f)),
            Pair(Flap, "Right_Flaps2", 0.04f, new(0, 0, 0), new(0, 13.8f, 0))
                .Moving(new(0, 0, 0), new(0.29f, 0, 0.61f)),
            Pair(Gear, "Front_Chassis", gearMoveSpeed, new(-120, 0, 0), new(0, 0, 0)),
            Pair(Gear, "Back_Left_Hatch31", gearMoveSpeed, new(2.8f, -90, 90), new(-90, 0, 0)),
            Pair(Gear, "Back_Right_Chassis2", gearMoveSpeed, new(-170, -90, 90), new(-90, 0, 0)),
            Pair(Gear, "Back_Right2_Chassis", gearMoveSpeed, new(-210, 0, 0), new(-90, 0, 0)),
            Pair(Gear, "Back_Left2_Chassis", gearMoveSpeed, new(-210, 0, 0), new(-90, 0, 0)),
            Pair(GearDoor, "Front_Hatch3", 0.1f, new(7, -90, 7), new(0, 0, 0)),
            Pair(GearDoor, "Front_Hatch4", 0.1f, new(7, 90, -7), new(0, 0, 0)),
            Pair(GearDoor, "Back_Left_Hatch7", 0.1f, new(0, 90, -90), new(-90, 0, 0)),
            Pair(GearDoor, "Back_Left_Hatch6", 0.1f, new(0, 90, -90), new(-90, 0, 0)),
            Pair(GearDoor, "Back_Right_Hatch6", 0.1f, new(0, -90, 90), new(-90, 0, 0)),
            Pair(GearDoor, "Back_Right_Hatch7", 0.1f, new(9.8f, 90, -7), new(-90, 0, 0)),
            TurnTo(Spoiler, "Right_Air_Brake.001", spoilersMoveSpeed, new(0, -47, 0)),
            TurnTo(Spoiler, "Right_Air_Brake3.001", spoilersMoveSpeed, new(0, -49, 0)),
            TurnTo(Spoiler, "Right_Air_Brake6.001", spoilersMoveSpeed, new(0, 47, 0)),
            TurnTo(Spoiler, "Left_Air_Brake5.001", spoilersMoveSpeed, new(0, 47, 0)),
            TurnTo(Spoiler, "Left_Air_Brake.001", spoilersMoveSpeed, new(0, 49, 0)),
            TurnTo(Spoiler, "Left_Air_Brake4.001", spoilersMoveSpeed, new(0, 48, 0)),
            Pair(Rudder, "Rudder", 0.5f, new(0, 30, 0), new(0, -30, 0)),
            Pair(AileronR, "Ailerons2", 1.4f, new(0, 30, 0), new(0, -30, 0)),
            Pair(AileronL, "Ailerons", 1.4f, new(0, -30, 0), new(0, 30, 0)),
            Pair(Steering, "Front_Chassis", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle)),
        ],
        WingFlex =
        [
            new("wingL_mid", 0.2f, Vector3.UnitY),
            new("wingL_out", 0.1f, Vector3.UnitY),
            new("wingR_mid", -0.2f, Vector3.UnitY),
            new("wingR_out", -0.1f, Vector3.UnitY),
        ],
        Fans =
        [
            new("FAN1", -Vector3.UnitZ),
            new("FAN2", -Vector3.UnitZ),
            new("FAN3", -Vector3.UnitZ),
            new("FAN4", -Vector3.UnitZ),
        ],
        Wheels = [new("Front_Wheels", Vector3.UnitX, 1)],
    };
}
