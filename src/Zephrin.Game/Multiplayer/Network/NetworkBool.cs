namespace Zephrin_Multiplayer;

/// <summary>A flag that takes a whole word of a networked record.</summary>
public readonly record struct NetworkBool(int Word)
{
    public static implicit operator bool(NetworkBool flag) => flag.Word != 0;

    public static implicit operator NetworkBool(bool flag) => new(flag ? 1 : 0);
}
