namespace Zephrin.Engine;

public enum CameraBackground
{
    Sky,

    /// <summary>The camera's background colour, with the light of the <see cref="Ambience"/> and no haze.</summary>
    Color,

    /// <summary>Whatever cameras of lower order have drawn.</summary>
    Keep,
}
