namespace Zephrin;

/// <summary>Stays upright as it turns toward the aircraft. The day and night tracker enables it at night.</summary>
public sealed class RunwayLight : GroundLightSprite
{
    public bool rotateTowardsCamera = true;
    public bool scaleWithDistance = true;

    protected override void OnEnabled() => Every(GlobalSettings.GroundLights.UpdateInterval, Refresh, firstDelay: 1);

    void Refresh()
    {
        if (Viewer is not { } viewer)
            return;

        if (rotateTowardsCamera)
        {
            Node.LookAt(viewer.Position);
            Node.LocalEuler = new Vector3(0, Node.LocalEuler.Y, 0);
        }
        // A pixel or two across at any distance, so that a row of them reads lamp by lamp and not as one streak.
        if (scaleWithDistance)
            ScaleFor(viewer, 0.6f);
    }
}
