/*
 * Turns the argument array into the settings that Program and Sitting read. The constructor walks
 * the words in order: one that begins with two dashes goes to Read, which draws a value from the
 * same queue if the option takes one, and the others collect in Words. Numbers parses the numeric
 * values, and Orbit and Eye shape them into shots. Bad input ends in a FormatException, which
 * Program answers with the help text.
 */
using System.Globalization;

namespace Zephrin.Studio;

/// <summary>The command line.</summary>
sealed class Options
{
    public const string Help = """
        Usage: Zephrin.Studio SUBJECT [ARGUMENTS] [OPTIONS]
          --out FILE                            the PNG to write (studio.png); several pictures make one sheet
          --orbit BEARING,ELEVATION[,ZOOM[,X,Y,Z]]  a picture from around the subject; 0 is ahead, 90 its right
          --eye X,Y,Z,HEADING,PITCH[,FOV]       a picture from a point
          --time HOURS[,HOURS...]               local time over Athens in June (10.5); each picture is taken at each
          --size WxH                            of each picture (1280x720, or 960x540 on a sheet)
          --quality Low|Medium|High|VeryHigh    (High)
          --occlusion                           with ambient occlusion
          --wait SECONDS                        game time to let pass before each picture
          --bench                               also report the time a frame takes
        """;

    /// <exception cref="FormatException">An option is unknown, or its value is not what it takes.</exception>
    public Options(string[] args)
    {
        // Shared with the callback below, so that a value taken by an option is gone before the
        // loop looks for the next word.
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out var word))
        {
            // Only a word in option position is tested here; a value is taken as it comes, so
            // "--orbit -90,0" keeps its minus sign.
            if (word.StartsWith("--", StringComparison.Ordinal))
                Read(word, () => rest.TryDequeue(out var value) ? value : throw new FormatException($"{word} needs a value."));
            else
                Words.Add(word);
        }
    }

    /// <summary>The subject's name and its arguments.</summary>
    public List<string> Words { get; } = [];

    /// <summary>
    /// Stays empty without --orbit or --eye, and Sitting then falls back on the subject's own
    /// shots.
    /// </summary>
    public List<Shot> Shots { get; } = [];

    /// <summary>
    /// Each --time replaces the whole list. Two shots at "6,12,18" make six pictures.
    /// </summary>
    public float[] Hours { get; private set; } = [10.5f];

    public string File { get; private set; } = "studio.png";

    /// <summary>
    /// Null until --size is given, which leaves the choice to Sitting, by the number of pictures.
    /// </summary>
    public float[]? Size { get; private set; }

    public QualityLevel Quality { get; private set; } = QualityLevel.High;

    public bool Occlusion { get; private set; }

    public float WaitSeconds { get; private set; }

    public bool Bench { get; private set; }

    /// <summary>
    /// Splits at a comma or an "x", so "1280x720" gives 1280 and 720. An empty part fails to parse,
    /// so a returned array has at least one number.
    /// </summary>
    static float[] Numbers(string text) =>
        [.. text.Split(',', 'x').Select(part => float.Parse(part, CultureInfo.InvariantCulture))];

    /// <summary>
    /// A focus needs a zoom before it: "35,12,2,0,3,10" is zoom 2 around (0, 3, 10), while four or
    /// five numbers are refused.
    /// </summary>
    static OrbitShot Orbit(float[] numbers) => numbers switch
    {
        [var bearing, var elevation] => new(bearing, elevation),
        [var bearing, var elevation, var zoom] => new(bearing, elevation, zoom),
        [var bearing, var elevation, var zoom, var x, var y, var z] => new(bearing, elevation, zoom, new(x, y, z)),
        _ => throw new FormatException("--orbit takes two, three or six numbers."),
    };

    static EyeShot Eye(float[] numbers) => numbers switch
    {
        [var x, var y, var z, var heading, var pitch] => new(new(x, y, z), heading, pitch),
        [var x, var y, var z, var heading, var pitch, var fov] => new(new(x, y, z), heading, pitch, fov),
        _ => throw new FormatException("--eye takes five or six numbers."),
    };

    /// <summary>
    /// Cases call value only if they need one; a flag such as --bench leaves the following word in
    /// the queue.
    /// </summary>
    void Read(string option, Func<string> value)
    {
        switch (option)
        {
            case "--out":
                File = value();
                break;
            case "--orbit":
                Shots.Add(Orbit(Numbers(value())));
                break;
            case "--eye":
                Shots.Add(Eye(Numbers(value())));
                break;
            case "--time":
                Hours = Numbers(value());
                break;
            case "--size":
                // Exactly two numbers, both above zero: "1280" and "0x720" are refused.
                Size = Numbers(value()) is [> 0, > 0] size ? size : throw new FormatException("--size takes WxH.");
                break;
            case "--quality":
                Quality =
                    Enum.TryParse(value(), true, out QualityLevel level) ? level : throw new FormatException("No such quality.");
                break;
            case "--occlusion":
                Occlusion = true;
                break;
            case "--wait":
                WaitSeconds = Numbers(value())[0];
                break;
            case "--bench":
                Bench = true;
                break;
            default:
                throw new FormatException($"There is no option {option}.");
        }
    }
}
