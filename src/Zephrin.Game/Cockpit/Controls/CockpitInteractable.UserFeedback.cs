namespace Zephrin;

public static partial class CockpitInteractable
{
    /// <summary>How a control answers an accepted touch.</summary>
    public sealed class UserFeedback
    {
        public bool clickSound = true;

        /// <summary>Shown beside the touch, with the new state; empty for no label.</summary>
        public string textForInfoLabel = "";

        public bool outlineObject = true;
        public HapticFeedbackType hapticFeedback = HapticFeedbackType.SelectionChange;
    }
}
