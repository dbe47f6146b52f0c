namespace Zephrin.Studio;

/// <summary>Frames the whole subject, or at a higher zoom the part of it around <paramref name="Focus"/>.</summary>
/// <param name="BearingDeg">Where the camera stands: 0 is ahead of the subject (+z), 90 on its right (+x).</param>
sealed record OrbitShot(float BearingDeg, float ElevationDeg, float Zoom = 1, Vector3? Focus = null) : Shot
{
    const float FieldOfViewDeg = 30;

    public override void Aim(Camera camera, Box subject)
    {
        camera.FieldOfView = FieldOfViewDeg;
        camera.Node.Rotation = Quaternion.Euler(ElevationDeg, BearingDeg + 180, 0);
        var distance = subject.Extents.Length() * 0.7f / MathF.Tan(FieldOfViewDeg / 2 * Scalar.DegToRad) / Zoom;
        camera.Node.Position = (Focus ?? subject.Center) - camera.Node.Forward * distance;
    }
}
