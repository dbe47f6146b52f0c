using System.Collections.Concurrent;

namespace Zephrin.Content;

/// <summary>The speech under <c>assets/sound</c>, which the bake tool's "voices" step makes.</summary>
public static class Recordings
{
    static readonly ConcurrentDictionary<string, SoundClip> Clips = [];

    /// <param name="speaker">"airbus", "boeing", "captain", "officer" or "cabin".</param>
    public static SoundClip Voice(string speaker, string line) => Load($"voice/{speaker}-{line}");

    public static SoundClip Radio(string icao) => Load($"radio/{icao}");

    static SoundClip Load(string name) => Clips.GetOrAdd(name, _ => SoundClip.FromOgg(AssetFiles.Path($"sound/{name}.ogg")));
}
