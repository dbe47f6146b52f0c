namespace Zephrin.Content;

/// <summary>
/// Turns what a type's configuration does into a pose. Each configuration moves its own list of named nodes, in its own axes
/// and units. Here those nodes are empty handles, and only how far they have moved is read, so every type shares one rig.
/// </summary>
sealed class ControlLinkage
{
    /// <summary>The gear's meshes are hidden this soon after it is selected up, however far it has come.</summary>
    const float GearSeconds = 12.5f;

    /// <summary>The most heavily damped gear parameter is only this far along by then.</summary>
    const float DampedGearTravel = 0.74f;

    const float SurfaceTicksPerSecond = 25;

    /// <summary>The configurations bend up to seven joints a wing, where the model has two.</summary>
    const float FlexGain = 1.5f;

    readonly AirframePose animated = new();
    readonly HashSet<MovableSurfaces.AdjustableSurface> commanded = new(capacity: 4);
    readonly Node handles;
    SuperAircraftConfig? config;
    bool slatsAreAnimated;

    public ControlLinkage(AircraftID id)
    {
        var type = AircraftDefinitions.Of(id);
        handles = new Node(type.AnimatorNode ?? "Handles") { type.MovingNodes.Select(name => new Node(name)) };
        foreach (var row in type.WingFlex)
            handles.Child(row.Node)!.LocalEuler = row.DefaultRotation;
        if (type.AnimatorNode is not null)
            Bind(handles.Add<Animator>(), id);
    }

    public Node Handles => handles;

    public void Read(AirframePose pose)
    {
        config ??= handles.GetInParents<SuperAircraftConfig>();
        if (config is null)
            return;
        var (surfaces, misc) = (config.movableSurfaces, config.movableSurfaces.miscSurfaces);

        pose.Flaps = Travel(surfaces.flaps, animated.Flaps);
        pose.Slats = Travel(surfaces.slats, slatsAreAnimated ? animated.Slats : Ramp.Linear(0, 0.4f, pose.Flaps));
        pose.Spoilers = Travel(surfaces.spoilers, animated.Spoilers);
        pose.Reversers = Travel(misc.reverseThrusters, animated.Reversers);
        pose.Gear = surfaces.gear is [var leg, ..] ? GearTravel(leg) : animated.Gear;
        pose.GearDoors = Travel(surfaces.gearDoors, 0);
        pose.CargoDoors = Travel(misc.cargoDoors, 0);
        pose.TipFold = 1 - Travel(misc.foldableWings, 1);
        pose.Roll = Deflection(misc.aileronR);
        pose.Yaw = -Deflection(misc.rudder);
        pose.SteerDeg = Deflection(misc.frontWheelChassis) * Aerodynamics.MaxSteerAngle * pose.Gear;
        ReadTurningHandles(pose, surfaces);
    }

    void ReadTurningHandles(AirframePose pose, MovableSurfaces surfaces)
    {
        if (surfaces.wingflex is [var flex, ..])
        {
            var bend = flex.transform.LocalRotation * Quaternion.Euler(flex.defaultRotation).Inverted;
            pose.FlexDeg = -FlexGain * Scalar.DeltaAngle(0, Degrees(bend, flex.rotationAxis));
        }
        if (surfaces.miscSurfaces.engineFans is [var fan, ..])
            pose.FanDeg = Degrees(fan.transform.LocalRotation, fan.rotationAxis);
        if (surfaces.miscSurfaces.rotatingWheels is [var wheel, ..])
            pose.WheelDeg = Degrees(wheel.transform.LocalRotation, wheel.rotationAxis * Math.Sign(wheel.rotationDirection));
        pose.BogieTilt = surfaces.tiltedGears is [var bogie, ..]
            ? Scalar.DeltaAngle(0, Degrees(bogie.transform.LocalRotation, bogie.rotationAxis)) / bogie.tiltOffsetDegrees
            : Scalar.MoveTowards(pose.BogieTilt, LandingGear.gearTilted ? 1 : 0, Clock.Delta);
    }

    void Bind(Animator animator, AircraftID id)
    {
        // The gear's parameter when it is up, and when it is down with no weight on it.
        var (up, down) = id switch
        {
            AircraftID.A320 or AircraftID.B737max => (1, 0),
            AircraftID.A351 => (0, 0.85f),
            AircraftID.A330neo => (0, 0.93f),
            AircraftID.B742 => (0, 0.87f),
            AircraftID.B777 => (0, 0.799f),
            AircraftID.B787 => (0, 0.515f),

            // Its parameter is damped by the frame but written by the tick, so at 60 frames a second it gets only half way.
            AircraftID.B779 => (0.14f, 0.63f),
            _ => (0f, 1f),
        };
        var spoilersStowed = id == AircraftID.B777 ? 0.6f : 0;
        slatsAreAnimated = id == AircraftID.B742;

        animator.Bind(AnimatedAircraftConfig.GearParameter,
            value => animated.Gear = Ramp.Linear(1 - DampedGearTravel, DampedGearTravel, Ramp.Linear(up, down, value)));
        animator.Bind(AnimatedAircraftConfig.FlapsParameter, value => animated.Flaps = Settled(value));
        animator.Bind(AnimatedAircraftConfig.SlatsParameter, value => animated.Slats = Settled(value));
        animator.Bind(AnimatedAircraftConfig.SpoilersParameter, value => animated.Spoilers = Settled(value - spoilersStowed));
        animator.Bind(AnimatedAircraftConfig.ReverseParameter, value => animated.Reversers = Settled(value));

        // A damped value never quite arrives, and a panel left ajar shows.
        static float Settled(float value) => Ramp.Linear(0.02f, 0.98f, value);
    }

    /// <summary>
    /// From -1 to 1. A control surface's position starts at 0, so it counts as neutral until it first reaches the middle.
    /// </summary>
    float Deflection(MovableSurfaces.AdjustableSurface surface)
    {
        var position = Position(surface);
        if (position > 0.45f)
            commanded.Add(surface);
        return commanded.Contains(surface) ? position * 2 - 1 : 0;
    }

    /// <summary>A slow leg does all of its visible swing in the part of its travel that is seen in both directions.</summary>
    static float GearTravel(MovableSurfaces.AdjustableSurface leg)
    {
        var seen = MathF.Min(1, GearSeconds * SurfaceTicksPerSecond * Clock.PhysicsStep * leg.moveSpeed);
        return Ramp.Linear(1 - seen, seen, Position(leg));
    }

    static float Travel(List<MovableSurfaces.AdjustableSurface> surfaces, float otherwise) =>
        surfaces is [var first, ..] ? Position(first) : otherwise;

    /// <summary>A surface comes to rest, or hunts, within a step of its target.</summary>
    static float Position(MovableSurfaces.AdjustableSurface surface)
    {
        var (current, target) = (surface.currentSurfacePosition01, surface.targetSurfacePosition01);
        var arrived = MathF.Abs(current - target) <= MathF.Max(0.016f, Clock.PhysicsStep * surface.moveSpeed);
        return Scalar.Clamp01(arrived ? target : current);
    }

    static float Degrees(Quaternion rotation, Vector3 axis) =>
        float.RadiansToDegrees(2 * MathF.Atan2(Vector3.Dot(new(rotation.X, rotation.Y, rotation.Z), axis), rotation.W));
}
