using static Zephrin.AircraftManager.Lights;

namespace Zephrin;

/// <summary>The player aircraft's effects: tyre smoke, strobes, the landing light, window rain and the explosion.</summary>
public sealed class VisualFX : Component
{
    const float StrobeOutboardM = 0.2f;
    const float StrobeScale = 1.2f;

    /// <summary>The spotlight's figures are in candela; this many make the renderer's intensity of 1.</summary>
    const float CandelaPerUnit = 8000;

    public static VisualFX? instance;

    public Light? SpotLight;

    // Below the first speed drops lie round and creep; by the second the airflow has drawn them out.
    const float StillKnots = 25, StreakingKnots = 110;
    const float StreakLength = 4;
    const float CreepMps = 0.02f, RunMps = 0.16f;
    const float StillLifetimeS = 1.6f, BlownLifetimeS = 0.7f;

    float speed;
    Node? Window_Rain_Wingview;
    Node? Windshield_Raindrops;
    Node? Wiper_Animated;
    /// <summary>One emitter for each windscreen pane, on the children of the windscreen's rain object.</summary>
    ParticleEmitter[] raindrips_cockpitWindShield = [];
    ParticleEmitter? raindrips_wingviewWindow;

    static bool IsRaining => GlobalSettings.UserPrefs.PRECIPITATION != GlobalSettings.Weather.PrecipitationType.None;

    public void SetStrobeLight(bool state)
    {
        foreach (var strobe in Stage.FindComponents<StrobeLight2D>())
        {
            if (strobe.strobeBelongsToPlayerAircraft)
                strobe.strobeEnabled = state;
        }
    }

    public void SetWipers(bool state) => Wiper_Animated.IfAlive()?.Active = state;

    public void ConfigureSpotlight()
    {
        if (!SpotLight.IsAlive())
            return;

        SpotLight.Enabled = landingLightEnabled || taxiLightEnabled;
        if (!SpotLight.Enabled)
            return;

        SpotLight.Intensity = (landingLightEnabled ? spotlightIntensityHigh : spotlightIntensityLow) / CandelaPerUnit;
        SpotLight.Range = landingLightEnabled ? spotlightRangeHigh : spotlightRangeLow;
    }

    public void ExplosionVFX()
    {
        var explosion = Stage.Require("Explosion");
        explosion.Position = AircraftManager.activeAircraft_GmObj.Position;
        explosion.Children[0].Active = true;
    }

    protected override void OnStart()
    {
        instance = this;
        SetUp().Forget();
    }

    static void EquipWheels()
    {
        foreach (var wheel in Stage.FindComponents<Wheel>())
        {
            wheel.Node.Add<AircraftWheelCollider>();
            DevConsole.Info("Added AircraftWheelCollider to: " + wheel.Node.Name);
        }
    }

    static void CreateStrobeLights()
    {
        var aircraft = AircraftManager.activeAircraft_GmObj;
        if (aircraft.Descendant("nav_red") is not { } red || aircraft.Descendant("nav_green") is not { } green)
            return;

        CreateStrobeLight("StrobeLight_Left", red, -StrobeOutboardM);
        CreateStrobeLight("StrobeLight_Right", green, StrobeOutboardM);
    }

    static void CreateStrobeLight(string name, Node navigationLight, float offsetX)
    {
        var strobe = Packaged.Instantiate("Aircraft/2dfx Strobe Light", navigationLight.Parent);
        strobe.Name = name;
        strobe.Position = navigationLight.Position + Vector3.Right * offsetX;
        strobe.Rotation = navigationLight.Rotation;
        strobe.WorldScale = new Vector3(StrobeScale);
    }

    /// <summary>The cabin window is hidden outside the wing views, where a search of the stage would miss it.</summary>
    static Node? FindEffect(string name) => AircraftManager.activeAircraft_GmObj.Descendant(name) ?? Stage.Find(name);

    static ParticleEmitter? DropsOn(Node? window) => window?.Children is [var drops, ..] ? drops.Get<ParticleEmitter>() : null;

    async Task SetUp()
    {
        await MyUtils.WaitUntil(() => !this.IsAlive() || LandingGear.wheel1.IsAlive());
        if (!this.IsAlive())
            return;

        EquipWheels();
        CreateStrobeLights();
        SetStrobeLight(false);
        SetUpRain();

        SpotLight = Stage.Require("landingLight").Require<Light>();
        SpotLight.SpotAngle = spotlLightAngle;
        ConfigureSpotlight();
    }

    void SetUpRain()
    {
        Wiper_Animated = FindEffect("Wiper Animated");
        Window_Rain_Wingview = FindEffect("Window_Rain_Wingview");
        Windshield_Raindrops = FindEffect("Windshield_Raindrops");
        if (!IsRaining)
        {
            DestroyWindowRainParticles();
            SetWipers(false);
            return;
        }

        raindrips_cockpitWindShield =
            Windshield_Raindrops?.Children.Select(pane => pane.Get<ParticleEmitter>()).OfType<ParticleEmitter>().ToArray() ?? [];
        raindrips_wingviewWindow = DropsOn(Window_Rain_Wingview);
        Every(1, SlowUpdate, firstDelay: 1);
        Every(10, CheckIfBelowClouds, firstDelay: 1);
    }

    void DestroyWindowRainParticles()
    {
        Window_Rain_Wingview?.Destroy();
        Windshield_Raindrops?.Destroy();
    }

    // The faster the aircraft goes, the further the airflow turns the streaks: a degree a knot. On the windscreen it also
    // draws the drops out into streaks and blows them up the glass, and soon off it.
    void SlowUpdate()
    {
        if (!IsRaining || !Aerodynamics.instance.IsAlive())
            return;

        speed = MyUnitConversions.ToKnots(Aerodynamics.instance.ForwardSpeed);
        raindrips_wingviewWindow?.StartRotation = Math.Clamp(speed, 0, 90);
        var blown = Scalar.SmoothStep(StillKnots, StreakingKnots, speed);
        foreach (var pane in raindrips_cockpitWindShield)
        {
            pane.StartRotation = Math.Clamp(speed, 0, 180);
            pane.Stretch = 1 + (StreakLength - 1) * blown;
            pane.Velocity = new Vector3(0, float.Lerp(CreepMps, RunMps, blown), 0);
            pane.Lifetime = float.Lerp(StillLifetimeS, BlownLifetimeS, blown);
        }
    }

    void CheckIfBelowClouds()
    {
        var wet = CloudManager.IsAircraftBelowClouds();
        Window_Rain_Wingview.IfAlive()?.Active = wet;
        Windshield_Raindrops.IfAlive()?.Active = wet;
    }
}
