namespace Zephrin.Content;

public enum WingTip
{
    /// <summary>Square, with an aerial trailing from it.</summary>
    Plain,

    /// <summary>An arrowhead above and below.</summary>
    Fence,

    /// <summary>A tall blade that the wing bends up into.</summary>
    Blended,

    /// <summary>A flat blade set on at an angle.</summary>
    Canted,

    /// <summary>One blade up and one down.</summary>
    Split,

    /// <summary>A long sweep back and up.</summary>
    Curled,

    Raked,

    /// <summary>Raked, on a hinge.</summary>
    Folding,
}
