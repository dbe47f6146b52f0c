using System.Runtime.InteropServices;

namespace Zephrin.Engine;

public sealed partial class ParticleEmitter
{
    const int PuffPixels = 64;

    readonly QuadBatch quads = new();

    /// <summary>A white blob that fades to nothing at its rim.</summary>
    public static Texture SoftPuff { get; } = Texture.Generate(PuffPixels, PuffPixels, (x, y) =>
    {
        var fromCentre = (new Vector2(x + 0.5f, y + 0.5f) / PuffPixels * 2 - Vector2.One).Length();
        var lumps = 0.8f + 0.3f * Noise.Fractal(x / 14.0, y / 14.0, 3);
        return Color.White.WithAlpha(Scalar.SmoothStep(0, 1, 1 - fromCentre) * lumps);
    }).Sampled(TextureWrap.Clamp);

    /// <summary>The default is smoke that takes the scene's light; use an unlit, additive one for fire.</summary>
    public Material Material { get; set; } = new("Smoke") { Texture = SoftPuff, Blending = Blending.Alpha, Roughness = 1 };

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; set; } = 0.02f;

    /// <summary>
    /// Above 0, draws each particle this many times as long as wide: along the node's forward axis, or, for particles that
    /// lie flat, along each one's turned up axis.
    /// </summary>
    public float Stretch { get; set; }

    /// <summary>Lays the sprites in the node's x-y plane, as drops on a pane, instead of facing the camera.</summary>
    public bool LiesFlat { get; set; }

    internal override void Collect(DrawList list)
    {
        if (particles.Count == 0)
            return;
        var view = list.View;
        var toView = Frame.WorldMatrix;
        toView.Translation -= view.Eye;
        var (right, up) = LiesFlat ? (Node.Right, Node.Up) : (view.Right, view.Up);
        var axis = Node.Forward;
        quads.Begin(particles.Count);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var centre = Vector3.Transform(particle.Position, toView);
            var half = particle.Size * Scalar.Lerp(1, EndSizeFactor, life) / 2;
            var (across, along) = Stretch > 0 && !LiesFlat
                ? Stretched(axis, centre.Normalized)
                : Turned(right, up, particle.RotationDeg);
            (across, along) = (across * half, along * half * (LiesFlat ? MathF.Max(Stretch, 1) : 1));
            var color = Color.Lerp(StartColor, EndColor, life);
            quads.Add(centre - across - along, centre - across + along, centre + across + along, centre + across - along,
                color.WithAlpha(color.A * Scalar.Clamp01(life / MathF.Max(FadeIn, 1e-6f))));
        }

        quads.Submit(list, this, Material);
    }

    static (Vector3 Across, Vector3 Along) Turned(Vector3 right, Vector3 up, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
        return (right * cos - up * sin, up * cos + right * sin);
    }

    // Seen end on, a streak shortens to a round puff rather than to a line.
    (Vector3 Across, Vector3 Along) Stretched(Vector3 axis, Vector3 sight)
    {
        var across = Vector3.Cross(axis, sight).Normalized;
        return (across, Vector3.Cross(sight, across) * MathF.Max(1, Stretch * axis.OnPlane(sight).Length()));
    }
}
