namespace Zephrin.Engine;

/// <summary>A finger on the screen, or the mouse or wheel standing in for fingers. Pixels, y up.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    /// <summary>The finger that the held left mouse button reports as.</summary>
    public const int MouseFinger = 1000;

    /// <summary>The first of the two fingers that the wheel reports as.</summary>
    public const int WheelFinger = 1001;

    /// <summary>True for the halves of a pinch made by the wheel, which point at nothing.</summary>
    public bool FromWheel => Finger >= WheelFinger;
}
