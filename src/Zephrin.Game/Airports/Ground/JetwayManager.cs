// TODO: stand-in
namespace Zephrin;

public sealed class JetwayManager : Component
{
    public Node? closestJetwayObject;
}
