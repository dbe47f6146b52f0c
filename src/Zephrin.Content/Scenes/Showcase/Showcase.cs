/*
 * Assembles the sky, camera, aircraft and scenery behind the menu's pages and keeps them in step
 * with the player's choices. ShowsRunway decides between the two views, and the sky, the lined-up
 * aircraft and the floodlight all follow it. Build stores the one Sky in the menu before the rest
 * is made, because LinedUp reads the sun's height from there. Atmosphere rewrites that same Sky
 * for either view, so SetMorning and SetChosenWeather must set the same properties. The airfield
 * arrives later, through the Curtain.
 */
using static Zephrin.GlobalSettings;

namespace Zephrin.Content;

/// <summary>
/// The menu's 3-D view. While the aircraft is chosen it turns on the compass base of an airfield in the morning sun; after
/// that it waits on the runway, at the hour and in the weather that the player is choosing.
/// </summary>
static class Showcase
{
    const int MostClouds = 48;
    const float StudioSun = 4, StudioFill = 2.5f;
    const float MorningCloudCover = 0.3f, MorningCloudBaseM = 1000, MorningHaze = 0.04f, FirstHeadingDeg = 232;

    public static IEnumerable<Node> Build(MainMenu menu)
    {
        var sky = menu.skybox_experimental = new Sky();
        var camera = new Camera
        {
            IsMain = true, FieldOfView = ShowcaseCamera.FieldOfViewDeg, NearClip = 1, FarClip = 40_000,
            Mask = ~Layers.Mask(Layers.FlightPlanner, Layers.Reticle),
        };
        // The probe sees only the layer that ShowcaseAirfield gives its whole tree, so the
        // aircraft does not appear in its own reflections.
        var probe = new ReflectionProbe { Mask = Layers.Mask(Layers.AirportObjects), Size = new(200), Resolution = 128 };
        var previews = Showroom.MenuPreviews().With(new Turntable(menu));
        previews.LocalEuler = new(0, FirstHeadingDeg, 0);
        return
        [
            previews,
            new Node("Aircraft Reflection Probe") { LocalPosition = Vector3.Up * 5 }.With(probe),
            new Node("Main Camera") { camera, new SoundListener(), new ShowcaseCamera(menu) },
            Atmosphere(menu, sky),
            LinedUp(menu),
            Curtain.Over(ShowcaseAirfield.Build),
        ];
    }

    /// <summary>A low sun behind the right shoulder of a camera that looks north.</summary>
    public static void SetGoldenHour(Sky sky) =>
        (sky.Latitude, sky.Longitude, sky.UtcOffset, sky.Date, sky.TimeOfDay) = (43, 0, 0, new(2025, 12, 21), 10.2f);

    /// <summary>
    /// Rests on the order of the MenuCanvas values: Map and whatever comes after it show the
    /// runway, and whatever comes before shows the compass base.
    /// </summary>
    public static bool ShowsRunway(MainMenu menu) => menu.currentCanvasID >= MainMenu.MenuCanvas.Map;

    static Node Atmosphere(MainMenu menu, Sky sky)
    {
        var clouds = CloudBank.Build(MostClouds, nearestM: 8000, farthestM: 22_000);
        var (rain, snow) = (new Node("Rain") { SkyContent.Rain() }, new Node("Snow") { SkyContent.Snow() });
        // Conditions gathers the choices that this update depends on. A new setting that is read
        // here or in SetChosenWeather belongs in that tuple too.
        return new Node("Sky") { sky, clouds, rain, snow }.Watching(Conditions, _ =>
        {
            var isChosen = ShowsRunway(menu);
            if (isChosen)
                SetChosenWeather(sky);
            else
                SetMorning(sky);
            rain.Active = isChosen && UserPrefs.PRECIPITATION == Weather.PrecipitationType.Rain;
            snow.Active = isChosen && UserPrefs.PRECIPITATION == Weather.PrecipitationType.Snow;
            clouds.LocalPosition = Vector3.Up * sky.CloudBase;
            // Cover decides how many of the 48 clouds show. The morning's 0.3 gives 14.4, so
            // indices 0 to 14 pass and 15 clouds are active; a cover of 0 hides them all and 1
            // shows them all.
            foreach (var (index, cloud) in clouds.Children.Index())
                cloud.Active = index < sky.CloudCover * MostClouds;
        });

        (MainMenu.MenuCanvas, float, float, Weather.VisibilityLevel, Weather.PrecipitationType, string, float) Conditions() =>
            (menu.currentCanvasID, Weather.cloudDensity, Weather.cloudAltitudeMeters, Weather.visibility,
                UserPrefs.PRECIPITATION, UserPrefs.LOCATION_ICAO, UserPrefs.LOCAL_TIME);
    }

    static void SetMorning(Sky sky)
    {
        SetGoldenHour(sky);
        (sky.DirectLightModifier, sky.AmbientModifier) = (StudioSun, StudioFill);
        (sky.CloudCover, sky.CloudBase, sky.FogDensity) = (MorningCloudCover, MorningCloudBaseM, MorningHaze);
    }

    static void SetChosenWeather(Sky sky)
    {
        var airport = AirportManager.GetAirportData();
        var place = airport.GetGeoCoordsVector2d();
        (sky.Latitude, sky.Longitude, sky.UtcOffset) = (place.x, place.y, TimeZoneDB.BakedOffsetHours(place));
        (sky.Date, sky.TimeOfDay) = (DateOnly.FromDateTime(Clock.Now), UserPrefs.LOCAL_TIME);
        // Undoes the studio strengths, 4 and 2.5, that SetMorning leaves on the shared sky.
        sky.DirectLightModifier = sky.AmbientModifier = 1;
        // Rain or snow needs a closed sky, so any precipitation overrides the chosen density.
        sky.CloudCover = UserPrefs.PRECIPITATION == Weather.PrecipitationType.None ? Weather.cloudDensity : 1;
        (sky.CloudBase, sky.FogDensity) = (Weather.cloudAltitudeMeters, Weather.availableSkyVisibilities[Weather.visibility]);
    }

    static Node LinedUp(MainMenu menu)
    {
        var floodlight = new Light { Kind = LightKind.Point, Range = 220, Color = Color.Hex(0xFFE9CC) };
        var place = new Node("Lined up") { LocalPosition = ShowcaseAirfield.LineUp };
        place.Add(new Node("Floodlight") { LocalPosition = new(-55, 30, -30) }).Add(floodlight);
        var stand = place.Add(new Node("Aircraft"));
        // The model exists only for the runway view: an earlier step destroys it, and a later one
        // builds it from the chosen aircraft if the stand is empty. Going back and choosing
        // another type therefore gives a new model.
        return place.Watching(() => (menu.currentCanvasID, UserPrefs.AIRCRAFT_ID), _ =>
        {
            if (!ShowsRunway(menu))
                stand.Children.FirstOrDefault()?.DestroyNow();
            else if (stand.Children.Count == 0)
                stand.Add(new Node("Model") { new AirframePreview(UserPrefs.AIRCRAFT_ID) });
            // A negative elevation means that the sun is below the horizon, so the lamp shines
            // only at night.
            floodlight.Enabled = ShowsRunway(menu) && menu.skybox_experimental!.SunElevationDeg < 0;
        });
    }
}
