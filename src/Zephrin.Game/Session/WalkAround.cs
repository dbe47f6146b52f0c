// TODO: stand-in
namespace Zephrin;

public sealed class WalkAround : Component
{
    public static bool Active;

    public static bool Toggle() => Active;

    public static void DestroyAllEngineCovers() => MyUtils.SceneObjects.FindObjectsByNameContaining("EngineCover").ToList().ForEach(cover => cover.Destroy());

    public static bool AllEngineCoversAreRemoved() => !Stage.AllNodes().Exists(node => node.Name.Contains("EngineCover"));
}
