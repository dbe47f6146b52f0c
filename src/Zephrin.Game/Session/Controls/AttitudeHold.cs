namespace Zephrin;

/// <summary>
/// One axis of the stick as the keys and the pad move it. A demand turns the aircraft at a steady rate, and without one the
/// stick holds the attitude where the turn stopped. The stick is worked out from how hard a full one turns the aircraft at
/// that moment, so that a tap does the same at any speed, height and weight.
/// </summary>
public sealed class AttitudeHold
{
    /// <summary>Per second: how briskly a gap in attitude becomes a turn, and a gap in the turn becomes stick.</summary>
    const float AttitudeGain = 2.5f, RateGain = 8;

    /// <summary>In degrees: the most a turn at its full rate may carry on once the demand ends, with a full stick against it.</summary>
    const float StoppingDeg = 1.8f;

    /// <summary>The share of a full stick that the hold counts on to stop a turn at its aim, keeping the rest in hand.</summary>
    const float BrakingShare = 0.5f;

    /// <summary>In degrees, added to the aim as a demand begins, so that the shortest tap is still felt.</summary>
    const float NudgeDeg = 0.25f;

    float aimDeg, lastDemand, reachDeg;

    /// <summary>Holds nothing: the aim stays with the aircraft until the next <see cref="Steer"/>.</summary>
    public void Follow(float angleDeg) => (aimDeg, lastDemand, reachDeg) = (angleDeg, 0, 0);

    /// <summary>The stick, from -1 to 1, positive the way the angle grows.</summary>
    /// <param name="demand">From -1 to 1, positive the way the angle grows.</param>
    /// <param name="angleDeg">The aircraft's attitude on this axis.</param>
    /// <param name="rateDegPerS">How fast it is turning about the matching body axis.</param>
    /// <param name="authority">Degrees a second squared that a full stick gives now.</param>
    /// <param name="drag">The share of its turn that the aircraft loses in a second.</param>
    /// <param name="fullRateDegPerS">The turn for a full demand.</param>
    /// <param name="leadDeg">How far the aim may run ahead of an aircraft that cannot follow it, so that little is stored up.</param>
    public float Steer(float demand, float angleDeg, float rateDegPerS, float authority, float drag, float fullRateDegPerS,
        float leadDeg)
    {
        fullRateDegPerS = MathF.Min(fullRateDegPerS, StoppableRate(authority, drag));
        var rate = demand * fullRateDegPerS;
        var nudge = lastDemand == 0 ? demand * NudgeDeg : 0;
        lastDemand = demand;
        var ahead = Scalar.DeltaAngle(angleDeg, aimDeg + nudge + rate * Clock.PhysicsStep);

        // A lead that shrinks, as at lift-off, leaves the aim where it was until the aircraft has come closer.
        reachDeg = MathF.Max(leadDeg, MathF.Min(reachDeg, MathF.Abs(ahead)));
        aimDeg = angleDeg + Math.Clamp(ahead, -reachDeg, reachDeg);

        // Close a gap briskly, but no faster than a part of the full stick can stop the turn in.
        var gap = Scalar.DeltaAngle(angleDeg, aimDeg);
        var closing = MathF.Min(MathF.Abs(gap) * AttitudeGain, MathF.Sqrt(2 * BrakingShare * MathF.Max(authority, 0) * MathF.Abs(gap)));
        var wanted = Math.Clamp(rate + MathF.Sign(gap) * closing, -fullRateDegPerS, fullRateDegPerS);
        var push = (wanted - rateDegPerS) * RateGain + drag * rateDegPerS;
        return authority > 0 ? Math.Clamp(push / authority, -1, 1) : Math.Sign(demand);
    }

    /// <summary>The turn that a full stick, helped by the drag, stops within <see cref="StoppingDeg"/>.</summary>
    static float StoppableRate(float authority, float drag)
    {
        // From rate² = 2 × distance × (authority + drag × rate).
        var dragged = drag * StoppingDeg;
        return dragged + MathF.Sqrt(dragged * dragged + 2 * StoppingDeg * MathF.Max(authority, 0));
    }
}
