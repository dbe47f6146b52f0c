using LiteNetLib;
using MemoryPack;

namespace Zephrin.Online;

/// <summary>What both ends of the room relay agree on.</summary>
public static class RelayProtocol
{
    /// <summary>The first byte of a connection request; the ticket follows. Raise it with any change to the wire.</summary>
    public const byte Version = 1;

    public const int StatesPerSecond = 20;
    public const int MaxRoomCapacity = 15;
    public const int MaxRoomNameLength = 64;
    public const int MaxRequestBytes = 2048;
    public const int MaxCallsignLength = 16;
    public const int MaxAnnouncementLength = 64;

    // The library writes to the console about every stray packet unless it is given a logger.
    static RelayProtocol() => NetDebug.Logger = new SilentLogger();

    public static NetManager CreateManager(INetEventListener listener) => new(listener)
    {
        AutoRecycle = true,
        DisconnectTimeout = 10_000,
        MaxFragmentsCount = 256,
    };

    public static byte[] Encode(IRelayMessage message) => MemoryPackSerializer.Serialize(message);

    /// <summary>Null for bytes that are no message. Any reference in a message may be null too: the sender chooses.</summary>
    public static IRelayMessage? Decode(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return MemoryPackSerializer.Deserialize<IRelayMessage>(bytes);
        }
        catch (Exception e) when (e is MemoryPackSerializationException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>An object's id holds the player who spawned it, so that spawning need not wait for the relay.</summary>
    public static long ObjectId(int spawner, uint serial) => ((long)spawner << 32) | serial;

    public static int SpawnerOf(long objectId) => (int)(objectId >> 32);

    sealed class SilentLogger : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
