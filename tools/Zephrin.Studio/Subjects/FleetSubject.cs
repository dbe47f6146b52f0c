/*
 * Photographs every aircraft type in order of title, one at a time on a shared stand. Build only
 * reads the pose and view from the arguments and returns the stand empty. Each shot is a Portrait,
 * whose Aim calls back to Show, and that swaps the aircraft and caption and then places the
 * camera. Build must therefore come before any Aim.
 */
using SkiaSharp;
using Zephrin.Content;

namespace Zephrin.Studio;

/// <summary>A sheet of every type from the same angle, each in turn and under its name.</summary>
/// <remarks>
/// docs/fleet.png is "fleet landing --size 640x360 --time 17 --quality VeryHigh", and docs/engines.png is
/// "fleet parked -62 3 1 engine --size 640x360 --time 10.5 --quality VeryHigh".
/// </remarks>
sealed class FleetSubject : ISubject
{
    const float FieldOfViewDeg = 14;

    readonly Node stand = new("Fleet");
    AirframePose pose = new();
    /// <summary>
    /// Bearing and elevation in degrees, then zoom, then optionally the share of the length from
    /// the nose. Show tells by the array's length whether that last one was given.
    /// </summary>
    float[] view = [-40, 13, 0.97f];
    bool engine;

    public string Usage => "fleet [POSE [BEARING ELEVATION ZOOM [SHARE OF LENGTH FROM THE NOSE | engine]]]";

    public bool NeedsFloor => pose.FlexDeg == 0;

    public IReadOnlyList<Shot> Shots =>
        [.. Fleet.All.OrderBy(type => type.Title).Select((type, livery) => new Portrait(this, type, livery))];

    public Node Build(string[] arguments)
    {
        pose = AircraftSubject.Pose(arguments.ElementAtOrDefault(0));
        engine = arguments.ElementAtOrDefault(4) == "engine";
        // With "engine" as the fifth argument the slice stops before the word, so "parked -62 3 1
        // engine" gives -62, 3 and 1. With three arguments or fewer the default view stays.
        if (arguments.Length > 3)
            view = Array.ConvertAll(arguments[1..(engine ? 4 : ^0)], float.Parse);
        return stand;
    }

    static Node Caption(string text)
    {
        var lettering = Texture.Paint(1024, 96, canvas =>
        {
            using var font = new SKFont(SKTypeface.FromFile(AssetFiles.Path("fonts/Inter-SemiBold.otf")), 72);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(text, 8, 76, SKTextAlign.Left, font, ink);
        });
        // The quad lies one unit ahead of the camera it hangs from, so its size in the picture
        // depends on FieldOfViewDeg.
        var quad = new MeshBuilder().Panel(new(-0.105f, -0.106f, 1), Vector3.Right * 0.2f, Vector3.Up * 0.019f).ToMesh();
        var material = new Material { Texture = lettering, Unlit = true, Blending = Blending.Alpha };
        return new Node("Caption") { new MeshRenderer(quad, material) { CastsShadows = false } };
    }

    void Show(Airframe type, int livery, Camera camera)
    {
        // Copied to a list first, because destroying nodes changes the collections being walked.
        // Everything under the camera goes, not just the caption.
        foreach (var shown in stand.Children.Concat(camera.Node.Children).ToList())
            shown.DestroyNow();
        stand.Add(Showroom.Display(type.Id, livery % Showroom.LiveryCount, pose));
        camera.Node.Add(Caption(engine ? $"{type.Title}   {type.Nacelle.Engine}" : type.Title));

        // A larger zoom brings the camera nearer. A type 40 m long with a 36 m span is seen from
        // 76 * 1.2 / 0.97, about 94 m.
        var distance = (engine ? EngineLength(type) * 4.6f : (type.LengthM + type.SpanM) * 1.2f) / view[2];
        // A share of 0 aims at half a length ahead of the middle, the nose, and 1 at half a length
        // behind it, the tail.
        var focus = engine ? InboardEngine(type)
            : view.Length > 3 ? new Vector3(0, -type.GroundY, type.LengthM * (0.5f - view[3]))
            : new Vector3(-0.045f * type.SpanM, type.HeightM * 0.36f, 0);
        camera.FieldOfView = FieldOfViewDeg;
        camera.Node.Rotation = Quaternion.Euler(view[1], view[0] + 180, 0);
        camera.Node.Position = focus - camera.Node.Forward * distance;
        RenderQuality.ShadowDistance = distance + type.LengthM;
    }

    /// <summary>The middle of the left inboard engine, from its fan and the length of its row.</summary>
    Vector3 InboardEngine(Airframe type)
    {
        // On the left side the largest X is nearest the centreline, which makes that fan the
        // inboard one.
        var fan = stand.Descendants().Where(node => node.Name == "Left fan")
            .Select(node => node.Require<MeshRenderer>().Bounds.Center).MaxBy(centre => centre.X);
        return fan - Vector3.UnitZ * EngineLength(type) * 0.4f;
    }

    static float EngineLength(Airframe type) => type.Nacelle.CowlM + type.Nacelle.CoreM + type.Nacelle.PlugM;

    sealed record Portrait(FleetSubject Subject, Airframe Type, int Livery) : Shot
    {
        public override void Aim(Camera camera, Box subject) => Subject.Show(Type, Livery, camera);
    }
}
