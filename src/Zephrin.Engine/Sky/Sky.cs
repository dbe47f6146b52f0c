namespace Zephrin.Engine;

/// <summary>
/// The atmosphere over a place at a time. While enabled it is every camera's background and the scene's sunlight, soft
/// light, reflections and haze. Its child "Sun" points along the sunlight, so that its pitch is the sun's elevation.
/// </summary>
public sealed partial class Sky : Component
{
    const float HoursADay = 24;
    const float OvercastChangePerSecond = 0.05f;

    Node? sun;
    float presetOvercast;
    float wantedOvercast;

    public static Sky? Current => Renderer.Sky as Sky;

    public double Latitude { get; set; }

    public double Longitude { get; set; }

    public DateOnly Date { get; set; } = new(2025, 6, 21);

    /// <summary>Local time in hours, 0 to 24.</summary>
    public float TimeOfDay
    {
        get => (float)Hours;
        set => Hours = Scalar.Repeat(value, HoursADay);
    }

    /// <summary>Local time less universal time, in hours; null takes the time zone from the longitude.</summary>
    public int? UtcOffset { get; set; }

    /// <summary>Universal time in hours, 0 to 24.</summary>
    public float UtcHours => Scalar.Repeat((float)(Hours - ZoneHours), HoursADay);

    public bool TimeRuns { get; set; }

    /// <summary>Minutes of game time that a day lasts while <see cref="TimeRuns"/>.</summary>
    public float DayLengthMinutes { get; set; } = 1440;

    /// <summary>A node at sea level that moves with the world's origin; null means the scene's own origin.</summary>
    public Node? Datum { get; set; }

    /// <summary>0.02 is the clearest of days; at 1 things vanish within two kilometres.</summary>
    public float FogDensity { get; set; } = 0.03f;

    /// <summary>The altitude at which the fog has that density, in metres; it thins out above.</summary>
    public float FogHeight { get; set; }

    /// <summary>How far the fog takes the sky's colour instead of grey, 0 to 1.</summary>
    public float FogColorBlend { get; set; } = 0.8f;

    /// <summary>The most that fog hides of the sky straight overhead.</summary>
    public float FogMaxOpacity { get; set; } = 0.45f;

    /// <summary>A gentle gain on the sky's brightness, on top of what the sun's height does.</summary>
    public float Intensity { get; set; } = 1;

    public float DirectLightModifier { get; set; } = 1;

    public float AmbientModifier { get; set; } = 1;

    /// <summary>0 to 1. High streaks come with any; from about two thirds a sheet closes at <see cref="CloudBase"/>.</summary>
    public float CloudCover { get; set; }

    /// <summary>An altitude in metres.</summary>
    public float CloudBase { get; set; } = 1500;

    /// <summary>How overcast each numbered kind of weather is, 0 to 1.</summary>
    public IReadOnlyDictionary<int, float> WeatherPresets { get; init; } = new Dictionary<int, float>();

    /// <summary>How far the cloud sheet is closed, 0 to 1.</summary>
    public float Overcast => MathF.Max(presetOvercast, Scalar.InverseLerp(0.6f, 1, CloudCover));

    public Almanac Almanac =>
        new(Date.ToDateTime(TimeOnly.MinValue).AddHours(Hours - ZoneHours), Latitude, Longitude);

    double ZoneHours => UtcOffset ?? Math.Round(Longitude / 15);

    public float SunElevationDeg => MathF.Asin(Math.Clamp(Almanac.Sun.Y, -1, 1)) * Scalar.RadToDeg;

    /// <summary>The hue of the sunlight at this hour: white, then orange, then the dim blue of night.</summary>
    public Color SunColor => ByElevation(Color.Hex(0x2A3550), Color.Hex(0xFF9650), Color.Hex(0xFFFAF0));

    /// <summary>The hue of the sky low on the sun's side at this hour.</summary>
    public Color FrontColor => ByElevation(Color.Hex(0x141C30), Color.Hex(0xF0A878), Color.Hex(0xC8DCF0));

    internal Vector3 Origin => Datum.IsAlive() ? Datum.Position : Vector3.Zero;

    // Kept in double precision, or a frame's step would be lost in rounding.
    double Hours { get; set; } = 12;

    /// <summary>False when there is no such preset.</summary>
    public bool ChangeWeather(int preset, bool atOnce)
    {
        if (!WeatherPresets.TryGetValue(preset, out var overcast))
            return false;
        wantedOvercast = overcast;
        presetOvercast = atOnce ? overcast : presetOvercast;
        return true;
    }

    /// <summary>Of several enabled skies, the one that was made current last is drawn.</summary>
    public void MakeCurrent() => Renderer.Sky = this;

    protected override void OnCreated()
    {
        sun = Stage.Create("Sun", Node);
        Node.Add(new CloudField(this));
        AimSun();
    }

    protected override void OnEnabled() => MakeCurrent();

    protected override void OnDisabled()
    {
        if (Renderer.Sky == this)
            Renderer.Sky = null;
    }

    protected override void OnLateUpdate()
    {
        if (TimeRuns)
            Hours += Clock.Delta / 60.0 * HoursADay / DayLengthMinutes;
        if (Hours >= HoursADay)
            (Date, Hours) = (Date.AddDays(1), Hours - HoursADay);
        presetOvercast = Scalar.MoveTowards(presetOvercast, wantedOvercast, OvercastChangePerSecond * Clock.Delta);
        AimSun();
    }

    void AimSun() => sun!.LocalRotation = Quaternion.Look(-Almanac.Sun);

    Color ByElevation(Color night, Color horizon, Color day) => SunElevationDeg is var elevation and < 0
        ? Color.Lerp(horizon, night, -elevation / 8)
        : Color.Lerp(horizon, day, SunElevationDeg / 20);
}
