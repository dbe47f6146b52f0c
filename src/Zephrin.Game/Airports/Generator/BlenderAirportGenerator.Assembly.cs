/*
 * Finishes an airport once its model has been instantiated. HandleAirportModelInstantiated runs
 * the steps in a fixed order: it settles what the record keeps, starts the styling, adds lights,
 * parts and thresholds, then announces the airport and starts the AI paths and the UV fixes.
 * OnAirportCreated schedules the later merging of meshes and the clearing of unused placeholders.
 * The steps share instantiatedAirport and airportData, and find their objects in the scene by
 * name, so a renamed object or a changed order can leave a later step without its input.
 */
using System.Diagnostics;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

// What is done to the model once it stands in the scene.
public sealed partial class BlenderAirportGenerator
{
    /// <summary>How far the edge lights stand from the centre line, whatever the runway's width.</summary>
    public const float EdgeLightOffsetM = 30;

    const float CombineAfterSeconds = 2;
    const float CleanupAfterSeconds = 5;

    static readonly Vector3 GroundSizeM = new(10000, 0.1f, 10000);
    static readonly (int Id, int Spacing)[] TaxiRoutes = [(1, 20), (2, 25), (3, 35)];

    public bool combineObjectMeshes = true;

    /// <summary>The ground's friction for a hull that slides on it.</summary>
    public float airportPhysicMaterial = 0.6f;

    public required Template runwayThresholdAsset { get; init; }

    /// <summary>A snapshot of the model's parts: the children of its first child.</summary>
    static Node[] Parts => [.. instantiatedAirport.rootObject!.Children[0].Children];

    void HandleAirportModelInstantiated(Node root)
    {
        // Set before the other steps, because Parts and CombineMeshes reach the model through this
        // field.
        instantiatedAirport.rootObject = root;
        ShowStatus("Configuring airport...");
        root.Add(new BoxCollider { Size = GroundSizeM, Friction = airportPhysicMaterial });
        // Has to exist before DressParts runs, since PlaceSign moves the sign markers under it.
        taxiwaySignsParent = Stage.Create("Taxiway Signs", root);

        // Runs ahead of the thresholds, because PrepareRunway creates the runway end placeholders
        // during this step.
        Timed("Misc settings", ApplyMiscSettings);
        Timed("Centre lights", () => SpawnTaxiCenterLights(root));
        ShowStatus("Applying airport textures...");
        Timed("Materials and textures", StartStyling);
        Timed("Edge lights", () => GenerateEdgeLights("RunwayCenterLight", "Runway", EdgeLightOffsetM, "up"));
        // The underscore matters: "GatePlaceholder_" does not contain "Gate_", so the stands'
        // placeholders survive for DressParts.
        Timed("Gate removal", () => MyUtils.SceneObjects.DestroyAllObjectsContaining("Gate_"));
        Timed("Parts", DressParts);
        BlenderAirportUtils.AirportRunwayCleaner.RemoveDuplicateRunwayCores(root);
        Timed("Thresholds", GenerateRunwayThresholds);

        GameEvents.submit_OnModularAirportCreated();
        HoldWorldStill(false);
        RunStep(GenerateDijkstraAIPaths);
        AirportManager.currentlyLoadedAirportICAO = airportData.ICAO;
        RunStep(RepeatUVFixes);
    }

#pragma warning disable RS0030 // The engine's clocks stand still within a frame, and this time is only printed.
    /// <summary>
    /// Measures just the time until the step returns; work that a step leaves running is not
    /// included.
    /// </summary>
    static void Timed(string step, Action run)
    {
        var start = Stopwatch.GetTimestamp();
        run();
        DevConsole.Info($"Airport step '{step}' took {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms");
    }
#pragma warning restore RS0030

    static void SpawnTaxiCenterLights(Node root) => root.Add(new SpawnObjectsAlongMeshAsync
    {
        sourceMeshFilter = Stage.Require("Centerlines").Get<MeshRenderer>(),
        spacing = 0.4f,
        spawnObjectName = "TaxiCenterLight",
    }).Spawn();

    /// <summary>
    /// Places two copies around each centre marker, one on either side. With an offset of 30 m the
    /// pair stands 60 m apart. The axis "up" uses the marker's Up direction, and any other text
    /// uses its Right.
    /// </summary>
    public static void GenerateEdgeLights(string centerLightPrefix, string clonePrefix, float offsetM, string axis)
    {
        var (left, right) = (clonePrefix + "_EdgeLight_Left", clonePrefix + "_EdgeLight_Right");
        foreach (var source in MyUtils.SceneObjects.FindObjectsStartingWith(centerLightPrefix))
        {
            if (source.Name.Contains("OnRunway"))
                continue;

            var offset = (axis == "up" ? source.Up : source.Right) * offsetM;
            CopyMarker(source, left, offset);
            CopyMarker(source, right, -offset);
        }
    }

