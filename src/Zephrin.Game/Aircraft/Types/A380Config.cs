/*
 * Supplies the fixed data of the A380 as one static definition that the constructor passes to the
 * base class. It names no animator node, so each moving part needs a row here, under the exact
 * node name in the model. Wheels and bogies are left out and stay empty lists, so they add nothing
 * to the definition's MovingNodes.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus A380.</summary>
public sealed class A380Config() : SuperAircraftConfig(Definition)
{
    /// <summary>
    /// Replaces the inherited speed for the four spoiler rows below and nowhere else, because a
    /// constant is bound where it is compiled. The gear rows use the inherited gearMoveSpeed, and
    /// the flap, rudder and door rows carry their own literals.
    /// </summary>
    public new const float spoilersMoveSpeed = 0.5f;

    /// <summary>
    /// GEAR_FRONT appears twice: the Gear row swings it about X from -110 to 4, and the Steering
    /// row turns it about Z, so both must name the same node. Flap offsets are in this model's own
    /// scale: flapR2 moves by 0.16 in X, where A350 flap positions run into the thousands, so rows
    /// cannot be copied between the types. The flap rows begin at the turned pose and end at zero,
    /// the reverse of those in B747Config.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.A380,
            numberOfEngines = EnginesNum.Four,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A380,
            cockpitAssetKey = "A380cockpit",
            cockpitLocalPosition = new(0, 1, 3),
            wingviewRearPos = new(-4.9f, 1.7f, -10.5f),
            wingviewFrontPos = new(-4.2f, 1.7f, 11.86f),
            wingviewFrontRotation = new(90, 170, 90),
            flapVolume = 0.45f,
        },
        Aero = new()
        {
            weight = 340_000,
            wingArea = 845,
            maxThrust = 1_800_000,
            torqueMultiplier = 70_000,
            AirplaneDrag = 0.03f,
            m_AngularDrag = 0.75f,
            RollEffect = 0.95f,
            PitchEffect = 3.2f,
            YawEffect = 0.3f,
            m_AutoTurnPitch = 1.7f,
            m_AutoRollLevel = 0.05f,
            m_AutoPitchLevel = 0.2f,
            m_bankedTurnFactor = 2,
        },
        Surfaces =
        [
            TurnTo(Spoiler, "spoilerL1", spoilersMoveSpeed, new(0, -33, 0)),
            TurnTo(Spoiler, "spoilerL2", spoilersMoveSpeed, new(0, -33, 0)),
            TurnTo(Spoiler, "spoilerR1", spoilersMoveSpeed, new(0, -33, 0)),
            TurnTo(Spoiler, "spoilerR2", spoilersMoveSpeed, new(0, -33, 0)),
            Pair(Flap, "flapL1", 0.04f, new(0, -25.26f, 0), new(0, 0, 0))
                .Moving(new(-0.26f, 0, -0.1f), new(0, 0, 0)),
            Pair(Flap, "flapL2", 0.04f, new(0, 25.836f, 0), new(0, 0, 0))
                .Moving(new(-0.06f, 0, 0), new(0, 0, 0)),
            Pair(Flap, "flapR1", 0.04f, new(-23.221f, -0.391f, 5.723f), new(0, 0, 0))
                .Moving(new(0, 0.08f, 0.19f), new(0, 0, 0)),
            Pair(Flap, "flapR2", 0.04f, new(0, 25.75f, 0), new(0, 0, 0))
                .Moving(new(-0.16f, 0, 0.08f), new(0, 0, 0)),
            Pair(Gear, "GEAR.005", gearMoveSpeed, new(0, 90, 0), new(0, 0, 0)),
            Pair(Gear, "GEAR.003", gearMoveSpeed, new(0, -90, 0), new(0, 0, 0)),
            Pair(Gear, "GEAR.002", gearMoveSpeed, new(0, 90, 0), new(0, 0, 0)),
            Pair(Gear, "GEAR.001", gearMoveSpeed, new(0, -90, 0), new(0, 0, 0)),
            Pair(Gear, "GEAR_FRONT", gearMoveSpeed, new(-110, 0, 0), new(4, 0, 0)),
            Pair(Rudder, "rudder", 0.5f, new(0, 0, 30), new(0, 0, -30)),
            Pair(Steering, "GEAR_FRONT", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle)),
            Pair(AileronR, "aileronR", 1.4f, new(0, 27, 0), new(0, -27, 0)),
            Pair(AileronL, "aileronL", 1.4f, new(0, -27, 0), new(0, 27, 0)),
            Pair(GearDoor, "GEAR_F_doorr", 0.1f, new(0, 90, 0), new(0, 0, 0)),
            Pair(GearDoor, "GEAR_F_doorl", 0.1f, new(0, -90, 0), new(0, 0, 0)),
        ],
        WingFlex =
        [
            new("wingL_mid", 0.2f, Vector3.UnitY),
            new("wingL_out", 0.2f, Vector3.UnitY),
            new("wingR_mid", 0.2f, Vector3.UnitY),
            new("wingR_out", 0.2f, Vector3.UnitY),
        ],
        Fans =
        [
            new("FAN1", -Vector3.UnitZ),
            new("FAN2", -Vector3.UnitZ),
            new("FAN3", -Vector3.UnitZ),
            new("FAN4", -Vector3.UnitZ),
        ],
    };
}
