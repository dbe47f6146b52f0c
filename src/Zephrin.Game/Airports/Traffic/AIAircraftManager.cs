/*
 * Picks, loads and places AI aircraft, and clears away those that stand too near the player.
 * GetFilteredListOfAIAircrafts narrows the pool's keys by keyword, and InstantiateRandom takes a
 * list of keys, loads one of them and answers with the aircraft or with a reason for failure. The
 * tag that it gives the aircraft is what FindAndRemoveIfCloseToPlayer searches for.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Draws traffic from the pool of AI aircraft models.</summary>
public static class AIAircraftManager
{
    const float ClearOfPlayerM = 100;

    /// <summary>
    /// The keys that contain any of the keywords. An empty keyword, as after a trailing comma, allows them all.
    /// </summary>
    public static List<string> GetFilteredListOfAIAircrafts(string? keywordsSeparatedByComma)
    {
        DevConsole.Info($"AI aircraft in the pool: {MyAssetsManager.AIAircraftAssetKeys.Count}");
        // Spaces and line breaks go before the split, so "A320, B738" gives "A320" and "B738", and
        // a keyword can never contain a space.
        var keywords = (keywordsSeparatedByComma ?? "").Replace(" ", "").Replace("\n", "").Split(',');
        List<string> allowed = [];
        foreach (var key in MyAssetsManager.AIAircraftAssetKeys)
        {
            // One keyword found anywhere in the key is enough, but upper and lower case must
            // agree.
            if (keywords.Any(key.Contains))
                allowed.Add(key);
            else
                DevConsole.Info($"Removed {key} from this airport's AI aircraft.");
        }
        return allowed;
    }

    public static async Task<BasicDataResponse<Node>> InstantiateRandom(
        List<string>? filteredAssetKeys, Node spawnPoint, Quaternion rotation, string? namePrefix = null)
    {
        // The pattern needs at least one item, so null and empty lists both end here and the pick
        // below has something to choose from.
        if (filteredAssetKeys is not [_, ..])
        {
            var reason = $"The pool of AI aircraft is {(filteredAssetKeys == null ? "null" : "empty")}.";
            MyUtils.Log(reason, Error);
            return new(reason);
        }

        var key = Rng.Pick(filteredAssetKeys);
        var handle = await Catalogue.Load<Template>(key);
        var model = handle.Result;
        handle.Release();
        if (model == null)
        {
            var reason = $"Failed to load AI aircraft {key}: {handle.Error?.Message}";
            DevConsole.Error(reason);
            return new(reason);
        }
        // Loading may take many frames, so the spawn point is checked again before its position is
        // read.
        if (spawnPoint.IsGone)
            return new("The airport was removed while the aircraft was loading.");

        var aircraft = model.Instantiate(spawnPoint.Position, rotation, Stage.Require("AI Aircrafts"));
        // Aircraft removed near the player, or with their flight, would otherwise be held for the rest of the run.
        MyAssetsManager.activeAIAircrafts.RemoveAll(other => other.IsGone);
        MyAssetsManager.activeAIAircrafts.Add(aircraft);
        aircraft.Name = namePrefix + aircraft.Name;
        aircraft.Layer = Layers.AirportObjects;
        aircraft.Tag = Tags.AIAircraft;
        return new(aircraft, "Operation successful");
    }

    /// <summary>
    /// Does nothing in multiplayer or while the player has no aircraft. An aircraft at exactly 100
    /// m stays. A destroyed one remains in activeAIAircrafts until the next InstantiateRandom
    /// prunes that list.
    /// </summary>
    public static void FindAndRemoveIfCloseToPlayer()
    {
        if (GlobalSettings.MULTIPLAYER || AircraftManager.activeAircraft_GmObj.IfAlive() is not { } player)
            return;

        MyUtils.Log("AIAircraftManager: Checking if an AI aircraft is in the same spawn position as the player", NoteWorthy);
        foreach (var aircraft in Stage.FindAllTagged(Tags.AIAircraft))
        {
            if (Vector3.Distance(aircraft.Position, player.Position) >= ClearOfPlayerM)
                continue;
            aircraft.Destroy();
            MyUtils.Log(
                "AIAircraftManager: Destroyed an AI aircraft because is in the same spawn position as the player", NoteWorthy);
        }
    }
}
