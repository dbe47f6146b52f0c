/*
 * Loads an aircraft of each type, works its gear, flaps, spoilers, stick and rudder, and checks
 * the rig's pose values and where named parts end up. Hover puts the aircraft in a fixed starting
 * state; each test then records part positions, moves the controls, lets simulated time run and
 * compares. Positions are taken in the aircraft's own axes through Middle, so a limit such as 0.5
 * means the same for every type.
 */
using Zephrin.Content;

namespace Zephrin.Tests;

/// <summary>From each type's own configuration to what is seen to move.</summary>
public class AirframeRigTests : TestFlight
{
    public static TheoryData<AircraftID> Types => [.. Enum.GetValues<AircraftID>()];

    static MovableSurfacesManager Surfaces => MovableSurfacesManager.instance!;

    static AirframePose Pose => Aircraft.GetInChildren<AirframeRig>()!.Pose;

    [Theory, MemberData(nameof(Types))]
    public void TheGearIsAllTheWayOutOrInByTheTimeItLocks(AircraftID id)
    {
        Hover(id);
        var stowed = Middle("Left main leg");
        Assert.Equal(0, Pose.Gear);

        LandingGear.instance!.set_GearDOWN();
        Run(13);
        Assert.Equal(1, Pose.Gear, 0.02f);
        Assert.True(Middle("Left main leg").Y < stowed.Y - 0.5f);

        Run(40);
        LandingGear.instance.set_GearUP();
        Run(13);
        Assert.Equal(0, Pose.Gear, 0.02f);
    }

    [Theory, MemberData(nameof(Types))]
    public void EachSurfaceThatATypeHasMovesTheRightWay(AircraftID id)
    {
        Hover(id);
        var has = AircraftDefinitions.Of(id).Surfaces.Select(row => row.Group).ToHashSet();
        string[] parts = ["Left flap", "Left slat", "Left spoiler", "Left aileron", "Right aileron", "Rudder panel"];
        // Resting positions must be read before any control moves, because Moved subtracts them
        // from the later ones.
        var rest = parts.ToDictionary(part => part, Middle);
        Assert.Equal((0, 0, 0, 0), (Pose.Flaps, Pose.Spoilers, Pose.Roll, Pose.Yaw));

        SetFlaps(4);
        Pedestal.Spoilers.SetImmediatelyNormalized01(1);
        Surfaces.SetFlaps(1);
        Surfaces.SetSlats(1);
        Surfaces.SetSpoilers(1);
        Stick(roll: 1, pitch: 0);
        Rudder(right: 1);
        Run(55);
        Pedestal.Spoilers.SetImmediatelyNormalized01(0);

        Assert.True(Moved("Left flap") is { Y: < -0.1f, Z: < -0.1f });
        Assert.True(Moved("Left slat") is { Y: < -0.05f, Z: > 0.05f });
        // Comparing two booleans checks both directions: the spoiler must rise on every other type
        // and must not on this one. The two lines below do the same from the type's surface list.
        Assert.Equal(id != AircraftID.BelugaXL, Moved("Left spoiler").Y > 0.1f);
        Assert.Equal(has.Contains(SurfaceGroup.AileronR), Moved("Right aileron").Y > 0.02f && Moved("Left aileron").Y < -0.02f);
        Assert.Equal(has.Contains(SurfaceGroup.Rudder), Moved("Rudder panel").X > 0.04f);

        Vector3 Moved(string part) => Middle(part) - rest[part];
    }

    /// <summary>Holds the aircraft still in the air, gear up, with the gear lever free to move.</summary>
    void Hover(AircraftID id)
    {
        Load(id, SpawnMode.Air);
        Body.Kinematic = true;
        Stage.Create("Levers").Add(new Flaps { Enabled = false });
        Run(1);
        LandingGear.instance!.force_GearUP();
        // Fourteen seconds exceeds the 13 that the gear test allows for full travel, so the pose
        // has settled at 0.
        Run(14);
    }

    static Vector3 Middle(string part)
    {
        // The mesh centre goes from node space to world space to aircraft space, so a part that
        // turns about a hinge still shows a shift.
        var node = Aircraft.Descendant(part)!;
        return Aircraft.ToLocal(node.ToWorld(node.Require<MeshRenderer>().Mesh!.Bounds.Center));
    }
}
