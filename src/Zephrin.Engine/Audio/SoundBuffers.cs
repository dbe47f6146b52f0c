using System.Runtime.CompilerServices;
using Silk.NET.OpenAL;

namespace Zephrin.Engine;

/// <summary>The clips that OpenAL holds. Each is uploaded when first heard and freed once nothing refers to it.</summary>
sealed class SoundBuffers(AL al) : IDisposable
{
    // A click must be heard the first time too; a long clip can join in once a worker has made it.
    const float LongestImmediateSeconds = 3;

    readonly ConditionalWeakTable<SoundClip, Entry> entries = [];
    readonly List<(WeakReference<SoundClip> Clip, uint Buffer)> uploaded = [];

    /// <summary>False while the clip is being made, and for good if that failed.</summary>
    public bool TryGet(SoundClip clip, out uint buffer)
    {
        if (!entries.TryGetValue(clip, out var entry))
            entries.Add(clip, entry = new Entry { Samples = Prepare(clip) });

        if (entry.Samples is { IsCompleted: true } samples)
        {
            entry.Samples = null;
            if (samples.Result.Length > 0)
                entry.Buffer = Upload(clip, samples.Result);
        }

        buffer = entry.Buffer;
        return buffer != 0;
    }

    public void Dispose()
    {
        foreach (var (_, buffer) in uploaded)
            al.DeleteBuffer(buffer);
    }

    static Task<short[]> Prepare(SoundClip clip) =>
        clip.Length <= LongestImmediateSeconds ? Task.FromResult(Quantise(clip)) : Background.Run(() => Quantise(clip));

    static short[] Quantise(SoundClip clip)
    {
        try
        {
            return Array.ConvertAll(clip.ReadSamples(), static sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }
        catch (Exception error)
        {
            DevConsole.Error($"The sound \"{clip.Name}\" could not be made: {error}");
            return [];
        }
    }

    uint Upload(SoundClip clip, short[] samples)
    {
        FreeForgottenClips();
        var buffer = al.GenBuffer();
        al.BufferData(buffer, clip.Channels == 2 ? BufferFormat.Stereo16 : BufferFormat.Mono16, samples, clip.SampleRate);
        uploaded.Add((new WeakReference<SoundClip>(clip), buffer));
        return buffer;
    }

    void FreeForgottenClips()
    {
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].Clip.TryGetTarget(out _))
                continue;

            al.DeleteBuffer(uploaded[i].Buffer);
            uploaded.RemoveAt(i);
        }
    }

    sealed class Entry
    {
        public Task<short[]>? Samples { get; set; }

        public uint Buffer { get; set; }
    }
}
