namespace Zephrin.Content;

/// <summary>Turns and slides a part from the pose it was built in, in proportion to something that it follows.</summary>
public sealed class Linkage(Func<float> input) : Component
{
    const float SettlingRate = 14, CloseEnough = 0.002f;

    Vector3 restPosition;
    Quaternion restRotation;
    float shown;

    /// <summary>Euler angles for an input of 1.</summary>
    public Vector3 TurnDeg { get; init; }

    /// <summary>The move for an input of 1, in the parent's units.</summary>
    public Vector3 Slide { get; init; }

    protected override void OnCreated() => (restPosition, restRotation) = (Node.LocalPosition, Node.LocalRotation);

    protected override void OnLateUpdate()
    {
        var target = input();
        if (target == shown)
            return;

        shown = MathF.Abs(target - shown) < CloseEnough ? target : Scalar.Lerp(shown, target, SettlingRate * Clock.RealDelta);
        Node.LocalPosition = restPosition + Slide * shown;
        Node.LocalRotation = restRotation * Quaternion.Euler(TurnDeg * shown);
    }
}
