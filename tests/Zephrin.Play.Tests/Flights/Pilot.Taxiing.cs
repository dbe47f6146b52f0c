namespace Zephrin.Play.Tests;

// Taxiing as a player does it with the keyboard alone: a press of W or S at a time for the speed, held longer for a larger
// change, and Z and X for the nose wheel.
public sealed partial class Pilot
{
    const float LookAheadM = 25, LookAheadBeyondNoseM = 4, FullRudderTurnDegPerS = 11;
    const float SteeringDeadBand = 0.05f, SteeringSlack = 0.15f;
    const float SecondsBetweenThrustPresses = 5, SecondsBetweenPressesInTurn = 1, TurnAheadDeg = 15, TurnThrust = 0.1f;
    const float KnotsMadeUpAfterTurn = 3, ThrustPerKnotShort = 0.01f, ThrustPerKnotInTurn = 0.02f, MostThrustChange = 0.1f;
    const float ThrustSlack = 0.012f, ThrustNotch = 0.01f, TrendSeconds = 1, MostTurnThrust = 0.3f;
    const float GainingKnotsPerSecond = 0.3f;

    /// <summary>In m², the yaw inertia of a narrowbody for each kilogram, for which <see cref="TurnThrust"/> is right.</summary>
    const float NarrowbodyYawInertiaPerKg = 190;

    /// <summary>In metres and degrees, for the choice of a route: a corner is this long between its legs.</summary>
    const float RouteStepM = 5, CornerArcM = 45, UnderWayM = 100, SteadyDeg = 2, CornerSlackDeg = 10;

    /// <summary>As long as a quick press of a key by a person lasts.</summary>
    const double TapSeconds = 0.1;

    /// <summary>From the main wheels forward to the nose wheel.</summary>
    static float WheelbaseM => Vector3.Dot(Model.wheel_leftF.Node.Position - MainWheels, Aircraft.Forward);

    static Vector3 MainWheels => (Model.wheel1.Node.Position + Model.wheel2.Node.Position) / 2;

    int keyPresses;
    (Key Key, double Until)? tap;

    public sealed record TaxiSample(double Seconds, float Knots, float HeadingDeg, bool IsOnPavement, int KeyPresses);

