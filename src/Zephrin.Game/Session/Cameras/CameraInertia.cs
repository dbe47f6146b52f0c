namespace Zephrin;

/// <summary>Lets the pilot's head sway and tilt a little with the aircraft's accelerations.</summary>
public sealed class CameraInertia : Component
{
    const float maxInertiaOffset = 1, gForceMultiplier = 0.1f, positionSmoothTime = 0.15f;
    const float rotationalInertiaStrength = 0.5f, maxRotationalOffset = 10, rotationSmoothTime = 0.2f;
    const float StillBelowKnots = 5, TaxiBelowKnots = 30, TaxiShare = 0.1f;

    public bool enableRotationalInertia = true, enableGForceEffects = true;

    float inertiaStrength = 1, dampingFactor = 8, worldScaleFactor = 1;
    Body? aircraftRigidbody;
    Vector3 lastVelocity, lastAngularVelocity, currentAcceleration;
    Vector3 originalLocalPosition;
    Offset sway, tilt;

    public void SetInertiaStrength(float strength) => inertiaStrength = MathF.Max(strength, 0);

    public void SetDampingFactor(float damping) => dampingFactor = MathF.Max(damping, 0);

    public void SetAircraftRigidbody(Body body) =>
        (aircraftRigidbody, lastVelocity, lastAngularVelocity) = (body, body.Velocity, body.AngularVelocity);

    public void ResetInertia() => (sway, tilt, Node.LocalPosition) = (default, default, originalLocalPosition);

    public Vector3 GetCurrentAcceleration() => currentAcceleration;

    public float GetAccelerationMagnitude() => currentAcceleration.Length();

    public Vector3 GetInertiaOffset() => sway.Value;

    protected override void OnStart()
    {
        if ((aircraftRigidbody ?? Node.GetInParents<Body>()) is not { } body)
        {
            DevConsole.Error("CameraInertia: no rigid body was found. Assign the aircraft's.");
            Enabled = false;
            return;
        }

        SetAircraftRigidbody(body);
        originalLocalPosition = Node.LocalPosition;
        worldScaleFactor = GlobalSettings.UserPrefs.AIRCRAFT_ID == AircraftID.A380
            ? 0.1f
            : Stage.FindComponent<CockpitManagerNew>()?.Node.LocalScale.X ?? 1;
        DevConsole.Info($"CameraInertia: connected to the rigid body of {body.Node.Name}");
    }

    protected override void OnPhysicsStep()
    {
        if (aircraftRigidbody is not { IsGone: false } body)
            return;

        currentAcceleration = (body.Velocity - lastVelocity) / Clock.PhysicsStep;
        var angularAcceleration = (body.AngularVelocity - lastAngularVelocity) / Clock.PhysicsStep;
        (lastVelocity, lastAngularVelocity) = (body.Velocity, body.AngularVelocity);

        var linear = body.Node.DirectionToLocal(currentAcceleration);
        var target = linear * inertiaStrength * worldScaleFactor * (Aerodynamics.GS_Knots < TaxiBelowKnots ? TaxiShare : 1);
        if (enableGForceEffects)
            target.Y += linear.Y * gForceMultiplier;
        sway.Target = target.LimitedTo(maxInertiaOffset * worldScaleFactor);

        var angular = body.Node.DirectionToLocal(angularAcceleration);
        tilt.Target = (new Vector3(-angular.Z, angular.Y / 2, angular.X) * rotationalInertiaStrength)
            .LimitedTo(maxRotationalOffset);
    }

    protected override void OnLateUpdate()
    {
        if (!aircraftRigidbody.IsAlive() || Aerodynamics.GS_Knots < StillBelowKnots || Clock.Delta == 0)
            return;

        var decay = Scalar.Clamp01(dampingFactor * Clock.Delta);
        var shake = CameraManager.instance.IfAlive()?.CockpitShake ?? Vector3.Zero;
        Node.LocalPosition = originalLocalPosition + shake + sway.Advance(positionSmoothTime, decay);

        // On top of wherever the player is looking.
        if (enableRotationalInertia)
            Node.LocalRotation = (Node.LocalRotation * Quaternion.Euler(tilt.Advance(rotationSmoothTime, decay))).Normalized;
    }

    /// <summary>Springs toward its target while it decays toward zero.</summary>
    struct Offset
    {
        public Vector3 Target, Value;
        Vector3 velocity;

        public Vector3 Advance(float smoothTime, float decay) => Value = (1 - decay) * new Vector3(
            Scalar.Spring(Value.X, Target.X, ref velocity.X, smoothTime, Clock.Delta),
            Scalar.Spring(Value.Y, Target.Y, ref velocity.Y, smoothTime, Clock.Delta),
            Scalar.Spring(Value.Z, Target.Z, ref velocity.Z, smoothTime, Clock.Delta));
    }
}
