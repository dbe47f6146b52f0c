// TODO: stand-in
namespace Zephrin;

public sealed class CameraManager : Component
{
    public static CameraManager? instance;
    public static CameraMode currentCameraMode;
    public Node? MainCameraCockpit;
    public static Node? activeCameraTransform;

    public enum CameraMode
    {
        Cockpit, WingRear, WingFront, External, Tower, BellyBack, BellyFront, TopDown, PlaneSpotting, TowerFreeLook,
    }

    public void cameraModeCockpit() { }

    protected override void OnCreated() => instance = this;
}
