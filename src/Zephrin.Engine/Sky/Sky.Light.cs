/*
 * Works out the light at the eye and the sky behind the scene. Illuminate comes first: it traces
 * the clear sky, sets the exposure, derives the open sky's light, and then lays haze and overcast
 * over it, repainting the sky map when needed. UseBackdrop afterwards picks a shader and feeds it
 * from the fields that Illuminate left behind, so calling it alone would draw with stale light.
 * Within Illuminate the order matters too, as OpenSky and VeilOver read the exposure and gains
 * that Expose stores.
 */
using static Zephrin.Engine.LinearLight;

namespace Zephrin.Engine;

// Real daylight spans a millionfold; an exposure that follows it most of the way, as eyes do, brings it to display units.
public sealed partial class Sky : ISkySource
{
    const float NoonExposure = 1.42f;
    const float NoonBrightness = 0.3f;
    const float DarkestAdaptation = 0.00012f;
    const float Adaptation = 0.62f;

    // A photograph's sky is brighter against the land than a light meter's.
    const float SkyGain = 1.75f;
    const float GroundKm = 0.15f;
    const float StreakKm = 9;
    const float MoonTakesOverMu = -0.09f;
    const float AirClarity = 0.75f;
    const float AirScaleHeightM = 8000;
    const float HazeScaleHeightM = 1100;
    const float SheetThicknessM = 220;
    const float InCloudExtinction = 0.012f;

    static readonly Vector3 LandColor = new(0.22f, 0.205f, 0.175f);
    static readonly Vector3 NightAmbient = new(0.022f, 0.030f, 0.050f);
    static readonly Vector3 FullMoonlight = new(0.055f, 0.070f, 0.105f);
    static readonly Vector3 OvercastHue = new(0.92f, 1, 1.12f);

    // By night, and with streaks of cirrus; a sky that has none saves their two lookups in every pixel of it.
    static readonly ShaderProgram[] Backdrops =
    [
        new("screen.vert", "sky.frag"), new("screen.vert", "sky.frag", "NIGHT"),
        new("screen.vert", "sky.frag", "STREAKS"), new("screen.vert", "sky.frag", "NIGHT", "STREAKS"),
    ];

    /// <summary>
    /// Traced from the eye's height and painted into the map, while atGround supplies the exposure
    /// and the scene's soft light at any altitude.
    /// </summary>
    readonly ClearSky seen = new();
    readonly ClearSky atGround = new();
    readonly SkyMap map = new();
    SkyVeil mapped;
    Illumination lit;
    float exposure;
    float skyGain;
    Vector3 sunlight;
    Vector3 eyeOverDatum;

    /// <summary>The sunlight on the tops of the clouds, whatever lies over the eye.</summary>
    internal Vector3 CloudTopLight { get; private set; }

    Illumination ISkySource.Illuminate(Vector3 eye)
    {
        eyeOverDatum = eye - Origin;
        var almanac = Almanac;
        var altitude = Math.Clamp(eyeOverDatum.Y, 0, 30_000);
        var retraced = Expose(MathF.Max(altitude / 1000, GroundKm), almanac.Sun.Y);
        var open = OpenSky(almanac, altitude);
        var veil = VeilOver(open);
        // The veil is remembered only when it is painted. Comparing with the last frame's instead
        // would let a slow change slip by forever in steps below the tolerance.
        if (retraced || !veil.IsCloseTo(mapped))
            (mapped = veil).Paint(seen, map);

        // A closed sheet lets 4% of the direct light through, and a haze depth of 1 about 70%.
        var key = open.KeyLight * (1 - 0.96f * veil.Covered) * MathF.Exp(-0.35f * veil.HazeDepth);
        var skyLight = Vector3.Lerp(open.SkyLight, veil.Dome * 1.8f + NightAmbient * open.Night * 0.6f, veil.Covered);
        return lit = open with
        {
            KeyLight = key,
            SkyLight = skyLight,
            GroundLight = (key * MathF.Max(open.KeyDirection.Y, 0) + skyLight) * LandColor + skyLight * 0.2f,
            SunwardLight = Vector3.Min(atGround.Sunward * skyGain, skyLight * 0.3f) * (1 - veil.Covered),
            Overcast = veil.Covered,
            HazeDensity = open.HazeDensity + InCloud(altitude),
        };
    }

    ShaderProgram ISkySource.UseBackdrop()
    {
        // Full from a cover of one third, and fading as the eye climbs from 4000 to 9000 metres: a
        // cover of 0.2 at 6500 metres gives 0.6 * 0.5 = 0.3.
        var streaks = MathF.Min(CloudCover * 3, 1) * Scalar.SmoothStep(9000, 4000, lit.AltitudeM);
        // The index relies on the order of Backdrops: night adds one, streaks add two.
        var program = Backdrops[(lit.Night > 0.5f ? 1 : 0) + (streaks > 0 ? 2 : 0)];
        var almanac = Almanac;
        program.Use();
        program.Set("uSunlight", sunlight * (1 - lit.Overcast));
        program.Set("uMoonDirection", almanac.Moon);
        // The transpose of a rotation is its inverse.
        program.Set("uLocalToStars", Matrix4x4.Transpose(almanac.StarsToLocal));
        var highSunlight = Air.Sunlight(StreakKm, lit.SunDirection.Y) * exposure;
        program.Set("uStreakLight", highSunlight * 0.55f + lit.SkyLight * (0.9f - 0.6f * lit.Night), streaks);
        program.Set("uEyeOverDatum", eyeOverDatum);
        program.Set("uNoise", CloudTextures.Billows, TextureUnits.Map);
        return program;
    }

