// TODO: stand-in
namespace Zephrin;

public sealed class SceneIlluminationTracker : Component
{
    public static readonly MyBindables.BindableVar<bool> isNight = new(false);
}
