/*
 * Describes a twin-engined long airliner whose flaps, spoilers, reversers and gear are posed
 * through animator parameters. The static Definition goes to the base constructor, and Animate
 * eases each parameter towards its commanded value. When Animate runs is left to the base class,
 * as nothing here changes the update rate.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Boeing 787-9.</summary>
public sealed class B787Config() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// The with expression copies the A350's flight model and changes one factor, so the A350 keeps
    /// its own value, but other changes made there reach this type too. Steering is the only row in
    /// Surfaces; the rest of the moving parts named in Animate need none.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = new()
        {
            aircraftID = AircraftID.B787,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Boeing,
            cockpitType = Cockpit.CockpitType.B787,
            cockpitAssetKey = "cockpit_B787",
            cockpitLocalPosition = new(0, 0.05f, 28.6f),
            wingviewRearPos = new(-4.1f, 1.4f, -11),
            wingviewFrontPos = new(-4.1f, 1.4f, 9),
            wingviewFrontRotation = new(90, 170, 90),
            flapVolume = 0.1f,
        },
        Aero = A350Config.Definition.Aero with { m_bankedTurnFactor = 3.05f },
        AnimatorNode = "B787_subdiv",
        Surfaces = [Pair(Steering, "anim_c_gear", 1, new(0, 0, -MaxSteerAngle), new(0, 0, MaxSteerAngle))],
        WingFlex =
        [
            new("animWing02", 0.2f, Vector3.UnitY),
            new("animWing_01", 0.2f, Vector3.UnitY),
            new("animWing_02", 0.2f, Vector3.UnitY),
            new("animWing_03", 0.2f, Vector3.UnitY),
            new("animWing_5", 0.2f, Vector3.UnitY),
            new("animWing_6", 0.2f, Vector3.UnitY),
            new("animWing_07", 0.2f, Vector3.UnitY),
        ],
        Fans = [new("prop0_still", Vector3.UnitY), new("prop1_still", Vector3.UnitY)],
        Wheels =
        [
            new("c_tire", Vector3.UnitX, -1),
            new("R_tire_02", Vector3.UnitX, -1),
            new("R_tire_1", Vector3.UnitX, -1),
        ],
    };

    protected override bool NeedsFlapsLever => true;

    protected override bool StartsFlapsRetracted => true;

    protected override void Animate()
    {
        Damp(FlapsParameter, Flaps01, 6);
        Damp(SpoilersParameter, Spoilers01, 1.3f);
        Damp(ReverseParameter, Reverse01, 0.8f);
        // Gear goes through DampGear instead of a plain Damp towards Gear01, because flight,
        // ground and retraction each have their own settings.
        DampGear(inFlight: (0.515f, 6), groundDamping: 3.6f, upDamping: 6, deadBand: 0.01f);
    }
}
