/*
 * Detaches its node from any parent when an aircraft is instantiated, then copies that aircraft's
 * position to it at intervals through SlowUpdate.
 */
namespace Zephrin;

/// <summary>Keeps its node near the player's aircraft, in jumps.</summary>
public sealed class AircraftFollower : Component
{
    Node? activeAircraftTransform;

    public bool initialized => activeAircraftTransform != null;

    public void Init()
    {
        Node.SetParent(null);
        activeAircraftTransform = AircraftManager.activeAircraft_GmObj;
        Every(8, SlowUpdate, firstDelay: 1);
    }

    protected override void OnEnabled() => GameEvents.OnAircraftInstantiated += Init;

    protected override void OnDisabled() => GameEvents.OnAircraftInstantiated -= Init;

    void SlowUpdate()
    {
        // The aircraft can be gone between flights; the node then stays where it was.
        if (activeAircraftTransform.IsAlive())
            Node.Position = activeAircraftTransform.Position;
    }
}
