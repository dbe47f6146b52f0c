namespace Zephrin;

/// <summary>Keeps awake only the jetway that is closest to the player's nose wheel.</summary>
public sealed class JetwayManager : Component
{
    const float ReachM = 85;

    /// <summary>What the jetway button acts on. It stays the last one found when the aircraft taxis away.</summary>
    public Node? closestJetwayObject;

    public static JetwayManager? Instance { get => field.IfAlive(); private set; }

    protected override void OnStart()
    {
        Instance = this;
        Stage.FindComponents<JetwayIK>().ForEach(jetway => jetway.Sleep());
        Every(10, QueryJetwayDistancesToAircraft, firstDelay: 5);
    }

    protected override void OnDisabled() => CancelTimers();

    /// <summary>
    /// The jetway that the button acts on, or null when none is awake near the aircraft. It searches at once when it
    /// has none awake, since the last search may be seconds old: before the first after a gate start, or before the
    /// aircraft came to another stand. A sleeping jetway would ignore the button.
    /// </summary>
    public JetwayIK? ClosestJetway()
    {
        if (!IsAwake(closestJetwayObject) && Enabled)
            QueryJetwayDistancesToAircraft();
        return IsAwake(closestJetwayObject) ? closestJetwayObject!.Get<JetwayIK>() : null;

        static bool IsAwake(Node? jetway) => jetway.IfAlive()?.Get<JetwayIK>()?.jetwayState is { } state
            && state != JetwayIK.JetwayState.Sleep;
    }

    static JetwayIK? FindClosestJetway(List<JetwayIK> jetways, Vector3 position)
    {
        float Distance(JetwayIK jetway) => Vector3.Distance(jetway.Node.Position, position);
        return jetways.Where(jetway => Distance(jetway) < ReachM).MinBy(Distance);
    }

    void QueryJetwayDistancesToAircraft()
    {
        if (Aerodynamics.instance.IfAlive()?.wheel_leftF.IfAlive() is not { } wheel || !Aerodynamics.isPlaneTouchingGround)
            return;

        var jetways = Stage.FindComponents<JetwayIK>();
        var closest = FindClosestJetway(jetways, wheel.Node.Position);
        closestJetwayObject = closest?.Node ?? closestJetwayObject;
        jetways.ForEach(jetway => jetway.Sleep());
        closest?.Wake();
    }
}
