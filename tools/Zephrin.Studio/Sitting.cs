/*
 * Photographs one subject and returns its pictures as a single texture. The constructor starts the
 * app, display, window and renderer; Photograph then builds the subject, measures it, lays the
 * floor, and takes each shot at each hour, and Sheet joins the results. Dispose takes the whole
 * setup down again.
 */
using System.Diagnostics;

namespace Zephrin.Studio;

/// <summary>One subject on stage under the sky, in a window of its own, and the camera that goes round it.</summary>
sealed class Sitting : IDisposable
{
    const int BenchFrames = 20;
    const int FramesPerSecond = 30;

    readonly ISubject subject;
    readonly Options options;
    readonly IReadOnlyList<Shot> shots;
    readonly VirtualDisplay? display;
    readonly GameWindow window;
    readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("zephrin-studio");

    public Sitting(ISubject subject, Options options)
    {
        (this.subject, this.options) = (subject, options);
        // Holds the subject's list itself, not a copy, so shots that a subject adds during Build
        // are still seen by Photograph.
        shots = options.Shots.Count > 0 ? options.Shots : subject.Shots;
        // Two shots at one hour, or one shot at two hours, make 960x540 pictures; a single one is
        // 1280x720.
        var size = options.Size ?? (shots.Count * options.Hours.Length > 1 ? [960, 540] : [1280, 720]);
        App.Start(dataFolder.FullName, new VirtualTime());
        App.Offline = true;
        // A fixed seed lets random draws repeat from run to run.
        Rng.Seed(1);
        Content.ContentLibrary.Register();
        // The display has to exist before the window opens on it, and the window before the
        // renderer, which takes its GL entry points from it.
        display = VirtualDisplay.StartIfNeeded((int)size[0], (int)size[1]);
        window = GameWindow.Open("Zephrin Studio", (int)size[0], (int)size[1], exactPixels: true);
        window.VSync = false;
        Renderer.Attach(window.GetProcAddress);
        RenderQuality.Apply(options.Quality);
        RenderQuality.AmbientOcclusion = options.Occlusion;
    }

    public Texture Photograph()
    {
        var sky = Stage.Create("Sky").Add(new Sky { Latitude = 37.9, Longitude = 23.9, Date = new(2025, 6, 10), UtcOffset = 3 });
        var camera = Stage.Create("Studio camera").Add(new Camera { IsMain = true, NearClip = 0.05f });
        var node = subject.Build([.. options.Words.Skip(1)]);
        if (!node.IsLive)
            Stage.Add(node);
        subject.Prepare(node, camera);
        FrameLoop.Step();
        // Measured once and handed to every shot. A subject without renderers leaves the box
        // empty, which Floor.Under lays out for a default stand.
        var bounds = node.GetAllInChildren<MeshRenderer>()
            .Aggregate(Box.Empty, (box, renderer) => box.Including(renderer.Bounds));
        // Asked only after Build, because a subject may decide it there from its arguments.
        if (subject.NeedsFloor)
            Stage.Add(Floor.Under(bounds));

        var pictures = new List<Texture>();
        foreach (var hours in options.Hours)
        {
            sky.TimeOfDay = hours;
            foreach (var shot in shots)
            {
                shot.Aim(camera, bounds);
                // Shadows reach past the subject's centre by the length of its extents, to cover
                // its far side. Other shots keep the distance last set.
                if (shot is OrbitShot)
                    RenderQuality.ShadowDistance =
                        Vector3.Distance(camera.Node.Position, bounds.Center) + bounds.Extents.Length();
                subject.Settle(camera);
                pictures.Add(Take());
            }
        }

        return Sheet(pictures);
    }

    public void Dispose()
    {
        // Undoes the constructor in reverse: the renderer lets go before its window closes, and
        // the window before its display.
        App.Stop();
        Renderer.Detach();
        window.Dispose();
        display?.Dispose();
        dataFolder.Delete(recursive: true);
    }

    static Texture Sheet(List<Texture> pictures)
    {
        // Needs at least one picture; the first sets the cell size for the rest.
        var (width, height) = (pictures[0].Width, pictures[0].Height);
        // Eight pictures fill two columns of four, where three columns would leave a gap; seven
        // take three columns.
        var columns = pictures.Count switch { 1 => 1, <= 6 or 8 => 2, <= 15 => 3, _ => 4 };
        // Rounds up: seven pictures in three columns need (7 + 2) / 3 = 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        // A cell left over in the last row takes the sky down the last picture's left edge.
        return Texture.Generate(width * columns, height * rows, (x, y) =>
            pictures.ElementAtOrDefault(y / height * columns + x / width)?.GetPixel(x % width, y % height)
            ?? pictures[^1].GetPixel(0, y % height));
    }

    Texture Take()
    {
        // At least two steps follow each aim; a wait of 2 seconds makes 2 + 60 = 62.
        for (var frame = 0; frame < 2 + options.WaitSeconds * FramesPerSecond; frame++)
            FrameLoop.Step();
        // Captured before the benchmark draws its own frames.
        var picture = Renderer.Capture();
        var timing = options.Bench ? Time() : "";
        Console.WriteLine($"{Renderer.Statistics.DrawCalls} draw calls, {Renderer.Statistics.Triangles} triangles{timing}");
        return picture;
    }

    string Time()
    {
        // Processor time of the whole process, so work on several threads adds up and may exceed
        // the elapsed time.
        var before = Environment.CpuUsage.TotalTime;
        var fastest = FastestFrameMs();
        var processor = (Environment.CpuUsage.TotalTime - before) / BenchFrames;
        return $", {fastest:F1} ms ({processor.TotalMilliseconds:F0} ms over all cores)";
    }

    // The fastest, since on a busy machine the others measure the machine.
    double FastestFrameMs() => Enumerable.Range(0, BenchFrames).Min(_ =>
    {
        var start = Stopwatch.GetTimestamp();
        Renderer.DrawFrame();
        window.Present();
        // Blocks until the GPU has finished, so that the stopwatch covers its work too.
        Gpu.Gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    });
}
