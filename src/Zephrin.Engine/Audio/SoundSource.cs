namespace Zephrin.Engine;

/// <summary>
/// Plays one clip at a time. It keeps its own account of where playback stands, in real time, so that
/// <see cref="IsPlaying"/> and <see cref="Time"/> are the same with a sound card and without.
/// </summary>
public sealed class SoundSource : Component
{
    // A jump in level is a click, or a cut, so what is heard follows the volume, the mute and the distance (which jumps
    // with a change of camera) this fast.
    const float GainChangeSeconds = 0.25f;

    double position;
    bool positionChosen, heardYet;

    /// <summary>Changing the clip stops the source.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Stop();
        }
    }

    public bool Loop { get; set; }

    /// <summary>Starts by itself whenever it becomes enabled.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Silences the source without touching its volume or stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>From 0 to 1; anything else takes the nearest limit.</summary>
    public float Volume
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    /// <summary>Playback speed: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set => field = value > 0 ? value : 0;
    } = 1;

    /// <summary>0 sounds the same everywhere; 1 comes from the node's place and fades with distance.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Metres within which a placed sound is at full volume. Beyond, it halves as the distance doubles.</summary>
    public float NearDistance { get; set; } = 1;

    /// <summary>Metres at which a placed sound has faded to nothing.</summary>
    public float FarDistance { get; set; } = 500;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Set on a stopped source, it is where the next <see cref="Play()"/> begins.</summary>
    public float Time
    {
        get => (float)position;
        set
        {
            position = Math.Clamp(value, 0, Clip?.Length ?? 0);
            positionChosen = !IsPlaying;
            BeginTake();
        }
    }

    /// <summary>Changes whenever playback jumps, which tells the output to start its voice again.</summary>
    internal int Take { get; private set; }

    /// <summary>Where in the clip this take began.</summary>
    internal float TakeStart { get; private set; }

    /// <summary>How the source reaches the listener. Its gain glides after changes, except at the start.</summary>
    internal SoundPlacement Heard { get; private set; }

    /// <summary>Starts the clip, from the beginning again if it is playing. Needs a clip, and to be enabled.</summary>
    public void Play()
    {
        if (Clip is null || !Enabled || IsGone || !Node.ActiveInTree)
            return;

        if (!positionChosen)
            position = 0;

        positionChosen = false;
        BeginTake();

        // A start is heard at its level at once; a restart glides on from where it was.
        heardYet &= IsPlaying;
        IsPlaying = true;
        Mixer.Started(this);
    }

    public void Play(SoundClip? clip)
    {
        Clip = clip;
        Play();
    }

    public void PlayOnce(SoundClip? clip, float volume = 1)
    {
        Loop = false;
        Volume = volume;
        Play(clip);
    }

    public void PlayLooping()
    {
        Loop = true;
        Play();
    }

    public void Stop()
    {
        IsPlaying = false;
        position = 0;
        positionChosen = false;
        BeginTake();
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;

        position += seconds * Pitch;
        var length = Clip!.Length;
        if (position < length)
            return;

        IsPlaying = Loop && length > 0;
        position = IsPlaying ? position % length : 0;
    }

    /// <summary>Moves what is heard toward where the source now stands, by the real time since the last frame.</summary>
    internal void Follow(SoundPlacement placement, float seconds)
    {
        var gain = heardYet ? Scalar.MoveTowards(Heard.Gain, placement.Gain, seconds / GainChangeSeconds) : placement.Gain;
        Heard = placement with { Gain = gain };
        heardYet = true;
    }

    protected override void OnEnabled()
    {
        if (AutoPlay)
            Play();
    }

    protected override void OnDisabled() => Stop();

    void BeginTake()
    {
        Take++;
        TakeStart = Time;
    }
}
