/*
 * Describes the A330-300 entirely through table rows, with no animator parameters of its own.
 * MovableSurfaces.Build turns the rows into parts, and the manager moves gear, gear doors, flaps,
 * spoilers and cargo doors by target. The A343 starts from this definition and filters its surface
 * rows by group and by node name, so a row that is added, renamed or regrouped here can change
 * that type as well.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus A330-300.</summary>
public sealed class A330Config() : SuperAircraftConfig(Definition)
{
    /// <summary>
    /// One speed for the four flap rows, so that the inboard and outboard flaps on both wings move
    /// at the same rate.
    /// </summary>
    public const float flapMoveSpeed = 0.06f;
    /// <summary>
    /// Hides the inherited constant of the same name for the rows below. Code in the base class
    /// that reads its own constant still gets the base value. The A343 reuses these spoiler rows
    /// and so gets 0.5 too.
    /// </summary>
    public new const float spoilersMoveSpeed = 0.5f;

    /// <summary>
    /// Gear doors run at 5 times gearMoveSpeed and the legs at 2 times, so doors are 2.5 times as
    /// fast. Steering runs from plus to minus MaxSteerAngle, the reverse of the A320's order, so
    /// the same target turns this node's angle the other way. The rudder's ends average to (-158,
    /// 0, 0), its neutral pose. The negative WingFlex amplitudes reverse the sway but not the
    /// steady bend. Without a Reverser row, SetReverseThrusters moves nothing here. TiltGear turns
    /// both bogies by 16 degrees.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.A330,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A320,
            cockpitAssetKey = "cockpit_A320",
            cockpitLocalPosition = new(-0.18381f, 0, 30),
            wingviewRearPos = new(-4.9f, 0.75f, -10.5f),
            wingviewFrontPos = new(-4.9f, 0.75f, 9.85f),
            wingviewFrontRotation = new(90, 170, 90),
        },
        Aero = new()
        {
            weight = 144_000,
            wingArea = 363,
            maxThrust = 680_000,
            torqueMultiplier = 55_000,
            AirplaneDrag = 0.02f,
            m_AngularDrag = 0.6f,
            RollEffect = 0.95f,
            PitchEffect = 1.4f,
            YawEffect = 0.3f,
            m_AutoTurnPitch = 1.7f,
            m_AutoRollLevel = 0.05f,
            m_AutoPitchLevel = 0.2f,
            m_bankedTurnFactor = 0.95f,
        },
        Surfaces =
        [
            TurnTo(Gear, "frm-l_gear_strutmain", 2 * gearMoveSpeed, new(-5.9f, -16, 0.737f)),
            TurnTo(Gear, "frm-r_gear_strutmain", 2 * gearMoveSpeed, new(174, 13.4f, 0.51f)),
            TurnTo(Gear, "frm-c_gear_strutmain", 2 * gearMoveSpeed, new(-180, 0, 0), new(0, -3, -23.79f)),
            TurnTo(Flap, "frm-flap_left_inboard", flapMoveSpeed, new(-58.4f, -19.4f, 17.4f)),
            TurnTo(Flap, "frm-flap_left_outboard", flapMoveSpeed, new(54.802f, -150, -168.6f)),
            TurnTo(Flap, "frm-flap_right_inboard", flapMoveSpeed, new(-61, 21, -18.8f)),
            TurnTo(Flap, "frm-flap_right_outboard", flapMoveSpeed, new(28.4f, 18.2f, 22.738f)),
            TurnTo(Spoiler, "frm-spoiler_right01", spoilersMoveSpeed, new(-232.658f, 20.7f, 18.281f)),
            TurnTo(Spoiler, "frm-spoiler_right02", spoilersMoveSpeed, new(-41.3f, -154.9f, 152.2f)),
            TurnTo(Spoiler, "frm-spoiler_right03", spoilersMoveSpeed, new(-41.3f, -154.9f, 152.2f)),
            TurnTo(Spoiler, "frm-spoiler_right04", spoilersMoveSpeed, new(-41.3f, -154.9f, 152.2f)),
            TurnTo(Spoiler, "frm-spoiler_left01", spoilersMoveSpeed, new(-227.658f, -18.4f, -16.281f)),
            TurnTo(Spoiler, "frm-spoiler_left02", spoilersMoveSpeed, new(-41, 25.4f, -7.3f)),
            TurnTo(Spoiler, "frm-spoiler_left03", spoilersMoveSpeed, new(-41, 25.4f, -7.3f)),
            TurnTo(Spoiler, "frm-spoiler_left04", spoilersMoveSpeed, new(-41, 25.4f, -7.3f)),
            TurnTo(GearDoor, "frm-l_gear_doorfuselage", 5 * gearMoveSpeed, new(0, 270, 270)),
            TurnTo(GearDoor, "frm-r_gear_doorfuselage", 5 * gearMoveSpeed, new(0, 270, 90)),
            TurnTo(GearDoor, "frm-c_gear_door_fror", 5 * gearMoveSpeed, new(3.95f, 269.513f, 82.983f)),
            TurnTo(GearDoor, "frm-c_gear_door_frol", 5 * gearMoveSpeed, new(359.2f, 89.9f, 277)),
            Pair(Steering, "frm-c_gear_compressmain", 0.6f, new(0, MaxSteerAngle, 0), new(0, -MaxSteerAngle, 0)),
            Pair(Rudder, "frm-rudder", 0.5f, new(-158, -34, 14), new(-158, 34, -14)),
            Pair(AileronL, "frm-DUMMY_aileron_Lflapout", 1.4f, new(-30, 0, 0), new(30, 0, 0)),
            Pair(AileronR, "frm-DUMMY_aileron_Rflapout", 1.4f, new(30, 0, 0), new(-30, 0, 0)),
            TurnTo(CargoDoor, "frm-door_cargo_02", 0.3f, new(26.26322f, 91.5f, 270)),
            TurnTo(CargoDoor, "frm-door_cargo_01", 0.3f, new(17, 90, -90)),
        ],
        WingFlex =
        [
            new("frm-wing_l_2", -0.3f, Vector3.UnitZ),
            new("frm-wing_l_1", -0.2f, Vector3.UnitZ, new(-180, 0, 0)),
            new("frm-wing_r_2", -0.5f, Vector3.UnitY),
        ],
        Fans = [new("frm-prop2_still", Vector3.UnitY), new("frm-prop3_still", Vector3.UnitY)],
        Wheels = [new("frm-r_tire_still_01", Vector3.UnitY, 1), new("frm-l_tire_still_02", Vector3.UnitY, 1)],
        Bogies = [new("frm-l_gear_bogie", Vector3.UnitX, 16), new("frm-r_gear_bogie", Vector3.UnitX, 16)],
    };
}
