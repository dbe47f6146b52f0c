namespace Zephrin.Engine;

/// <summary>Which texture unit holds what while a scene is drawn.</summary>
static class TextureUnits
{
    public const int Map = 0;
    public const int FinishMap = 1;
    public const int DetailMap = 2;
    public const int EmissionMap = 3;
    public const int SkyMap = 4;
    public const int ShadowMap = 5;
    public const int Probe = 6;
    public const int FirstCustom = 7;
}
