namespace Zephrin.Engine;

/// <summary>
/// A rigid body that moves its node. Writing the node's pose, or a parent's, teleports it: it keeps its velocity and hits
/// nothing on the way. Timers and physics steps see the simulated pose; the rest of the frame sees the pose that is drawn.
/// </summary>
public sealed partial class Body : Component
{
    Vector3 force;
    Vector3 torque;

    /// <summary>Raised after the step in which one of its colliders or wheels starts touching a collider.</summary>
    public event Action<Contact>? Touched;

    public float Mass { get; set; } = 1;

    /// <summary>In kg·m² about the body's own x, y and z axes. The node's scale does not change it.</summary>
    public Vector3 Inertia { get; set; } = Vector3.One;

    /// <summary>In the node's own space.</summary>
    public Vector3 CentreOfMass { get; set; }

    /// <summary>The share of its velocity lost per second, whatever the mass.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    /// <summary>The share of its turning about its own up axis lost per second; while unset, <see cref="AngularDrag"/>.</summary>
    public float? YawDrag { get; set; }

    /// <summary>Of the centre of mass, in m/s.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>In radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A kinematic body stays where it is put. It keeps whatever velocity is written, without acting on it.</summary>
    public bool Kinematic { get; set; }

    public AxisLocks Locks { get; set; }

    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public Quaternion Rotation
    {
        get => Node.Rotation;
        set => Node.Rotation = value;
    }

    public Vector3 WorldCentreOfMass => Vector3.Transform(CentreOfMass, Node.WorldMatrix);

    /// <summary>In newtons, through the centre of mass, for the next step.</summary>
    public void AddForce(Vector3 newtons) => force += newtons;

    public void AddForce(Vector3 newtons, Vector3 worldPoint)
    {
        force += newtons;
        torque += Vector3.Cross(worldPoint - WorldCentreOfMass, newtons);
    }

    public void AddAcceleration(Vector3 metresPerSecondSquared) => force += metresPerSecondSquared * Mass;

    public void AddTorque(Vector3 newtonMetres) => torque += newtonMetres;

    protected override void OnEnabled() => Physics.Add(this);

    protected override void OnDisabled() => Physics.Remove(this);
}
