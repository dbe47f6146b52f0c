namespace Zephrin;

/// <summary>A street lamp's sprite. Only a share of them exist, and only at high quality.</summary>
public sealed class RoadLight : GroundLightSprite
{
    const float KeptShare = 0.3f;

    protected override void OnEnabled()
    {
        if (Rng.Value > KeptShare || GlobalSettings.Graphics.QUALITY_SETTING != MyQualitySettings.High)
            Node.Destroy();
        else
            Every(5, Refresh, firstDelay: 2);
    }

    void Refresh()
    {
        if (Viewer is not { } viewer)
            return;

        Node.LookAt(viewer.Position);
        ScaleFor(viewer, 2);
    }
}
