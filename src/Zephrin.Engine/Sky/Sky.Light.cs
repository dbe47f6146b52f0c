namespace Zephrin.Engine;

// Real daylight spans a millionfold; an exposure that follows it most of the way, as eyes do, brings it to display units.
public sealed partial class Sky : ISkySource
{
    const float NoonExposure = 1.55f;
    const float NoonBrightness = 0.3f;
    const float DarkestAdaptation = 0.00012f;
    const float Adaptation = 0.62f;

    // A photograph's sky is brighter against the land than a light meter's.
    const float SkyGain = 1.6f;
    const float AirClarity = 0.7f;
    const float HazeScaleHeightM = 1100;
    const float SheetThicknessM = 220;
    const float InCloudExtinction = 0.012f;

    static readonly Vector3 LumaWeights = new(0.2126f, 0.7152f, 0.0722f);
    static readonly Vector3 LandColor = new(0.17f, 0.16f, 0.135f);
    static readonly Vector3 NightZenith = new(0.0016f, 0.0032f, 0.0085f);
    static readonly Vector3 NightHorizon = new(0.009f, 0.0135f, 0.025f);
    static readonly Vector3 NightAmbient = new(0.022f, 0.030f, 0.050f);
    static readonly Vector3 FullMoonlight = new(0.055f, 0.070f, 0.105f);
    static readonly Vector3 OvercastHue = new(0.92f, 1, 1.12f);
    static readonly Vector3 DownwardHazeHue = new(0.42f, 0.58f, 0.8f);

    static readonly ShaderProgram DayBackdrop = new("screen.vert", "sky.frag");
    static readonly ShaderProgram NightBackdrop = new("screen.vert", "sky.frag", "NIGHT");

    readonly ClearSky clear = new();
    readonly SkyMap map = new();
    Veil mapped;
    Illumination lit = new() { Map = null! };
    Vector3 sunlight;
    Vector3 highSunlight;
    Vector3 eyeOverDatum;

    /// <summary>The sunlight on the tops of the clouds, whatever lies over the eye.</summary>
    internal Vector3 CloudTopLight { get; private set; }

    Illumination ISkySource.Illuminate(Vector3 eye)
    {
        eyeOverDatum = eye - Origin;
        var almanac = Almanac;
        var toSun = almanac.Sun;
        var altitude = Math.Clamp(eyeOverDatum.Y, 0, 30_000);
        var heightKm = MathF.Max(altitude / 1000, 0.15f);
        var retraced = clear.Update(heightKm, toSun.Y);

        var brightness = Luma(clear.Irradiance) + 0.25f * Luma(Air.Sunlight(heightKm, toSun.Y));
        var exposure = NoonExposure * MathF.Pow(NoonBrightness / (brightness + DarkestAdaptation), Adaptation);
        var night = Scalar.SmoothStep(0.03f, -0.12f, toSun.Y);
        var covered = Overcast * Scalar.SmoothStep(CloudBase + SheetThicknessM, CloudBase - SheetThicknessM, altitude);
        var skyGain = exposure * SkyGain * Gain(Intensity);
        sunlight = Air.Sunlight(heightKm, toSun.Y) * exposure * Gain(DirectLightModifier);
        highSunlight = Air.Sunlight(9, toSun.Y) * exposure;
        var onClouds = Desaturate(Air.Sunlight(MathF.Max(CloudBase, 0) / 1000 + 1, toSun.Y), 0.12f) * exposure;

        var (toKey, key) = toSun.Y > -0.09f ? (toSun, sunlight) : (almanac.Moon, Moonlight(almanac));
        CloudTopLight = toSun.Y > -0.09f ? onClouds : key;
        var openSky = Desaturate(clear.Irradiance * skyGain, 0.35f) * Gain(AmbientModifier) * 1.25f + NightAmbient * night;
        var dome = OvercastHue * (0.2f * Luma(key) * MathF.Max(toKey.Y, 0) + 0.5f * Luma(openSky - NightAmbient * night * 0.6f));
        dome *= 1 - 0.25f * presetOvercast;
        var haze = HazeAt(altitude);
        var veil = new Veil(skyGain, night, haze * HazeScaleHeightM, MathF.Pow(covered, 1.5f), dome, FogColorBlend, FogMaxOpacity);
        if (retraced || !veil.IsCloseTo(mapped))
            (mapped = veil).Paint(clear, map);

        key *= (1 - 0.96f * veil.Covered) * MathF.Exp(-0.35f * veil.HazeDepth);
        var skyLight = Vector3.Lerp(openSky, dome * 1.8f + NightAmbient * night * 0.6f, veil.Covered);
        return lit = new() {
            Map = map,
            SunDirection = toSun,
            KeyDirection = toKey,
            KeyLight = key,
            SkyLight = skyLight,
            GroundLight = (key * MathF.Max(toKey.Y, 0) + skyLight) * LandColor + skyLight * 0.12f,
            SunwardLight = Vector3.Min(clear.Sunward * skyGain, skyLight * 0.45f) * (1 - veil.Covered),
            Night = night,
            Overcast = veil.Covered,
            AltitudeM = altitude,
            HazeDensity = haze + InCloud(altitude),
            HazeFalloff = 1 / HazeScaleHeightM,
            AirDensity = AirClarity * MathF.Exp(-altitude / 8000),
        };
    }

