/*
 * Feeds the current sky from the flight's state: date and time, coordinates, fog and light
 * strength. Almost everything starts in OnInitCompleted, which sets the timers, finds the sun and
 * attaches this node to the aircraft; the event handlers are attached and detached with the
 * component. The other part of the class handles rain and snow and is driven by the same events
 * and timers.
 */
namespace Zephrin;

/// <summary>Keeps the sky's time, place, fog and light in step with the flight.</summary>
public sealed partial class MySkyManager : Component
{
    const float NightIntensity = 0.17f;
    const float BrightestLight = 0.8f;
    const float DeepNightPitchDeg = -15;
    const float HighAirportM = 1500;
    const float FogBelowHighAirportM = 400;

    Node? sunTransform;

    public static void UpdateUTCOffset(int utc)
    {
        Sky.Current?.UtcOffset = utc;

        // The cockpit's clock would otherwise keep the last time zone for up to a minute.
        Avionics.instance.IfAlive()?.UltraSlowUpdate();
    }

    public static void UpdateSkyCoordinates()
    {
        // Outside flight the sky keeps its last coordinates. Here x is the latitude and y the
        // longitude.
        if (GameState.state == GameState.State.InFlight && Sky.Current is { } sky)
            (sky.Latitude, sky.Longitude) = (Navigation.aircraftGeoCoordinates.x, Navigation.aircraftGeoCoordinates.y);
    }

    public static void AddAdditionalCameras(IEnumerable<Camera> cameras)
    {
        foreach (var camera in cameras)
            camera.Background = CameraBackground.Sky;
    }

    public void FixLighting()
    {
        // Brings the angle into -180 to 180, so that a sun below the horizon, read as 350, becomes
        // -10 and can be compared with the night limit.
        var pitch = Scalar.DeltaAngle(0, sunTransform!.LocalEuler.X);
        var sky = Sky.Current!;
        // The strength grows with pitch: -10 gives 1.5 * 80 / 180, about 0.67, and 30 gives 1.
        // Below -15 it drops straight to 0.17.
        sky.Intensity = pitch < DeepNightPitchDeg ? NightIntensity : 1.5f * Scalar.Clamp01((pitch + 90) / 180);
        // The light is held between 0.17 and 0.8, so an intensity of 1 still gives 0.8.
        sky.DirectLightModifier = sky.AmbientModifier = Math.Clamp(sky.Intensity, NightIntensity, BrightestLight);
    }

    public void CorrectFogAltitude()
    {
        // An airport at 1,600 m gets its fog at 1,200 m, one at exactly 1,500 m keeps 1,500.
        // Without airport data the fog height stays as it was.
        if (BlenderAirportGenerator.Instance?.airportData?.offsetXYZ.Y is { } elevation)
            Sky.Current!.FogHeight = elevation > HighAirportM ? elevation - FogBelowHighAirportM : elevation;
    }

    protected override void OnEnabled()
    {
        GameEvents.OnInitCompleted += OnInitCompleted;
        GameEvents.OnInitCompleted += UpdateSkyCoordinates;
        GameEvents.OnCameraChange += OnCameraChange;
        GameEvents.OnWorldShift += OnWorldShift;
        GameEvents.OnTimeChange += ChangeParticleColors;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnInitCompleted -= OnInitCompleted;
        GameEvents.OnInitCompleted -= UpdateSkyCoordinates;
        GameEvents.OnCameraChange -= OnCameraChange;
        GameEvents.OnWorldShift -= OnWorldShift;
        GameEvents.OnTimeChange -= ChangeParticleColors;
    }

    void OnInitCompleted()
    {
        // The first SlowUpdate comes after five seconds, by which time sunTransform, which
        // FixLighting needs, has been set below.
        Every(4, SlowUpdate, firstDelay: 5);
        Every(30, CorrectFogAltitude, firstDelay: 5);
        Every(10, CheckIfBelowClouds, firstDelay: 10);
        Every(60, ChangeParticleColors, firstDelay: 15);
        sunTransform = Stage.Require("Sun");
        ApplySkySettings().Forget();
        ApplyPrecipitation();
        Node.SetParent(AircraftManager.activeAircraft_GmObj);
        Node.LocalPosition = new(0, 10, 0);
    }

    void SlowUpdate()
    {
        FixLighting();
        UpdateSkyCoordinates();
    }

    static async Task ApplySkySettings()
    {
        var sky = Sky.Current!;
        sky.FogDensity = GlobalSettings.Weather.availableSkyVisibilities[GlobalSettings.Weather.visibility];
        (sky.FogColorBlend, sky.FogMaxOpacity) = (0.8f, 0.45f);
        sky.Date = DateOnly.FromDateTime(Clock.Now);
        sky.TimeOfDay = GlobalSettings.UserPrefs.LOCAL_TIME;
        (sky.DayLengthMinutes, sky.TimeRuns) = (1440, true);

        // A room's time may arrive just after the start-up.
        await Delay.Real(4);
        // Reads the preference again, so a time that changed during the wait replaces the one set
        // above.
        sky.TimeOfDay = GlobalSettings.UserPrefs.LOCAL_TIME;
    }
}