    static void CopyMarker(Node source, string name, Vector3 offset)
    {
        // Local rotation and scale can be taken over as they are because the copy gets the same
        // parent as its source.
        var copy = new Node(name) { LocalRotation = source.LocalRotation, LocalScale = source.LocalScale };
        Stage.Add(copy, source.Parent).Position = source.Position + offset;
    }

    void GenerateRunwayThresholds()
    {
        // Both names refer to one new list, so the ends added below also appear in
        // RunwayStartPoints, and those of an earlier airport are gone.
        var ends = instantiatedAirport.RunwayStartPoints = [];
        foreach (var marker in MyUtils.SceneObjects.FindObjectsStartingWith(RunwayUtils.EndPrefix))
        {
            // The runway's name is the second field between underscores. GetRunwayByIdent pads a
            // single digit, so "9L" finds the record "09L".
            var ident = marker.Name.Split('_')[1];
            runwayThresholdAsset.Instantiate(marker).Require<RunwayThreshold>().Dress(ident, airportData.GetRunwayByIdent(ident));
            ends.Add(marker);
        }

        // The last end is never drawn unless it is the only one.
        var draw = runwayDraw ??= Rng.Fork();
        // The upper bound is exclusive: four ends draw from 0 to 2, and a single end gives 0. With
        // no ends at all the indexing throws, so the model must supply at least one runway end.
        var spawn = instantiatedAirport.randomRunwaySpawnTransform = ends[draw.Next(0, Math.Max(ends.Count - 1, 0))];
        if (GlobalSettings.UserPrefs.GAME_MODE is GameMode.LandingChallenge or GameMode.Tutorial)
            spawn.GetInChildren<RunwayThreshold>()!.ShowRunwayBillboardPointer(true);
    }

    async Task GenerateDijkstraAIPaths(CancellationToken cancellation)
    {
        var load = await Catalogue.Load<string>(airportData.ICAO + "_taxigraph");
        var json = load.Result;
        // Released before the cancellation check, so that a cancelled run gives its handle back
        // too.
        load.Release();
        cancellation.ThrowIfCancellationRequested();
        if (GlobalSettings.MULTIPLAYER)
            return;

        ShowStatus("Loading AI paths...");
        if (json is null)
        {
            MyUtils.Log(
                $"Error: Could not load taxiway graph data for airport{airportData.ICAO}. Handle status = Failed", Error, this);
            return;
        }

        var graph = await Background.Run(() => new TaxiwayGraph(TaxiwayGraph.TaxiGraphData.Parse(json)));
        // Checked again after the wait, so that no paths are started for a run cancelled while the
        // graph was being built.
        cancellation.ThrowIfCancellationRequested();
        foreach (var (id, spacing) in TaxiRoutes)
            graph.CreateRandomDijkstraPath(id, spacing).Forget();
    }

    void OnAirportCreated()
    {
        SetGrassTilingScale();
        // Merging is due three seconds before the cleanup, as both delays are set here together.
        After(CombineAfterSeconds, CombineAirportObjects);
        After(CleanupAfterSeconds, CleanupUnecessaryPlaceholders);
    }

    void CombineAirportObjects()
    {
        // Read when the delay has passed, so a change of the flag within those two seconds still
        // counts.
        if (combineObjectMeshes)
            CombineMeshes();
    }

    static void CombineMeshes()
    {
        // The airport may have gone during the delay, and then there is nothing to merge.
        if (instantiatedAirport.rootObject is not { } root)
            return;

        MyUtils.SceneObjects.CombineObjectsByStartingWith("building:", root, castShadows: true);
        foreach (var prefix in (string[])["RWY_runwayStop(Clone)", "taxiwsignmesh_", "intermediate Holding Marking(Clone)"])
            MyUtils.SceneObjects.CombineObjectsByStartingWith(prefix, root, castShadows: false);
    }

    void CleanupUnecessaryPlaceholders()
    {
        // Mount puts its copy under the marker, so a marker without children got no sign, marking
        // or stand and can go. ToList completes the search before the first node is destroyed.
        var unused = ((string[])["GatePlaceholder_", "None_HoldingPos_", "TaxiwaySign_"])
            .SelectMany(MyUtils.SceneObjects.FindObjectsStartingWith)
            .Where(placeholder => placeholder.Children.Count == 0)
            .ToList();
        unused.ForEach(placeholder => placeholder.Destroy());
        MyUtils.Log($"Cleanup Destroyed {unused.Count} unnecessary placeholder objects.", Important, this);
    }
}
