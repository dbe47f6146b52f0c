using Zephrin.Maps;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

public sealed partial class MyGlowLights
{
    const float StreetLampHeightM = 15;
    const int FastKnots = 150;
    const float LampsOut = 0.3f;

    /// <summary>
    /// A mesh is built only from more markers than this, or than half as many when flying fast. Roads are lit only
    /// through towns, so round a country airport there are a few hundred.
    /// </summary>
    public int THRESHOLD_ROADS = 250;

    public int THRESHOLD_MOTORWAYS = 250;

    public void CheckForRoadLightsAndSpawn()
    {
        SpawnRoadLights("Road Lights", "road", Tags.MapStreet, THRESHOLD_ROADS, material_CityLightsYellow);
        SpawnRoadLights("Motorway Lights", "motorway", Tags.MapMotorway, THRESHOLD_MOTORWAYS, material_CityLightsOrange);
        UpdateGlowLightsVisibility();
    }

    /// <summary>
    /// They have no colour of their own: the material gives it. Lamps differ in brightness and some are out, so that a
    /// lit road through a town reads as street lighting rather than a string of identical beads.
    /// </summary>
    public List<GlowLight> GetUnspawnedRoadLightsByTag(string tag) =>
        Stage.FindAllTagged(tag).ConvertAll(marker =>
        {
            var dice = Noise.Hash01((int)MathF.Floor(marker.Position.X), (int)MathF.Floor(marker.Position.Z), seed: 3);
            return new GlowLight(Node.ToLocal(marker.Position + Vector3.Up * StreetLampHeightM), default,
                Size: 0.55f + 0.35f * dice, Brightness: dice < LampsOut ? 0 : 0.25f + 0.5f * dice);
        });

    void SpawnRoadLights(string name, string kind, string tag, int threshold, Material material)
    {
        var lights = GetUnspawnedRoadLightsByTag(tag);
        if (lights.Count <= (Aerodynamics.IAS_Knots_Rounded > FastKnots ? threshold / 2 : threshold))
        {
            MyUtils.Log($"Not enough {kind} lights to spawn: {lights.Count}", NoteWorthy, this);
            return;
        }

        CreateLights(name, lights, material);
        MyUtils.Log($"Created {lights.Count} {kind} lights!", NoteWorthy, this);
        StartRoutine(CleanupAfterSpawn(tag));
    }

    IEnumerator<Wait> CleanupAfterSpawn(string tag)
    {
        MyUtils.Log($"Cleaning up after spawning road lights with tag: {tag}...", NoteWorthy, this);
        var markers = Stage.FindAllTagged(tag);
        yield return Wait.NextFrame;
        foreach (var wait in DestroyInBatches(markers, 5000))
            yield return wait;

        var roads = Stage.FindAll("Roads - 0");
        foreach (var wait in DestroyInBatches(roads, 500))
            yield return wait;

        var motorways = Stage.FindAll("Motorways - 0");
        foreach (var wait in DestroyInBatches(motorways, 1000))
            yield return wait;

        var features = $"{roads.Count} 'Roads - 0' and {motorways.Count} 'Motorways - 0'";
        MyUtils.Log($"Destroyed {markers.Count} lights with tag '{tag}' and {features}", Important, this);
    }

    /// <summary>Switching a layer off and on makes the map place its markers afresh.</summary>
    IEnumerator<Wait> ResetRoadsLayers()
    {
        if (TerrainTileHandler.instance?.terrainObject[1] is not { Active: true } mediumDetail)
            yield break;

        MyUtils.Log(
            "Re-setting the road features, so that new road lights keep appearing as the aircraft flies.", Important, this);
        var map = mediumDetail.Require<TileMap>();
        var (roads, motorways) = (map.FindRoadLayer("Roads"), map.FindRoadLayer("Motorways"));
        roads?.Active = false;
        yield return Wait.NextFrame;
        motorways?.Active = false;
        yield return Wait.Seconds(5);
        roads?.Active = true;
        yield return Wait.NextFrame;
        motorways?.Active = true;
    }
}
