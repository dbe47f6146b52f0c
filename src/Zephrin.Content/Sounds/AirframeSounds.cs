/*
 * Composes each sound by laying noise, tones and struck notes over one another on a Track. Loops
 * are scaled to an RMS level and shots to a peak, so the gains within a recipe set the balance
 * between its layers, not the final loudness. Latch and Clunk are shared recipes for switches and
 * for heavy machinery. A track's random draws come from one generator seeded by the clip's name,
 * so adding or reordering layers changes the random values of those that follow.
 */
using static Zephrin.Content.Curve;

namespace Zephrin.Content;

/// <summary>Air, wheels and machinery, as the flight deck hears them.</summary>
public static class AirframeSounds
{
    /// <summary>Cooling fans, air vents and the hum of the 400 Hz supply.</summary>
    public static readonly SoundClip Ambience = Track.Loop("Flight deck", 6, 0.016f, track =>
    {
        track.Rumble(180, 0.8f);
        track.Hiss(700, 0.8f, 0.5f);
        track.Hiss(2600, 1, 0.14f);
        track.Harmonics(400, 0.13f, 1, 0.3f, 0.2f);
    });

    public static readonly SoundClip Wind = Track.Loop("Wind", 8, 0.085f, track =>
    {
        // Each wobble rate fits the 8 s loop a whole number of times (0.375 × 8 = 3 swings, then 2
        // and 5); otherwise level or pitch would jump at the seam.
        track.Rumble(220, Wobble(0.375f, 0.12f) * 0.6f);
        track.Hiss(Wobble(0.25f, 0.06f) * 750, 0.9f, 1);
        track.Hiss(2200, 1.1f, Wobble(0.625f, 0.15f) * 0.35f);
    });

    /// <summary>Tyres on concrete, the nose wheels finding the centre-line lights, and loose things rattling.</summary>
    public static readonly SoundClip GroundRoll = Track.Loop("Ground roll", 6, 0.16f, track =>
    {
        track.Rumble(95, Wobble(11, 0.25f));
        track.Hiss(260, 1.2f, 0.45f);
        track.Hiss(1100, 2, Wobble(17, 0.8f) * 0.07f);
        for (var at = 0f; at < track.Seconds; at += 0.5f)
        {
            track.Ring(at, track.Between(58, 70), 0.07f, track.Between(1.2f, 2.6f));
            track.Knock(at + 0.01f, 900, 0.03f, track.Between(0.1f, 0.4f));
        }
    });

    /// <summary>The locks, the doors in the airflow, the hydraulics, and the thump at the end of the travel.</summary>
    public static readonly SoundClip Gear = Track.Shot("Landing gear", 12.5f, 0.85f, track =>
    {
        Clunk(track, 0.05f, 0.6f);
        Clunk(track, 1.3f, 1);
        track.Rumble(130, Through((0.5f, 0), (2.5f, 0.3f), (9, 0.34f), (12, 0)) * Wobble(8, 0.2f));
        track.Hiss(520, 1, Through((0.5f, 0), (2.5f, 0.13f), (9, 0.15f), (12, 0)));
        var pumpHz = Through((0.4f, 150), (1.5f, 255), (8.8f, 235), (9.6f, 170));
        track.Harmonics(pumpHz, Gate(0.4f, 9.6f, 0.5f) * 0.1f, 1, 0.7f, 0.5f, 0.3f);
        Clunk(track, 9, 1.2f);
        Clunk(track, 11.2f, 0.7f);
    });

    /// <summary>The lever's detent, then the drive motor.</summary>
    public static readonly SoundClip Flaps = Track.Shot("Flaps", 7.5f, 0.8f, track =>
    {
        track.Knock(0, 1900, 0.012f, 0.8f);
        track.Knock(0.14f, 900, 0.025f, 1);
        var motor = Gate(0.4f, 7.4f, 0.7f);
        var hz = Through((0.4f, 110), (1.2f, 290), (6.5f, 275), (7.4f, 120)) * Wobble(5, 0.006f);
        track.Harmonics(hz, motor * 0.2f, 1, 0.75f, 0.3f, 0.4f, 0.15f, 0.1f);
        // Noise centred on the motor's fourth harmonic, near 1160 Hz when the motor is at 290,
        // slides with it.
        track.Hiss(hz * 4, 4, motor * 0.08f);
        track.Rumble(160, motor * 0.15f);
    });

    public static readonly SoundClip Click = Track.Shot("Click", 0.12f, 0.35f, track => Latch(track, 0, 1));

    public static readonly SoundClip DoubleClick = Track.Shot("Double click", 0.25f, 0.35f, track =>
    {
        Latch(track, 0, 1);
        // Its ring starts at 0.122 s and lasts seven decays, 0.098 s, so it dies away within the
        // 0.25 s clip.
        Latch(track, 0.11f, 0.8f);
    });

    static void Latch(Track track, float at, float pitch)
    {
        track.Knock(at, 3400 * pitch, 0.003f, 1);
        track.Knock(at + 0.012f, 1500 * pitch, 0.007f, 0.7f);
        track.Ring(at + 0.012f, 310 * pitch, 0.014f, 0.6f);
    }

    /// <summary>
    /// The ring lasts 0.91 s, so a clunk needs that much room before the end of a shot, which cuts
    /// it off.
    /// </summary>
    static void Clunk(Track track, float at, float gain)
    {
        track.Ring(at, 62, 0.13f, 1.3f * gain);
        track.Knock(at, 190, 0.08f, 0.6f * gain);
        track.Knock(at, 1100, 0.02f, 0.3f * gain);
    }
}