    /// <summary>
    /// From a standstill with the engines running: up to the speed with W held, and then along the route. Returns what
    /// happened in every frame.
    /// </summary>
    public List<TaxiSample> TaxiWithKeys(Node[] route, float knots, Pavement pavement)
    {
        var samples = new List<TaxiSample>();
        Work(() => Controls.ThrustSlider.Value >= 0.12f, 5, "opening the thrust", () => Hold(Key.W, true));
        // A notch more each second while the speed is not growing, as it may not in a turn from the stand.
        var (lastCheck, knotsThen) = (Clock.Game, Aerodynamics.GS_Knots);
        Work(() => Aerodynamics.GS_Knots > knots - 2, 120, "getting under way", () =>
        {
            Follow(route);
            EndTap();
            if (Clock.Game - lastCheck < 1)
                return;
            if (Aerodynamics.GS_Knots - knotsThen < GainingKnotsPerSecond && tap is null)
                PressCounted(Key.W);
            (lastCheck, knotsThen) = (Clock.Game, Aerodynamics.GS_Knots);
        });
        tap = null;
        while (Controls.ThrustSlider.Value > 0.065f)
        {
            PressCounted(Key.S);
            game.RunUntil(() =>
            {
                EndTap();
                return tap is null;
            }, 1);
        }

        // The lever that holds the speed on a straight, as the pilot last found it there: each turn's extra thrust is reckoned
        // from it and the lever goes back to it afterwards, so that one corner's thrust is never the next one's starting point.
        var (lastThrustPress, inTurn) = (Clock.Game, false);
        var speeds = new Queue<(double Seconds, float Knots)>();
        var straightThrust = Controls.ThrustSlider.Value;
        var yawInertiaPerKg = Aerodynamics.rb.Inertia.Y / Aerodynamics.rb.Mass;
        var turnThrust = TurnThrust * Math.Clamp(MathF.Sqrt(yawInertiaPerKg / NarrowbodyYawInertiaPerKg), 1, 2);
        var thrustWanted = (float?)null;
        Work(() => (route[^1].Position - Aircraft.Position).XZ.Length() < 40, 900, "taxiing along the route", () =>
        {
            Follow(route);
            EndTap();

            // A turn takes speed to start the aircraft turning and more to keep it turning, so it is taken with more thrust,
            // from as soon as the aircraft begins to turn into a corner ahead, with an eye on the speed all through it. Added
            // earlier, the thrust only runs the speed up before the corner, and the turn then takes all of it back and more.
            // A type with more yaw inertia for its weight takes more to start turning. None is added while the aircraft is
            // still too fast, and none taken off for the knot or two gained before the turn has begun to bite.
            // Once the way ahead is straight and the aircraft has all but stopped turning, or is already fast, the lever goes
            // back to the straight's, and a little beyond while the speed is still short.
            var (bend, turnRate) = (Bend(route), MathF.Abs(Aerodynamics.rb.AngularVelocity.Y) * Scalar.RadToDeg);
            var turnIsOver = bend <= TurnAheadDeg / 2 && (turnRate <= 1.5f || Aerodynamics.GS_Knots > knots + 1);
            if ((inTurn ? !turnIsOver : bend > TurnAheadDeg && turnRate > 2 || turnRate > 4) != inTurn)
            {
                inTurn = !inTurn;
                var shortKnots = Math.Clamp(knots - Aerodynamics.GS_Knots, -KnotsMadeUpAfterTurn, KnotsMadeUpAfterTurn);
                thrustWanted = inTurn
                    ? straightThrust + turnThrust * Scalar.Clamp01(1 + shortKnots / KnotsMadeUpAfterTurn)
                    : straightThrust + MathF.Max(shortKnots, 0) * ThrustPerKnotShort;
                thrustWanted = MathF.Max(thrustWanted.Value, 0);
            }

            if (thrustWanted is { } wanted)
            {
                var error = wanted - Controls.ThrustSlider.Value;
                HoldCounted(Key.W, error > ThrustSlack);
                HoldCounted(Key.S, error < -ThrustSlack);
                if (MathF.Abs(error) <= ThrustSlack)
                    (thrustWanted, lastThrustPress) = (null, Clock.Game);
            }

            // The speed follows the thrust only slowly, so the press is for where the speed is heading, and it is as long
            // as the lever has far to go: a tap for a knot or two, the key held for more. The trend is read over a second, as
            // a person reads it off the speed tape, since the nose wheel shakes the speed from one frame to the next. In a
            // turn a knot takes more thrust, since the turn itself eats into the speed, and more so the larger the aircraft.
            speeds.Enqueue((Clock.Game, Aerodynamics.GS_Knots));
            while (Clock.Game - speeds.Peek().Seconds > TrendSeconds)
                speeds.Dequeue();
            var (since, then) = speeds.Peek();
            var trend = (Aerodynamics.GS_Knots - then) / MathF.Max((float)(Clock.Game - since), 0.1f);
            var pressGap = inTurn ? SecondsBetweenPressesInTurn : SecondsBetweenThrustPresses;
            var expected = Aerodynamics.GS_Knots + trend * pressGap * 2;
            var falling = Aerodynamics.GS_Knots < knots - 1 && trend <= 0;
            var risingHigh = Aerodynamics.GS_Knots > knots + 2 && trend > 0;
            if (thrustWanted is null && Clock.Game - lastThrustPress >= pressGap && MathF.Abs(expected - knots) > 1.5f
                && (!inTurn || falling || risingHigh))
            {
                var change = Math.Clamp((knots - expected) * (inTurn ? ThrustPerKnotInTurn : ThrustPerKnotShort * 0.7f),
                    -MostThrustChange, MostThrustChange);
                var lever = Controls.ThrustSlider.Value + MathF.CopySign(MathF.Max(MathF.Abs(change), ThrustNotch), change);
                lever = Math.Clamp(lever, 0, inTurn ? straightThrust + MostTurnThrust : 1);
                if (MathF.Abs(change) <= ThrustSlack)
                    PressCounted(change > 0 ? Key.W : Key.S);
                else
                    thrustWanted = lever;
                lastThrustPress = Clock.Game;
                straightThrust = inTurn ? straightThrust : lever;
            }

            samples.Add(new(Clock.Game, Aerodynamics.GS_Knots, Aerodynamics.Heading, WheelsArePaved(pavement), keyPresses));
        });
        return samples;
    }

