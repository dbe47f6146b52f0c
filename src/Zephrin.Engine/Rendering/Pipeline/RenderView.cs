namespace Zephrin.Engine;

/// <summary>Where a picture is taken from and through what lens. One instance is refilled for every picture.</summary>
sealed class RenderView
{
    const float NormalHalfHeight = 0.577f;
    const float LongestZoomReach = 8;

    public Vector3 Eye { get; set; }

    public Quaternion Rotation { get; set; }

    /// <summary>Half the view's width and height one metre away, or anywhere in an orthographic view.</summary>
    public Vector2 HalfSize { get; set; }

    public bool IsOrthographic { get; set; }

    public float NearClip { get; set; }

    public float FarClip { get; set; }

    public int Mask { get; set; }

    public int InteriorMask { get; set; }

    public CameraBackground Background { get; set; }

    public Color BackgroundColor { get; set; }

    /// <summary>A picture for a reflection goes without shadows, ambient occlusion, canvases and outlines.</summary>
    public bool IsReflection { get; set; }

    /// <summary>Of the finished picture, whatever size it is drawn at.</summary>
    public int Width { get; set; }

    public int Height { get; set; }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>How much farther than usual detail is kept, given the quality and the zoom.</summary>
    public float DetailReach =>
        RenderQuality.DetailBias * (IsOrthographic ? 1 : Math.Clamp(NormalHalfHeight / HalfSize.Y, 1, LongestZoomReach));

    public void LookThrough(Camera camera, int width, int height)
    {
        (Eye, Rotation, Width, Height) = (camera.Node.Position, camera.Node.Rotation, width, height);
        (HalfSize, IsOrthographic) = (new Vector2((float)width / height, 1) * camera.HalfHeight, camera.Orthographic);
        (NearClip, FarClip) = (camera.Orthographic ? camera.NearClip : MathF.Max(camera.NearClip, 0.001f), camera.FarClip);
        (Mask, InteriorMask, IsReflection) = (camera.Mask, camera.InteriorMask & camera.Mask, false);
        (Background, BackgroundColor) = (camera.Background, camera.BackgroundColor);
    }

    /// <summary>
    /// From positions relative to the eye to clip space. Depth falls with distance, over the lower half of its range for
    /// the world and the upper half for the interior, which can thus be drawn first and hide what is behind it cheaply.
    /// </summary>
    public Matrix4x4 ViewProjection(bool interior)
    {
        var floor = interior ? 0.5f : 0;
        var projection = new Matrix4x4 { M11 = 1 / HalfSize.X, M22 = 1 / HalfSize.Y };
        if (IsOrthographic)
        {
            projection.M33 = -0.5f / (FarClip - NearClip);
            (projection.M43, projection.M44) = (floor - projection.M33 * FarClip, 1);
        }
        else
        {
            (projection.M33, projection.M34, projection.M43) = (floor, 1, NearClip / 2);
        }

        return Matrix4x4.CreateFromQuaternion(Rotation.Inverted) * projection;
    }

    public float DistanceTo(Box box) => Vector3.Distance(box.ClosestPoint(Eye), Eye);

    public float ScreenHeightOf(float size, Vector3 position) =>
        size / (2 * HalfSize.Y * (IsOrthographic ? 1 : MathF.Max(Vector3.Distance(position, Eye), 1e-3f)));

    public float MetresPerPixel(Vector3 fromEye) =>
        2 * HalfSize.Y / Height * (IsOrthographic ? 1 : MathF.Abs(Vector3.Dot(fromEye, Forward)));
}
