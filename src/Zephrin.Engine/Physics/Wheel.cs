namespace Zephrin.Engine;

/// <summary>
/// A sprung wheel of the <see cref="Body"/> above it. Its node is the hub as it stands under the body's weight: the spring is
/// preloaded with the wheel's share of that weight, so no setting but the radius changes the ride height.
/// </summary>
public sealed partial class Wheel : Component
{
    /// <summary>In the node's own units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Gives the wheel its inertia, as a solid disc.</summary>
    public float Mass { get; set; } = 20;

    /// <summary>Bearing friction, in N·m per radian a second.</summary>
    public float SpinDamping { get; set; } = 0.25f;

    /// <summary>The share of its load that resists rolling.</summary>
    public float RollingResistance { get; set; } = 0.008f;

    /// <summary>Metres from full extension to the hard stop.</summary>
    public float Travel { get; set; } = 0.3f;

    /// <summary>The share of the travel that is used up at rest.</summary>
    public float RestCompression { get; set; } = 0.5f;

    /// <summary>In N/m.</summary>
    public float Spring { get; set; } = 35_000;

    /// <summary>In N·s/m, while compressing. Like an oleo strut it extends against several times as much.</summary>
    public float Damper { get; set; } = 4_500;

    public SlipCurve ForwardGrip { get; set; } = new(0.2f, 1, 0.5f, 0.6f);

    public SlipCurve SidewaysGrip { get; set; } = new(0.2f, 1, 0.5f, 0.75f);

    /// <summary>In degrees, positive to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>In N·m, positive forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>The rim speed in m/s, either way, beyond which the motor adds nothing.</summary>
    public float MotorTopSpeed { get; set; } = float.PositiveInfinity;

    /// <summary>In N·m.</summary>
    public float BrakeTorque { get; set; }

    public bool IsGrounded { get; private set; }

    /// <summary>The force it carried in the last step, in newtons.</summary>
    public float Load { get; private set; }

    /// <summary>In m/s, positive when rolling forward.</summary>
    public float RimSpeed { get; private set; }

    protected override void OnEnabled() => Physics.Add(this);

    protected override void OnDisabled()
    {
        IsGrounded = false;
        Physics.Remove(this);
    }
}
