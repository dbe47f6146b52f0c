namespace Zephrin;

/// <summary>A floodlight's glare: a sprite of fixed size that turns its back, its visible side, to the active camera.</summary>
public sealed class Spotlight_2dfx : Component
{
    public float scaleFactor = 32.2f;

    protected override void OnStart() => After(9, SetUp);

    void SetUp()
    {
        Node.LocalScale = new Vector3(scaleFactor);
        Every(GlobalSettings.GroundLights.UpdateInterval, Refresh, firstDelay: 2);
    }

    void Refresh()
    {
        if (CameraManager.activeCameraTransform.IfAlive() is not { } camera)
        {
            Destroy();
            return;
        }

        Node.LookAt(camera.Position);
        Node.Rotate(new Vector3(0, 180, 0));
    }
}
