/*
 * Turns a script into one run of samples by appending pause, key click, hiss, speech and squelch
 * tail for each transmission in turn, then a second of silence. Booth supplies the speech; the
 * noise comes from a generator seeded with the script's length, so the same script gives the same
 * noise.
 */
namespace Zephrin.Bake;

/// <summary>Puts a script on the air: each transmission over its own hiss, between a key click and a squelch tail.</summary>
static class RadioChannel
{
    const float TailSeconds = 0.09f;

    public static float[] Record(Booth booth, List<Transmission> script)
    {
        var random = new Random(script.Count);
        var air = new List<float>();
        foreach (var (pauseSeconds, speaker, text) in script)
        {
            var strength = 0.7f + 0.3f * random.NextSingle();
            // A weaker signal has more hiss: strength 1 gives 0.05, strength 0.7 gives 0.125.
            var hiss = 0.05f + 0.25f * (1 - strength);
            Static(pauseSeconds, 0);
            Static(0.008f, 0.6f);
            Static(0.12f, hiss);
            air.AddRange(booth.Speak(speaker, text).Select(sample => sample * strength + Noise(hiss)));
            Static(0.08f, hiss);
            Static(TailSeconds, 0.45f);
        }

        Static(1, 0);
        return [.. air];

        float Noise(float level) => level * (2 * random.NextSingle() - 1);

        // Silence draws random numbers too, so a changed pause alters all the noise after it.
        void Static(float seconds, float level) =>
            air.AddRange(Enumerable.Range(0, (int)(seconds * Booth.Rate)).Select(_ => Noise(level)));
    }
}
