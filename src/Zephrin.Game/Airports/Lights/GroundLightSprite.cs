namespace Zephrin;

/// <summary>A light sprite on the ground that keeps a visible size as the player's aircraft draws away.</summary>
public abstract class GroundLightSprite : Component
{
    /// <summary>Null in the menu and until the aircraft has loaded.</summary>
    protected static Node? Viewer =>
        Stage.ActiveScene.Name == SceneNames.Menu ? null : AircraftManager.activeAircraft_GmObj.IfAlive();

    protected override void OnDisabled() => CancelTimers();

    protected void ScaleFor(Node viewer, float factor)
    {
        var scale = Vector3.Distance(viewer.Position, Node.Position) / GlobalSettings.GroundLights.DistanceScaleFactor;
        Node.LocalScale = new Vector3(
            Math.Clamp(scale, GlobalSettings.GroundLights.MinScale, GlobalSettings.GroundLights.MaxScale) * factor);
    }
}
