/*
 * Carries a body through one physics step. BeginStep records the starting pose and turns forces
 * into velocity, which the wheels and the contact search then work from. EnterSolver copies the
 * state to Solved, and once the solver has run, LeaveSolver moves the node by the difference.
 * Centre, Attitude and arm must therefore keep the starting pose until then, and a Lift must fall
 * between BeginStep, which clears it, and LeaveSolver, which applies it.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zephrin.Engine;

public sealed partial class Body
{
    const int WheelIterations = 12;

    /// <summary>
    /// Filled by NoteTouch and emptied by ReportContacts alone; BeginStep leaves it be.
    /// </summary>
    readonly List<Contact> newContacts = [];
    HashSet<(Component Own, Collider Other)> touching = [];
    HashSet<(Component Own, Collider Other)> touchingBefore = [];
    /// <summary>
    /// Zero along locked axes, so impulses cannot move the body that way.
    /// </summary>
    Vector3 inverseMass;
    Matrix4x4 inverseInertia;
    /// <summary>
    /// From the node's position to the centre of mass, in world axes. When the body turns about
    /// that centre, the node must move by arm minus the turned arm: a quarter turn about z takes
    /// (0, 1, 0) to (-1, 0, 0), so the node moves by (1, 1, 0).
    /// </summary>
    Vector3 arm;
    Vector3 lift;

    /// <summary>
    /// Emptied by BeginStep, so it has to be filled again before contacts are sought.
    /// </summary>
    internal List<Collider> Colliders { get; } = [];

    internal List<Wheel> Wheels { get; } = [];

    /// <summary>Its stand-in in the contact solver.</summary>
    internal RigidBody Solved { get; set; } = null!;

    /// <summary>The centre of mass at the start of this step.</summary>
    internal Vector3 Centre { get; private set; }

    internal Quaternion Attitude { get; private set; }

    internal Vector3 VelocityBeforeContacts { get; private set; }

    /// <summary>Turns the gathered forces, gravity and drag into velocity.</summary>
    internal void BeginStep(float dt)
    {
        (touching, touchingBefore) = (touchingBefore, touching);
        // After the swap this holds the touches of two steps ago; last step's are kept for
        // NoteTouch to compare with.
        touching.Clear();
        Colliders.Clear();
        Wheels.Clear();

        Attitude = Node.Rotation;
        arm = Vector3.TransformNormal(CentreOfMass, Node.WorldMatrix);
        Centre = Node.Position + arm;
        lift = Vector3.Zero;

        if (!Kinematic)
        {
            var free = new Vector3(Freedom(AxisLocks.X), Freedom(AxisLocks.Y), Freedom(AxisLocks.Z));
            float turning = Freedom(AxisLocks.Rotation);
            inverseMass = free / Mass;

            // A matrix, because turning a vector by a quaternion is off by about 1e-8, which is as large as these values.
            var axes = Matrix4x4.CreateFromQuaternion(Attitude);
            inverseInertia = Matrix4x4.Transpose(axes) * Matrix4x4.CreateScale(new Vector3(turning) / Inertia) * axes;

            // The floor at zero keeps strong drag from reversing the motion: with a drag of 60 and
            // a step of 0.02 s the factor would be -0.2.
            Velocity = (Velocity + (force / Mass - Vector3.UnitY * Physics.Gravity) * dt) * free * MathF.Max(1 - Drag * dt, 0);
            AngularVelocity = Damped((AngularVelocity + Spin(torque * dt)) * turning, dt);
        }

        // Kinematic bodies drop their gathered forces too, so none burst out when they are
        // released.
        force = torque = Vector3.Zero;
        VelocityBeforeContacts = Velocity;
    }

    internal void SolveWheels(List<Collider> nearby, float dt)
    {
        if (Wheels.Count == 0)
            return;

        WheelLoads.Share(this);
        // Separate loops, so that all the wheels finish one stage before any starts the next.
        foreach (var wheel in Wheels)
            wheel.Prepare(this, nearby, dt);
        foreach (var wheel in Wheels)
            wheel.WarmStart(this);
        for (int i = 0; i < WheelIterations; i++)
        {
            foreach (var wheel in Wheels)
                wheel.Solve(this);
        }

        foreach (var wheel in Wheels)
            wheel.Finish(this, dt);
    }

    internal void EnterSolver()
    {
        Solved.SetMassInertia(new JSymmetricMatrix(Inertia.X, 0, 0, Inertia.Y, 0, Inertia.Z), Mass);
        var allowed = Kinematic ? MotionAxes.None : AllowedMotion();
        if (Solved.AllowedMotion != allowed)
            Solved.AllowedMotion = allowed;
        // The solver's body sits at the centre of mass, not at the node's position.
        Solved.Position = Centre;
        Solved.Orientation = Attitude;
        Solved.Velocity = Velocity;
        Solved.AngularVelocity = AngularVelocity;
    }

    internal void LeaveSolver()
    {
        // Cleared before the kinematic exit, or an old motion would still offset the drawn pose
        // after release.
        stepTravel = Vector3.Zero;
        stepTurn = Quaternion.Identity;
        if (Kinematic)
            return;

        Velocity = Solved.Velocity;
        AngularVelocity = Solved.AngularVelocity;
        Quaternion attitude = Solved.Orientation;
        stepTurn = attitude * Quaternion.Conjugate(Attitude);

        // Moved by the difference, since a round trip through the centre of mass would let rounding walk a resting body.
        stepTravel = (Vector3)Solved.Position - Centre + (arm - Vector3.Transform(arm, stepTurn)) + lift;
        Node.Position += stepTravel;
        Node.Rotation = attitude;
    }

    internal void NoteTouch(Contact contact)
    {
        // Add comes first so that a lasting touch is recorded in each step; otherwise it would
        // seem new again every other step. It also returns false for further probes of the same
        // pair, so one contact is reported.
        if (touching.Add((contact.Own, contact.Other)) && !touchingBefore.Contains((contact.Own, contact.Other)))
            newContacts.Add(contact);
    }

    internal void ReportContacts()
    {
        foreach (var contact in newContacts)
        {
            // Caught per contact, so a failing handler does not hold back the contacts after it.
            try
            {
                Touched?.Invoke(contact);
            }
            catch (Exception exception)
            {
                DevConsole.Unhandled(exception);
            }
        }

        newContacts.Clear();
    }

    /// <summary>Moves the body out of the ground without giving it speed.</summary>
    internal void Lift(Vector3 offset)
    {
        // The longest offset wins and they are not summed: lifts of 3 cm and 5 cm give 5 cm.
        if (offset.LengthSquared() > lift.LengthSquared())
            lift = offset;
    }

    /// <summary>
    /// The offset runs from the centre of mass, in world axes.
    /// </summary>
    internal Vector3 VelocityAt(Vector3 offset) => Velocity + Vector3.Cross(AngularVelocity, offset);

    internal ImpulseAxis AxisAt(Vector3 offset, Vector3 direction)
    {
        var leverage = Vector3.Cross(offset, direction);
        // The last two values are the changes in velocity and angular velocity per unit of
        // impulse; locks make them zero.
        return new ImpulseAxis(direction, leverage, direction * inverseMass, Spin(leverage));
    }

    float Freedom(AxisLocks axis) => (Locks & axis) == 0 ? 1 : 0;

    /// <summary>
    /// Tells Jitter the same locks that Freedom applies to forces and impulses, so the two must
    /// agree.
    /// </summary>
    MotionAxes AllowedMotion() =>
        ((Locks & AxisLocks.X) == 0 ? MotionAxes.LinearX : 0)
        | ((Locks & AxisLocks.Y) == 0 ? MotionAxes.LinearY : 0)
        | ((Locks & AxisLocks.Z) == 0 ? MotionAxes.LinearZ : 0)
        | ((Locks & AxisLocks.Rotation) == 0 ? MotionAxes.Angular : 0);

    /// <summary>The angular velocity that an angular impulse gives.</summary>
    Vector3 Damped(Vector3 angularVelocity, float dt)
    {
        var kept = MathF.Max(1 - AngularDrag * dt, 0);
        if (YawDrag is not { } yawDrag)
            return angularVelocity * kept;

        // Splits off the turning about the body's own up axis to damp it separately. Upright, with
        // factors 0.9 and 0.5 for yaw, (1, 2, 0) becomes (0.9, 1, 0).
        var up = Vector3.Transform(Vector3.UnitY, Attitude);
        var yaw = up * Vector3.Dot(angularVelocity, up);
        return (angularVelocity - yaw) * kept + yaw * MathF.Max(1 - yawDrag * dt, 0);
    }

    /// <summary>
    /// Takes and returns world axes; valid once BeginStep has set inverseInertia for the current
    /// attitude.
    /// </summary>
    Vector3 Spin(Vector3 impulse) => Vector3.TransformNormal(impulse, inverseInertia);
}
