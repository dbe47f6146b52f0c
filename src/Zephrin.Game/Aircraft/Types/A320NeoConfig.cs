/*
 * Describes the A320neo, with its flaps, gear and spoilers driven through the animator and its
 * other moving parts through table rows. The A321XLR builds its own definition on this one, so
 * edits to the surfaces, fans or wheels carry over to it.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus A320neo.</summary>
public sealed class A320NeoConfig() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// Aero is the A320's with only thrust and drag replaced. The rudder's Z runs from -108.523 to
    /// -68.523, which is 20 degrees either side of -88.523. The right aileron's angles are written
    /// from 0 to 360, so its Y values of 20.04 and 340.02 lie about 40 degrees apart across zero.
    /// Only one Reverser row exists, and it slides its node by 0.3 along X.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.A320neo,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Short,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A320,
            cockpitAssetKey = "cockpit_A320",
            cockpitLocalPosition = new(-0.18381f, -0.83f, 12.7f),
            wingviewRearPos = new(-1.5f, 0.16f, -5.4f),
            wingviewFrontPos = new(-1.5f, 0.16f, 6.1f),
            wingviewFrontRotation = new(90, 165, 80),
            flapVolume = 0.09f,
        },
        Aero = A320Config.Definition.Aero with { maxThrust = 270_000, AirplaneDrag = 0.03f },
        AnimatorNode = "A320neo_Model",
        Surfaces =
        [
            Pair(AileronR, "aileron_right", 1.4f,
                new(347.69474f, 20.037489f, 107.03598f), new(1.9811162f, 340.02291f, 110.81806f)),
            Pair(AileronL, "aileron_left", 1.4f, new(358.68124f, 339.96633f, 69.505774f), new(12.604558f, 20.142765f, 73.65528f)),
            Pair(Rudder, "Rudder", 1, new(-66.278f, 88.092f, -108.523f), new(-66.278f, 88.092f, -68.523f)),
            Slide(Reverser, "reverse_left", 1, new(0.3f, 0, 0)),
            Pair(Steering, "A320neo_nose_suspension", 1, new(0, -MaxSteerAngle, 0), new(0, MaxSteerAngle, 0)),
        ],
        WingFlex =
        [
            new("wingL", 0.25f, -Vector3.UnitX, new(-92, 0, 0)),
            new("wingR", 0.25f, -Vector3.UnitX, new(-88, 0, 0)),
        ],
        Fans = [new("fan_left", -Vector3.UnitX), new("fan_right", -Vector3.UnitX)],
        Wheels =
        [
            new("front_wheels", Vector3.UnitZ, 1),
            new("wheels_left.004", Vector3.UnitY, -1),
            new("wheels_left.001", Vector3.UnitY, -1),
        ],
    };

    protected override void Animate()
    {
        Damp(FlapsParameter, Flaps01, 6);
        // Gear01 goes in unchanged, unlike on the A320, whose gear clip runs the other way.
        Damp(GearParameter, Gear01, 9);
        Damp(SpoilersParameter, Spoilers01, 2);
    }
}
