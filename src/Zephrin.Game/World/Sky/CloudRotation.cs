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
        if (mainCameraTransform is not null)
            Every(CheckSeconds, Check);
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
