/*
 * Photographs airport models one after another on a shared, initially empty node. Build only
 * queues a PlanShot for each code; the model is loaded when its shot is aimed, so the box passed
 * to Aim plays no part.
 */
namespace Zephrin.Studio;

/// <summary>The bare models of several airports, each from straight above with north up.</summary>
sealed class AirportPlans : ISubject
{
    readonly List<Shot> shots = [];

    public string Usage => "plans ICAO...";

    public bool NeedsFloor => false;

    /// <summary>Filled in by <see cref="Build"/>, from the arguments.</summary>
    public IReadOnlyList<Shot> Shots => shots;

    public Node Build(string[] arguments)
    {
        var table = new Node("Plans");
        shots.AddRange(arguments.Select(icao => new PlanShot(table, icao)));
        return table;
    }

    sealed record PlanShot(Node Table, string Icao) : Shot
    {
        public override void Aim(Camera camera, Box subject)
        {
            // Clears away the previous shot's model, which would otherwise stand in this picture
            // too.
            Table.Children.FirstOrDefault()?.DestroyNow();
            var key = AirportManager.GetAirportData(Icao).airportModelReference!.Key;
            var load = Catalogue.Instantiate(key, Table, (Vector3.Zero, Quaternion.Euler(0, 180, 0)));
            while (!load.IsDone)
                FrameLoop.Step();

            // The view fits the larger need: extents of 1600 by 600 at 960x540 compare 600 with
            // 1600 * 540 / 960 = 900, and take 900.
            var ground = (load.Result ?? throw load.Error!).Descendant("landuse:grass")!.Require<MeshRenderer>().Bounds;
            (camera.Orthographic, camera.OrthographicSize) =
                (true, MathF.Max(ground.Extents.Z, ground.Extents.X * Screen.Height / Screen.Width));
            camera.Node.Position = ground.Center + Vector3.Up * 300;
            camera.Node.Euler = new Vector3(90, 0, 0);
        }
    }
}
