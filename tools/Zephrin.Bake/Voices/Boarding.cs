/*
 * Mixes 64 randomly chosen remarks, muffled by sox effects, into one 24-second buffer that can be
 * played as a loop. Booth speaks the remarks, and the caller saves the sum, which may exceed a
 * peak of 1 until Booth.Save scales it. The fixed seed repeats the same choices at every run.
 */
namespace Zephrin.Bake;

/// <summary>Passengers finding their seats, heard through the flight-deck door: a loop of overlapping remarks.</summary>
static class Boarding
{
    const int Seconds = 24;
    const int Passengers = 64;

    /// <summary>
    /// The repeated entry gives "slt" half of the draws.
    /// </summary>
    static readonly string[] Voices = ["awb", "rms", "slt", "slt"];

    static readonly string[] Remarks =
    [
        "Good morning, welcome on board, straight ahead and on your left.",
        "Excuse me, I think that is my seat by the window.",
        "Is there any room left for this bag up there?",
        "We are in row twenty three, keep going.",
        "Could you hold my coat for a moment please?",
        "I will call you as soon as we have landed.",
        "Hello, how are you today? Thank you very much.",
        "Did you remember to bring the passports?",
    ];

    public static float[] Record(Booth booth)
    {
        var random = new Random(1);
        var cabin = new float[Seconds * Booth.Rate];
        for (var n = 0; n < Passengers; n++)
        {
            var throughTheDoor = $"pitch {random.Next(-250, 350)} highpass 140 lowpass {random.Next(600, 1500)}"
                + " pad 0 0.4 reverb 55 70 45";
            var speaker = new Speaker(Voices[random.Next(Voices.Length)], 0.85f + 0.3f * random.NextSingle(), throughTheDoor);
            var remark = booth.Speak(speaker, Remarks[random.Next(Remarks.Length)]);
            // One remark starts at random within each slot of 384000 / 64 = 6000 samples, or 0.375
            // s, so the starts spread evenly without a beat.
            var start = (int)((n + random.NextSingle()) / Passengers * cabin.Length);
            // The cube keeps most remarks faint: a draw of 0.5 gives 0.3 + 0.7 * 0.125 = 0.39.
            var nearness = 0.3f + 0.7f * MathF.Pow(random.NextSingle(), 3);
            // A remark that runs past the end carries on at the beginning, which hides the loop's
            // seam.
            for (var i = 0; i < remark.Length; i++)
                cabin[(start + i) % cabin.Length] += nearness * remark[i];
        }

        return cabin;
    }
}
