/*
 * Tells `InputView` which state an event changes and when it must wait.
 */
namespace Zephrin.Engine;

public enum InputEventKind
{
    MouseMove,
    MouseButton,
    Wheel,
    Key,
    KeyRepeat,
    Text,
    Finger,
    FingerMove,
    PadButton,
    PadAxis,
    PadMotion,
    PadConnection,
    FocusLost,
}
