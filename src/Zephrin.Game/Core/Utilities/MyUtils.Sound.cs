/*
 * Moves a sound's volume or pitch to a target, one step a frame. Both fades take their values from
 * Ramp, a lazy sequence that adds the frame time each time it is asked for the next value. The
 * starting value is therefore read when the routine first runs, not when it is created.
 */
namespace Zephrin;

public static partial class MyUtils
{
    /// <summary>Linear fades over game time, as routines. Given an owner, a fade ends when that is disabled.</summary>
    public static class Sound
    {
        public static IEnumerator<Wait> FadeVolume(SoundSource audioSource, float duration, float targetVolume,
            Component? owner = null)
        {
            foreach (var volume in Ramp(audioSource.Volume, targetVolume, duration, owner))
            {
                audioSource.Volume = volume;
                yield return Wait.NextFrame;
            }
        }

        public static IEnumerator<Wait> FadePitch(SoundSource audioSource, float duration, float targetPitch,
            Component? owner = null)
        {
            Log($"Fading pitch to target pitch = {targetPitch}", DebugLevel.NoteWorthy);
            foreach (var pitch in Ramp(audioSource.Pitch, targetPitch, duration, owner))
            {
                audioSource.Pitch = pitch;
                yield return Wait.NextFrame;
            }
        }

        static IEnumerable<float> Ramp(float from, float to, float seconds, Component? owner)
        {
            // A duration of zero yields nothing and leaves the sound as it was.
            for (var elapsed = 0f; elapsed < seconds && owner is not { IsRunning: false };)
            {
                elapsed += Clock.Delta;
                // Lands exactly on the target although the time overshoots: over 1 s in frames of
                // 0.4 s the shares are 0.4, 0.8 and then the target itself.
                yield return elapsed >= seconds ? to : float.Lerp(from, to, elapsed / seconds);
            }
        }
    }
}
