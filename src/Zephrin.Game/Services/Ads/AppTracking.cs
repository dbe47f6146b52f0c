namespace Zephrin;

/// <summary>Asks leave to track on platforms that have such a question. No desktop does, so it removes itself.</summary>
public sealed class AppTracking : Component
{
    public void RequestTrackingAuthorization() => DevConsole.Info("This platform has no tracking authorisation to ask for.");

    protected override void OnStart() => Node.Destroy();
}
