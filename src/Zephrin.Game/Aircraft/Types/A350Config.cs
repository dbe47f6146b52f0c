/*
 * Supplies the fixed data of the A350-900 as one static definition, which the constructor hands to
 * the base class, so separate instances work from the same data. No animator node is named, so
 * flaps, spoilers, gear and doors all move through surface rows. A351Config reads the aerodynamic
 * block too, so a change to it alters both types.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus A350-900.</summary>
public sealed class A350Config() : SuperAircraftConfig(Definition)
{
    public const float flapMoveSpeed = 0.04f;
    /// <summary>
    /// Hides the inherited constant for code in this class only: the two spoiler rows take 0.5,
    /// while base class code keeps the value it was compiled with. The gear rows still use the
    /// inherited gearMoveSpeed.
    /// </summary>
    public new const float spoilersMoveSpeed = 0.5f;

    /// <summary>
    /// Zero differs from node to node, so compare swings and not end values: speedbrk_l goes from X
    /// 14.104 to -22, about 36, close to the 35 of speedbrk_r, which starts at zero. Node gear_f
    /// has two rows, one turning it about X as gear and one about Y for steering, so a rename must
    /// reach both.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.A359,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A350,
            cockpitAssetKey = "A350cockpit",
            cockpitLocalPosition = new(0, 0, 3),
            wingviewRearPos = new(-4.9f, 0.75f, -10.5f),
            wingviewFrontPos = new(-4.2f, 1.55f, 12.6f),
            wingviewFrontRotation = new(90, 170, 90),
            flapVolume = 0.65f,
        },
        Aero = new()
        {
            weight = 170_000,
            wingArea = 442,
            maxThrust = 780_000,
            torqueMultiplier = 75_000,
            AirplaneDrag = 0.02f,
            m_AngularDrag = 1.75f,
            RollEffect = 0.95f,
            PitchEffect = 2.4f,
            YawEffect = 0.3f,
            m_AutoTurnPitch = 1.7f,
            m_AutoRollLevel = 0.05f,
            m_AutoPitchLevel = 0.2f,
            m_bankedTurnFactor = 2.05f,
        },
        Surfaces =
        [
            Pair(Spoiler, "speedbrk_l", spoilersMoveSpeed, new(14.104f, -24.465f, 0.37f), new(-22, -28.142f, 1.4f)),
            Pair(Spoiler, "speedbrk_r", spoilersMoveSpeed, new(0, 0, 0), new(-35, 0, 0)),
            Pair(Flap, "flap_2l", flapMoveSpeed, new(-29, -25.742f, 8.466f), new(0.327f, -21.31f, 8.116f))
                .Moving(new(1687, 358, 265), new(1709.4f, 358.15f, 219)),
            Pair(Flap, "flap_1l", flapMoveSpeed, new(-28.26f, -5.742f, 2.42f), new(0, 0, 0))
                .Moving(new(782, 332, 81), new(782.6f, 282.35f, 74.4f)),
            Pair(Flap, "flap_2r", flapMoveSpeed, new(-58, 33.46f, -13.95f), new(-29, 25.74f, -8.466f))
                .Moving(new(-1664, 376, 318), new(-1687, 358, 265)),
            Pair(Flap, "flap_1r", flapMoveSpeed, new(-28.85f, 5.9f, -0.9f), new(0, 0, 0))
                .Moving(new(-775, 323, 105), new(-783, 283.9f, 72.9f)),
            Pair(Gear, "gear_r", gearMoveSpeed, new(0, 0, 100), new(0, 0, 0)),
            Pair(Gear, "gear_l", gearMoveSpeed, new(0, 0, -100), new(0, 0, 0)),
            Pair(Gear, "gear_f", gearMoveSpeed, new(94, 0, 0), new(0, 0, 0)),
            Pair(GearDoor, "A350_900__36", 0.1f, new(3, 0, -87), new(0, 0, 0)),
            Pair(GearDoor, "A350_900__37", 0.1f, new(4, 0, 83), new(0, 0, 0)),
            Pair(Rudder, "rudder", 0.5f, new(0, -30, 0), new(0, 30, 0)),
            Pair(AileronR, "aileron_r", 1.4f, new(30, 0, 0), new(-30, 0, 0)),
            Pair(AileronL, "aileron_l", 1.4f, new(-30, 0, 0), new(30, 0, 0)),
            Pair(Steering, "gear_f", 1, new(0, -MaxSteerAngle, 0), new(0, MaxSteerAngle, 0)),
        ],
        Fans = [new("fan1", -Vector3.UnitZ), new("fan2", -Vector3.UnitZ)],
        Wheels = [new("A350_900__42", Vector3.UnitX, -1)],
        Bogies = [new("A350_900__47", Vector3.UnitX, -6), new("A350_900__44", Vector3.UnitX, -6)],
    };
}
