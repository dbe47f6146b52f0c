namespace Zephrin.Engine;

public enum CameraBackground
{
    Sky,

    /// <summary>The camera's background colour, and no haze.</summary>
    Color,

    /// <summary>Whatever cameras of lower order have drawn.</summary>
    Keep,
}
