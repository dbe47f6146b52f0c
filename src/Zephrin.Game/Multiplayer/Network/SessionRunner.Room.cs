using Zephrin.Online;

namespace Zephrin;

// The room's players and objects are held back until its scene has loaded and there is a spawner to receive them.
public sealed partial class SessionRunner
{
    readonly Dictionary<long, Replica> replicas = [];
    PlayerSpawner? spawner;
    string? awaitedScene;

    /// <summary>Null outside a room.</summary>
    public RoomInfo? Room => relay.Room;

    public int LocalPlayer => relay.LocalPlayer;

    public IReadOnlyList<int> ActivePlayers => relay.Players;

    public bool IsMaster => relay.IsMaster;

    public void MergeProperties(Dictionary<string, RoomProperty> changes) => relay.MergeProperties(changes);

    public void Announce(Replica source, string name, string text) => relay.Announce(source.Object, name, text);

    /// <summary>Creates an object that this player owns; null outside a room.</summary>
    /// <param name="beforeSpawn">Fills the state in which the others first see it.</param>
    public T? Spawn<T>(Template template, Action<T>? beforeSpawn = null) where T : Replica
    {
        if (Room is null)
            return null;

        var replica = template.Instantiate().Require<T>();
        relay.Spawn(replica.Kind, state =>
        {
            Adopt(replica, state);
            beforeSpawn?.Invoke(replica);
        });
        replica.Spawned();
        return replica;
    }

    void ListenToRoom()
    {
        relay.PlayerJoined += player => spawner.IfAlive()?.PlayerJoined(this, player).Forget();
        relay.PlayerLeft += player => spawner.IfAlive()?.PlayerLeft(this, player);
        relay.ObjectSpawned += Replicate;
        relay.ObjectDespawned += Remove;
        relay.Announced += (source, name, text) => replicas.GetValueOrDefault(source.Id).IfAlive()?.Announced(name, text);
    }

    // This runs before the scene's start hooks, so the sky and the clouds start from the room's settings.
    void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != awaitedScene)
            return;

        awaitedScene = null;
        spawner = Stage.FindComponent<PlayerSpawner>();
        foreach (var state in relay.Objects.ToArray())
            Replicate(state);

        // Those who were here before us did not just join: only our own arrival is news.
        if (relay.Players.Contains(relay.LocalPlayer))
            spawner?.PlayerJoined(this, relay.LocalPlayer).Forget();
    }

    void Replicate(RoomObject state)
    {
        if (!spawner.IsAlive())
            return;

        var template = state.Kind == ObjectKind.Carrier ? spawner.PlayerStateCarrierAsset : spawner.RoomStateManagerAsset;
        var replica = template.Instantiate().Require<Replica>();
        Adopt(replica, state);
        replica.Spawned();
    }

    void Adopt(Replica replica, RoomObject state)
    {
        replica.Bind(this, state);
        replicas[state.Id] = replica;
    }

    void Remove(RoomObject state)
    {
        if (replicas.Remove(state.Id, out var replica) && replica.IsAlive())
        {
            replica.Despawned();
            replica.Node.Destroy();
        }
    }
}
