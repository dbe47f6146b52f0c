namespace Zephrin;

/// <summary>The description of a colour ramp.</summary>
public sealed class RampAsset
{
    public List<(float At, Color Color)> gradient { get; set; } = [];
    public int size { get; set; } = 16;
    public bool up { get; set; }
    public bool overwriteExisting { get; set; } = true;
}
