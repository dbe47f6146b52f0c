using static Zephrin.Content.Curve;

namespace Zephrin.Content;

/// <summary>A pair of turbofans, from inside the flight deck and from the apron.</summary>
public static class EngineSounds
{
    // Through the hull the highs are mostly lost; outside they are what one notices.
    const float Inside = 0.16f;
    const float Outside = 1;

    const float IdleBladeHz = 560;
    const float IdleCompressorHz = 3100;
    const float TakeOffShaftHz = 76;
    const int FanBlades = 36;
    const float LightOffSeconds = 11;

    // The second engine never runs at quite the speed of the first, which makes the slow beat.
    const float SecondEngine = 1.004f;

    public static readonly SoundClip Idle = Track.Loop("Engine idle", 8, 0.06f, track => Idling(track, 1, 1, 1, Inside));

    public static readonly SoundClip Power = Track.Loop("Engine power", 8, 0.1f, track =>
    {
        Roar(track, 1, Inside);
        BuzzSaw(track, 0.2f);
        Whine(track, TakeOffShaftHz * FanBlades, 0.08f);
    });

    public static readonly SoundClip Start = Track.Shot("Engine start", 30, 0.24f, track =>
        Starting(track, Through((20, 1), (29.5f, 0)), Inside));

    public static readonly SoundClip ShutDown = Track.Shot("Engine shut-down", 22, 0.24f, track => RunningDown(track, Inside));

    public static readonly SoundClip Reverse = Track.Shot("Reverse thrust", 19, 0.45f, track =>
    {
        var power = Through((0, 0), (1, 0.25f), (3.5f, 1), (13, 1), (19, 0));
        track.Knock(0.1f, 110, 0.15f, 0.8f);
        Roar(track, power * Wobble(9, 0.12f), Inside * 2);
        Whine(track, power * 1500 + 700, power * 0.08f);
    });

    /// <summary>Only its length is used: twice the time that the engines take to spool up.</summary>
    public static readonly SoundClip SpoolUpTiming = SoundClip.Synthesised("Spool-up", 8, _ => { });

    /// <summary>The hydraulic power-transfer unit, which everyone compares to a dog.</summary>
    public static readonly SoundClip PowerTransferBark = Track.Shot("PTU bark", 5, 0.2f, track =>
    {
        const float barkSeconds = 0.62f;
        var bark = Through((0, 0), (0.06f, 1), (0.22f, 0.8f), (0.4f, 0));
        var each = new Curve(seconds => bark[seconds % barkSeconds]);
        var gain = each * Through((2, 1), (5, 0.3f));
        track.Harmonics(each * 110 + 120, gain, 0.6f, 1, 0.8f, 0.5f, 0.35f, 0.2f, 0.1f);
        track.Hiss(each * 400 + 400, 3, gain * 0.5f);
    });

    public static readonly SoundClip OutsideRunning = Track.Loop("Engines outside", 8, 0.14f, track =>
    {
        Roar(track, 1, Outside);
        BuzzSaw(track, 0.09f);
        Whine(track, 1750, 0.24f);
        Whine(track, 5200, 0.09f);
    });

    /// <summary>Outlasts the start itself, since the running loop takes another 25 s to fade in under it.</summary>
    public static readonly SoundClip OutsideStart = Track.Shot("Engine start outside", 54, 0.6f, track =>
        Starting(track, Through((0, 2), (12, 1.4f), (34, 1), (54, 0)), Outside));

    public static readonly SoundClip OutsideShutDown =
        Track.Shot("Engine shut-down outside", 36, 0.55f, track => RunningDown(track, Outside));

    public static readonly SoundClip OutsideReverse =
        Track.Loop("Reverse thrust outside", 6, 0.1f, track => Roar(track, Wobble(7, 0.15f), 0.5f));

    // Speeds are shares of idle.
    static void Idling(Track track, Curve speed, Curve flame, Curve gain, float highs)
    {
        track.Rumble(speed * 60 + 70, gain * flame);
        track.Hiss(speed * 260 + 80, 1.2f, gain * speed * 0.45f);
        track.Hiss(speed * 2000 + 300, 0.8f, gain * speed * (0.55f * highs));
        Whine(track, speed.Power(1.6f) * IdleBladeHz, gain * speed * (0.2f + 0.05f * highs));
        Whine(track, speed * IdleCompressorHz, gain * speed.Power(0.5f) * (0.04f + 0.26f * highs));
        Whine(track, speed * (IdleCompressorHz * 1.52f), gain * speed * (0.1f * highs));
    }

    static void Starting(Track track, Curve gain, float highs)
    {
        var speed = Through((0.5f, 0), (3, 0.14f), (7, 0.3f), (LightOffSeconds, 0.38f), (15, 0.52f), (22, 0.86f), (27, 1));
        var flame = Through((LightOffSeconds, 0), (LightOffSeconds + 0.3f, 0.9f), (13, 0.6f), (25, 1));
        Idling(track, speed, flame, gain, highs);

        // The starter: its valve, its air and its gears, until it cuts out.
        var starter = Gate(0.2f, 19, edge: 1) * gain;
        track.Knock(0.1f, 300, 0.05f, 0.8f);
        track.Hiss(1300, 1.5f, starter * (0.08f + 0.2f * highs));
        track.Harmonics(speed * 420 + 20, starter * 0.14f, 1, 0.6f, 0.3f);
        for (var spark = LightOffSeconds - 3; spark < LightOffSeconds + 2; spark += 0.55f)
            track.Knock(spark, 2600, 0.008f, 1.5f * highs);
    }

    static void RunningDown(Track track, float highs)
    {
        var fade = Through((0, 0), (0.05f, 1), (track.Seconds * 0.6f, 1), (track.Seconds, 0));
        Idling(track, Decay(track.Seconds * 0.38f), Decay(1.2f), fade, highs);
    }

    static void Roar(Track track, Curve gain, float highs)
    {
        track.Rumble(150, gain);
        track.Hiss(380, 0.9f, gain * 0.55f);
        track.Hiss(1500, 0.7f, gain * (0.45f * highs));
        track.Hiss(5000, 0.9f, gain * (0.15f * highs));
    }

    // The fan's tips go supersonic, and since no two blades are alike every multiple of the shaft's speed sounds.
    static void BuzzSaw(Track track, float gain)
    {
        const int orders = 22;
        const float loudestOrder = 7;
        foreach (var shaftHz in (ReadOnlySpan<float>)[TakeOffShaftHz, TakeOffShaftHz * SecondEngine])
        {
            var weights = new float[orders];
            for (var n = 2; n <= orders; n++)
                weights[n - 1] = track.Between(0.25f, 1) / (1 + MathF.Pow((n - loudestOrder) / 6, 2));
            track.Harmonics(shaftHz, gain, weights);
        }
    }

    // A pure tone sounds electronic; a blade tone is blurred by the air it cuts.
    static void Whine(Track track, Curve hz, Curve gain)
    {
        track.Tone(hz, gain * 0.55f);
        track.Hiss(hz * SecondEngine, 50, gain * 0.8f);
        track.Hiss(hz * 2, 40, gain * 0.25f);
    }
}
