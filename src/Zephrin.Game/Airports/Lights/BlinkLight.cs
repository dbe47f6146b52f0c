namespace Zephrin;

/// <summary>Switches the <see cref="Halo"/> on its node off and on.</summary>
public sealed class BlinkLight : Component
{
    public float blinkDuration = 2;

    protected override void OnStart() => StartRoutine(Blink(Node.Require<Halo>()));

    IEnumerator<Wait> Blink(Halo halo)
    {
        while (true)
        {
            halo.Enabled = !halo.Enabled;
            yield return Wait.Seconds(blinkDuration);
        }
    }
}
