/*
 * Each value is the button's bit position in `InputView.Mouse`.
 */
namespace Zephrin.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
