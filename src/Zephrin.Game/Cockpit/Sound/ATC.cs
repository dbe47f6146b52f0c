/*
 * Picks a chatter recording by the ICAO code in the user's preferences, puts it on the node's
 * sound source, and starts or stops it as the ATC preference says. SetATCBasedOnLocation does this
 * once at the start and again when a modular airport is created while the component is enabled.
 * The clip has to be set before Play runs, because Play works out its starting point from the
 * length of that clip.
 */
namespace Zephrin;

/// <summary>Radio chatter that suits the airport, looping on the source of its own node.</summary>
public sealed class ATC : Component
{
    const float EarliestStart = 0.2f;
    const float LatestStart = 0.7f;

    public required SoundClip ATC_LGAV { get; init; }
    public required SoundClip ATC_KSFO { get; init; }
    public required SoundClip ATC_KLAX { get; init; }
    public required SoundClip ATC_YMML { get; init; }
    public required SoundClip ATC_VHHH { get; init; }
    public required SoundClip ATC_LangenRadarGermany { get; init; }
    public required SoundClip ATC_YSSY { get; init; }
    public required SoundClip ATC_EGLL { get; init; }

    SoundSource activeATCSource => Node.Require<SoundSource>();

    /// <summary>Tunes in at a random point of the recording.</summary>
    public void Play()
    {
        var source = activeATCSource;
        source.Stop();
        // The start lies between 20% and 70% of the clip, so a recording of 100 seconds begins
        // somewhere from 20 to 70 seconds in. Without a clip the length counts as 0.
        source.Time = Rng.Range(EarliestStart, LatestStart) * (source.Clip?.Length ?? 0);
        source.PlayLooping();
    }

    public void Stop() => activeATCSource.Stop();

    public void SetATCBasedOnLocation()
    {
        // The leading letters decide: EDDF gets the Langen radar recording, while a code that fits
        // no pattern gets the KLAX one.
        var (clip, volume) = RecordingFor(GlobalSettings.UserPrefs.LOCATION_ICAO);
        activeATCSource.Clip = clip;
        activeATCSource.Volume = volume ?? activeATCSource.Volume;
        if (GlobalSettings.UserPrefs.ATC_ON)
            Play();
        else
            Stop();
    }

    protected override void OnStart() => SetATCBasedOnLocation();

    protected override void OnEnabled() => GameEvents.OnModularAirportCreated += SetATCBasedOnLocation;

    protected override void OnDisabled() => GameEvents.OnModularAirportCreated -= SetATCBasedOnLocation;

    // Without a volume of its own a recording keeps that of the one before.
    (SoundClip Clip, float? Volume) RecordingFor(string icao) => icao switch
    {
        ['L', 'G', ..] => (ATC_LGAV, 1),
        ['K', 'L', 'A', ..] => (ATC_KLAX, 0.56f),
        ['Y', 'M', ..] => (ATC_YMML, 1),
        ['K', 'S', ..] => (ATC_KSFO, null),
        ['E', 'G', ..] => (ATC_EGLL, null),
        ['V', 'H', ..] => (ATC_VHHH, null),
        ['E', 'D', 'D', ..] => (ATC_LangenRadarGermany, null),
        ['Y', 'S', 'S', ..] => (ATC_YSSY, null),
        _ => (ATC_KLAX, null),
    };
}
