/*
 * Runs the whole build of a block airport, started once by OnStart when a description is present.
 * A main grid first settles its name and geographic position; then either type places its blocks,
 * turns and scales them, and applies terrain, quality and lighting. The main grid alone goes on to
 * load its objects, take its final height and announce that it is ready. Merging meshes and
 * swapping parking models come last. The steps share root and the description, so their order
 * matters.
 */
using System.Globalization;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin.Modular;

/// <summary>
/// Builds an airport of square blocks, once, from the description that it holds when it starts. It is independent of
/// <see cref="BlenderAirportGenerator"/>, which builds the game's own airports.
/// </summary>
public sealed partial class AirportCreatorWeb : Component
{
    /// <summary>Keeps a second grid's pavement from flickering against the first's.</summary>
    const float SecondaryLiftM = 0.08f;

    static readonly string[] MergedMaterials =
        ["airport_taxi_marking", "mat", "RunwayStyle_LightSmooth", "RunwayStyle_DarkSmooth", "runway_US style"];

    public Type type;
    /// <summary>
    /// A main grid keeps this value only while Override holds; otherwise BecomeMain replaces it
    /// with the player's location or the scene's name.
    /// </summary>
    public string Override_jsonFileNameWithoutExtension = "KLAX";

    /// <summary>Makes this airport the player's location, in a scene of its own that was started directly.</summary>
    public bool Override;
    /// <summary>
    /// Has to be set before OnStart, which builds from it or logs an error.
    /// </summary>
    public AirportJSON? airportDataFromJSON;

    /// <summary>A secondary grid adds blocks to the main one, whose place and styles it leaves alone.</summary>
    public enum Type { Main, Secondary }

    /// <summary>
    /// Set as the build begins, so a value here does not mean that the blocks exist yet. It reads
    /// as null once the component is gone.
    /// </summary>
    public static AirportCreatorWeb? instance_Main { get => field.IfAlive(); private set; }

    public static AirportCreatorWeb? instance_Secondary { get => field.IfAlive(); private set; }

    /// <summary>The threshold of the runway end that is flagged "RWY_START".</summary>
    public Node? RWY_START_BLOCK { get; set; }

    /// <summary>
    /// For use within the build only, after OnStart has ruled out null; the public getters below
    /// allow for a missing description.
    /// </summary>
    AirportJSON Description => airportDataFromJSON!;

    public float GetElevation() => airportDataFromJSON?.elevation ?? 0;

    public string? GetAITrafficKeywords() => airportDataFromJSON?.AITrafficKeywords;

    protected override void OnStart()
    {
        if (airportDataFromJSON == null)
            MyUtils.Log("There is no airport description to build.", Error, this);
        else
            Build().Forget();
    }

    /// <summary>
    /// Searches the whole stage, not just this airport. The message is a format string whose {0}
    /// receives the count.
    /// </summary>
    static void DestroyTagged(string tag, string message)
    {
        var nodes = Stage.FindAllTagged(tag);
        MyUtils.Log(string.Format(CultureInfo.InvariantCulture, message, nodes.Count), Important);
        nodes.ForEach(node => node.Destroy());
    }

    /// <summary>
    /// Low removes both tags and Medium only the high quality one. It has to follow
    /// InstantiateObjects, and models that finish loading later are not filtered.
    /// </summary>
    static void ApplyQualitySettings()
    {
        var quality = GlobalSettings.Graphics.QUALITY_SETTING;
        if (quality is MyQualitySettings.Medium or MyQualitySettings.Low)
            DestroyTagged(Tags.HighQuality, "Deleting {0} high quality objects because user prefs quality is != High!");
        if (quality == MyQualitySettings.Low)
            DestroyTagged(
                Tags.MediumOrHighQuality, "Deleting {0} medium/high quality objects because user prefs quality is == Low!");
    }

    /// <summary>
    /// The component may be destroyed during either delay, so IsGone is checked after each before
    /// the scene is changed.
    /// </summary>
    async Task Build()
    {
        if (type == Type.Main)
            BecomeMain();
        else
            instance_Secondary = this;

        InstantiateObjects();
        ApplyTransformsToAirport();
        if (type == Type.Main)
        {
            ModularAirportAssetHolder.ApplyGrassTextureStyle(Description.grassTextureStyle).Forget();
            ModularAirportAssetHolder.ApplyKerbTextureStyle(Description.kerbTextureStyle);
        }
        GenerateMovingServiceVehicles().Forget();
        SetTerrainCoordinates();
        ApplyQualitySettings();
        ApplyAirportLighting();

        if (type == Type.Main)
        {
            ApplyAirportObjects().Forget();
            await Delay.Real(0.5f);
            if (IsGone)
                return;
            ApplyElevationAndWorldShift();
            // Raised after the height is set, so that handlers which copy world positions, as
            // SpawnRunwayProps does, read final ones.
            GameEvents.submit_OnModularAirportCreated();
        }

        // The dark parking models are placed after this merge and so stay out of it.
        MergeMeshes();
        await Delay.Real(2);
        if (!IsGone)
            ReplaceParkingJetwayModels();
    }

