/*
 * Synthesises alerts and chimes as one-shot clips, each scaled to its own peak. The chimes share
 * Bell, while the other alerts lay tones or strikes on the track directly. Strikes still ringing
 * at a clip's end are cut there, under the short fade that Track.Shot adds.
 */
using static Zephrin.Content.Curve;

namespace Zephrin.Content;

/// <summary>Warnings from the flight deck's loudspeaker, and the cabin's chimes.</summary>
public static class AlertSounds
{
    /// <summary>Three quick warbling bursts.</summary>
    public static readonly SoundClip AutoPilotOff = Track.Shot("Autopilot off", 1.5f, 0.25f, track =>
    {
        // The pitch alternates every 0.04 s. Bursts start at multiples of 0.08 s (0, 6 and 12
        // periods in), so each opens on the high note and holds four warbles.
        var hz = new Curve(seconds => seconds % 0.08f < 0.04f ? 1650 : 720);
        var bursts = Gate(0, 0.32f) + Gate(0.48f, 0.8f) + Gate(0.96f, 1.28f);
        track.Harmonics(hz, bursts, 1, 0, 0.25f, 0, 0.08f);
    });

    /// <summary>A chord of C major.</summary>
    public static readonly SoundClip LevelOff = Track.Shot("Altitude alert", 1.4f, 0.28f, track =>
    {
        foreach (var hz in (ReadOnlySpan<float>)[523.3f, 659.3f, 784])
            track.Harmonics(hz, Through((0, 0), (0.02f, 1), (1, 1), (1.35f, 0)), 1, 0.15f, 0.1f);
    });

    /// <summary>Like the clacker, just under the two seconds after which the game starts it again.</summary>
    public static readonly SoundClip RepetitiveChime = Track.Shot("Overspeed chime", 1.95f, 0.35f, track =>
    {
        // The last strike falls at 1.67 s, so a restart at 2 s keeps the spacing of a third of a
        // second.
        for (var n = 0; n < 6; n++)
            Bell(track, n / 3f, 1000, 0.09f);
    });

    public static readonly SoundClip Clacker = Track.Shot("Overspeed clacker", 1.95f, 0.5f, track =>
    {
        for (var n = 0; n < 20; n++)
        {
            track.Knock(n / 10f, 1700, 0.007f, 0.6f);
            track.Ring(n / 10f, 940, 0.014f, 1);
            track.Ring(n / 10f, 2350, 0.009f, 0.6f);
        }
    });

    public static readonly SoundClip SeatbeltsOn = Track.Shot("Seat belts on", 3, 0.22f, track =>
    {
        Bell(track, 0, 587.3f, 0.45f);
        Bell(track, 0.6f, 493.9f, 0.45f);
    });

    public static readonly SoundClip SeatbeltsOff =
        Track.Shot("Seat belts off", 2.5f, 0.2f, track => Bell(track, 0, 493.9f, 0.45f));

    /// <summary>
    /// The overtones die two and three times as fast as the fundamental, so the strike is bright
    /// and the tail nearly pure.
    /// </summary>
    static void Bell(Track track, float at, float hz, float decaySeconds)
    {
        track.Ring(at, hz, decaySeconds, 1);
        track.Ring(at, hz * 2, decaySeconds / 2, 0.2f);
        track.Ring(at, hz * 3, decaySeconds / 3, 0.12f);
    }
}
