namespace Zephrin.Engine;

/// <summary>Draws the scene along its node's forward axis, to the window or into a texture.</summary>
public sealed class Camera : Component
{
    const float NarrowestViewDeg = 0.05f;
    const float WidestViewDeg = 150;

    /// <summary>The most recently enabled camera with <see cref="IsMain"/>.</summary>
    public static Camera? Main => Running.FindLast(static camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>A window narrower than this width over height sees more above and below, and no less at the sides.</summary>
    public float NarrowestAspect { get; set; }

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 150_000;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>A bit for each object layer that it sees.</summary>
    public int Mask { get; set; } = ~0;

    /// <summary>Layers of the <see cref="Mask"/> drawn over all the others, and shadowed only by each other.</summary>
    public int InteriorMask { get; set; }

    public CameraBackground Background { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public int Order { get; set; }

    /// <summary>Null draws to the window.</summary>
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target is null ? new(Screen.Width, Screen.Height) : new(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    internal static List<Camera> Running { get; } = [];

    /// <summary>Half the view's height one metre away, or anywhere in an orthographic view.</summary>
    internal float HalfHeight => Orthographic
        ? OrthographicSize
        : MathF.Tan(Math.Clamp(FieldOfView, NarrowestViewDeg, WidestViewDeg) * Scalar.DegToRad / 2)
            * MathF.Max(NarrowestAspect / Aspect, 1);

    /// <summary>x and y run from 0 to 1 across the view, y up; z is the distance ahead, negative behind.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Node.DirectionToLocal(point - Node.Position);
        var depth = MathF.CopySign(MathF.Max(MathF.Abs(local.Z), 1e-6f), local.Z);
        return new(local.XY / HalfSizeAt(depth) / 2 + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Node.Position + Node.DirectionToWorld(new((point.XY * 2 - Vector2.One) * HalfSizeAt(point.Z), point.Z));

    /// <summary>x and y are pixels, y up; z is the distance ahead, negative behind.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    /// <summary>Starts on the near clip plane.</summary>
    public Ray ScreenRay(Vector2 pixel)
    {
        var across = Orthographic ? Vector2.Zero : (pixel / PixelSize * 2 - Vector2.One) * HalfSizeAt(1);
        return new(ScreenToWorld(new(pixel, NearClip)), Node.DirectionToWorld(new(across, 1)));
    }

    /// <summary>Takes the other's pose and every setting but <see cref="IsMain"/>.</summary>
    public void CopyFrom(Camera other)
    {
        (Node.Position, Node.Rotation) = (other.Node.Position, other.Node.Rotation);
        (FieldOfView, NarrowestAspect) = (other.FieldOfView, other.NarrowestAspect);
        (NearClip, FarClip) = (other.NearClip, other.FarClip);
        (Orthographic, OrthographicSize) = (other.Orthographic, other.OrthographicSize);
        (Mask, InteriorMask, Order, Target) = (other.Mask, other.InteriorMask, other.Order, other.Target);
        (Background, BackgroundColor) = (other.Background, other.BackgroundColor);
    }

    /// <summary>Draws into the <see cref="Target"/> now, enabled or not. Does nothing without a window.</summary>
    public void RenderOnce() => Renderer.DrawToTarget(this);

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);

    Vector2 HalfSizeAt(float depth) => new Vector2(Aspect, 1) * HalfHeight * (Orthographic ? 1 : depth);
}
