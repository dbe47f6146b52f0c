namespace Zephrin;

/// <summary>Lies flat, turned towards the camera, and scales its parent so as to keep its size on screen.</summary>
public sealed class RunwayMarker2D : Component
{
    const float ScalePerMetre = 0.015f, ChallengeHidesWithinM = 800;

    protected override void OnPhysicsStep()
    {
        if (CameraManager.activeCameraTransform.IfAlive() is { } camera)
            Face(camera.Position);
    }

    public void Face(Vector3 eye)
    {
        var distance = Vector3.Distance(Node.Position, eye);
        if (distance < ChallengeHidesWithinM && GlobalSettings.UserPrefs.GAME_MODE == GameMode.LandingChallenge)
            Node.Destroy();

        Node.LookAt(eye);
        Node.LocalEuler = new Vector3(90, Node.LocalEuler.Y, 0);
        Node.Parent?.LocalScale = new(distance * ScalePerMetre);
    }
}
