using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;

namespace Zephrin.Online;

/// <summary>
/// One player's connection to the room relay: the lobby first, then one room. It belongs to a single thread, which
/// calls <see cref="Poll"/> every frame; events are raised, and requests answered, only there. A thread of its own
/// keeps the connection alive while that one is busy.
/// </summary>
public sealed partial class RelayClient : IDisposable
{
    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(20);

    readonly Func<Task<RelayTicket>> getTicket;
    readonly EventBasedNetListener listener = new();
    NetManager? network;
    NetPeer? relay;
    Task<(IPEndPoint Address, string Token)>? admission;
    Request? request;

    public RelayClient(Func<Task<RelayTicket>> getTicket)
    {
        this.getTicket = getTicket;
        listener.PeerConnectedEvent += _ => OnConnected();
        listener.PeerDisconnectedEvent += (_, info) => OnDisconnected(info);
        listener.NetworkReceiveEvent += (_, reader, _, delivery) => OnReceived(reader.GetRemainingBytesSpan(), delivery);
        listener.ConnectionRequestEvent += stranger => stranger.RejectForce();
    }

    /// <summary>The whole list: on joining the lobby, even when empty, and after every change until a room is entered.</summary>
    public event Action<IReadOnlyList<RoomInfo>>? RoomListChanged;

    /// <summary>A running connection ended, other than by <see cref="Shutdown"/>.</summary>
    public event Action<RelayReason>? Disconnected;

    /// <summary>Connected, to the lobby or a room. A refused request does not change it.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>A request is waiting for its answer.</summary>
    public bool IsBusy => request is not null;

    /// <summary>The relay's name for where it stands; null until it has answered.</summary>
    public string? Region { get; private set; }

    public double RoundTripSeconds => IsRunning ? relay!.RoundTripTime / 1000.0 : 0;

    /// <summary>Connects if need be. The first <see cref="RoomListChanged"/> comes in the same poll as the answer.</summary>
    public Task<RelayResult> JoinLobbyAsync() => Ask(new LobbyRequest());

    /// <summary>Connects if need be, and joins or creates a room.</summary>
    public Task<RelayResult> StartRoomAsync(RoomRequest room) => Ask(room);

    public void Poll()
    {
        if (admission is { IsCompleted: true })
            Connect();

        network?.PollEvents();

        if (request is not null && Stopwatch.GetElapsedTime(request.StartedAt) > RequestTimeout)
            Lose(RelayReason.Unreachable);
        if (Room is not null)
            SendStates();
    }

    /// <summary>Leaves at once, raising no events. The client can be used again.</summary>
    public void Shutdown() => Close(RelayReason.ShutDown);

    public void Dispose() => Shutdown();

    Task<RelayResult> Ask(IRelayMessage message)
    {
        if (IsBusy || Room is not null || RelayProtocol.Encode(message).Length > RelayProtocol.MaxRequestBytes)
            return Task.FromResult(new RelayResult(RelayReason.Invalid));

        request = new Request(message, Stopwatch.GetTimestamp());
        if (IsRunning)
            Send(message);
        else
            admission = Task.Run(FindRelayAsync);
        return request.Answer.Task;
    }

    void Answer(RelayReason reason)
    {
        request?.Answer.SetResult(new RelayResult(reason));
        request = null;
    }

    async Task<(IPEndPoint, string)> FindRelayAsync()
    {
        var ticket = await getTicket();
        var addresses = await Dns.GetHostAddressesAsync(ticket.Host!);
        var address = addresses.OrderBy(candidate => candidate.AddressFamily != AddressFamily.InterNetwork).First();
        return (new IPEndPoint(address, ticket.Port), ticket.Token);
    }

    void Connect()
    {
        var finished = admission!;
        admission = null;
        if (!finished.IsCompletedSuccessfully)
        {
            var signedOut = finished.Exception?.InnerException is ServiceException { Error: ServiceError.Unauthorized };
            Close(signedOut ? RelayReason.Unauthorized : RelayReason.Unreachable);
            return;
        }

        var (address, token) = finished.Result;
        var isLocal = IPAddress.IsLoopback(address.Address);
        network = RelayProtocol.CreateManager(listener);
        network.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        if (network.Start(isLocal ? IPAddress.Loopback : IPAddress.Any, isLocal ? IPAddress.IPv6Loopback : IPAddress.IPv6Any, 0))
            relay = network.Connect(address, [RelayProtocol.Version, .. Encoding.ASCII.GetBytes(token)]);
        else
            Close(RelayReason.Unreachable);
    }

    void OnConnected()
    {
        if (request is null)
            return;

        IsRunning = true;
        Send(request.Message);
    }

    void OnDisconnected(DisconnectInfo info)
    {
        if (info is { Reason: DisconnectReason.ConnectionRejected, AdditionalData.AvailableBytes: 1 })
            Lose((RelayReason)info.AdditionalData.GetByte());
        else
            Lose(IsRunning ? RelayReason.ConnectionLost : RelayReason.Unreachable);
    }

    void Lose(RelayReason reason)
    {
        var wasRunning = IsRunning;
        Close(reason);
        if (wasRunning)
            Disconnected?.Invoke(reason);
    }

    void Close(RelayReason reason)
    {
        IsRunning = false;
        admission = null;
        ForgetRoom();
        Answer(reason);
        if (network is not { } closing)
            return;

        // The farewell leaves now; stopping waits for the library's threads, which a frame should not.
        closing.DisconnectAll();
        Task.Run(() => closing.Stop());
        network = null;
        relay = null;
    }

    void OnReceived(ReadOnlySpan<byte> bytes, DeliveryMethod delivery)
    {
        // A handler may have shut us down with packets still queued.
        if (!IsRunning)
            return;

        if (delivery == DeliveryMethod.Unreliable)
        {
            ReceiveState(bytes);
            return;
        }

        switch (RelayProtocol.Decode(bytes))
        {
            case RoomList list:
                Region = list.Region;
                if (request?.Message is LobbyRequest)
                    Answer(RelayReason.Ok);
                RoomListChanged?.Invoke(list.Rooms);
                break;
            case RoomRefusal refusal:
                Answer(refusal.Reason);
                break;
            case RoomEntry entry:
                Enter(entry);
                Answer(RelayReason.Ok);
                break;
            case { } message when Room is not null:
                ReceiveInRoom(message);
                break;
        }
    }

    void Send(IRelayMessage message)
    {
        relay?.Send(RelayProtocol.Encode(message), DeliveryMethod.ReliableOrdered);
        network?.TriggerUpdate();
    }

    sealed record Request(IRelayMessage Message, long StartedAt)
    {
        public TaskCompletionSource<RelayResult> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
