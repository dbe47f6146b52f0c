/*
 * Prints one figure about a stretch of a WAV file. The arguments choose the measure, Wave supplies
 * the samples and the peak, and Silence or Spectrum works out the others. The figure goes to
 * standard output with exit code 0, while wrong usage and input that cannot be measured put a
 * message on standard error with exit code 2.
 */
using System.Globalization;
using Zephrin.Listen;

// Measures a recording, so that a script can check what was heard. Times are seconds from the start, "end" the end.
const string Usage = """
    Usage: listen FILE.wav peak FROM TO                 largest sample, 1 being full scale
                          quiet FROM TO                longest stretch below -60 dB, in seconds
                          band FROM TO LOW_HZ HIGH_HZ  power in that band, in dB
                          line FROM TO LOW_HZ HIGH_HZ  frequency of the strongest line in that band
    """;

// Set before any number is parsed or printed, so that 0.5 is read and written with a point
// whatever the system's language.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
try
{
    if (args is not [var path, var measure, var from, var to, .. var band])
        return Fail(Usage);

    var wave = Wave.Read(path);
    var (start, end) = (Seconds(from, wave), Seconds(to, wave));
    // The pattern also checks how many frequencies there are: band with only one gives null and so
    // the usage text.
    double? figure = (measure, band) switch
    {
        ("peak", []) => wave.Peak(start, end),
        ("quiet", []) => Silence.Longest(wave, start, end),
        ("band", [var low, var high]) => new Spectrum(wave.Mono(start, end), wave.SampleRate).BandDecibels(
            double.Parse(low), double.Parse(high)),
        ("line", [var low, var high]) => new Spectrum(wave.Mono(start, end), wave.SampleRate).StrongestLineHz(
            double.Parse(low), double.Parse(high)),
        _ => null,
    };
    if (figure is not { } value)
        return Fail(Usage);

    // Rounds to at most four decimals, so 0.00004 prints as 0.
    Console.WriteLine(value.ToString("0.####"));
    return 0;
}
catch (Exception error) when (error is IOException or InvalidDataException or FormatException or ArgumentException)
{
    return Fail(error.Message);
}

static double Seconds(string text, Wave wave) => text == "end" ? wave.Seconds : double.Parse(text);

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
