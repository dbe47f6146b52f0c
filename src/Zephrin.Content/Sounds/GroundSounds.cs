/*
 * Builds a looping engine and a one-shot cloth sound from layered noise, tones and knocks. In
 * each, a shared value, the firing rate or the pull curve, ties several layers together.
 */
using static Zephrin.Content.Curve;

namespace Zephrin.Content;

/// <summary>Sounds of the turn-round.</summary>
public static class GroundSounds
{
    /// <summary>A diesel at a fast idle, driving the lift's pump.</summary>
    public static readonly SoundClip CateringTruck = Track.Loop("Catering truck", 4, 0.1f, track =>
    {
        const float firingHz = 42;
        track.Harmonics(Wobble(0.5f, 0.01f) * firingHz, 0.5f, 0.8f, 1, 0.6f, 0.4f, 0.3f, 0.2f);
        // Half the firing rate makes alternate beats heavier. At 42 Hz, the 4 s loop holds 84 of
        // these swings and 168 of the hiss's, both whole numbers.
        track.Rumble(200, Wobble(firingHz / 2, 0.5f) * 0.45f);
        track.Hiss(1500, 1.5f, Wobble(firingHz, 1) * 0.16f);
        track.Harmonics(Wobble(0.25f, 0.015f) * 370, 0.1f, 1, 0.6f, 0.3f);
    });

    /// <summary>A strap let go, and canvas dragged off.</summary>
    public static readonly SoundClip CoverRemoval = Track.Shot("Cover removal", 1.2f, 0.5f, track =>
    {
        var pull = Through((0.08f, 0), (0.3f, 1), (0.5f, 0.45f), (0.7f, 0.8f), (1.15f, 0));
        track.Knock(0, 2400, 0.008f, 1.6f);
        track.Hiss(pull * 1600 + 900, 0.9f, pull * Wobble(23, 0.35f) * 0.5f);
        track.Rumble(300, pull * 0.25f);
        for (var n = 0; n < 40; n++)
            track.Knock(track.Between(0.15f, 0.95f), track.Between(1500, 5000), 0.004f, track.Between(0.2f, 0.7f));
        // Seven decays last 0.35 s, so this thud ends just as the clip does.
        track.Knock(0.85f, 140, 0.05f, 0.9f);
    });
}
