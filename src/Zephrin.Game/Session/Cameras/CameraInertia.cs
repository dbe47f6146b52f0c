/*
 * Moves the cockpit camera's node against its rest position as the aircraft accelerates. Each
 * physics step derives accelerations from the change in the body's velocities and turns them into
 * target offsets; each late update springs the shown offsets toward those targets and writes them
 * to the node. OnStart must have found a body and recorded the rest position before either does
 * useful work.
 */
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
    Vector3 lastVelocity, lastAngularVelocity, currentAcceleration, currentAngularAcceleration;
    Vector3 originalLocalPosition;
    Vector3 targetInertiaOffset, inertiaOffset, positionVelocity;

    /// <summary>Euler angles, in degrees.</summary>
    Vector3 targetRotationalOffset, rotationalInertiaOffset, rotationVelocity;

    public void SetInertiaStrength(float strength) => inertiaStrength = MathF.Max(strength, 0);

    public void SetDampingFactor(float damping) => dampingFactor = MathF.Max(damping, 0);

    /// <summary>
    /// Takes the body's present velocities as the last ones, so the first step sees no false jump.
    /// Starting from zero, a body at speed 70 and a step of 0.02 would give an acceleration of
    /// 3500.
    /// </summary>
    public void SetAircraftRigidbody(Body body) =>
        (aircraftRigidbody, lastVelocity, lastAngularVelocity) = (body, body.Velocity, body.AngularVelocity);

    public void ResetInertia()
    {
        // The spring velocities are cleared too; otherwise the old motion would carry on from the
        // rest position. The node's rotation is left alone, since no rest rotation is recorded.
        targetInertiaOffset = inertiaOffset = positionVelocity = Vector3.Zero;
        targetRotationalOffset = rotationalInertiaOffset = rotationVelocity = Vector3.Zero;
        Node.LocalPosition = originalLocalPosition;
    }

    public Vector3 GetCurrentAcceleration() => currentAcceleration;

    public float GetAccelerationMagnitude() => currentAcceleration.Length();

    public Vector3 GetInertiaOffset() => inertiaOffset;

    protected override void OnStart()
    {
        // A body assigned beforehand wins over one found among the parents. With neither, the
        // component switches itself off.
        if ((aircraftRigidbody ?? Node.GetInParents<Body>()) is not { } body)
        {
            DevConsole.Error("CameraInertia: no rigid body was found. Assign the aircraft's.");
            Enabled = false;
            return;
        }

        SetAircraftRigidbody(body);
        originalLocalPosition = Node.LocalPosition;
        // Scales both the sway and its limit to the cockpit model: at 0.1 the offset is limited to
        // 0.1 instead of 1.
        worldScaleFactor = GlobalSettings.UserPrefs.AIRCRAFT_ID == AircraftID.A380
            ? 0.1f
            : Stage.FindComponent<CockpitManagerNew>()?.Node.LocalScale.X ?? 1;
        DevConsole.Info($"CameraInertia: connected to the rigid body of {body.Node.Name}");
    }

    protected override void OnPhysicsStep()
    {
        if (aircraftRigidbody is not { IsGone: false } body)
            return;

        // Change of velocity divided by the step: from 70 to 70.1 in 0.02 is 5. The last
        // velocities must be replaced only after both differences are taken.
        currentAcceleration = (body.Velocity - lastVelocity) / Clock.PhysicsStep;
        currentAngularAcceleration = (body.AngularVelocity - lastAngularVelocity) / Clock.PhysicsStep;
        (lastVelocity, lastAngularVelocity) = (body.Velocity, body.AngularVelocity);

        var linear = body.Node.DirectionToLocal(currentAcceleration);
        // Below 30 knots only a tenth of the sway is used, so bumps while taxiing stay small.
        var target = linear * inertiaStrength * worldScaleFactor * (Aerodynamics.GS_Knots < TaxiBelowKnots ? TaxiShare : 1);
        // Adds a tenth of the vertical acceleration, untouched by strength, scale or taxi share.
        // At full speed with strength and scale 1, a vertical 0.5 becomes 0.55, still under the
        // limit.
        if (enableGForceEffects)
            target.Y += linear.Y * gForceMultiplier;
        targetInertiaOffset = target.LimitedTo(maxInertiaOffset * worldScaleFactor);

        var angular = body.Node.DirectionToLocal(currentAngularAcceleration);
        // The axes are swapped on purpose: local Z turns the head about X, and X about Z, while Y
        // counts half. An angular acceleration of (2, 4, 0) gives (0, 1, 1) degrees.
        targetRotationalOffset = (new Vector3(-angular.Z, angular.Y / 2, angular.X) * rotationalInertiaStrength)
            .LimitedTo(maxRotationalOffset);
    }

    protected override void OnLateUpdate()
    {
        // Below 5 knots the node keeps its last pose, and a paused clock advances nothing.
        if (!aircraftRigidbody.IsAlive() || Aerodynamics.GS_Knots < StillBelowKnots || Clock.Delta == 0)
            return;

        var shake = CameraManager.instance.IfAlive()?.CockpitShake ?? Vector3.Zero;
        inertiaOffset = Advance(inertiaOffset, targetInertiaOffset, ref positionVelocity, positionSmoothTime);
        // Built from the rest position each time, so shake and sway do not add up from frame to
        // frame.
        Node.LocalPosition = originalLocalPosition + shake + inertiaOffset;
        if (!enableRotationalInertia)
            return;

        // On top of wherever the player is looking.
        rotationalInertiaOffset =
            Advance(rotationalInertiaOffset, targetRotationalOffset, ref rotationVelocity, rotationSmoothTime);
        // Multiplied onto the node's present rotation; normalizing keeps rounding errors from
        // growing over repeated products.
        Node.LocalRotation = (Node.LocalRotation * Quaternion.Euler(rotationalInertiaOffset)).Normalized;
    }

    /// <summary>Springs toward the target while decaying toward zero.</summary>
    Vector3 Advance(Vector3 offset, Vector3 target, ref Vector3 velocity, float smoothTime) =>
        (1 - Scalar.Clamp01(dampingFactor * Clock.Delta)) * new Vector3(
            Scalar.Spring(offset.X, target.X, ref velocity.X, smoothTime, Clock.Delta),
            Scalar.Spring(offset.Y, target.Y, ref velocity.Y, smoothTime, Clock.Delta),
            Scalar.Spring(offset.Z, target.Z, ref velocity.Z, smoothTime, Clock.Delta));
}
