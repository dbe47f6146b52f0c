/*
 * Records the spoken sounds of the game: cockpit callouts, the cabin and the radio frequencies.
 * The callouts go straight from Booth.Speak to Booth.Save, while Boarding and RadioChannel first
 * mix many remarks into one buffer. A single Booth serves the whole run, and its temporary folder
 * is removed at the end even if a recording fails. The peaks given to Save set how loud the files
 * are against one another.
 */
namespace Zephrin.Bake;

sealed class VoicesStep : IBakeStep
{
    const float AutomaticPeak = 0.62f;
    const float CrewPeak = 0.5f;
    /// <summary>
    /// Evens out loudness: inputs from -35 to 0 dB come out between -20 and -8 dB, so quiet
    /// syllables stay audible.
    /// </summary>
    const string Firm = "compand 0.003,0.08 6:-60,-60,-35,-20,0,-8";
    const string Loudspeaker = $"highpass 220 lowpass 5200 equalizer 2200 1q 5 {Firm}";
    const string Headset = $"highpass 130 equalizer 2500 1q 3 {Firm}";

    static readonly Speaker Airbus = new("awb", 0.95f, Loudspeaker);
    /// <summary>
    /// Boeing and Captain share a flite voice and are told apart by pitch, one lowered and the
    /// other raised, as well as by their filters.
    /// </summary>
    static readonly Speaker Boeing = new("rms", 0.85f, $"pitch -80 {Loudspeaker}");
    static readonly Speaker Captain = new("rms", 0.85f, $"pitch 60 {Headset}");
    static readonly Speaker Officer = new("slt", 0.92f, Headset);

    /// <summary>
    /// "10" is missing because the two aircraft say different things there. The names become part
    /// of the file names.
    /// </summary>
    static readonly (string Name, string Text)[] SharedCalls =
    [
        ("1000", "One thousand."), ("500", "Five hundred."), ("400", "Four hundred."), ("300", "Three hundred."),
        ("200", "Two hundred."), ("100", "One hundred."), ("50", "Fifty."), ("40", "Forty."), ("20", "Twenty."),
        ("v1", "Vee one."),
    ];

    public string Name => "voices";

    public string Summary => "callouts, the cabin and the radio (needs flite and sox)";

    public void Run(Workshop workshop)
    {
        using var booth = new Booth(workshop);
        Record(booth, "airbus", Airbus, AutomaticPeak, [.. SharedCalls, ("10", "Retard, retard.")]);
        Record(booth, "boeing", Boeing, AutomaticPeak,
            [.. SharedCalls, ("10", "Ten."), ("minimums", "Minimums."), ("too-low-gear", "Too low, gear.")]);
        Record(booth, "captain", Captain, CrewPeak,
        [
            ("flaps-zero", "Flaps zero."), ("flaps-full", "Flaps full."), ("positive-climb", "Positive climb."),
            ("gear-up", "Gear up."), ("checked", "Checked."), ("continue", "Continue."),
        ]);
        Record(booth, "officer", Officer, CrewPeak,
        [
            ("flaps-zero", "Speed checked, flaps zero."), ("flaps-full", "Speed checked, flaps full."), ("gear-up", "Gear up."),
            ("80-knots", "Eighty knots."), ("100-knots", "One hundred knots."), ("thrust-set", "Thrust set."),
            ("rotate", "Rotate."),
        ]);

        RecordWelcome(booth);
        booth.Save("voice/cabin-boarding", Boarding.Record(booth), 0.16f);
        foreach (var station in RadioStation.All)
        {
            // A new RadioScript for each station, since an instance keeps adding to one script.
            var chatter = RadioChannel.Record(booth, new RadioScript(station).Write());
            // The speech was filtered when spoken, but the hiss and clicks were added later; this
            // band-pass takes in the whole mix.
            booth.Save($"radio/{station.Icao}", chatter, 0.22f, "sinc 300-3100");
        }
    }

    static void Record(Booth booth, string who, Speaker speaker, float peak, (string Name, string Text)[] lines)
    {
        foreach (var (name, text) in lines)
            booth.Save($"voice/{who}-{name}", booth.Speak(speaker, text), peak);
    }

    // Short, since the seat-belt chime follows it after four and a half seconds.
    static void RecordWelcome(Booth booth)
    {
        // Keeps the captain's voice and pace but replaces the headset effects entirely, so pitch
        // 60 has to be repeated.
        var overCabinSpeakers = Captain with { Effects = $"pitch 60 highpass 350 lowpass 3600 {Firm} pad 0 0.3 reverb 30 60 25" };
        var speech = booth.Speak(overCabinSpeakers, "Welcome aboard. Cabin crew, arm doors and cross check.");
        booth.Save("voice/cabin-welcome", speech, 0.35f);
    }
}
