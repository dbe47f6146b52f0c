namespace Zephrin.Modular;

/// <summary>Rolls an AI aircraft along its heading, climbs it away and removes it a minute later.</summary>
public sealed class AITakeOffController : Component
{
    const float ClimbSeconds = 60;

    public float takeoffSpeed = 78;
    public float accelerationRate = 1.85f;

    /// <summary>The share of the way to the climb attitude that is covered in a second.</summary>
    public float rotationSpeed = 0.25f;

    /// <summary>In degrees; negative is nose up.</summary>
    public float rotationAngle = -16;
    public bool accelerating, takingOff;
    public float currentSpeed;

    public async Task StartTakeOff(int secondsToWait)
    {
        await Delay.Real(secondsToWait);
        if (IsGone)
            return;
        Node.Get<NonPlayerAircraftManager>()?.SetBeaconLight(true);
        (accelerating, takingOff) = (true, false);
    }

    protected override void OnStart() => Tween.Rotate(Node, Quaternion.Euler(Node.Euler with { X = 0 }), 0.1f);

    protected override void OnUpdate()
    {
        if (accelerating)
            Roll();
        if (takingOff)
            Climb();
    }

    void Roll()
    {
        currentSpeed += accelerationRate * Clock.Delta;
        Node.Position += Node.Forward * currentSpeed * Clock.Delta;
        if (currentSpeed < takeoffSpeed)
            return;
        (accelerating, takingOff) = (false, true);
        After(ClimbSeconds, DestroyAircraft);
    }

    void Climb()
    {
        currentSpeed += accelerationRate / 2 * Clock.Delta;
        Node.Position += Node.Forward * new Vector3(1, 0.5f, 1) * currentSpeed * Clock.Delta;
        var attitude = Quaternion.Euler(Node.Euler with { X = rotationAngle });
        Node.Rotation = Quaternion.Lerp(Node.Rotation, attitude, rotationSpeed * Clock.Delta);
    }

    void DestroyAircraft()
    {
        MyUtils.Log("Attempting to destroy: " + Node.Name, MyUtils.DebugLevel.NoteWorthy);
        Node.Destroy();
        MyUtils.Log("Destroyed: " + Node.Name, MyUtils.DebugLevel.NoteWorthy);
    }
}
