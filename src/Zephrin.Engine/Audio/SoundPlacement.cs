namespace Zephrin.Engine;

/// <summary>How loud a source is at the listener, before the master volume, and from which direction in the listener's own
/// axes.</summary>
readonly record struct SoundPlacement(float Gain, Vector3 Direction)
{
    // The share of the far distance from which a sound is eased out.
    const float FadeOutFrom = 0.7f;

    public static SoundPlacement Of(SoundSource source, Node? ears)
    {
        var gain = source.Mute ? 0 : source.Volume;
        if (ears is null || source.SpatialBlend <= 0)
            return new SoundPlacement(gain, Vector3.UnitZ);

        var offset = Vector3.Transform(source.Node.Position - ears.Position, Quaternion.Conjugate(ears.Rotation));
        var distance = offset.Length();
        if (!float.IsFinite(distance))
            return new SoundPlacement(0, Vector3.UnitZ);

        var reach = source.NearDistance / MathF.Max(distance, source.NearDistance);
        reach *= Math.Clamp((1 - distance / source.FarDistance) / (1 - FadeOutFrom), 0, 1);

        // A sound close enough to surround the listener loses its direction.
        var blend = MathF.Min(source.SpatialBlend, 1);
        var direction = Vector3.Lerp(Vector3.UnitZ, offset / MathF.Max(distance, source.NearDistance), blend);
        return new SoundPlacement(gain * float.Lerp(1, reach, blend), direction);
    }
}
