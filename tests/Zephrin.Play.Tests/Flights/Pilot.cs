namespace Zephrin.Play.Tests;

/// <summary>Flies and taxis as a player does: with the keys, and clicks in the cockpit. It only reads the game's state.</summary>
public sealed partial class Pilot(Driver game)
{
    const float GlideSlope = 0.052f;

    readonly HashSet<Key> held = [];

    public static Node Aircraft => AircraftManager.activeAircraft_GmObj;

    /// <summary>
    /// The end to land on: at a flight plan's destination the planned arrival runway, which the route's last fix lines up
    /// with, and anywhere else the end that the game drew for the flight.
    /// </summary>
    public static Node Runway
    {
        get
        {
            var airport = BlenderAirportGenerator.instantiatedAirport;
            var isArrival = GlobalSettings.UserPrefs.GAME_MODE == GameMode.FlightPlan
                && FlightPlanTracker.arrivalAirportICAO == AirportManager.currentlyLoadedAirportICAO;
            var planned = RunwayUtils.EndPrefix + FlightPlanTracker.selectedArrivalRunway;
            // The drawn end depends on every random number taken before it in the process, so it never stands in for the
            // planned one.
            var ends = airport.RunwayStartPoints;
            var end = isArrival ? ends?.Find(marker => marker.Name == planned) : airport.randomRunwaySpawnTransform;
            if (isArrival && ends != null && end is null)
                throw new Xunit.Sdk.XunitException($"{FlightPlanTracker.arrivalAirportICAO} has no end {planned} to land on.");
            // A crash ends the flight and takes the airport with it, which is worth saying rather than a null reference.
            return end.IfAlive() ?? throw new Xunit.Sdk.XunitException(
                $"No airport stands around the aircraft in the scene '{Stage.ActiveScene.Name}': the flight has ended, "
                + "or the airport is still being built.");
        }
    }

    /// <summary>Metres right of the centre line.</summary>
    public static float OffCentreM => Vector3.Dot(Aircraft.Position - Runway.Position, Runway.Right);

    static Vector3 Place => Aircraft.Position - FIX_FLOATINGPOINT.worldShifting;

    static Aerodynamics Model => Aerodynamics.instance!;

    static Joysticks Controls => Joysticks.instance!;

    static float HeightM => MyUnitConversions.FeetToMeters(Aerodynamics.AltitudeFeet_FromGround);

    /// <summary>For the controls that take a second tap to confirm.</summary>
    public void TapTwice(string control)
    {
        game.Tap(control);
        game.Tap(control);
    }

    /// <summary>The overhead panel wakes only while the pilot is looking up.</summary>
    public void PressOverhead(string control)
    {
        var (button, eye) = (CockpitModel.Require(control), Camera.Main!.Node);
        eye.LookAt(button.Position, eye.Parent!.Up);
        game.Until(() => button.ActiveInTree, 8, "the overhead panel to wake");
        game.Tap(control);
    }

    public void SetFlaps(int detent)
    {
        for (var presses = 0; presses < Flaps.FullDetent && Flaps.Flaps_Adjustable.GetValue() != detent; presses++)
            game.Press(Flaps.Flaps_Adjustable.GetValue() < detent ? Key.RightBracket : Key.LeftBracket);
    }

    /// <summary>From a cold aircraft at the gate to running engines on the taxilane.</summary>
    public void PushBackAndStart()
    {
        game.Tap("BAT1");
        TapTwice("PARK_BRAKE");
        var gate = Place;
        game.Click("pushback_Btn");
        game.Click("Button_Pushback");
        game.Until(() => Vector3.Distance(gate, Place) > 90, 90, "the tug to push the aircraft clear");

        game.Click("pushback_Btn");
        game.Click("Button_Pushback");
        game.Until(() => Stage.FindComponent<PushBack>() is null, 10, "the tug to leave");

        TapTwice("engStartSel");
        game.Until(() => ENG_handler.ENG_STATUS == ENG_handler.EngineStatus.On, 40, "the engines to start");
    }

    public Node[] RouteToRunway()
    {
        var (graph, points) = TaxiGraph();
        var search = graph.DijkstraAsync(Nearest(points, Aircraft), Nearest(points, Runway), minimumNodesToAccept: 1);
        game.Until(() => search.IsCompleted, 5, "a taxi route");
        return [.. search.Result.Data!.Skip(1).Select(index => points[index])];
    }

