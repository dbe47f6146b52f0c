/*
 * Describes the A320 and drives its animator. The model's motion is split in two: the table's rows
 * give the rudder, ailerons, nose wheel, wings, fans and wheels to MovableSurfacesManager, while
 * Animate feeds flaps, gear and spoilers to the animator as parameters. Those three have no rows
 * here, so the manager's lists for them stay empty.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus A320.</summary>
public sealed class A320Config() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// The A320neo, A321 and A321XLR read their Aero values from here, so a change to them reaches
    /// those types too. Paired rotations are centred on neutral: the rudder's Z runs from -30 to 30
    /// and is 0 at 0.5, and steering holds X at -90 throughout to keep the node's base angle.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.A320,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Short,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A320,
            cockpitAssetKey = "cockpit_A320",
            cockpitLocalPosition = new(-0.18381f, -0.83f, 20.7f),
            wingviewRearPos = new(-4, 0.24f, -3.35f),
            wingviewFrontPos = new(-4, 0.24f, 6.15f),
            wingviewFrontRotation = new(90, 170, 90),
            flapVolume = 0.09f,
        },
        Aero = new()
        {
            weight = 50_000,
            wingArea = 113,
            maxThrust = 250_000,
            torqueMultiplier = 20_000,
            AirplaneDrag = 0.025f,
            m_AngularDrag = 0.6f,
            RollEffect = 0.1f,
            PitchEffect = 0.75f,
            YawEffect = 0.07f,
            m_AutoTurnPitch = 0.82f,
            m_AutoRollLevel = 0.05f,
            m_AutoPitchLevel = 0.2f,
            m_bankedTurnFactor = 0.35f,
        },
        AnimatorNode = "A320new",
        Surfaces =
        [
            Pair(Rudder, "RUDDER", 0.5f, new(0, 0, -30), new(0, 0, 30)),
            Pair(AileronL, "wing_ailer", 1.4f, new(0, -30, 0), new(0, 30, 0)),
            Pair(AileronR, "wing_ail53", 1.4f, new(0, 30, 0), new(0, -30, 0)),
            Pair(Steering, "front_cha3", 1, new(-90, 0, -MaxSteerAngle), new(-90, 0, MaxSteerAngle)),
        ],
        WingFlex =
        [
            new("L_Wing_2", 0.25f, -Vector3.UnitX, new(-90, 0, 0)),
            new("L_Wing_3", 0.25f, -Vector3.UnitX),
            new("R_Wing_2", 0.25f, -Vector3.UnitX, new(-90, 0, 0)),
            new("R_Wing_3", 0.25f, -Vector3.UnitX),
        ],
        Fans = [new("fanL", -Vector3.UnitX), new("fanR", -Vector3.UnitX)],
        Wheels =
        [
            new("front_wheels", Vector3.UnitY, -2),
            new("wheels_left", Vector3.UnitY, -2),
            new("wheels_right", Vector3.UnitY, -2),
        ],
    };

    // Its gear clip runs from down at 0 to up at 1, and starts from wherever the model leaves it.
    protected override float? InitialGear => null;

    protected override void Animate()
    {
        // The animator is off only while the aircraft is on the ground with a nonzero steer
        // amount, which leaves the nose gear to the steering row.
        animator.Enabled = !Aerodynamics.isPlaneTouchingGround || Aerodynamics.SteerAmount01 == 0;
        Damp(FlapsParameter, Flaps01, 4);
        // Turned round to suit the clip: gear down is 1 in Gear01 and becomes 0 here.
        Damp(GearParameter, 1 - Gear01, 6);
        Damp(SpoilersParameter, Spoilers01, 1.4f);
    }
}