    /// <summary>
    /// The shortest route over the taxiways from the aircraft that takes in a straight of that length and a corner of about a
    /// right angle between straight legs of those lengths, as a person asked to show both would choose it. The route to the
    /// runway may have neither, where the taxiways step across the field in short zigzags.
    /// </summary>
    public Node[] RouteWithAStraightAndACorner(float straightM, float legBeforeM, float legAfterM)
    {
        var (graph, points) = TaxiGraph();
        var start = Nearest(points, Aircraft);
        var (metres, previous) = ShortestRoutes(graph, points, start);
        var ends = Enumerable.Range(0, points.Length).Where(node => metres[node] < float.MaxValue).OrderBy(node => metres[node]);
        foreach (var end in ends)
        {
            List<int> route = [end];
            while (route[^1] != start)
                route.Add(previous[route[^1]]);
            route.Reverse();
            var headings = Headings([.. route.Select(node => points[node].Position)]);
            if (HasStraight(headings, straightM) && HasCorner(headings, legBeforeM, legAfterM))
                return [.. route.Skip(1).Select(node => points[node])];
        }
        throw new InvalidOperationException("No route from the aircraft has a straight and a corner.");
    }

    static (float[] Metres, int[] Previous) ShortestRoutes(TaxiwayGraph graph, Node[] points, int start)
    {
        var (metres, previous) = (new float[points.Length], new int[points.Length]);
        Array.Fill(metres, float.MaxValue);
        metres[start] = 0;
        var open = new PriorityQueue<int, float>();
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var node, out var reached))
        {
            if (reached > metres[node])
                continue;
            foreach (var next in graph.adjacency[node])
            {
                var through = reached + (points[next].Position - points[node].Position).XZ.Length();
                if (through >= metres[next])
                    continue;
                (metres[next], previous[next]) = (through, node);
                open.Enqueue(next, through);
            }
        }
        return (metres, previous);
    }

    /// <summary>The route's heading in degrees at every few metres along it.</summary>
    static float[] Headings(Vector3[] route)
    {
        var headings = new List<float>();
        for (var (leg, along) = (0, 0f); leg < route.Length - 1; leg++)
        {
            var step = (route[leg + 1] - route[leg]).XZ;
            for (; along < step.Length(); along += RouteStepM)
                headings.Add(MathF.Atan2(step.X, step.Y) * Scalar.RadToDeg);
            along -= step.Length();
        }
        return [.. headings];
    }

    /// <summary>Far enough from the start to be under way at the speed.</summary>
    static bool HasStraight(float[] headings, float metres)
    {
        var (steps, lead) = ((int)(metres / RouteStepM), (int)(UnderWayM / RouteStepM));
        return Enumerable.Range(lead, Math.Max(headings.Length - steps - lead, 0))
            .Any(first => Enumerable.Range(first, steps).All(step => IsSteady(headings[first], headings[step])));
    }

    /// <summary>A single turn between two steady legs, the first of them far enough from the start to be under way.</summary>
    static bool HasCorner(float[] headings, float legBeforeM, float legAfterM)
    {
        var (arc, lead) = ((int)(CornerArcM / RouteStepM), (int)(UnderWayM / RouteStepM));
        var (before, after) = ((int)(legBeforeM / RouteStepM), (int)(legAfterM / RouteStepM));
        for (var corner = lead + before + arc; corner + arc + after < headings.Length; corner++)
        {
            var (from, to) = (headings[corner - arc], headings[corner + arc]);
            if (MathF.Abs(MathF.Abs(Scalar.DeltaAngle(from, to)) - 90) < CornerSlackDeg
                && Enumerable.Range(corner - arc - before, before).All(step => IsSteady(from, headings[step]))
                && Enumerable.Range(corner + arc, after).All(step => IsSteady(to, headings[step])))
                return true;
        }
        return false;
    }

    static bool IsSteady(float heading, float other) => MathF.Abs(Scalar.DeltaAngle(heading, other)) < SteadyDeg;

    static bool WheelsArePaved(Pavement pavement) =>
        new[] { Model.wheel1, Model.wheel2, Model.wheel_leftF, Model.wheel_rightF }.All(wheel => pavement.IsBelow(wheel.Node.Position));

    /// <summary>
    /// Steers the main wheels round an arc to a point of the route ahead, as far ahead as the aircraft is long between its
    /// wheels and more, asking for the rate of turn that the arc takes at this speed. Full rudder is about the rate at which
    /// the aircraft is seen to turn with it held.
    /// </summary>
    void Follow(Node[] route)
    {
        var lookM = MathF.Max(LookAheadM, WheelbaseM + LookAheadBeyondNoseM);
        var ahead = AlongRoute(route, lookM) - MainWheels;
        var bearing = Vector3.SignedAngle(Aircraft.Forward with { Y = 0 }, ahead with { Y = 0 }, Vector3.Up);
        var turnDegPerS = Model.ForwardSpeed * 2 * MathF.Sin(bearing * Scalar.DegToRad) / lookM * Scalar.RadToDeg;
        var wanted = Math.Clamp(turnDegPerS / FullRudderTurnDegPerS, -1, 1);
        wanted = MathF.Abs(wanted) < SteeringDeadBand ? 0 : wanted;
        var current = Controls.joystick_Rudder.Horizontal;

        // Held through a turn, as a player holds it, rather than flicked at every frame.
        HoldCounted(Key.X, wanted > 0 && current < wanted + (held.Contains(Key.X) ? SteeringSlack : -SteeringSlack));
        HoldCounted(Key.Z, wanted < 0 && current > wanted - (held.Contains(Key.Z) ? SteeringSlack : -SteeringSlack));
    }

    /// <summary>In degrees, how far the route turns between the stretches just ahead of the wheels and beyond them.</summary>
    static float Bend(Node[] route)
    {
        var (near, middle, far) = (AlongRoute(route, 5), AlongRoute(route, 35), AlongRoute(route, 65));
        return MathF.Abs(Vector3.SignedAngle((middle - near) with { Y = 0 }, (far - middle) with { Y = 0 }, Vector3.UnitY));
    }

    /// <summary>The point that far along the route beyond the point of it nearest to the main wheels.</summary>
    static Vector3 AlongRoute(Node[] route, float aheadM)
    {
        var wheels = MainWheels;
        var points = route.Select(node => node.Position with { Y = wheels.Y }).ToArray();
        var leg = Enumerable.Range(0, points.Length - 1).MinBy(i => Vector3.Distance(NearestOn(i), wheels));
        var left = aheadM + Vector3.Distance(points[leg], NearestOn(leg));
        for (var i = leg; i < points.Length - 1; i++)
        {
            var length = Vector3.Distance(points[i], points[i + 1]);
            if (left <= length)
                return points[i] + (points[i + 1] - points[i]) * (left / length);
            left -= length;
        }
        return points[^1];

        Vector3 NearestOn(int i)
        {
            var (from, to) = (points[i], points[i + 1]);
            return from + (to - from) * Scalar.Clamp01(Vector3.Dot(wheels - from, to - from) / (to - from).LengthSquared());
        }
    }

    /// <summary>The key goes up a moment later, in <see cref="EndTap"/>.</summary>
    void PressCounted(Key key)
    {
        HoldCounted(key, true);
        tap = (key, Clock.Game + TapSeconds);
    }

    void EndTap()
    {
        if (tap is not { } pressed || Clock.Game < pressed.Until)
            return;
        Hold(pressed.Key, false);
        tap = null;
    }

    void HoldCounted(Key key, bool down)
    {
        if (down && !held.Contains(key))
            keyPresses++;
        Hold(key, down);
    }
}
