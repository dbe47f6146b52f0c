using static Zephrin.Engine.LinearLight;

namespace Zephrin.Engine;

/// <summary>What turns the clear sky into the one that is seen: exposure, night, haze and the overcast.</summary>
/// <param name="HazeDepth">The optical depth of the haze straight up from the eye.</param>
/// <param name="Dome">The light of a fully overcast sky.</param>
readonly record struct SkyVeil(
    float Gain, float Night, float HazeDepth, float HazeColor, float HazeCap, float Covered, Vector3 Dome)
{
    static readonly Vector3 NightZenith = new(0.0016f, 0.0032f, 0.0085f);
    static readonly Vector3 NightHorizon = new(0.009f, 0.0135f, 0.025f);
    static readonly Vector3 DownwardHazeHue = new(0.44f, 0.59f, 0.78f);
    static readonly Vector3 SunSideHue = new(1.12f, 0.96f, 0.95f);
    static readonly Vector3 FarSideHue = new(1.06f, 0.96f, 1.2f);

    public bool IsCloseTo(SkyVeil other) =>
        MathF.Abs(Gain - other.Gain) < 0.003f * Gain && MathF.Abs(HazeDepth - other.HazeDepth) < 0.002f
        && MathF.Abs(Covered - other.Covered) < 0.003f && (HazeColor, HazeCap) == (other.HazeColor, other.HazeCap);

    public void Paint(ClearSky clear, SkyMap map)
    {
        var horizonMu = SkyMap.HeightOfRow(clear.HorizonRow);
        var greying = Scalar.Lerp(0.4f * (1 - HazeColor), 0.8f, 1 - MathF.Exp(-HazeDepth));
        var allRound = Desaturate(Vector3.Lerp(clear.Horizon, clear.Irradiance, 0.5f), greying);
        for (var row = 0; row < SkyMap.Rows; row++)
        {
            var above = SkyMap.HeightOfRow(row) - horizonMu;
            var hidden = above > 0 ? HazeOver(above) : Scalar.SmoothStep(-0.22f, 0, above);
            var gain = Gain * Vector3.Lerp(DownwardHazeHue, Vector3.One, MathF.Exp(9 * MathF.Min(above, 0)));
            var nightGlow = Night * Vector3.Lerp(NightZenith, NightHorizon, MathF.Exp(-6 * MathF.Abs(above)));
            var dome = Dome * (1 + 0.25f * Math.Clamp(above, -0.8f, 0));
            var texels = map.Row(row);
            for (var column = 0; column < texels.Length; column++)
            {
                var fog = Vector3.Lerp(FogColor(clear, column, greying), allRound, Scalar.SmoothStep(0, 0.45f, above));
                var open = Soften(Vector3.Lerp(clear.Row(row)[column], fog, hidden), column);
                texels[column] = Vector3.Lerp(open * gain + nightGlow, dome, Covered);
            }
        }
    }

    // Air seen edge-on turns yellow in theory; the damp air over real land and sea looks blue-white instead.
    static Vector3 FogColor(ClearSky clear, int column, float greying)
    {
        const int RowsUp = 8;
        var low = Vector3.Lerp(clear.Row(clear.HorizonRow)[column], clear.Row(clear.HorizonRow + RowsUp)[column], 0.75f);
        return Desaturate(low, greying);
    }

    // Traced in only three colours, the sky at a low sun comes out a greenish yellow; the real one is gold, and rose opposite.
    static Vector3 Soften(Vector3 light, int column)
    {
        var yellowness = Scalar.SmoothStep(0.72f, 1.3f, light.Y / (light.Z + 1e-12f));
        var farSide = Scalar.SmoothStep(0.95f, -0.3f, SkyMap.SunwardOfColumn(column));
        var softened = Vector3.Lerp(light * SunSideHue, Desaturate(light, 0.5f) * FarSideHue, farSide);
        return Vector3.Lerp(light, softened, yellowness);
    }

    float HazeOver(float above)
    {
        var opacity = 1 - MathF.Exp(-(HazeDepth * 0.3f + HazeDepth * HazeDepth + 0.012f) / above);
        return MathF.Min(opacity, Scalar.Lerp(1, HazeCap, MathF.Sqrt(above)));
    }
}
