namespace Zephrin.Content;

/// <summary>Makes a model fly: gives it a body, wheels, collision boxes, its type's configuration and the flight model.</summary>
public static class PlayerAircraft
{
    /// <summary>Far lower than in life, so that no swerve can put a wing down. In flight it makes no difference.</summary>
    const float CentreOfMassHeightM = 1.5f;

    /// <summary>What the flight model multiplies the pitch stick by on the ground.</summary>
    const float GroundPitchGain = 1.65f;
    const float MetresPerSecondPerKnot = 0.5144f;
    const float TailStrikeDeg = 14;

    /// <summary>The flight model enlarges both collision boxes by the inverse of this.</summary>
    const float BoxScale = 0.8f;

    /// <summary>In m/s: a tug's pace, and as fast as the nose wheels help a turn along.</summary>
    const float DrivenSpeed = 2.3f;

    public static Node Build(AircraftID id)
    {
        var config = AircraftDefinitions.NewConfig(id);
        var frame = Fleet.Of(id).Frame;
        var aircraft = new Node(id.ToString())
        {
            BuildBody(config.definition, frame),
            config,
            new Aerodynamics(),
            AirframeModels.Player(id),
            BuildFuselageBox(frame),
            BuildWingBox(frame),
            AircraftSoundRig.Build(),
        };
        aircraft.Add(BuildWheels(frame, config.definition.Aero.weight));
        aircraft.Tag = Tags.ActiveAircraft;
        return aircraft;
    }

    static Body BuildBody(AircraftDefinition type, AirframeFrame frame)
    {
        var (handling, aero) = (Handling.Of(type.General.aircraftID), type.Aero);
        var scale = type.General.applyGlobalScaleFactorOnSpawn ? GlobalSettings.Developer.GLOBAL_PLAYER_AIRCRAFT_SCALE : 1;

        // The nose rises once the stick's torque matches the weight's moment about the main wheels.
        var torque = aero.PitchEffect * GroundPitchGain * aero.torqueMultiplier * handling.RotationKnots * MetresPerSecondPerKnot;
        var aheadOfMainWheelsM = torque / (aero.weight * Physics.Gravity);
        var betweenMainWheels = new Vector3(0, frame.GroundY, frame.MainGearZ);
        return new Body
        {
            Mass = aero.weight,
            Inertia = handling.Inertia * 1e6f,
            CentreOfMass = betweenMainWheels + new Vector3(0, CentreOfMassHeightM, aheadOfMainWheelsM) / scale,
        };
    }

    static IEnumerable<Node> BuildWheels(AirframeFrame frame, float massKg)
    {
        yield return BuildWheel("wheel_left", -frame.HalfTrack, frame.MainGearZ, frame.MainTyreRadius);
        yield return BuildWheel("wheel_right", frame.HalfTrack, frame.MainGearZ, frame.MainTyreRadius);

        // Both on the centre line: set apart and steered alike, they would scrub against each other in every turn.
        yield return BuildWheel("wheel_leftF", 0, frame.NoseGearZ, frame.NoseTyreRadius);
        yield return BuildWheel("wheel_rightF", 0, frame.NoseGearZ, frame.NoseTyreRadius);

        Node BuildWheel(string name, float x, float z, float radius)
        {
            var node = new Node(name) { LocalPosition = new(x, frame.GroundY + radius, z) };
            node.Add(new Wheel
            {
                Radius = radius,
                Mass = massKg / 30,
                Travel = 0.16f,
                Spring = 10 * massKg,
                Damper = massKg,
                SidewaysGrip = new SlipCurve(0.03f, 1.1f, 0.3f, 0.9f),
                MotorTopSpeed = DrivenSpeed,
            });
            return node;
        }
    }

    /// <summary>It ends where a tail would strike, since the real one sweeps upward and a box does not.</summary>
    static Node BuildFuselageBox(AirframeFrame frame)
    {
        var belly = frame.CentreY - frame.FuselageRadius;
        var overhang = (belly - frame.GroundY) / MathF.Tan(TailStrikeDeg * Scalar.DegToRad);
        var lowRear = new Vector3(-frame.FuselageRadius, belly, MathF.Max(frame.TailZ, frame.MainGearZ - overhang));
        var highFront = new Vector3(frame.FuselageRadius, frame.CentreY + frame.FuselageRadius, frame.NoseZ);
        return BuildBox("Cube_Fuselage", new Box(lowRear, highFront));
    }

    static Node BuildWingBox(AirframeFrame frame) =>
        BuildBox("Cube_Wings", Box.Around(new(0, frame.CentreY + 1, frame.MainGearZ - 1), new(frame.Span, 0.5f, 4)));

    // Both nodes stand at the root's origin, because the flight model moves one on to the other.
    static Node BuildBox(string name, Box shape)
    {
        var node = new Node(name) { LocalScale = new(BoxScale) };
        node.Add(new BoxCollider { Centre = shape.Center, Size = shape.Size, IgnoresRays = true, Friction = 0.3f });
        return node;
    }
}