    /// <summary>The airport's taxiways, and a node at each point of them.</summary>
    (TaxiwayGraph Graph, Node[] Points) TaxiGraph()
    {
        var json = Catalogue.Load<string>($"{GlobalSettings.UserPrefs.LOCATION_ICAO}_taxigraph");
        game.Until(() => json.IsDone, 5, "the taxi graph");
        var graph = new TaxiwayGraph(TaxiwayGraph.TaxiGraphData.Parse(json.Result!));
        var airport = BlenderAirportGenerator.instantiatedAirport.rootObject!;
        return (graph, graph.SpawnPlaceholderTransforms([.. Enumerable.Range(0, graph.nodes.Length)], airport, "Route"));
    }

    static int Nearest(Node[] points, Node to) =>
        points.Index().MinBy(point => Vector3.Distance(point.Item.Position, to.Position)).Index;

    /// <summary>The route is of nodes, which move with the world's origin.</summary>
    public void Taxi(IEnumerable<Node> route)
    {
        foreach (var point in route)
        {
            Work(() => (point.Position - Aircraft.Position).XZ.Length() < 40, 120, $"taxiing to {point.Name}", () =>
            {
                var error = BearingTo(point.Position);
                var knots = MathF.Abs(error) > 15 ? 8 : 18;
                Rudder(error / 25);
                Thrust(Aerodynamics.GS_Knots < knots ? 0.15f : 0);
                Hold(Key.Space, Aerodynamics.GS_Knots > knots + 3);
            }, releasesKeys: false);
        }
        ReleaseKeys();
    }

    public void TakeOff()
    {
        LineUp();
        Accelerate(toKnots: 145);
        Climb();
    }

    public void LineUp()
    {
        SetFlaps(1);
        Work(() => MathF.Abs(OffCentreM) < 5 && MathF.Abs(BearingTo(AheadOnCentreLine(500))) < 2, 120, "lining up", () =>
        {
            Rudder(BearingTo(AheadOnCentreLine(50)) / 25);
            Thrust(Aerodynamics.GS_Knots < 8 ? 0.15f : 0);
        });
    }

    /// <summary>At full thrust, with the stick centred.</summary>
    public void Accelerate(float toKnots) => Work(() => Aerodynamics.IAS_Knots > toKnots, 60, "the take-off run", () =>
    {
        Rudder(BearingTo(AheadOnCentreLine(300)) / 8);
        Thrust(1);
    });

    /// <summary>Pulls the stick fully back until the wheels leave the ground.</summary>
    public void Rotate() => Work(() => !Aerodynamics.isPlaneTouchingGround, 15, "the rotation", () => Hold(Key.Down, true));

    public void Climb() =>
        Work(() => Aerodynamics.AltitudeFeet_FromGround > 1000, 90, "the climb", () => Attitude(pitch: 11, bank: 0));

    /// <summary>From anywhere near the airport, by a right-hand circuit, to where <see cref="Land"/> can take over.</summary>
    public void JoinFinal()
    {
        const float DownwindM = 3500, BaseM = 10_000, CircuitHeightM = 480;
        Work(() => IsNear(Abeam(0)), 600, "joining downwind", () => Steer(Abeam(0)));
        Work(() => IsNear(Abeam(BaseM)), 600, "the downwind leg", () => Steer(Abeam(BaseM)));
        Work(() => MathF.Abs(OffCentreM) < 60 && MathF.Abs(BearingTo(AheadOnCentreLine(5000))) < 5, 300, "turning final",
            () => Steer(AheadOnCentreLine(1200)));

        static Vector3 Abeam(float beforeM) => Runway.Position + Runway.Right * DownwindM - Runway.Forward * beforeM;
        static bool IsNear(Vector3 point) => (point - Aircraft.Position).XZ.Length() < 1500;

        void Steer(Vector3 towards)
        {
            var climb = Math.Clamp((CircuitHeightM - HeightM) * 0.1f, -14, 5);
            Attitude(Math.Clamp(Model.PitchAngleDegrees + (climb - Aerodynamics.VerticalVelocityMS) * 1.2f, -10, 10),
                Math.Clamp(BearingTo(towards) * 1.5f, -25, 25));
            Thrust(0.25f + (160 - Aerodynamics.IAS_Knots) * 0.04f);
        }
    }

