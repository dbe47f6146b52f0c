/*
 * Supplies the data of the 737 MAX 8 and drives flaps, gear and spoilers through its animator,
 * while reversers, ailerons, rudder and steering use surface rows. Its gear clip runs opposite to
 * the gear position, so the starting value and Animate both invert it and must stay in step.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Boeing 737 MAX 8.</summary>
public sealed class B737maxConfig() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// Reading B737Config.Definition runs that class's static initialiser first, so B737Config must
    /// not read back from here: in such a cycle one side would find a null Definition.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.B737max,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Short,
            manufacturer = Manufacturer.Boeing,
            cockpitType = Cockpit.CockpitType.B737,
            cockpitAssetKey = "cockpit_B737",
            cockpitLocalPosition = new(0, 2, 29),
            wingviewRearPos = new(-2.13f, 3.8f, -3.32f),
            wingviewFrontPos = new(-2.13f, 3.8f, 12.5f),
            wingviewFrontRotation = new(90, 170, 90),
            bellyCameraPosition = new(0, -1.1f, -10),
        },
        Aero = B737Config.Definition.Aero,
        AnimatorNode = "B737max Blender",
        Surfaces =
        [
            Pair(AileronL, "aileronL", 1.5f, new(30, 0, 0), new(-30, 0, 0)),
            Pair(AileronR, "aileronR", 1.5f, new(-30, 0, 0), new(30, 0, 0)),
            Slide(Reverser, "revL", 0.5f, new(0, -65, 0)),
            Slide(Reverser, "revR", 0.5f, new(0, -65, 0)),
            Pair(Rudder, "RUDDER", 1.5f, new(30, 0, 0), new(-30, 0, 0)),
            Pair(Steering, "strut_FRONT.001", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle)),
        ],
        Fans = [new("FAN-R", -Vector3.UnitY), new("FAN-L", -Vector3.UnitY)],
        Wheels =
        [
            new("wheels1", Vector3.UnitX, 1),
            new("wheels2", Vector3.UnitX, 1),
            new("wheels3", Vector3.UnitX, 1),
        ],
    };

    // Its gear clip runs from down at 0 to up at 1.
    protected override float? InitialGear => StartsAtGate ? 0 : 1;

    protected override void Animate()
    {
        Damp(FlapsParameter, Flaps01, 6);
        // Inverted to suit the clip: gear fully down reads 1 and targets 0, and a position of 0.25
        // targets 0.75.
        Damp(GearParameter, 1 - Gear01, 9);
        Damp(SpoilersParameter, Spoilers01, 2);
    }
}
