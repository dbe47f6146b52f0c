namespace Zephrin;

/// <summary>Turns a distant cloud toward the cockpit, and notices when the cockpit is inside it.</summary>
public sealed class CloudRotation : Component
{
    const float CheckSeconds = 0.1f;
    const float TurnBeyondM = 1400;
    const float InsideWithinM = 500;

    Node? mainCameraTransform;

    protected override void OnStart()
    {
        mainCameraTransform = Stage.Find("Main Camera Cockpit");
        if (mainCameraTransform is null)
            return;

        // Out of step with each other, or thousands of clouds would all turn in one frame.
        Check();
        Every(CheckSeconds, Check, firstDelay: Rng.Range(0, CheckSeconds));
    }

    protected override void OnDisabled() => CancelTimers();

    void Check()
    {
        if (mainCameraTransform.IfAlive()?.Position is not { } eye)
            return;
        var distance = Vector3.Distance(eye, Node.Position);
        if (distance > TurnBeyondM)
            Node.LookAt(eye);
        else if (distance < InsideWithinM)
            CloudManager.AircraftInsideCloud();
    }
}
