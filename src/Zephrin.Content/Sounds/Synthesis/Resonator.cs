namespace Zephrin.Content;

/// <summary>
/// Two state-variable filters in a row, since the skirts of one would bury every tone in hiss. It can be retuned while
/// it runs, and keeps white noise at about its level.
/// </summary>
sealed class Resonator(bool lowPass)
{
    const float LowestHz = 5;

    float warp, damping, feedback, makeUp;
    (float Band, float Low) first, second;

    public void Tune(float hz, float sharpness)
    {
        warp = MathF.Tan(MathF.PI * MathF.Max(hz, LowestHz) / SoundClip.DefaultSampleRate);
        damping = 1 / sharpness;
        feedback = 1 / (1 + warp * (warp + damping));

        var powerPassed = lowPass ? warp * sharpness : warp * damping / 2;
        makeUp = 1 / MathF.Sqrt(powerPassed);
    }

    public float Step(float input) => Stage(ref second, Stage(ref first, input * makeUp));

    float Stage(ref (float Band, float Low) state, float input)
    {
        var band = feedback * (state.Band + warp * (input - state.Low));
        var low = state.Low + warp * band;
        state = (2 * band - state.Band, 2 * low - state.Low);
        return lowPass ? low : band * damping;
    }
}