    void BecomeMain()
    {
        instance_Main = this;
        var scene = Stage.ActiveScene.Name;
        // A normal start or the flight scene already has a chosen location, which Override must
        // not replace.
        if (GlobalSettings.Developer.GAME_STARTED_NORMALLY_FROM_MENU || scene == SceneNames.Flight)
            Override = false;
        // The styles applied after the blocks are placed go through the asset holder, so one is
        // created if the scene has none.
        if (Stage.FindComponent<ModularAirportAssetHolder>() == null)
            Packaged.Instantiate(BlenderAirportGenerator.AssetHolderPath);

        // Name and location are aligned in one of two directions: Override writes this airport's
        // name to the preferences, while the flight scene reads it from them. Other scenes are
        // named after their airport. InstantiateObjects then uses the name for the root.
        if (Override)
            GlobalSettings.UserPrefs.LOCATION_ICAO = Override_jsonFileNameWithoutExtension;
        else if (scene == SceneNames.Flight)
            TakeName(GlobalSettings.UserPrefs.LOCATION_ICAO, "we are in Generic scene!");
        else
            TakeName(scene, "we are NOT in Generic scene");
        ApplyAirportGeoPosition();
    }

    void TakeName(string name, string reason)
    {
        Override_jsonFileNameWithoutExtension = name;
        MyUtils.Log($"Loading airport = {name} because {reason}", Important);
    }

    /// <summary>
    /// Sets only the place on the map and leaves the height at 0 until ApplyElevationAndWorldShift.
    /// Without coordinates the node stays where it is.
    /// </summary>
    void ApplyAirportGeoPosition()
    {
        if (string.IsNullOrEmpty(Description.geoCoords))
            return;

        if (TerrainTileHandler.instance is { } terrain)
            Node.Position =
                terrain.GeoToWorldCoordinates(TerrainTileHandler.StringCoordsToVector2d(Description.geoCoords)) with { Y = 0 };
        else if (!MyUtils.SceneManagement.isSceneMenu())
            MyUtils.Log("There is no terrain handler, so the airport's geographic position was not applied.", Error);
        MyUtils.Log("Set root airport object position according geo coords!", Important);
    }

    void ApplyTransformsToAirport()
    {
        // The description counts anticlockwise and a turn about y runs clockwise, hence the minus:
        // 30 becomes -30.
        root!.Rotation = Quaternion.Euler(0, -Description.rotation, 0);
        root.LocalScale = new(Description.scene_scale);
        if (type == Type.Secondary)
            root.LocalPosition += Vector3.Up * SecondaryLiftM;
    }

    void SetTerrainCoordinates()
    {
        MyUtils.Log("Setting the terrain's coordinates from the airport's description.", NoteWorthy);
        TerrainTileHandler.CentreAndInitialize(Description.geoCoords);
    }

    void ApplyAirportLighting()
    {
        if (SceneIlluminationTracker.instance.IfAlive() is not { } tracker)
            return;
        MyUtils.Log("Applying current day/night appropriate lighting for airport!", NoteWorthy);
        StartRoutine(tracker.BackgroundRoutine_ApplyLighting());
    }

    void ApplyElevationAndWorldShift()
    {
        var shiftY = FIX_FLOATINGPOINT.worldShifting.Y;
        MyUtils.Log($"Applying airport Y fix: elevation: {Description.elevation} , worldShifting.y = {shiftY}", NoteWorthy);
        // The height is assigned, not added, so repeating the call with the same shift changes
        // nothing. An elevation of 40 with a shift of -100 gives -60.
        Node.Position = Node.Position with { Y = Description.elevation + shiftY };
    }

    void MergeMeshes()
    {
        // Kerbs are merged with a different action from the other materials: only the renderers of
        // the originals are to go, not the originals themselves.
        MyUtils.SceneObjects.CombineMeshesByMaterial(Node, "kerb", null, MyUtils.SceneObjects.OriginalMeshAction.DestroyRenderer);
        foreach (var material in MergedMaterials)
            MyUtils.SceneObjects.CombineMeshesByMaterial(Node, material, null, MyUtils.SceneObjects.OriginalMeshAction.Destroy);
    }
}
