namespace Zephrin.Engine;

/// <summary>An atmosphere that takes the place of the <see cref="Ambience"/>.</summary>
interface ISkySource
{
    Illumination Illuminate(Vector3 eye);

    /// <summary>Puts in use the program that paints the background.</summary>
    ShaderProgram UseBackdrop();
}
