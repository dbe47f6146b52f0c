using Zephrin.Content;

namespace Zephrin.Play.Tests;

/// <summary>Rides on the player's aircraft and notes what a spotter would see of it.</summary>
public sealed class FlightRecorder : Component
{
    const float LeastTurnDeg = 1, LeastSlideM = 0.2f;

    (Node Node, Quaternion Rotation, Vector3 Position)[] parts = [];
    List<MeshRenderer> hiddenAtFirst = [];

    /// <summary>The names of the model's parts that have visibly moved, and of the effects that have shown.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>What the fuselage or a wing has hit.</summary>
    public HashSet<string> Struck { get; } = [];

    public float AirborneSeconds { get; private set; }

    /// <summary>How far the heading has swung, either way, while rolling on the ground.</summary>
    public float TurnedOnGroundDeg { get; set; }

    /// <summary>In the last step that was flown clear of the ground.</summary>
    public float SinkMS { get; private set; }

    protected override void OnCreated()
    {
        var model = Node.GetInChildren<AirframeRig>()!.Node;
        parts = [.. model.Descendants().Select(part => (part, part.LocalRotation, part.LocalPosition))];
        hiddenAtFirst = model.GetAllInChildren<MeshRenderer>(includeInactive: true).FindAll(effect => !effect.IsRunning);
        Aerodynamics.rb.Touched += contact =>
        {
            if (contact.Own is not Wheel)
                Struck.Add(contact.Other.Node.Path);
        };
    }

    protected override void OnStart() => Every(0.3f, Look);

    protected override void OnPhysicsStep()
    {
        foreach (var effect in hiddenAtFirst)
        {
            if (effect.IsRunning)
                Seen.Add(effect.Node.Name);
        }

        if (Aerodynamics.isPlaneTouchingGround)
        {
            TurnedOnGroundDeg += MathF.Abs(Aerodynamics.rb.AngularVelocity.Y) * Scalar.RadToDeg * Clock.PhysicsStep;
            return;
        }
        AirborneSeconds += Clock.PhysicsStep;
        SinkMS = -Aerodynamics.VerticalVelocityMS;
    }

    void Look()
    {
        foreach (var (part, rotation, position) in parts)
        {
            if (Quaternion.Angle(rotation, part.LocalRotation) > LeastTurnDeg
                || Vector3.Distance(position, part.LocalPosition) > LeastSlideM)
                Seen.Add(part.Name);
        }

        Seen.UnionWith(Node.GetAllInChildren<ParticleEmitter>().Where(smoke => smoke.Count > 0).Select(smoke => smoke.Node.Name));
    }
}
