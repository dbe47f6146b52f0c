// TODO: stand-in
namespace Zephrin;

public sealed class PathFollower : Component
{
    public Node[] AIPathPoints = [];

    public Task Initialize(int spawnPointIndex, string? keywordsSeparatedByComma, Node[] aiPathPoints, int pathID)
    {
        AIPathPoints = aiPathPoints;
        return Task.CompletedTask;
    }
}
