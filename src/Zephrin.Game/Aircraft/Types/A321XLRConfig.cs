/*
 * Describes the A321XLR as a variation on the A320neo's definition, with its own animator damping
 * values.
 */
using static Zephrin.SurfaceGroup;

namespace Zephrin;

/// <summary>Airbus A321XLR.</summary>
public sealed class A321XLRConfig() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// Fans and wheels come unchanged from the A320neo, so this model must use the same node names;
    /// of the surfaces, only the steering node is renamed. Aero comes from the A320, giving a
    /// thrust of 250,000 and not the neo's 270,000. The flex axis is opposite to the neo's: at 180
    /// knots without sway, wingL's X goes from -92 to -93.2 here and to -90.8 there.
    /// </summary>
    public static readonly AircraftDefinition Definition = A320NeoConfig.Definition with
    {
        General = new()
        {
            aircraftID = AircraftID.A321XLR,
            numberOfEngines = EnginesNum.Two,
            aircraftLength = Length.Short,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A320,
            cockpitAssetKey = "cockpit_A320",
            cockpitLocalPosition = new(-0.18381f, -0.83f, 19),
            wingviewRearPos = new(-1.5f, 0.16f, -6.9f),
            wingviewFrontPos = new(-1.5f, 0.16f, 6.1f),
            wingviewFrontRotation = new(90, 165, 90),
            flapVolume = 0.09f,
        },
        Aero = A320Config.Definition.Aero,
        AnimatorNode = "A321XLR_Model",
        Surfaces =
        [
            .. A320NeoConfig.Definition.Surfaces.Select(row =>
                row.Group == Steering ? row with { Node = "A321XLR_nose_suspension" } : row),
        ],
        WingFlex = [new("wingL", 0.25f, Vector3.UnitX, new(-92, 0, 0)), new("wingR", 0.25f, Vector3.UnitX, new(-88, 0, 0))],
    };

    protected override void Animate()
    {
        Damp(FlapsParameter, Flaps01, 6);
        Damp(GearParameter, Gear01, 7.5f);
        Damp(SpoilersParameter, Spoilers01, 2);
    }
}
