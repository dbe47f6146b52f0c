/*
 * Flies a bare node named "Aircraft" through the real sky nodes and checks light, lamps, clouds
 * and snow. Each test sets the global weather first, because StartFlight adds the nodes and
 * announces that the flight is ready, and then runs simulated seconds before asserting. Nearly
 * everything passes through static settings and events, so ResetStatics runs both before and after
 * each test.
 */
using Zephrin.Content;
using static Zephrin.GlobalSettings;
using static Zephrin.GlobalSettings.Weather;

namespace Zephrin.Tests;

/// <summary>The flight's sky over Athens in June, around an aircraft that is only a node.</summary>
public sealed class FlightSkyTests : EngineTest
{
    readonly Node aircraft;

    public FlightSkyTests()
    {
        ContentLibrary.Register();
        // Has to precede the lines below, since it also resets GameState.state.
        ResetStatics();
        AircraftManager.activeAircraft_GmObj = aircraft = Stage.Create("Aircraft");
        Navigation.aircraftGeoCoordinates = new(37.94, 23.94);
        GameState.state = GameState.State.InFlight;
    }

    /// <summary>
    /// Looked up anew on each use, because the manager swaps in another node when it replaces a
    /// cluster.
    /// </summary>
    static Node Cluster => CloudManager.instance!.cloud_parent_gameObj!;

    public override void Dispose()
    {
        ResetStatics();
        base.Dispose();
    }

    /// <summary>
    /// At night the sky's intensity and the light modifier are equal and shadows are off. By day
    /// they part: at 13.4 hours the sky reaches 1.377 while the modifier is 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0.17f, 0.17f)]
    [InlineData(20.75f, true, 0.745f, 0.745f)]
    [InlineData(13.4f, false, 1.377f, 0.8f)]
    public void TheChosenHourSetsTheLightAndTheNight(float hour, bool night, float skyIntensity, float lightModifier)
    {
        StartFlight(hour);
        Run(6);
        Assert.Equal((night, !night), (SceneIlluminationTracker.isNight.Value, RenderQuality.Shadows));
        Assert.Equal(skyIntensity, Sky.Current!.Intensity, 0.01f);
        Assert.Equal(lightModifier, Sky.Current.DirectLightModifier, 0.01f);
    }

