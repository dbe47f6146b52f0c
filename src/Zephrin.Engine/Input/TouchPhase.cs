/*
 * Describes a touch within one tick; `InputView` removes ended ones next tick.
 */
namespace Zephrin.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
