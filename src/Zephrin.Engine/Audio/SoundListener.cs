namespace Zephrin.Engine;

/// <summary>The ears. Of several enabled listeners the latest hears; with none, every sound plays as if at the ear.</summary>
public sealed class SoundListener : Component
{
    static readonly List<SoundListener> Listening = [];

    public static SoundListener? Current => Listening.Count > 0 ? Listening[^1] : null;

    internal static void Reset() => Listening.Clear();

    protected override void OnEnabled() => Listening.Add(this);

    protected override void OnDisabled() => Listening.Remove(this);
}
