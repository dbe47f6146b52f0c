/*
 * Wraps the flite and sox programs, trading sound with them through files in a temporary folder
 * that Dispose deletes. Speak returns samples for the caller to mix, and Save writes the finished
 * mix as an Ogg file among the assets. The working files have fixed names and are overwritten by
 * the next call, so one Booth must not be used from two threads at once.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zephrin.Bake;

/// <summary>Speaks, filters and saves mono sound through flite and sox.</summary>
sealed class Booth(Workshop workshop) : IDisposable
{
    public const int Rate = 16000;

    // Cuts the silence off both ends.
    const string Trim = "silence 1 0.005 0.4% reverse silence 1 0.005 0.4% reverse";

    /// <summary>
    /// Raw files have no header, so sox must be told their format just before the file's name.
    /// </summary>
    static readonly string[] RawFloats = ["-t", "f32", "-r", $"{Rate}", "-c", "1"];

    readonly string folder = Directory.CreateTempSubdirectory("zephrin-voices-").FullName;

    /// <summary>With a peak of 1.</summary>
    public float[] Speak(Speaker speaker, string text)
    {
        var stretch = "duration_stretch=" + speaker.Stretch.ToString(CultureInfo.InvariantCulture);
        Workshop.Execute(folder, "flite", "-voice", speaker.Voice, "--setf", stretch, "-t", text, "-o", "speech.wav");
        // The first norm gives Trim's 0.4% threshold a known level to work on, gain -9 leaves the
        // effects room to boost without clipping, and the last norm brings the peak to 1.
        Sox(["speech.wav", .. RawFloats, "out.raw"], $"norm -3 {Trim} gain -9 {speaker.Effects} norm 0");
        return MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Path.Combine(folder, "out.raw"))).ToArray();
    }

    public void Save(string name, float[] samples, float peak, string effects = "")
    {
        // A peak of 0.25 leaves the effects about 12 dB of room; the norm at the end sets the real
        // level. The caller's array is not changed.
        var headroom = 0.25f / samples.Max(MathF.Abs);
        var quiet = Array.ConvertAll(samples, sample => sample * headroom);
        File.WriteAllBytes(Path.Combine(folder, "in.raw"), MemoryMarshal.AsBytes(quiet.AsSpan()));
        // A peak of 0.5 becomes -6.0 dB, and 0.16 becomes -15.9 dB.
        var decibels = (20 * MathF.Log10(peak)).ToString("0.0", CultureInfo.InvariantCulture);
        var file = workshop.Asset($"sound/{name}.ogg");
        Sox([.. RawFloats, "in.raw", "--comment", "", "-C", "2", file], $"{effects} norm {decibels}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // -R makes the output the same at every run.
    void Sox(string[] files, string effects) =>
        Workshop.Execute(folder, "sox", ["-R", "-V1", .. files, .. effects.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
}
