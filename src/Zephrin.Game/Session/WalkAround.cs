// TODO: stand-in
namespace Zephrin;

public sealed class WalkAround : Component
{
    public static bool AllEngineCoversAreRemoved() => !Stage.AllNodes().Exists(node => node.Name.Contains("EngineCover"));
}