    /// <summary>From an air start, with the gear down, to the first touch of the wheels.</summary>
    public void Land(float flareSinkMS = 0.9f) => Work(() => Aerodynamics.isPlaneTouchingGround, 240, "the approach", () =>
    {
        var touchdown = Runway.GetInChildren<RunwayThreshold>()!.runwayTouchdownPointer!.Position;
        var toGoM = Vector3.Dot(touchdown - Aircraft.Position, Runway.Forward);
        var onPath = -Model.ForwardSpeed * GlideSlope + (toGoM * GlideSlope - HeightM) * 0.12f;
        var sink = Math.Clamp(HeightM < 15 ? -MathF.Max(flareSinkMS, 0.9f + HeightM * 0.2f) : onPath, -9, 1);
        var drift = Vector3.Dot(Aerodynamics.rb.Velocity, Runway.Right);
        var bankLimit = HeightM < 10 ? 2 : 12;

        // The roll held as the wheels touch stays for the whole roll-out, so the wings are left alone for the last metres.
        Attitude(Math.Clamp(Model.PitchAngleDegrees + (sink - Aerodynamics.VerticalVelocityMS) * 1.2f, -8, 9),
            HeightM < 3 ? null : Math.Clamp(-OffCentreM * 0.15f - drift * 2, -bankLimit, bankLimit));
        Thrust(0.25f + (148 - Aerodynamics.IAS_Knots) * 0.04f);
    });

    public void Stop() => Work(() => Aerodynamics.GS_Knots < 0.5f, 60, "the aircraft to stop", () =>
    {
        Rudder(BearingTo(AheadOnCentreLine(300)) / 8);
        Thrust(0);
        Hold(Key.Space, true);
    });

    static Vector3 AheadOnCentreLine(float metres) => Aircraft.Position - Runway.Right * OffCentreM + Runway.Forward * metres;

    static float BearingTo(Vector3 point) =>
        Vector3.SignedAngle(Aircraft.Forward with { Y = 0 }, (point - Aircraft.Position) with { Y = 0 }, Vector3.Up);

    void Work(Func<bool> isDone, double seconds, string what, Action eachFrame, bool releasesKeys = true)
    {
        var isReached = game.RunUntil(() =>
        {
            eachFrame();
            return isDone();
        }, seconds);
        if (releasesKeys || !isReached)
            ReleaseKeys();
        Assert.True(isReached,
            $"Gave up on {what} at {Aerodynamics.IAS_Knots:0} kt, {HeightM:0} m up and {OffCentreM:0} m off centre.");
    }

    /// <summary>
    /// The arrows turn the aircraft while they are held and hold it where it stops, so each is held until the attitude is
    /// about to be reached. Without a bank the wings are left as they are.
    /// </summary>
    void Attitude(float pitch, float? bank)
    {
        const float LookAheadS = 0.3f, PitchSlackDeg = 0.1f, BankSlackDeg = 0.3f;
        var rates = Aircraft.DirectionToLocal(Aerodynamics.rb.AngularVelocity) * Scalar.RadToDeg;
        Aim(pitch - Model.PitchAngleDegrees + rates.X * LookAheadS, PitchSlackDeg, Key.Up, Key.Down);
        if (bank is { } wanted)
            Aim(Scalar.DeltaAngle(Model.RollAngleDegrees, wanted) + rates.Z * LookAheadS, BankSlackDeg, Key.Left, Key.Right);
        else
            Aim(0, BankSlackDeg, Key.Left, Key.Right);
    }

    void Aim(float gapDeg, float slackDeg, Key lessen, Key grow)
    {
        Hold(grow, gapDeg > slackDeg);
        Hold(lessen, gapDeg < -slackDeg);
    }

    void Rudder(float wanted) => Lean(Controls.joystick_Rudder.Horizontal, wanted, Key.Z, Key.X);

    void Thrust(float wanted)
    {
        var error = Scalar.Clamp01(wanted) - Controls.ThrustSlider.Value;
        Hold(Key.W, error > 0.01f || wanted >= 1);
        Hold(Key.S, error < -0.01f || wanted <= 0);
    }

    /// <summary>Taps a key to hold a self-centring stick near a deflection.</summary>
    void Lean(float current, float wanted, Key negative, Key positive)
    {
        const float Slack = 0.02f;
        Hold(positive, wanted > Slack && current < wanted);
        Hold(negative, wanted < -Slack && current > wanted);
    }

    void Hold(Key key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
            Input.Post(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
    }

    void ReleaseKeys()
    {
        foreach (var key in held.ToArray())
            Hold(key, false);
        game.Step();
    }
}
