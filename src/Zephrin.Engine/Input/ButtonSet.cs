/*
 * Keeps one bit per button in two masks; the owner calls `ForgetChanges` at the start of each
 * tick.
 */
namespace Zephrin.Engine;

/// <summary>Up to 128 buttons: which are held, and which changed in the present tick.</summary>
sealed class ButtonSet
{
    UInt128 held;
    UInt128 changed;

    public bool AnyChanged => changed != 0;

    public bool IsDown(int code) => (held & Bit(code)) != 0;

    public bool HasChanged(int code) => (changed & Bit(code)) != 0;

    public bool WasPressed(int code) => HasChanged(code) && IsDown(code);

    public bool WasReleased(int code) => HasChanged(code) && !IsDown(code);

    public void Set(int code, bool down)
    {
        if (IsDown(code) == down)
            return;

        // The states differ here, so flipping the bit sets the wanted one.
        held ^= Bit(code);
        changed |= Bit(code);
    }

    public void ReleaseAll()
    {
        changed |= held;
        held = 0;
    }

    public void ForgetChanges() => changed = 0;

    /// <summary>
    /// The shift count wraps at 128, so code 128 would alias button 0.
    /// </summary>
    static UInt128 Bit(int code) => UInt128.One << code;
}
