/*
 * Kinds of feedback that Haptics.Pulse turns into motor strengths and durations.
 */
namespace Zephrin.Engine;

public enum HapticFeedbackType
{
    SelectionChange,
    ImpactLight,
    ImpactMedium,
    ImpactHeavy,
    Success,
    Warning,
    Failure,
    None,
}
