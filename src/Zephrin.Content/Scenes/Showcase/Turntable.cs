namespace Zephrin.Content;

/// <summary>Turns the previews slowly, and leaves them to the player for a while after a drag.</summary>
sealed class Turntable(MainMenu menu) : Component
{
    const float DegreesPerSecond = -4, RestSeconds = 4;

    double restsUntil;

    protected override void OnUpdate()
    {
        if (menu.currentCanvasID == MainMenu.MenuCanvas.SelectAircraft && Input.Touches is [_] && !Pointers.AreOverUi)
            restsUntil = Clock.Real + RestSeconds;
        if (Clock.Real >= restsUntil)
            Node.Rotate(Vector3.Up * DegreesPerSecond * Clock.RealDelta);
    }
}