    ShaderProgram ISkySource.UseBackdrop()
    {
        var program = lit.Night > 0.5f ? NightBackdrop : DayBackdrop;
        var almanac = Almanac;
        program.Use();
        program.Set("uSunlight", sunlight * (1 - lit.Overcast));
        program.Set("uMoonDirection", almanac.Moon);
        program.Set("uLocalToStars", Matrix4x4.Transpose(almanac.StarsToLocal));
        var streaks = MathF.Min(CloudCover * 3, 1) * Scalar.SmoothStep(9000, 4000, lit.AltitudeM);
        program.Set("uStreakLight", highSunlight * 0.55f + lit.SkyLight * (0.9f - 0.6f * lit.Night), streaks);
        program.Set("uEyeOverDatum", eyeOverDatum);
        program.Set("uNoise", CloudTextures.Billows, TextureUnits.Map);
        return program;
    }

    static float Luma(Vector3 light) => Vector3.Dot(light, LumaWeights);

    static Vector3 Desaturate(Vector3 light, float amount) => Vector3.Lerp(light, new(Luma(light)), amount);

    static float Gain(float modifier) => MathF.Pow(MathF.Max(modifier, 0), 0.2f);

    // The moon gives a little light even when thin, since a night with none is not worth flying in.
    static Vector3 Moonlight(Almanac almanac)
    {
        var fullness = 0.65f - 0.35f * Vector3.Dot(almanac.Moon, almanac.Sun);
        return FullMoonlight * fullness * Scalar.SmoothStep(0, 0.15f, almanac.Moon.Y) * Scalar.SmoothStep(-0.09f, -0.16f, almanac.Sun.Y);
    }

    float HazeAt(float altitude)
    {
        const float ExtinctionAtFullDensity = 3 / 1800f;
        var atFogHeight = ExtinctionAtFullDensity * MathF.Pow(MathF.Max(FogDensity, 0), 1.85f) + presetOvercast * 1e-4f;
        return atFogHeight * MathF.Exp(-MathF.Max(altitude - FogHeight, -500) / HazeScaleHeightM);
    }

    float InCloud(float altitude) =>
        InCloudExtinction * Overcast * Overcast * Scalar.SmoothStep(SheetThicknessM / 2, 0, MathF.Abs(altitude - CloudBase));

    /// <summary>What turns the clear sky into the one that is seen: exposure, night, haze and the overcast.</summary>
    readonly record struct Veil(float Gain, float Night, float HazeDepth, float Covered, Vector3 Dome, float HazeColor, float HazeCap)
    {
        public bool IsCloseTo(Veil other) =>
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
                var hue = Vector3.Lerp(Vector3.One, DownwardHazeHue, 1 - MathF.Exp(9 * MathF.Min(above, 0)));
                var nightGlow = Night * Vector3.Lerp(NightZenith, NightHorizon, MathF.Exp(-6 * MathF.Abs(above)));
                var dome = Dome * (1 + 0.25f * Math.Clamp(above, -0.8f, 0));
                var texels = map.Row(row);
                for (var column = 0; column < texels.Length; column++)
                {
                    var fog = Vector3.Lerp(FogColor(clear, column, greying), allRound, Scalar.SmoothStep(0, 0.45f, above));
                    var open = Vector3.Lerp(clear.Row(row)[column], fog, hidden) * hue * Gain + nightGlow;
                    texels[column] = Vector3.Lerp(open, dome, Covered);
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

        float HazeOver(float above)
        {
            var opacity = 1 - MathF.Exp(-(HazeDepth * 0.3f + HazeDepth * HazeDepth + 0.012f) / above);
            return MathF.Min(opacity, Scalar.Lerp(1, HazeCap, MathF.Sqrt(above)));
        }
    }
}
