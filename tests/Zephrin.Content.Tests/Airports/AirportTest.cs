/*
 * Gives airport tests a registered content library, a loaded airport list and known settings, and
 * undoes the shared static state afterwards. A derived test changes settings first, then calls
 * Build, or StartScene when it needs to act before the airport is ready. Build is StartScene
 * followed by running the simulation until the manager reports an airport loaded.
 */
using Zephrin.Content;
using Zephrin.Maps;

namespace Zephrin.Tests;

/// <summary>The flight scene's airport objects over terrain maps that stream nothing.</summary>
public abstract class AirportTest : EngineTest
{
    protected AirportTest()
    {
        ContentLibrary.Register();
        ResetSettings();
        AirportManager.LoadAirports();
        MyAssetsManager.AIAircraftAssetKeys = Catalogue.KeysLabelled(Tags.AIAircraft);
        Stage.Add(AirframeContent.LiveryLists());
    }

    protected static BlenderAirportGenerator Generator => BlenderAirportGenerator.Instance!;

    protected static BlenderAirportUtils.InstantiatedAirportUsefulData Airport => BlenderAirportGenerator.instantiatedAirport;

    public override void Dispose()
    {
        // These settings and lists are static and outlive the test, so they are put back before
        // the base class is disposed.
        ResetSettings();
        MyAssetsManager.AIAircraftAssetKeys = [];
        AirportManager.AvailableAirports.Clear();
        Navigation.navAids_availableAirports.Clear();
        base.Dispose();
    }

    protected static void StartScene(string icao)
    {
        // The code has to be set before the scene is created below, since it is the only place
        // where the chosen airport is passed on.
        GlobalSettings.UserPrefs.LOCATION_ICAO = icao;
        Node[] maps = [.. Enumerable.Range(0, 4).Select(_ => new Node("Map") { new TileMap { FinestZoom = 12 } })];
        Stage.Add(new Node("TERRAIN") { maps, new TerrainTileHandler { terrainObject = maps } });
        foreach (var root in AirportScene.Create())
            Stage.Add(root);
    }

    protected static void Build(string icao)
    {
        StartScene(icao);
        RunUntil(AirportManager.IsAirportLoaded);
    }

    protected static Material MaterialOf(string part) => Stage.Require(part).Require<MeshRenderer>().Material;

    /// <summary>
    /// Runs both before and after a test, so neither a value left by another class nor one set here
    /// carries over.
    /// </summary>
    static void ResetSettings()
    {
        GlobalSettings.Developer.GAME_STARTED_NORMALLY_FROM_MENU = false;
        GlobalSettings.UserPrefs.LOCATION_ICAO = "LGAV";
        GlobalSettings.UserPrefs.GAME_MODE = default;
        GlobalSettings.UserPrefs.PRECIPITATION = default;
        GlobalSettings.MULTIPLAYER = false;
        GlobalSettings.INIT_COMPLETED = false;
        Aerodynamics.AltitudeFeet_FromGround = 0;
        SceneIlluminationTracker.isNight.Value = false;
        FIX_FLOATINGPOINT.WORLD_SHIFTING = true;
    }
}
