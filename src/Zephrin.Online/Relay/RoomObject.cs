namespace Zephrin.Online;

/// <summary>A block of 32-bit words that its owner writes and everyone else in the room reads.</summary>
public sealed class RoomObject
{
    readonly int[] words;
    readonly int[] sentWords;
    int ticksSinceSent;

    internal RoomObject(long id, ObjectKind kind, int owner, bool isMine, int[] words)
    {
        Id = id;
        Kind = kind;
        Owner = owner;
        IsMine = isMine;
        this.words = words;
        sentWords = new int[words.Length];
    }

    public long Id { get; }
    public ObjectKind Kind { get; }
    public int Owner { get; internal set; }
    public bool IsMine { get; internal set; }

    /// <summary>The owner's changes go out by themselves. Everyone else sees the latest state as it came, unsmoothed.</summary>
    public Span<int> Words => words;

    internal uint Sequence { get; set; }

    /// <summary>Called once a tick. Unchanged state is repeated now and then, in case the last change was lost.</summary>
    internal bool TryTakeState(out StatePacket packet)
    {
        const int TicksBetweenRepeats = RelayProtocol.StatesPerSecond / 4;

        packet = default;
        if (++ticksSinceSent < TicksBetweenRepeats && Words.SequenceEqual(sentWords))
            return false;

        ticksSinceSent = 0;
        Words.CopyTo(sentWords);
        packet = new StatePacket(Id, ++Sequence, words);
        return true;
    }
}
