namespace Zephrin.Engine;

// Spring, stops, tyre and brake are solved for the velocity at the end of the step. That keeps them stable at any stiffness,
// and makes a standing tyre a rigid constraint that cannot creep.
public sealed partial class Wheel
{
    const float ReboundDampingFactor = 3;
    const float GroundedMarginM = 0.03f;

    /// <summary>Ground that has appeared this far above the hub still lifts the wheel on to it.</summary>
    const float HeadroomM = 1.5f;
    const float LiftSpeed = 4;

    /// <summary>In m/s. Below it a tyre does not give at all until it slides.</summary>
    const float RigidBelowSpeed = 1;

    /// <summary>Slip is measured against at least this speed, since a tyre that scrubs slowly keeps its grip.</summary>
    const float LeastSlipSpeed = 30;

    ImpulseAxis normalAxis, forwardAxis, sideAxis;
    float normalImpulse, forwardImpulse, sideImpulse;
    float springImpulse, springDamping, damperImpulse, slowestSeparation, fastestSeparation;
    float forwardSoftness, sideSoftness, forwardSlip, sideSlip;
    float rimMass, brakeImpulse;
    RayHit ground;
    bool nearGround;
    float compression;

    /// <summary>Its share of the body's mass at rest.</summary>
    internal float SprungMass { get; set; }

    internal void Prepare(Body body, List<Collider> nearby, float dt)
    {
        var hub = Node.Position;
        float radius = Radius * Node.WorldMatrix.Y.AsVector3().Length();
        SpinFreely(radius, dt);

        var up = Vector3.Transform(Vector3.UnitY, body.Attitude);
        // It looks a step's fall ahead, so that no landing is fast enough to pass the hard stop.
        float reach = HeadroomM + 2 * (radius + Travel + body.VelocityAt(hub - body.Centre).Length() * dt);
        nearGround = Physics.Nearest(nearby, new Ray(hub + up * HeadroomM, -up), reach, out ground);
        if (!nearGround)
        {
            normalImpulse = forwardImpulse = sideImpulse = 0;
            return;
        }

        float hubHeight = Vector3.Dot(hub - ground.Point, ground.Normal);
        var offset = hub - ground.Normal * MathF.Min(hubHeight, radius + Travel) - body.Centre;
        compression = radius - hubHeight;
        PrepareStrut(body, offset, dt);
        PrepareTyre(body, offset);
    }

    internal void WarmStart(Body body)
    {
        if (!nearGround)
            return;

        // A landing's impulse is no guess for the step after it.
        float kept = normalImpulse > 3 * springImpulse ? 0 : 1;
        normalAxis.Apply(body, normalImpulse *= kept);
        forwardAxis.Apply(body, forwardImpulse *= kept);
        sideAxis.Apply(body, sideImpulse *= kept);
    }

    internal void Solve(Body body)
    {
        if (!nearGround)
            return;

        normalAxis.Replace(body, ref normalImpulse, StrutImpulse(normalAxis.SpeedWithout(body, normalImpulse)));
        sideAxis.Replace(body, ref sideImpulse, SideImpulse(sideAxis.SpeedWithout(body, sideImpulse)));
        forwardAxis.Replace(body, ref forwardImpulse, ForwardImpulse(forwardAxis.SpeedWithout(body, forwardImpulse)));
    }

    internal void Finish(Body body, float dt)
    {
        RimSpeed = Scalar.MoveTowards(RimSpeed - forwardImpulse / rimMass, 0, RollingBrakeImpulse / rimMass);
        Load = normalImpulse / dt;
        IsGrounded = nearGround && (normalImpulse > 0 || compression > -Extension - GroundedMarginM);
        forwardSlip = sideSlip = 0;
        if (!IsGrounded)
            return;

        float speed = forwardAxis.SpeedOf(body);
        forwardSlip = MathF.Abs(RimSpeed - speed) / MathF.Max(MathF.Abs(speed), LeastSlipSpeed);
        sideSlip = MathF.Abs(sideAxis.SpeedOf(body)) / MathF.Max(MathF.Abs(speed), LeastSlipSpeed);
        body.NoteTouch(new Contact(this, ground.Collider, ground.Point, ground.Normal, body.VelocityBeforeContacts));
    }

