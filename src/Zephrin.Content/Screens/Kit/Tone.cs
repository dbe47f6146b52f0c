namespace Zephrin.Content;

/// <summary>How much attention a button asks for.</summary>
public enum Tone
{
    Normal,

    /// <summary>Orange: the one thing a screen invites.</summary>
    Primary,

    /// <summary>No surface until the pointer is over it.</summary>
    Quiet,

    Danger,

    /// <summary>Translucent, straight over the 3-D view.</summary>
    Overlay,
}
