/*
 * Drives a rigid body with thrust, lift, drag and a torque that follows the bank. OnUpdate samples
 * the velocity in the node's own axes, and OnPhysicsStep works from that sample: MeasureAirflow
 * turns it into coefficients and forces, then ApplyForces hands them to the body. The public
 * fields from PitchAngle on hold the latest results.
 */
namespace Zephrin;

/// <summary>An experimental flight model from lift and drag curves. It takes no pilot input, and no aircraft uses it.</summary>
public sealed class WingPhysicsPrototype : Component
{
    public int thrust = 230_000;
    public int torqueMultiplier = 100;
    public WingCurves wing = new();
    public int WingArea = 113;
    public bool applyForcesToCenter = true;
    public float liftMultiplier = 1;
    public float dragMultiplier = 1;
    public float PitchAngle;
    public float RollAngle;
    public float ForwardSpeed;
    public float liftCoefficient;
    public float dragCoefficient;
    public float liftForce;
    public float dragForce;

    Vector3 localVelocity;
    Body? rigid;
    float angleOfAttack;

    /// <summary>In degrees, positive when the air comes from below.</summary>
    public float AngleOfAttack => rigid == null ? 0 : angleOfAttack * FlowSign;

    /// <summary>
    /// A negative local Y means sinking, so air from below gives 1 and lift points up.
    /// </summary>
    int FlowSign => localVelocity.Y < 0 ? 1 : -1;

    protected override void OnStart() => rigid = Node.Require<Body>();

    protected override void OnUpdate() => localVelocity = Node.DirectionToLocal(rigid!.Velocity);

    protected override void OnPhysicsStep()
    {
        ForwardSpeed = MathF.Max(localVelocity.Z, 0);
        DevConsole.Info($"ForwardSpeed:{MyUnitConversions.ToKnots(ForwardSpeed)}");
        Attitude.Measure(Node, ref PitchAngle, ref RollAngle);
        MeasureAirflow();
        ApplyForces(rigid!);
    }

    void MeasureAirflow()
    {
        // Sideslip is dropped so that it adds nothing to the pressure.
        localVelocity.X = 0;
        // The absolute value keeps the angle within 0 to 180, the span of the curves; FlowSign
        // carries the side. Y = -5 with Z = 50 gives about 5.7 degrees.
        angleOfAttack = MathF.Atan2(MathF.Abs(localVelocity.Y), localVelocity.Z) * Scalar.RadToDeg;
        liftCoefficient = wing.GetLiftAtAaoA(angleOfAttack);
        dragCoefficient = wing.GetDragAtAaoA(angleOfAttack);

        var pressure = localVelocity.LengthSquared() * WingArea;
        liftForce = liftMultiplier * liftCoefficient * pressure * FlowSign;
        dragForce = dragMultiplier * dragCoefficient * pressure;
    }

    void ApplyForces(Body body)
    {
        var point = applyForcesToCenter ? body.WorldCentreOfMass : Node.Position;
        // In level flight this cross product points up, so lift stays at right angles to the path.
        body.AddForce(Vector3.Cross(body.Velocity, Node.Right).Normalized * liftForce, point);
        body.AddForce(-body.Velocity.Normalized * dragForce, point);
        body.AddForce(Node.Forward * thrust);
        // Level wings give no torque; bank and forward speed both increase it.
        body.AddTorque(Node.Up * (RollAngle * torqueMultiplier * localVelocity.Z));
    }
}