    float Extension => Travel * RestCompression;

    float RollingBrakeImpulse => brakeImpulse + RollingResistance * normalImpulse;

    void SpinFreely(float radius, float dt)
    {
        rimMass = Mass / 2;
        brakeImpulse = MathF.Abs(BrakeTorque) * dt / radius;
        RimSpeed /= 1 + SpinDamping * dt / (rimMass * radius * radius);

        float gain = MotorTorque * dt / (radius * rimMass);
        float headroom = MotorTopSpeed - RimSpeed * MathF.Sign(gain);
        RimSpeed += MathF.CopySign(Math.Clamp(headroom, 0, MathF.Abs(gain)), gain);
    }

    void PrepareStrut(Body body, Vector3 offset, float dt)
    {
        normalAxis = body.AxisAt(offset, ground.Normal);
        float toStop = Travel - Extension - compression;
        if (toStop < 0)
            body.Lift(ground.Normal * MathF.Min(-toStop, LiftSpeed * dt));

        slowestSeparation = -MathF.Max(toStop, 0) / dt;
        fastestSeparation = (compression + Extension) / dt;
        springImpulse = MathF.Max(SprungMass * Physics.Gravity + Spring * MathF.Min(compression, Travel - Extension), 0) * dt;
        springDamping = Spring * dt * dt;
        damperImpulse = Damper * dt;
    }

    void PrepareTyre(Body body, Vector3 offset)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(SteerAngle));
        var axle = Vector3.Transform(new Vector3(cos, 0, -sin), body.Attitude);
        var forward = Vector3.Cross(axle, ground.Normal).Normalized;
        forwardAxis = body.AxisAt(offset, forward);
        sideAxis = body.AxisAt(offset, Vector3.Cross(ground.Normal, forward));

        float speed = MathF.Max(MathF.Abs(Vector3.Dot(body.VelocityBeforeContacts, forward)) - RigidBelowSpeed, 0);
        forwardSoftness = ForwardGrip.Softness * speed;
        sideSoftness = SidewaysGrip.Softness * speed;
    }

    float StrutImpulse(float freeSpeed)
    {
        float give = normalAxis.Give;
        if (give <= 0)
            return 0;

        bool extending = freeSpeed + give * springImpulse > 0;
        float damping = springDamping + damperImpulse * (extending ? ReboundDampingFactor : 1);
        float impulse = (springImpulse - damping * freeSpeed) / (1 + damping * give);

        // It pushes no further than its full extension, and gives no further than its hard stop.
        impulse = MathF.Min(impulse, (fastestSeparation - freeSpeed) / give);
        impulse = MathF.Max(impulse, (slowestSeparation - freeSpeed) / give);
        return MathF.Max(impulse, 0);
    }

    float SideImpulse(float freeSpeed)
    {
        if (normalImpulse <= 0 || sideAxis.Give <= 0)
            return 0;

        float limit = SidewaysGrip.Limit(sideSlip) * normalImpulse;
        return Math.Clamp(-freeSpeed / (sideAxis.Give + sideSoftness / normalImpulse), -limit, limit);
    }

    float ForwardImpulse(float freeSpeed)
    {
        if (normalImpulse <= 0 || forwardAxis.Give <= 0)
            return 0;

        // First suppose that the brake holds the wheel still; if that takes more than the brake has, the wheel turns against it.
        float give = forwardAxis.Give + forwardSoftness / normalImpulse;
        float impulse = -freeSpeed / give;
        float needed = RimSpeed * rimMass - impulse;
        if (MathF.Abs(needed) > RollingBrakeImpulse)
            impulse = (RimSpeed - MathF.CopySign(RollingBrakeImpulse, needed) / rimMass - freeSpeed) / (give + 1 / rimMass);

        float limit = ForwardGrip.Limit(forwardSlip) * normalImpulse;
        return Math.Clamp(impulse, -limit, limit);
    }
}
