/*
 * Scales the configured wind by the aircraft's height and adds smooth noise, giving the speed and
 * direction that it meets. Every ten seconds SlowUpdate refreshes the base speed and the gust
 * amplitude for the height; each physics step combines these with fresh noise into the current
 * values. A one-second timer turns the result into text. One instance is kept for the static
 * getters, which give 0 when none is alive.
 */
using static Zephrin.MyUtils;
using Wind = Zephrin.GlobalSettings.Weather.Wind;

namespace Zephrin;

/// <summary>Turns the chosen wind into the one the aircraft meets: stronger and steadier with height, and gusting.</summary>
public sealed class AtmosphericSimulation : Component
{
    const float BoundaryLayerFeet = 3281;
    const float JetStreamFeet = 36_000;
    const float StratosphereFeet = 39_370;
    const float StrongestKnots = 150;
    /// <summary>
    /// Speed gusts read row 0 of the noise, so a distant row keeps swings in direction from
    /// following them.
    /// </summary>
    const float DirectionNoiseRow = 100;

    /// <summary>
    /// N stands at both ends because rounding can reach index 8: 350° / 45 is 7.8, which rounds to
    /// 8.
    /// </summary>
    static readonly string[] CompassWords = ["N", "NE", "E", "SE", "S", "SW", "W", "NW", "N"];

    /// <summary>Noise cells a second.</summary>
    public static float turbulenceSpeed = 0.1f;

    public static float windRelativeToAircraftAngle;
    public static string? WindInfoText;

    public float currentWindSpeedKnots;

    /// <summary>Where the wind blows from.</summary>
    public float currentWindAngleDegrees;

    public float windSpeedAffectedByAltitude;

    /// <summary>The gusts' amplitude, both in knots and in degrees.</summary>
    public float turbulenceAffectedByAltitude;

    public static AtmosphericSimulation? instance { get => field.IsAlive() ? field : null; private set; }

    public static float GetCurrentWindSpeedKnots() => instance?.currentWindSpeedKnots ?? 0;

    public static float GetCurrentWindAngleDegrees() => instance?.currentWindAngleDegrees ?? 0;

    public static (float WindSpeed, float Turbulence) ComputeWindAndTurbulenceByAltitude()
    {
        var feet = Aerodynamics.AltitudeFeet_FromGround;
        var (speed, turbulence) = (SpeedMultiplier(feet), TurbulenceMultiplier(feet));
        Log($"Wind Speed Multiplier: {speed} Turbulence Multiplier: {turbulence}", DebugLevel.NoteWorthy);
        return (Wind.SpeedKnots * speed, Wind.turbulencePercent * turbulence);
    }

    public string GetWindDirection() => CompassWords[Scalar.RoundToInt(Scalar.Repeat(currentWindAngleDegrees, 360) / 45)];

    protected override void OnCreated()
    {
        // The newest component wins: an older one is destroyed before its place is taken.
        instance?.Node.Destroy();
        instance = this;
        currentWindSpeedKnots = Wind.SpeedKnots;
        currentWindAngleDegrees = Wind.AngleDegrees;
    }

    // The first update comes before the aircraft is placed, so the wind is taken again at the height it starts at.
    protected override void OnEnabled() => GameEvents.OnInitCompleted += SlowUpdate;

    protected override void OnStart()
    {
        Every(10, SlowUpdate, firstDelay: 1);
        Every(1, UpdateEverySecond, firstDelay: 1);
    }

    protected override void OnPhysicsStep()
    {
        // A gust can outweigh a light wind, so 5 knots with a gust of -8 gives 0, not a negative
        // speed.
        currentWindSpeedKnots = Math.Clamp(windSpeedAffectedByAltitude + Gust(row: 0), 0, StrongestKnots);
        currentWindAngleDegrees = Scalar.Repeat(Wind.AngleDegrees + Gust(DirectionNoiseRow), 360);
        // The remainder keeps the sign of its left side, hence the added 360: wind from 10° on a
        // heading of 350° gives 20, not -340.
        windRelativeToAircraftAngle = (currentWindAngleDegrees - Aerodynamics.Heading + 360) % 360;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnInitCompleted -= SlowUpdate;
        CancelTimers();
    }

    /// <summary>
    /// Both branches give 1.5 at the boundary layer's top, so the wind does not jump there. Halfway
    /// up the layer the factor is 1.
    /// </summary>
    static float SpeedMultiplier(float feet) => feet <= BoundaryLayerFeet
        ? Scalar.Remap(feet, 0, BoundaryLayerFeet, 0.5f, 1.5f)
        : Scalar.Remap(feet, BoundaryLayerFeet, JetStreamFeet, 1.5f, 6);

    static float TurbulenceMultiplier(float feet) => feet switch
    {
        < BoundaryLayerFeet => Scalar.Remap(feet, 0, BoundaryLayerFeet, 1.5f, 1),
        < StratosphereFeet => Scalar.Remap(feet, BoundaryLayerFeet, StratosphereFeet, 1, 0.3f),
        _ => 0.3f + 0.2f * MathF.Sin(feet * 0.00003f),
    };

    /// <summary>
    /// Noise of 0.75 becomes 0.5, so an amplitude of 8 adds 4 knots, or 4 degrees in the
    /// direction's row.
    /// </summary>
    float Gust(float row) => (2 * Noise.Smooth01((float)Clock.Game * turbulenceSpeed, row) - 1) * turbulenceAffectedByAltitude;

    void SlowUpdate() => (windSpeedAffectedByAltitude, turbulenceAffectedByAltitude) = ComputeWindAndTurbulenceByAltitude();

    void UpdateEverySecond() =>
        WindInfoText = $"{Scalar.RoundToInt(currentWindSpeedKnots)}kts {Scalar.RoundToInt(currentWindAngleDegrees)}°";
}
