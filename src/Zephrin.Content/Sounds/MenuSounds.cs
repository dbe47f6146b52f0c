/*
 * Synthesises the menu's click and builds the node tree that plays it. Each Build call makes new
 * nodes around the same Click clip, while the radio recording comes from the cache in Recordings
 * after its first load.
 */
namespace Zephrin.Content;

public static class MenuSounds
{
    const float RadioVolume = 0.5f;

    public static readonly SoundClip Click = Track.Shot("Menu click", 0.14f, 0.25f, track =>
    {
        track.Knock(0, 2800, 0.002f, 0.4f);
        track.Ring(0, 880, 0.018f, 1);
        track.Ring(0.025f, 1320, 0.016f, 0.5f);
    });

    /// <summary>The two sources that the main menu looks for.</summary>
    public static Node Build() => new("Sounds")
    {
        new Node("Audio Source Button Click") { new SoundSource { Clip = Click } },
        new Node("Audio Source ATC")
        {
            new SoundSource { Clip = Recordings.Radio("EGLL"), Loop = true, AutoPlay = true, Volume = RadioVolume },
        },
    };
}
