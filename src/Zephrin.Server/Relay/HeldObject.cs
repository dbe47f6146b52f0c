namespace Zephrin.Server;

/// <summary>The relay's copy of a room object, from which late joiners are served.</summary>
sealed class HeldObject(long id, ObjectKind kind, Member owner, int[] words)
{
    // The room is sent our own count, which goes on rising when another owner starts counting.
    uint ownerSequence;
    uint roomSequence;

    public long Id => id;
    public ObjectKind Kind => kind;
    public Member Owner { get; private set; } = owner;

    public ObjectSpawn Spawn => new(id, kind, Owner.Id, words);
    public StatePacket State => new(id, roomSequence, words);

    public bool TryAccept(StatePacket state)
    {
        if (state.Sequence <= ownerSequence || !ObjectLayout.Of(kind)!.Vet(state.Words))
            return false;

        ownerSequence = state.Sequence;
        roomSequence++;
        state.Words.CopyTo(words);
        return true;
    }

    public void HandTo(Member heir)
    {
        Owner = heir;
        ownerSequence = 0;
    }
}
