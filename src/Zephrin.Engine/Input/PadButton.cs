namespace Zephrin.Engine;

/// <summary>A gamepad's buttons. A joystick's are numbered in this order, trigger first, and its hat is the cross.</summary>
public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, Back, Start, LeftStick, RightStick,
    Up, Down, Left, Right,
}
