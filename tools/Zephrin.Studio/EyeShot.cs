namespace Zephrin.Studio;

/// <summary>Looks from a point along a compass heading; positive pitch looks up.</summary>
sealed record EyeShot(Vector3 Position, float HeadingDeg, float PitchDeg, float FieldOfViewDeg = 60) : Shot
{
    public override void Aim(Camera camera, Box subject)
    {
        camera.FieldOfView = FieldOfViewDeg;
        camera.Node.Position = Position;
        camera.Node.Rotation = Quaternion.Euler(-PitchDeg, HeadingDeg, 0);
    }
}
