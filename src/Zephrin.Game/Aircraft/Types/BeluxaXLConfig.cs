/*
 * Describes a twin-engined long freighter whose moving parts are all turned node by node, with no
 * animator. The class adds only data to SuperAircraftConfig: when the component is created, the
 * base hands Definition to MovableSurfaces.Build, which turns the rows into movable parts, and
 * then loads the named cockpit. The flight model is shared with A330neoConfig, so a change there
 * alters this aircraft as well.
 */
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus Beluga XL.</summary>
public sealed class BeluxaXLConfig() : SuperAircraftConfig(Definition)
{
    /// <summary>
    /// Shared by the flap and slat rows, so that these parts keep pace with each other.
    /// </summary>
    public const float flapsMoveSpeed = 0.4f;
    /// <summary>
    /// Hides the inherited 0.1 for code in this class. A constant is bound by the type it is named
    /// through, so SuperAircraftConfig.gearMoveSpeed still gives 0.1. The four gear door rows use
    /// five times this value: 5 * 0.16 = 0.8.
    /// </summary>
    public new const float gearMoveSpeed = 0.16f;

    /// <summary>
    /// Node names must match the model exactly, because Part throws for a name it cannot find. Each
    /// row is a Pair, so both rotations come from this table and not from the model's stance;
    /// positions are left out. The slat nodes are filed under Flap and so follow the flap command.
    /// Left and right ailerons have opposite signs: the left goes from -30 to 30 degrees and the
    /// right from 30 to -30. Mirrored flap parts share the same signs, as with Flaps_Left_B and
    /// Flaps_Right_B, both 24.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.BelugaXL,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A320,
            cockpitAssetKey = "cockpit_A320",
            cockpitLocalPosition = new(-0.19381f, -0.83f, 27.3f),
            wingviewRearPos = new(-6.7f, 0.7f, -7),
            wingviewFrontPos = new(-6.7f, 0.7f, 14),
            wingviewFrontRotation = new(90, 60, 0),
            bellyCameraPosition = new(0, -4.6f, -22),
            supportsJetwayAndCatering = false,
            supportsWingview = false,
            flapVolume = 0.09f,
        },
        Aero = A330neoConfig.Definition.Aero,
        Surfaces =
        [
            Pair(Gear, "chassis_stand_main_right", gearMoveSpeed, new(-9, 90, -90), new(-90, 0, 0)),
            Pair(Gear, "chassis_stand_main_left", gearMoveSpeed, new(-9, -90, 90), new(-90, 0, 0)),
            Pair(Gear, "chassis_stand_main_front", gearMoveSpeed, new(-180, 0, 0), new(-90, 0, 0)),
            Pair(Gear, "chassis_cap_front_left_B", gearMoveSpeed, new(0, 0, 0), new(0, 0, 85)),
            Pair(Gear, "chassis_cap_front_right_B", gearMoveSpeed, new(0, 0, 0), new(0, 0, 85)),
            Pair(Flap, "Flaps_Left_B", flapsMoveSpeed, new(0, 0, 0), new(0, 0, 24)),
            Pair(Flap, "Flaps_Left_A", flapsMoveSpeed, new(0, 0, 0), new(0, 0, -30)),
            Pair(Flap, "Flaps_Right_B", flapsMoveSpeed, new(0, 0, 0), new(0, 0, 24)),
            Pair(Flap, "Flaps_Right_A", flapsMoveSpeed, new(0, 0, 0), new(0, 0, -30)),
            Pair(Flap, "Flaps_support_join_4", flapsMoveSpeed, new(0, 0, 0), new(25, 0, 0)),
            Pair(Flap, "Flaps_support_join_3", flapsMoveSpeed, new(0, 0, 0), new(25, 0, 0)),
            Pair(Flap, "Flaps_support_join_2", flapsMoveSpeed, new(0, 0, 0), new(25, 0, 0)),
            Pair(Flap, "Flaps_support_join_1", flapsMoveSpeed, new(0, 0, 0), new(25, 0, 0)),
            Pair(Flap, "Slat_Left_A", flapsMoveSpeed, new(0, 0, 0), new(0, 0, 20)),
            Pair(Flap, "Slat_Left_B", flapsMoveSpeed, new(0, 0, 0), new(0, 0, 20)),
            Pair(Flap, "Slat_Right_A", flapsMoveSpeed, new(0, 0, 0), new(0, 0, 20)),
            Pair(Flap, "Slat_Right_B", flapsMoveSpeed, new(0, 0, 0), new(0, 0, 20)),
            Pair(GearDoor, "chassis_cap_left_3", 5 * gearMoveSpeed, new(-90, 0, -180), new(0, 270, 270)),
            Pair(GearDoor, "chassis_cap_right_3", 5 * gearMoveSpeed, new(-90, 0, -180), new(0, 90, 90)),
            Pair(GearDoor, "chassis_cap_front_right_A", 5 * gearMoveSpeed, new(0, 0, 0), new(0, 0, 90)),
            Pair(GearDoor, "chassis_cap_front_left_A", 5 * gearMoveSpeed, new(0, 0, 0), new(0, 0, 90)),
            Pair(CargoDoor, "cargo_cap", 0.2f, new(-90, 0, -180), new(-25, -180, 0)),
            Pair(AileronL, "Aileron_Left", 2, new(0, 0, -30), new(0, 0, 30)),
            Pair(AileronR, "Aileron_Right", 2, new(0, 0, 30), new(0, 0, -30)),
            Pair(Rudder, "Steer_horizon", 1, new(0, 0, 30), new(0, 0, -30)),
        ],
        Fans = [new("Impeller_Left", Vector3.UnitY), new("Impeller_Right", Vector3.UnitY)],
        Wheels =
        [
            new("Wheels_Left_1", Vector3.UnitX, 1),
            new("Wheels_Left_2", Vector3.UnitX, 1),
            new("Wheels_Left_3", Vector3.UnitX, 1),
            new("Wheels_Left_4", Vector3.UnitX, 1),
            new("Wheels_Right_1", Vector3.UnitX, 1),
            new("Wheels_Right_2", Vector3.UnitX, 1),
            new("Wheels_Right_3", Vector3.UnitX, 1),
            new("Wheels_Right_4", Vector3.UnitX, 1),
        ],
        Bogies =
        [
            new("chassis_stand_bottom_left", Vector3.UnitX, -30),
            new("chassis_stand_bottom_right", Vector3.UnitX, -30),
        ],
    };
}
