/*
 * Supplies the data of the A350-1000 and drives its animator. Only the ailerons and the nose
 * steering have surface rows; flaps, spoilers, reversers and gear are eased by Animate, which the
 * base class calls on each update once the landing gear instance is alive. The aerodynamic values
 * are those of A350Config.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus A350-1000.</summary>
public sealed class A351Config() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// Go by the group and not the node name: Flaps4 and Flaps06 are driven as the left and right
    /// ailerons. Both rows hold the same two poses in opposite order, so each starts where the
    /// other ends.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.A351,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A350,
            cockpitAssetKey = "A350cockpit",
            cockpitLocalPosition = new(0, 0, 4),
            wingviewRearPos = new(-4.9f, 0.75f, -10.5f),
            wingviewFrontPos = new(-4.2f, 1.55f, 12.6f),
            wingviewFrontRotation = new(90, 170, 90),
            flapVolume = 0.65f,
        },
        Aero = A350Config.Definition.Aero,
        AnimatorNode = "A350-1000",
        Surfaces =
        [
            Pair(AileronL, "Flaps4", 1.4f, new(-28, 8, -28), new(28, -20, -28)),
            Pair(AileronR, "Flaps06", 1.4f, new(28, -20, -28), new(-28, 8, -28)),
            Pair(Steering, "gearF_parent", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle)),
        ],
        WingFlex =
        [
            new("Wing4", 0.2f, Vector3.UnitY),
            new("Wing5", 0.2f, Vector3.UnitY),
            new("Wing2", 0.2f, Vector3.UnitY),
            new("Wing08", 0.2f, Vector3.UnitY),
            new("Wing10", 0.2f, Vector3.UnitY),
            new("Wing11", 0.2f, Vector3.UnitY),
        ],
        Fans = [new("fan_l", -Vector3.UnitY), new("fan_r", -Vector3.UnitY)],
        Wheels =
        [
            new("tireF", Vector3.UnitX, -1),
            new("TireLEFT_HI3", Vector3.UnitX, -1),
            new("TireRight_HI3", Vector3.UnitX, -1),
            new("TireLEFT_HI2", Vector3.UnitX, -1),
            new("TireRight_HI2", Vector3.UnitX, -1),
        ],
    };

    protected override void Animate()
    {
        Damp(FlapsParameter, Flaps01, 6);
        Damp(SpoilersParameter, Spoilers01, 1.3f);
        Damp(ReverseParameter, Reverse01, 0.8f);
        // A gear position of 0 eases the clip to 0 with damping 7. Any other position aims for 1
        // on the ground or 0.85 in the air, so 0.3 in flight already targets 0.85.
        DampGear(inFlight: (0.85f, 5), groundDamping: 2, upDamping: 7);
    }
}
