namespace Zephrin.Drive;

public sealed record DriveOptions
{
    public (int Width, int Height)? Window { get; init; }

    public bool RealTime { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Without one, a temporary folder is made and removed afterwards.</summary>
    public string? DataFolder { get; init; }

    public string Script { get; init; } = "-";

    /// <summary>Where to write everything the mixer played, as a WAV file, when the run ends.</summary>
    public string? SoundFile { get; init; }

    /// <summary>Null when the command line is not understood.</summary>
    public static DriveOptions? Parse(ReadOnlySpan<string> args) => args switch
    {
        ["--window", var size, .. var rest] when Size(size) is { } window && Parse(rest) is { } others =>
            others with { Window = window },
        ["--realtime", .. var rest] when Parse(rest) is { } others => others with { RealTime = true },
        ["--seed", var text, .. var rest] when int.TryParse(text, out var seed) && Parse(rest) is { } others =>
            others with { Seed = seed },
        ["--data", var folder, .. var rest] when Parse(rest) is { } others => others with { DataFolder = folder },
        ["--sound", var file, .. var rest] when Parse(rest) is { } others => others with { SoundFile = file },
        [var script] when !script.StartsWith("--", StringComparison.Ordinal) => new() { Script = script },
        _ => null,
    };

    static (int, int)? Size(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0
            && height > 0
            ? (width, height)
            : null;
}
