namespace Zephrin.Engine;

/// <summary>Plays turns of the wheel back as two fingers that glide apart or together, one above the other.</summary>
sealed class WheelPinch
{
    const float SmallestGapPx = 100;
    const float SharePerTick = 0.35f;
    const float SmallestMovePx = 2;

    float pendingPx;
    float gapPx;
    bool pinching;

    public void Add(float pixels) => pendingPx += pixels;

    public void Cancel()
    {
        pendingPx = 0;
        pinching = false;
    }

    public void Advance(List<Touch> touches)
    {
        if (!pinching)
        {
            if (pendingPx != 0)
                Begin(touches);
            return;
        }

        var move = MathF.Abs(pendingPx) <= SmallestMovePx ? pendingPx : pendingPx * SharePerTick;

        // Fingers cannot pass through each other: they lift, and begin again farther apart.
        if (move == 0 || gapPx + move < SmallestGapPx)
        {
            pinching = false;
            Report(touches, TouchPhase.Ended, 0);
            return;
        }

        pendingPx -= move;
        gapPx += move;
        Report(touches, TouchPhase.Moved, move);
    }

    void Begin(List<Touch> touches)
    {
        pinching = true;
        gapPx = 2 * SmallestGapPx + MathF.Max(0, -pendingPx);
        Report(touches, TouchPhase.Began, 0);
    }

    void Report(List<Touch> touches, TouchPhase phase, float move)
    {
        var centre = Screen.Size / 2;
        var half = Vector2.UnitY / 2;
        touches.Add(new Touch(Touch.WheelFinger, phase, centre + half * gapPx, half * move));
        touches.Add(new Touch(Touch.WheelFinger + 1, phase, centre - half * gapPx, -half * move));
    }
}
