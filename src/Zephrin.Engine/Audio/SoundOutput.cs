using System.Runtime.InteropServices;
using Silk.NET.Core.Contexts;
using Silk.NET.OpenAL;

namespace Zephrin.Engine;

/// <summary>An OpenAL device whose voices follow the sources. Distance is ours to work out; OpenAL pans and mixes.</summary>
sealed unsafe class SoundOutput : IDisposable
{
    // A pitch of zero is not allowed.
    const float LowestPitch = 0.001f;

    const int MixFrequency = 0x1007, ResamplerCount = 0x1210, SourceResampler = 0x1212;

    static readonly Lazy<nint> Library = new(() =>
        NativeLibrary.TryLoad("openal", typeof(SoundOutput).Assembly, null, out var handle) ? handle : 0);

    readonly ALContext alc;
    readonly AL al;
    readonly Device* device;
    readonly Context* context;
    readonly SoundBuffers buffers;
    readonly List<Voice> voices = [];

    // A clip made at a lower rate than the mix would carry mirror images of itself up to the top. The cleanest resampler,
    // which costs the most, is kept for such clips.
    readonly int bestResampler, mixRate;

    SoundOutput(ALContext alc, Device* device, Context* context)
    {
        this.alc = alc;
        this.device = device;
        this.context = context;
        alc.MakeContextCurrent(context);
        al = new AL(new LamdaNativeContext(Export));
        al.DistanceModel(DistanceModel.None);
        buffers = new SoundBuffers(al);

        // The resamplers are listed from the cheapest to the cleanest.
        bestResampler = al.IsExtensionPresent("AL_SOFT_source_resampler")
            ? al.GetStateProperty((StateInteger)ResamplerCount) - 1
            : -1;
        int rate;
        alc.GetContextProperty(device, (GetContextInteger)MixFrequency, 1, &rate);
        mixRate = rate;
    }

    public static SoundOutput? OpenDevice()
    {
        if (Library.Value == 0)
            return null;

        var alc = new ALContext(new LamdaNativeContext(Export));
        return Create(alc, alc.OpenDevice(null), null);
    }

    public static SoundOutput OpenLoopback(int sampleRate)
    {
        const int Frequency = 0x1007, ChannelLayout = 0x1990, Stereo = 0x1501, SampleType = 0x1991, Floats = 0x1406;

        if (Library.Value == 0)
            throw new PlatformException("The OpenAL library is missing.");

        var open = (delegate* unmanaged[Cdecl]<byte*, Device*>)Export("alcLoopbackOpenDeviceSOFT");
        var attributes = stackalloc int[] { Frequency, sampleRate, ChannelLayout, Stereo, SampleType, Floats, 0 };
        return Create(new ALContext(new LamdaNativeContext(Export)), open(null), attributes)
            ?? throw new PlatformException("OpenAL cannot mix into memory on this computer.");
    }

    /// <summary>Mixes the next stretch of a loopback device.</summary>
    public void Render(Span<float> stereo)
    {
        var render = (delegate* unmanaged[Cdecl]<Device*, float*, int, void>)Export("alcRenderSamplesSOFT");
        fixed (float* samples = stereo)
            render(device, samples, stereo.Length / 2);
    }

    public void Follow(List<SoundSource> sources)
    {
        ReleaseFinishedVoices();
        foreach (var source in sources)
        {
            if (!source.IsPlaying)
                continue;

            if (VoiceOf(source) is { } handle)
                Shape(handle, source);
            else if (buffers.TryGet(source.Clip!, out var buffer))
                Start(source, buffer);
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices)
            al.DeleteSource(voice.Handle);

        buffers.Dispose();
        alc.MakeContextCurrent(null);
        alc.DestroyContext(context);
        alc.CloseDevice(device);
    }

    static nint Export(string name) => NativeLibrary.GetExport(Library.Value, name);

    static SoundOutput? Create(ALContext alc, Device* device, int* attributes)
    {
        if (device == null)
            return null;

        var context = alc.CreateContext(device, attributes);
        if (context != null)
            return new SoundOutput(alc, device, context);

        alc.CloseDevice(device);
        return null;
    }

    // A clip that has run out by our account keeps its voice until the card, which lags a little, has played it all.
    void ReleaseFinishedVoices()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var (source, take, handle) = voices[i];
            if (take == source.Take && (source.IsPlaying || (source.IsAlive() && IsSounding(handle))))
                continue;

            al.SourceStop(handle);
            al.DeleteSource(handle);
            voices.RemoveAt(i);
        }
    }

    bool IsSounding(uint handle)
    {
        al.GetSourceProperty(handle, GetSourceInteger.SourceState, out var state);
        return state == (int)SourceState.Playing;
    }

    uint? VoiceOf(SoundSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source)
                return voice.Handle;
        }

        return null;
    }

    void Start(SoundSource source, uint buffer)
    {
        var handle = al.GenSource();
        al.SetSourceProperty(handle, SourceInteger.Buffer, buffer);
        al.SetSourceProperty(handle, SourceBoolean.SourceRelative, true);
        if (bestResampler >= 0 && source.Clip!.SampleRate < mixRate)
            al.SetSourceProperty(handle, (SourceInteger)SourceResampler, bestResampler);

        // A clip that took a while to make is better heard late than without its beginning.
        al.SetSourceProperty(handle, SourceFloat.SecOffset, source.Loop ? source.Time : source.TakeStart);
        Shape(handle, source);
        al.SourcePlay(handle);
        voices.Add(new Voice(source, source.Take, handle));
    }

    void Shape(uint handle, SoundSource source)
    {
        var (gain, direction) = source.Heard;
        al.SetSourceProperty(handle, SourceFloat.Gain, gain * Mixer.HeardMasterVolume);
        al.SetSourceProperty(handle, SourceFloat.Pitch, MathF.Max(source.Pitch, LowestPitch));
        al.SetSourceProperty(handle, SourceBoolean.Looping, source.Loop);

        // OpenAL looks along -z.
        al.SetSourceProperty(handle, SourceVector3.Position, direction.X, direction.Y, -direction.Z);
    }

    readonly record struct Voice(SoundSource Source, int Take, uint Handle);
}
