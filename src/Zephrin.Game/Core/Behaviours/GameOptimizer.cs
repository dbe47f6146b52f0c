namespace Zephrin_Utilities;

/// <summary>Removes a scene's screenshot tool when told to.</summary>
public sealed class GameOptimizer : Component
{
    public Node? ScreenshotTool { get; init; }
    public bool destroyScreenshotTool { get; init; }

    protected override void OnStart()
    {
        if (destroyScreenshotTool)
            ScreenshotTool?.Destroy();
    }
}
