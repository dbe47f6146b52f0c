namespace Zephrin;

/// <summary>Has no behaviour: <see cref="Tween"/> does the game's interpolating.</summary>
public sealed class MyLerp : Component
{
    public struct LerpObject;

    public void AutoLerp(ref float parameter, float from, object to, float durationSeconds) { }
}
