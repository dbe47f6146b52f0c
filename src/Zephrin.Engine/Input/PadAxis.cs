namespace Zephrin.Engine;

/// <summary>Sticks run from -1 to 1, right and forward positive; triggers and the throttle from 0 to 1.</summary>
public enum PadAxis
{
    /// <summary>Also a joystick's sideways axis.</summary>
    LeftX,

    /// <summary>Also a joystick's fore-and-aft axis.</summary>
    LeftY,

    /// <summary>Also a joystick's twist.</summary>
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,

    /// <summary>A joystick's lever. It stays where it is left, so act on its changes.</summary>
    Throttle,
}