    /// <summary>
    /// The fifth root tames the modifiers: 2 gives 1.15 and 0.5 gives 0.87. Negative ones count as
    /// zero.
    /// </summary>
    static float Gain(float modifier) => MathF.Pow(MathF.Max(modifier, 0), 0.2f);

    // The moon gives a little light even when thin, since a night with none is not worth flying in.
    static Vector3 Moonlight(Almanac almanac)
    {
        // 1 when the moon stands opposite the sun, 0.3 when it is in line with it. The last factor
        // below is zero at the moment the moon takes over, so its light grows from nothing.
        var fullness = 0.65f - 0.35f * Vector3.Dot(almanac.Moon, almanac.Sun);
        return FullMoonlight * fullness * Scalar.SmoothStep(0, 0.15f, almanac.Moon.Y)
            * Scalar.SmoothStep(MoonTakesOverMu, -0.16f, almanac.Sun.Y);
    }

    /// <summary>Traces the clear sky if need be, saying whether it did, and sets the exposure to suit it.</summary>
    bool Expose(float heightKm, float sunMu)
    {
        // The single bar is deliberate: both skies must be updated even if the first reports a
        // change.
        var retraced = seen.Update(heightKm, sunMu) | atGround.Update(GroundKm, sunMu);
        var direct = Air.Sunlight(heightKm, sunMu);
        var brightness = Luma(atGround.Irradiance) + 0.25f * Luma(direct + Air.Sunlight(GroundKm, sunMu)) / 2;
        // Light ten times dimmer raises the exposure about 4.2 times, so it still looks darker, at
        // 0.42 of the brightness. DarkestAdaptation prevents a division by zero and holds the
        // exposure to about 180.
        exposure = NoonExposure * MathF.Pow(NoonBrightness / (brightness + DarkestAdaptation), Adaptation);
        skyGain = exposure * SkyGain * Gain(Intensity);
        sunlight = direct * exposure * Gain(DirectLightModifier);
        return retraced;
    }

    /// <summary>
    /// Describes the light as if there were no cloud sheet; Illuminate replaces the parts that the
    /// sheet changes.
    /// </summary>
    Illumination OpenSky(Almanac almanac, float altitude)
    {
        var toSun = almanac.Sun;
        var night = Scalar.SmoothStep(0.03f, -0.12f, toSun.Y);
        var sunRules = toSun.Y > MoonTakesOverMu;
        var key = sunRules ? sunlight : Moonlight(almanac);
        CloudTopLight = sunRules ? Desaturate(Air.Sunlight(MathF.Max(CloudBase, 0) / 1000 + 1, toSun.Y), 0.12f) * exposure : key;

        // Eyes open the shadows of a low sun further than one exposure for the whole picture can.
        var fill = Scalar.Lerp(1.9f, 1.35f, Scalar.SmoothStep(0.05f, 0.5f, toSun.Y)) * Gain(AmbientModifier);
        return new()
        {
            Map = map,
            SunDirection = toSun,
            KeyDirection = sunRules ? toSun : almanac.Moon,
            KeyLight = key,
            SkyLight = Desaturate(atGround.Irradiance * skyGain, 0.4f) * fill + NightAmbient * night,
            Night = night,
            AltitudeM = altitude,
            HazeDensity = HazeAt(altitude),
            HazeFalloff = 1 / HazeScaleHeightM,
            AirDensity = AirClarity * MathF.Exp(-altitude / AirScaleHeightM),
        };
    }

    SkyVeil VeilOver(in Illumination open)
    {
        // The sheet counts in full up to 55 metres above its base and is gone at 176, so climbing
        // through it opens the sky.
        var covered = Overcast * Scalar.SmoothStep(0.8f, 0.25f, (open.AltitudeM - CloudBase) / SheetThicknessM);
        // A share of the sun on level ground and of the sky. The night glow is taken out here
        // because Illuminate adds the same amount back to the covered sky's light.
        var throughSheet = 0.2f * Luma(open.KeyLight) * MathF.Max(open.KeyDirection.Y, 0)
            + 0.42f * Luma(open.SkyLight - NightAmbient * open.Night * 0.6f);
        return new()
        {
            Gain = skyGain,
            Night = open.Night,
            HazeDepth = open.HazeDensity * HazeScaleHeightM,
            HazeColor = FogColorBlend,
            HazeCap = FogMaxOpacity,
            Covered = MathF.Pow(covered, 1.5f),
            Dome = OvercastHue * throughSheet * (1 - 0.25f * presetOvercast),
        };
    }

    float HazeAt(float altitude)
    {
        const float ExtinctionAtFullDensity = 3 / 1800f;
        var atFogHeight = ExtinctionAtFullDensity * MathF.Pow(MathF.Max(FogDensity, 0), 1.85f) + presetOvercast * 1e-4f;
        // Falls by a factor of e every 1100 metres. Below the fog's height it goes on rising for
        // 500 metres only, to about 1.6 times.
        return atFogHeight * MathF.Exp(-MathF.Max(altitude - FogHeight, -500) / HazeScaleHeightM);
    }

    /// <summary>
    /// Strongest at the cloud base and zero 110 metres above or below it; a half-closed sheet gives
    /// a quarter. It joins the haze after the veil is made, so it doesn't alter the painted sky.
    /// </summary>
    float InCloud(float altitude) =>
        InCloudExtinction * Overcast * Overcast * Scalar.SmoothStep(SheetThicknessM / 2, 0, MathF.Abs(altitude - CloudBase));
}
