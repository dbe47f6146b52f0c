namespace Zephrin.Engine;

/// <summary>Moves every playing source on, and passes them to the sound card or a recording when one is open.</summary>
public static class Mixer
{
    // The whole mix coming back after a loading screen is eased in over this long.
    const float MasterRiseSeconds = 0.5f;

    static readonly List<SoundSource> Sources = [];
    static SoundOutput? output;
    static SoundRecording? recording;
    static float frameSeconds;

    /// <summary>Raised whenever a source starts a clip.</summary>
    public static event Action<SoundSource>? Playing;

    /// <summary>Scales everything heard, from 0 to 1. A fall is heard at once, so that nothing leaks into a loading
    /// screen; a rise takes half a second.</summary>
    public static float MasterVolume
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    internal static float HeardMasterVolume { get; private set; } = 1;

    /// <summary>Sends sound to the default sound card. False when there is none; the game then runs silent.</summary>
    public static bool OpenDevice()
    {
        Close();
        output = SoundOutput.OpenDevice();
        return output is not null;
    }

    /// <summary>Mixes into memory in place of a sound card, in step with the frames however fast they run.</summary>
    public static SoundRecording Record()
    {
        Close();
        output = SoundOutput.OpenLoopback(SoundRecording.SampleRate);
        return recording = new SoundRecording();
    }

    public static void Close()
    {
        output?.Dispose();
        output = null;
        recording = null;
    }

    internal static void Started(SoundSource source)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);

        Playing?.Invoke(source);
    }

    /// <summary>Accounts for the time since the last frame. Runs before any component can read a source.</summary>
    internal static void Advance(float realSeconds)
    {
        frameSeconds = realSeconds;
        if (recording is not null)
            output!.Render(recording.Extend(realSeconds));

        foreach (var source in Sources)
            source.Advance(realSeconds);

        Sources.RemoveAll(static source => !source.IsPlaying);
    }

    /// <summary>Makes this frame's changes heard. Runs after everything has moved.</summary>
    internal static void Submit()
    {
        HeardMasterVolume = MathF.Min(MasterVolume, HeardMasterVolume + frameSeconds / MasterRiseSeconds);
        var ears = SoundListener.Current?.Node;
        foreach (var source in Sources)
            source.Follow(SoundPlacement.Of(source, ears), frameSeconds);

        output?.Follow(Sources);
    }

    internal static void Reset()
    {
        Close();
        Sources.Clear();
        SoundListener.Reset();
        MasterVolume = HeardMasterVolume = 1;
        Playing = null;
    }
}
