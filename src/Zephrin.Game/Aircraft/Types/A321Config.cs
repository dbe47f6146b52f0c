/*
 * Describes the A321, whose motion comes from both table rows and animator parameters. Flaps use
 * both routes: two flap nodes have rows that the manager moves, and Animate also feeds Flaps01 to
 * the animator. There are no WingFlex rows, so FlexWings has nothing to bend on this type.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus A321.</summary>
public sealed class A321Config() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// Shared by both flap rows so that the two nodes keep pace with each other.
    /// </summary>
    public const float flapMoveSpeed = 0.2f;

    /// <summary>
    /// The flap rows turn X from 180 to 140, and their equal end positions mean that they turn
    /// without shifting. The rudder's Z runs from -120 to -60, so neutral is -90.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.A321,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Short,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A320,
            cockpitAssetKey = "cockpit_A320",
            cockpitLocalPosition = new(-0.18381f, -0.83f, 22.2f),
            wingviewRearPos = new(-4, 0, -5.2f),
            wingviewFrontPos = new(-4, 0, 8.4f),
            wingviewFrontRotation = new(90, 170, 110),
            flapVolume = 0.09f,
        },
        Aero = A320Config.Definition.Aero,
        AnimatorNode = "A321Chi",
        Surfaces =
        [
            Pair(Flap, "FLAPS 5", flapMoveSpeed, new(180, 180, 180), new(140, 180, 180))
                .Moving(Vector3.Zero, Vector3.Zero),
            Pair(Flap, "FLAPS 4", flapMoveSpeed, new(180, 180, 180), new(140, 180, 180))
                .Moving(Vector3.Zero, Vector3.Zero),
            Pair(Rudder, "Rudder", 0.5f, new(-112, 180, -120), new(-112, 180, -60)),
            Pair(AileronR, "aileron_rh", 1.4f, new(30, 0, 0), new(-30, 0, 0)),
            Pair(AileronL, "aileron_lh", 1.4f, new(-30, 0, 0), new(30, 0, 0)),
            Pair(Steering, "sliding_member_nose", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle)),
        ],
        Fans = [new("fan_lh", -Vector3.UnitZ), new("fan_lh01", -Vector3.UnitZ)],
        Wheels =
        [
            new("nose_wheels", Vector3.UnitX, -1),
            new("GEAR_wheelsR", Vector3.UnitX, -1),
            new("GEAR_wheelsL", Vector3.UnitX, -1),
        ],
    };

    protected override bool NeedsFlapsLever => true;

    protected override bool StartsFlapsRetracted => true;

    protected override void Animate()
    {
        Damp(FlapsParameter, Flaps01, 10);
        Damp(GearParameter, Gear01, 8);
        Damp(SpoilersParameter, Spoilers01, 2.5f);
        // The reversers are driven here because the table has no Reverser row, which leaves
        // SetReverseThrusters with nothing to aim at.
        Damp(ReverseParameter, Reverse01, 2.8f);
    }
}