    [Fact]
    public void DuskLightsLampsAndWindowsOnceButLeavesDisplaysAlone()
    {
        var lamp = Stage.Create("Lamp").Add(new Light());
        lamp.Node.Tag = Tags.NightOnly;
        // All three start out blue. Only "Windows" may change: "PFD" is spared although it has no
        // tag, and "Sign" is spared by its tag.
        Material[] materials = [OnAirport("Windows"), OnAirport("PFD"), OnAirport("Sign", Tags.DoNotChangeThisMaterial)];
        StartFlight(13);
        Run(6);
        Assert.False(lamp.Enabled);

        var changes = 0;
        void Count() => changes++;
        GameEvents.OnDayNightChange += Count;
        Sky.Current!.TimeOfDay = 23;
        // Long enough for a repeated announcement to show up in the count, which must end at
        // exactly one.
        Run(13);
        // The event is static, so a handler left behind would go on counting in later tests.
        GameEvents.OnDayNightChange -= Count;

        Assert.Equal((1, true), (changes, lamp.Enabled));
        Assert.Equal([new(0.68f, 0.58f, 0.48f), Color.Blue, Color.Blue], materials.Select(material => material.Emission));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.1f, 401)]
    [InlineData(0.5f, 2000)]
    public void TheCloudAmountFillsALayerAboveTheAirport(float amount, int clouds)
    {
        (cloudDensity, FIX_FLOATINGPOINT.worldShifting) = (amount, new(0, -5000, 0));
        StartFlight(13);
        Run(4.5);
        // 900 is the cloud altitude set by ResetStatics, here raised by the airport's own
        // elevation.
        var baseHeight = 900 + AirportManager.GetAirportData().GetElevationMeters();
        Assert.Equal((clouds, baseHeight), (Cluster.Children.Count, Sky.Current!.CloudBase));
        // The world has been shifted by -5,000, so adding 5,000 turns a scene height back into a
        // true one. Clouds may lie from 50 below the base to 200 above it.
        Assert.All(Cluster.Children, cloud => Assert.InRange(cloud.Position.Y + 5000, baseHeight - 50, baseHeight + 200));
    }

    [Fact]
    public void AClusterLeftFarBehindIsReplaced()
    {
        cloudDensity = 0.01f;
        StartFlight(13);
        Run(5);
        // Kept, because Cluster will return the successor once this one has been replaced.
        var first = Cluster;
        // The limit lies between the two distances tried: at 57,000 the cluster stays, at 57,300
        // it is replaced.
        first.Position = new(0, 0, -57_000);
        Run(6);
        Assert.Same(first, Cluster);
        first.Position = new(0, 0, -57_300);
        Run(60);
        Assert.Equal((false, "Cloud Cluster 1"), (first.IsAlive(), Cluster.Name));
    }

    /// <summary>
    /// Clouds at 50,000 put the aircraft well below them; moving them to -1000 later puts it above,
    /// where the snow must stop.
    /// </summary>
    [Fact]
    public void SnowFallsFromAnOvercastOnlyBelowTheCloudsAndInViewsNearTheAircraft()
    {
        (UserPrefs.PRECIPITATION, cloudAltitudeMeters) = (PrecipitationType.Snow, 50_000);
        StartFlight(13);
        Run(4);
        var snow = Stage.Require("Snow");
        Assert.Null(Stage.Find("Rain"));
        Assert.True(snow.IsWithin(aircraft) && Sky.Current!.Overcast > 0.9f);

        ViewFrom(CameraManager.CameraMode.Tower);
        Assert.False(snow.Active);
        ViewFrom(CameraManager.CameraMode.Cockpit);
        Assert.Equal((true, 60), (snow.Active, snow.Require<Precipitation>().Radius));

        GameEvents.submitEvent_OnWorldShift();
        // A world shift switches the snow off at once, and it must be back within 0.2 seconds.
        Assert.False(snow.Active);
        Run(0.2);
        Assert.True(snow.Active);

        cloudAltitudeMeters = -1000;
        Run(10);
        Assert.False(snow.Active);
    }

    /// <summary>
    /// The hour is set before the nodes exist, and the step lets them start so that they can
    /// receive the offset and the completion event. The offset of 3 is Athens' summer time, so 13
    /// here is 10 UTC.
    /// </summary>
    static void StartFlight(float hour)
    {
        UserPrefs.LOCAL_TIME = hour;
        foreach (var root in SkyContent.FlightNodes())
            Stage.Add(root);
        Step();
        MySkyManager.UpdateUTCOffset(3);
        GameEvents.submitEvent_InitCompleted();
    }

    static void ViewFrom(CameraManager.CameraMode mode)
    {
        // Set before the event, so that its listeners read the new mode.
        CameraManager.currentCameraMode = mode;
        GameEvents.submitEvent_OnCameraChange();
    }

    static Material OnAirport(string name, string? tag = null)
    {
        var renderer = Stage.Create(name).Add(new MeshRenderer(null, new Material(name) { EmissionMap = Texture.White }));
        (renderer.Node.Layer, renderer.Node.Tag, renderer.Material.Emission) = (Layers.AirportObjects, tag, Color.Blue);
        // Read back from the renderer, so the test watches the material that is actually drawn.
        return renderer.Material;
    }

    static void ResetStatics()
    {
        (cloudDensity, cloudAltitudeMeters, UserPrefs.LOCAL_TIME, UserPrefs.PRECIPITATION) = (0, 900, 14.5f, default);
        (FIX_FLOATINGPOINT.worldShifting, CameraManager.currentCameraMode, GameState.state) = (default, default, default);
        SceneIlluminationTracker.isNight.Value = false;
    }
}
