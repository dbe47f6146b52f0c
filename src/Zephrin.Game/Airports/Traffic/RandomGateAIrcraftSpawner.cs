namespace Zephrin;

/// <summary>May park an AI aircraft at its gate. Its node is pitched 90° down from the way that aircraft will face.</summary>
public sealed class RandomGateAIrcraftSpawner : Component
{
    public const float SetBackM = 18;

    /// <summary>Whether a draw from 0 to 99 fills a gate at the player's traffic density.</summary>
    public static bool IsOccupied(int draw) =>
        draw <= GlobalSettings.Core.AIAIRCRAFT_SPAWN_PROPABILITY_PERCENT + GlobalSettings.UserPrefs.AIAircraftDensity switch
        {
            AiAircraftDensity.Low => -25,
            AiAircraftDensity.High => 15,
            _ => 0,
        };

    protected override void OnStart()
    {
        if (GlobalSettings.MULTIPLAYER || GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.ReplayViewer)
        {
            Node.Tag = Tags.PlayerGateSpawn;
            Destroy();
        }
        else if (IsOccupied(Rng.Range(0, 100)))
        {
            Park().Forget();
        }
    }

    async Task Park()
    {
        var pool = AIAircraftManager.GetFilteredListOfAIAircrafts(BlenderAirportGenerator.Instance?.airportData.aiAircraftTypes);

        // By then the player's aircraft has its place, and the gates around it can be left free.
        if (!await this.WaitFor(() => GlobalSettings.INIT_COMPLETED))
            return;

        var rotation = Quaternion.Euler(Node.Euler - new Vector3(90, 0, 0));
        var response = await AIAircraftManager.InstantiateRandom(pool, Node, rotation, "[APRON] ");
        if (response.Data is { } aircraft)
            aircraft.Position -= aircraft.Forward * SetBackM;
        else if (!IsGone)
            MyUtils.Log("Could not instantiate AI aircraft / Reason: " + response.Message, MyUtils.DebugLevel.Error);
        AIAircraftManager.FindAndRemoveIfCloseToPlayer();
    }
}
