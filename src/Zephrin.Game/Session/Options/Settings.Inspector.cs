namespace Zephrin;

public sealed partial class Settings
{
    /// <summary>Opens the scene inspector's page, once developer access has started it. When empty, nothing does.</summary>
    public string InspectorPassword { get; set; } = "";
}
