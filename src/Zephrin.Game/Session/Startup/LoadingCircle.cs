namespace Zephrin;

/// <summary>Fills the ring on its node over a fixed time, whatever the real progress.</summary>
public sealed class LoadingCircle : Component
{
    Image image = null!;
    float loadingTimePassed;

    protected override void OnStart()
    {
        image = Node.Require<Image>();
        // Clockwise from three o'clock.
        (image.FillMode, image.FillStartDeg, image.FillSweepDeg, image.Fill) = (FillMode.Radial, 90, 360, 0);
    }

    protected override void OnPhysicsStep()
    {
        loadingTimePassed += Clock.PhysicsStep;
        image.Fill = loadingTimePassed / GlobalSettings.Core.LOADING_SCREEN_SECONDS;
    }
}
