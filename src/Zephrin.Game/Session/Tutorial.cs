// TODO: stand-in
namespace Zephrin;

public sealed class Tutorial : Component
{
    /// <summary>
    /// Static, so the value outlives any one Tutorial component.
    /// </summary>
    public static TutorialMode tutorialMode = TutorialMode.None;

    public enum TutorialMode { TakeOff, Landing, None }
}
