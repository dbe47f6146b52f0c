/*
 * Describes the A340-300 as an A330 with four fans, an extra gear leg and its own weight, thrust
 * and wing flex.
 */
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Airbus A340-300.</summary>
public sealed class A343Config() : SuperAircraftConfig(Definition)
{
    /// <summary>
    /// Wheels and bogies come from the A330 unchanged. Of its 25 surface rows, the steering row and
    /// the two whose nodes start with "frm-c_gear_door" are dropped and one gear row is added,
    /// leaving 23. The prefix spares "frm-c_gear_strutmain", so that leg still moves. With no
    /// steering row, Aim ignores nose wheel targets.
    /// </summary>
    public static readonly AircraftDefinition Definition = A330Config.Definition with
    {
        General = new()
        {
            aircraftID = AircraftID.A343,
            numberOfEngines = EnginesNum.Four,
            aircraftLength = Length.Long,
            manufacturer = Manufacturer.Airbus,
            cockpitType = Cockpit.CockpitType.A320,
            cockpitAssetKey = "cockpit_A340",
            cockpitLocalPosition = new(-0.18381f, 0, 30),
            wingviewRearPos = new(-4.9f, 0.75f, -10.5f),
            wingviewFrontPos = new(-4.9f, 0.75f, 6.5f),
            wingviewFrontRotation = new(90, 170, 90),
        },
        Aero = A330Config.Definition.Aero with { weight = 160_000, maxThrust = 652_000 },
        Surfaces =
        [
            TurnTo(Gear, "frm-m_gear_strutmain", 2 * gearMoveSpeed, new(0, 0, 0)),
            .. A330Config.Definition.Surfaces.Where(row => row.Group != Steering && !row.Node.StartsWith("frm-c_gear_door")),
        ],
        WingFlex =
        [
            new("frm-wing_l_2", 0.3f, Vector3.UnitZ),
            new("frm-wing_l_1", 0.2f, Vector3.UnitZ, new(-180, 0, 0)),
            new("frm-wing_r_2", -0.5f, Vector3.UnitY),
        ],
        Fans =
        [
            new("frm-prop1_still", Vector3.UnitY),
            new("frm-prop2_still", Vector3.UnitY),
            new("frm-prop3_still", Vector3.UnitY),
            new("frm-prop4_still", Vector3.UnitY),
        ],
    };
}
