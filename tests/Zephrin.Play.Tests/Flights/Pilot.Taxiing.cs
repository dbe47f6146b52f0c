namespace Zephrin.Play.Tests;

// Taxiing as a player does it with the keyboard alone: a press of W or S at a time for the speed, Z and X for the nose wheel.
public sealed partial class Pilot
{
    const float LookAheadM = 25, SteeringDeadBandDeg = 1, SteeringDegreesForFullRudder = 10, SteeringSlack = 0.15f;
    const float SecondsBetweenThrustPresses = 5, SecondsBetweenPressesInTurn = 1, TurnAheadDeg = 15, TurnThrust = 0.1f;
    const float KnotsMadeUpAfterTurn = 3, ThrustPerKnotShort = 0.01f;
    const float ThrustSlack = 0.012f;

    /// <summary>As long as a quick press of a key by a person lasts.</summary>
    const double TapSeconds = 0.1;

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
        Work(() => Aerodynamics.GS_Knots > knots - 2, 120, "getting under way", () => Follow(route));
        while (Controls.ThrustSlider.Value > 0.065f)
        {
            PressCounted(Key.S);
            game.RunUntil(() =>
            {
                EndTap();
                return tap is null;
            }, 1);
        }

        var (lastThrustPress, lastKnots, inTurn) = (Clock.Game, Aerodynamics.GS_Knots, false);
        var (thrustBeforeTurn, thrustWanted) = (0f, (float?)null);
        Work(() => (route[^1].Position - Aircraft.Position).XZ.Length() < 40, 600, "taxiing along the route", () =>
        {
            Follow(route);
            EndTap();

            // A turn takes speed to start the aircraft turning and more to keep it turning, so it is taken with more thrust,
            // from as soon as the corner is in sight, with an eye on the speed all through it. Once it is over, the lever is
            // put back where it was, and a little beyond while the speed is still short.
            var (bend, turnRate) = (Bend(route), MathF.Abs(Aerodynamics.rb.AngularVelocity.Y) * Scalar.RadToDeg);
            if ((inTurn ? bend > TurnAheadDeg / 2 || turnRate > 1.5f : bend > TurnAheadDeg || turnRate > 4) != inTurn)
            {
                inTurn = !inTurn;
                thrustBeforeTurn = inTurn ? Controls.ThrustSlider.Value : thrustBeforeTurn;
                var shortKnots = Math.Clamp(knots - Aerodynamics.GS_Knots, 0, KnotsMadeUpAfterTurn);
                thrustWanted = thrustBeforeTurn + (inTurn ? TurnThrust : shortKnots * ThrustPerKnotShort);
            }

            if (thrustWanted is { } wanted)
            {
                var error = wanted - Controls.ThrustSlider.Value;
                HoldCounted(Key.W, error > ThrustSlack);
                HoldCounted(Key.S, error < -ThrustSlack);
                if (MathF.Abs(error) <= ThrustSlack)
                    (thrustWanted, lastThrustPress) = (null, Clock.Game);
            }

            // The speed follows the thrust only slowly, so the press is for where the speed is heading.
            var trend = (Aerodynamics.GS_Knots - lastKnots) / MathF.Max((float)Clock.Delta, 1e-3f);
            var expected = Aerodynamics.GS_Knots + trend * SecondsBetweenThrustPresses * 2;
            lastKnots = Aerodynamics.GS_Knots;
            if (thrustWanted is null && Clock.Game - lastThrustPress >= SecondsBetweenThrustPresses
                && MathF.Abs(expected - knots) > 1.5f)
            {
                PressCounted(expected < knots ? Key.W : Key.S);
                lastThrustPress = Clock.Game;
            }
            else if (thrustWanted is null && inTurn && Clock.Game - lastThrustPress >= SecondsBetweenPressesInTurn)
            {
                var (slow, fast) = (Aerodynamics.GS_Knots < knots - 1.5f && trend <= 0, Aerodynamics.GS_Knots > knots + 1.5f && trend >= 0);
                if (slow && Controls.ThrustSlider.Value < thrustBeforeTurn + 2 * TurnThrust || fast)
                {
                    PressCounted(slow ? Key.W : Key.S);
                    lastThrustPress = Clock.Game;
                }
            }

            samples.Add(new(Clock.Game, Aerodynamics.GS_Knots, Aerodynamics.Heading, WheelsArePaved(pavement), keyPresses));
        });
        return samples;
    }

    static bool WheelsArePaved(Pavement pavement) =>
        new[] { Model.wheel1, Model.wheel2, Model.wheel_leftF, Model.wheel_rightF }.All(wheel => pavement.IsBelow(wheel.Node.Position));

    void Follow(Node[] route)
    {
        var error = BearingTo(AlongRoute(route, LookAheadM));
        var wanted = MathF.Abs(error) < SteeringDeadBandDeg ? 0 : Math.Clamp(error / SteeringDegreesForFullRudder, -1, 1);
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
        var wheels = (Model.wheel1.Node.Position + Model.wheel2.Node.Position) / 2;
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
