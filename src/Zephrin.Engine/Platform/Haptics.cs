/*
 * Looks up two motor strengths and a length in seconds for a kind of feedback, and passes them to
 * the current window's gamepad.
 */
namespace Zephrin.Engine;

/// <summary>Feedback through the gamepad's motors; nothing without one.</summary>
public static class Haptics
{
    public static void Pulse(HapticFeedbackType kind)
    {
        var (low, high, seconds) = kind switch
        {
            HapticFeedbackType.SelectionChange => (0f, 0.25f, 0.03f),
            HapticFeedbackType.ImpactLight => (0.2f, 0.3f, 0.05f),
            HapticFeedbackType.ImpactMedium => (0.5f, 0.4f, 0.09f),
            HapticFeedbackType.ImpactHeavy => (1f, 0.6f, 0.18f),
            HapticFeedbackType.Success => (0.2f, 0.6f, 0.1f),
            HapticFeedbackType.Warning => (0.6f, 0.6f, 0.25f),
            HapticFeedbackType.Failure => (1f, 1f, 0.4f),
            _ => (0f, 0f, 0f),
        };

        // None and undefined values have no length and stop here, so they leave a rumble that is
        // still running alone.
        if (seconds > 0)
            GameWindow.Current?.Pad.Rumble(low, high, seconds);
    }
}
