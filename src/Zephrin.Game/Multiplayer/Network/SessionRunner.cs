using Zephrin.Online;

namespace Zephrin;

/// <summary>The game's end of the room relay: first the lobby, then one room. Its node outlives scene loads.</summary>
public sealed partial class SessionRunner : Component
{
    static readonly List<SessionRunner> all = [];

    readonly RelayClient relay = Backend.Client.CreateRelayClient();

    public event Action<SessionRunner, IReadOnlyList<RoomInfo>>? SessionListUpdated;

    /// <summary>The connection was shut down or lost.</summary>
    public event Action? Stopped;

    public static IReadOnlyList<SessionRunner> All => all;

    public static SessionRunner? First => all is [var first, ..] ? first : null;

    /// <summary>To the lobby or to a room. A refused start leaves it true; a shutdown makes it false at once.</summary>
    public bool IsConnected => relay.IsRunning;

    /// <summary>Where the server says it stands; null until it has answered.</summary>
    public string? Region => relay.Region;

    public double RoundTripSeconds => relay.RoundTripSeconds;

    public static SessionRunner Create()
    {
        var node = Stage.Create(nameof(SessionRunner));
        Stage.Keep(node);
        return node.Add(new SessionRunner());
    }

    public Task<RelayResult> JoinLobbyAsync() => relay.JoinLobbyAsync();

    /// <summary>Joins or creates a room and, once in it, loads the scene in which it is played.</summary>
    public async Task<RelayResult> StartSessionAsync(RoomRequest request, string scene)
    {
        var result = await relay.StartRoomAsync(request);
        if (!result.Ok)
            return result;
        if (Room is null)
            return new(RelayReason.ConnectionLost);

        awaitedScene = scene;
        Stage.Load(scene);
        return result;
    }

    /// <summary>Leaves at once and destroys the runner's node.</summary>
    public void Shutdown()
    {
        relay.Shutdown();
        Stop();
        Node.Destroy();
    }

    protected override void OnCreated()
    {
        all.Add(this);
        Stage.SceneLoaded += OnSceneLoaded;
        relay.RoomListChanged += rooms => SessionListUpdated?.Invoke(this, rooms);
        relay.Disconnected += reason =>
        {
            DevConsole.Warn($"Disconnected from the room server: {reason}.");
            Stop();
        };
        ListenToRoom();
    }

    protected override void OnUpdate()
    {
        foreach (var replica in replicas.Values)
            replica.NetworkTick();
        relay.Poll();
    }

    protected override void OnDestroyed()
    {
        all.Remove(this);
        Stage.SceneLoaded -= OnSceneLoaded;
        relay.Dispose();
    }

    void Stop()
    {
        (spawner, awaitedScene) = (null, null);
        foreach (var replica in replicas.Values.ToArray())
            Remove(replica.Object);
        Stopped?.Invoke();
    }
}
