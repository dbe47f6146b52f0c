namespace Zephrin;

/// <summary>Photographs the planner's map for the cockpit while it is closed, and keeps its zoom hint in step.</summary>
public sealed class FlightPlannerUIHandler : Component
{
    const float SnapshotSeconds = 10;

    /// <summary>It comes and goes with the planner.</summary>
    public static FlightPlannerUIHandler? instance;

    public required Node text_ZoomInTip { get; init; }
    public required Camera MapCamera { get; init; }
    public required RenderTexture mapRenderTexture { get; init; }

    public void OnFlightPlannerEnter() => MapCamera.Target = null;

    public void OnFlightPlannerExit() => RenderMapCamera();

    public void OnZoomChange(float fieldOfView) => text_ZoomInTip.Active = fieldOfView >= FlightPlannerFrontEnd.LabelsUpToFov;

    public void RenderMapCamera()
    {
        MapCamera.Target = mapRenderTexture;
        MapCamera.RenderOnce();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => Every(SnapshotSeconds, () =>
    {
        if (GlobalSettings.INIT_COMPLETED && !MapCamera.Enabled)
            RenderMapCamera();
    });
}
