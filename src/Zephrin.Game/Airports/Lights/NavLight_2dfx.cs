/*
 * Turns a light sprite to the active camera and, if asked, scales it with distance and flashes its
 * first child. Five seconds after the start, SetUp sets the visible sides and starts the repeating
 * Refresh. A strobe also gets an endless routine of its own, which flashes whether or not there is
 * a camera.
 */
namespace Zephrin;

/// <summary>A light sprite that faces the active camera, steady or strobing its first child.</summary>
public sealed class NavLight_2dfx : Component
{
    public bool alwaysLookAtCamera = true;
    public Sides cullFace = Sides.Both;
    public LightType lightType;
    public float strobeOnTime = 0.1f;
    public float strobeOffTime = 1.4f;
    public bool scaleWithDistance;
    public float distanceScaleFactor = 0.03f;

    public enum LightType { AlwaysOn, Strobe }

    protected override void OnStart() => After(5, SetUp);

    void SetUp()
    {
        Node.GetInChildren<MeshRenderer>()?.OwnMaterial.Sides = cullFace;
        Every(GlobalSettings.GroundLights.UpdateInterval, Refresh, firstDelay: 1.6f);
        // A strobe needs at least one child node, as the first is the part that flashes.
        if (lightType == LightType.Strobe)
            StartRoutine(Strobe(Node.Children[0]));
    }

    void Refresh()
    {
        if (CameraManager.activeCameraTransform.IfAlive() is not { } camera)
            return;

        if (alwaysLookAtCamera)
            Node.LookAt(camera.Position);
        // Growing in step with distance keeps the apparent size constant: at 0.03, a camera 100 m
        // away gives a scale of 3.
        if (scaleWithDistance)
            Node.LocalScale = new Vector3(distanceScaleFactor * Vector3.Distance(camera.Position, Node.Position));
    }

    IEnumerator<Wait> Strobe(Node flash)
    {
        while (true)
        {
            flash.Active = true;
            yield return Wait.Seconds(strobeOnTime);
            flash.Active = false;
            yield return Wait.Seconds(strobeOffTime);
        }
    }
}
