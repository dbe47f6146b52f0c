namespace Zephrin.Engine;

public enum CanvasSpace
{
    /// <summary>Over the finished picture, whatever the pose of its node.</summary>
    Screen,

    /// <summary>In its node's x-y plane, read looking along +z, for the cameras that see the node's layer.</summary>
    World,

    /// <summary>Into <see cref="Canvas.Target"/>, whenever something on it has changed.</summary>
    Texture,
}
