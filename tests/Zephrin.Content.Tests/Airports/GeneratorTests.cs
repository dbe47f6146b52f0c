/*
 * Exercises the airport generator through its life: swapping airports in flight, being stopped
 * midway, failing on bad models or records, and dressing the result for game mode, snow and night.
 * Most tests set static settings, call Build and inspect the stage; those that interrupt or bypass
 * the build use StartScene. Swaps are driven by writing the aircraft's coordinates and running the
 * closest-airport check. Run advances by seconds and Step by frames, which matters where a test
 * aims at one stage of a build.
 */
using Zephrin.Content;
using Zephrin.Maps;

namespace Zephrin.Tests;

public sealed class GeneratorTests : AirportTest
{
    [Fact]
    public void The_closest_airport_check_swaps_removes_and_respawns_the_airport()
    {
        GlobalSettings.Developer.GAME_STARTED_NORMALLY_FROM_MENU = true;
        Build("LGAV");
        var athens = Airport.rootObject;

        // Still close to the loaded airport, so the check must leave the very same root object in
        // place.
        CheckAt(37.94, 24.1);
        Assert.Same(athens, Airport.rootObject);

        CheckAt(35.4, 25.2);
        Assert.False(athens.IsAlive());
        Assert.Equal("LGIR", GlobalSettings.UserPrefs.LOCATION_ICAO);
        Assert.Equal(["RunwayEnd_09", "RunwayEnd_27"], Airport.RunwayStartPoints!.Select(end => end.Name).Order());
        // The new position lies 2.54 degrees of latitude south of the first, at about 111 km a
        // degree some 282 km. South is negative Z, so the root is that far out only if the origin
        // has not moved.
        Assert.True(Airport.rootObject!.Position.Z < -280_000, "The maps stay centred on the first airport.");
        Assert.Single(Stage.FindAll("Main Camera Tower"));

        // Between the two airports and near neither: the loaded one is removed and nothing takes
        // its place.
        CheckAt(36.5, 24.5);
        Assert.False(AirportManager.IsAirportLoaded());
        Assert.Equal("", AirportManager.currentlyLoadedAirportICAO);

        CheckAt(37.8, 23.9);
        Assert.Equal("LGAV", Generator.airportData.ICAO);
        Assert.True(FIX_FLOATINGPOINT.WORLD_SHIFTING);
    }

    /// <summary>
    /// Measured in running time, so that a machine busy with other work does not count against the swap. The swap counts
    /// from the check that finds the new airport until its last dressing step has run, on every thread of the process;
    /// a frame counts what the main thread ran of it.
    /// </summary>
    [Fact]
    public void An_airport_swapped_in_flight_takes_under_a_second_of_work_and_no_frame_over_50_ms()
    {
        const double MostSeconds = 1, LongestFrameSeconds = 0.05, DressingSeconds = 6;
        GlobalSettings.Developer.GAME_STARTED_NORMALLY_FROM_MENU = true;
        Build("LGAV");
        // Lets the first airport finish its own dressing, so that this work is not charged to the
        // swap.
        Run(DressingSeconds);

        var (began, longestFrame, ranBefore) = (Clock.Measured, 0.0, Environment.CpuUsage.TotalTime.TotalSeconds);
        Navigation.aircraftGeoCoordinates = new GeoVector2d(35.4, 25.2);
        // The task is kept and not awaited, because the loop below has to step and time the frames
        // while it runs.
        var check = AirportManager.CheckForClosestAvailableAirport();
        // The counter moves only once the new airport is up, so the loop lasts as long as the
        // build takes plus six seconds of frames for the dressing.
        for (var framesAfterBuild = 0; framesAfterBuild < DressingSeconds * Time.FramesPerSecond;)
        {
            // Background work is settled before the frame's clock is read. It therefore counts in
            // the process total but not in the frame.
            Background.Settle();
            var frame = WorkClock.Seconds;
            Step();
            longestFrame = Math.Max(longestFrame, WorkClock.Seconds - frame);
            // The first airport still counts as loaded when the loop begins, so the finished check
            // is needed as well.
            if (AirportManager.IsAirportLoaded() && check.IsCompleted)
                framesAfterBuild++;
            // A limit in measured time, so a build that never finishes fails here and does not
            // loop for ever.
            Assert.True(Clock.Measured - began < 30, "LGIR is still being built.");
        }
        var work = Environment.CpuUsage.TotalTime.TotalSeconds - ranBefore;

        Assert.Equal("LGIR", Generator.airportData.ICAO);
        Assert.True(work < MostSeconds, $"The swap took {work * 1000:F0} ms of work.");
        Assert.True(longestFrame < LongestFrameSeconds, $"A frame of the swap took {longestFrame * 1000:F0} ms.");
        Assert.Empty(Logged(DevConsole.Level.Error));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(45)]
    [InlineData(46)]
    [InlineData(48)]
    public void A_build_that_is_disabled_at_any_stage_leaves_nothing_behind(int frames)
    {
        StartScene("LGSA");
        // Build would wait for completion; stepping a set number of frames stops the generator at
        // a chosen point. The seven seconds after it give any step still pending the time to show
        // itself.
        Step(frames);
        Generator.Enabled = false;
        Run(7);

        Assert.Empty(Generator.Node.Children);
        Assert.Null(Airport.rootObject);
        Assert.True(FIX_FLOATINGPOINT.WORLD_SHIFTING);
        Assert.Empty(Logged(DevConsole.Level.Error));
    }

    [Fact]
    public void A_model_without_centre_lines_fails_but_lets_the_world_shift_again()
    {
        // The template takes the place of this airport's model, so it must be registered before
        // the build asks for that key.
        Catalogue.AddTemplate(AirportRecords.ModelKey("LGSA"), () => new Node("Broken") { new Node("Parts") });
        Build("LGSA");
        Step();

        Assert.Contains("Centerlines", Assert.Single(TakeUnhandled()));
        Assert.True(FIX_FLOATINGPOINT.WORLD_SHIFTING);
    }

    [Theory]
    [InlineData("{ \"icao\": \"XXXX\"")]
    [InlineData("null")]
    [InlineData("""
        { "icao": "XXXX", "iata": "XXX", "name": "", "country": "", "latitude": 0, "longitude": 0, "elevationM": 0,
          "runways": [null], "sites": [] }
        """)]
    public void A_malformed_file_is_named_and_the_others_load(string text)
    {
        // The three texts fail in different ways: JSON cut short, a valid null in place of a
        // record, and a record whose runway list holds a null. The file name supplies the XXXX
        // that the log line must mention.
        var path = Path.Combine(App.DataFolder, "XXXX.json");
        File.WriteAllText(path, text);
        AirportsContent.RegisterAirport(path);

        Assert.Equal("✔ Loaded 67 airports.", AirportManager.InitializeAll().Message);
        Assert.Contains(Logged(DevConsole.Level.Info), line => line.Contains("Skipping airport record Airport/XXXX"));
        Assert.Equal(67, Navigation.navAids_availableAirports.Count);
    }

    [Fact]
    public void The_landing_challenge_marks_only_the_spawn_runway()
    {
        GlobalSettings.UserPrefs.GAME_MODE = GameMode.LandingChallenge;
        Build("LGAV");
        var (end, pointer) = (Airport.randomRunwaySpawnTransform!, Airport.randomRunwayThresholdTransform!);

        Assert.Same(pointer, Assert.Single(Stage.FindAll("Touchdown pointer")));
        // The pointer belongs 300 m plus TouchdownM ahead of the spawn end, along the direction in
        // which that end faces.
        Assert.InRange(
            Vector3.Distance(end.Position + end.Forward * (300 + ThresholdTemplate.TouchdownM), pointer.Position), 0, 1);
        Assert.InRange(Vector3.Distance(Stage.Require("GLIDESLOPE").Position, pointer.Position), 0, 0.1f);
    }

    [Fact]
    public void Snow_covers_the_grass_but_not_the_shoulders()
    {
        GlobalSettings.UserPrefs.PRECIPITATION = GlobalSettings.Weather.PrecipitationType.Snow;
        Build("LGSA");
        Run(1);

        Assert.Same(AirportMaterials.Snow, MaterialOf("landuse:grass"));
        // Only the texture is compared here, while the grass and the black lines must use the
        // shared material object itself.
        Assert.Same(AirportMaterials.Kerbs[(int)Generator.airportData.shoulderStyle], MaterialOf("Taxiway_Shoulders").Texture);
        Assert.Same(AirportMaterials.BlackLine, MaterialOf("BLACK Centerlines"));
    }

    [Fact]
    public void Markers_become_one_mesh_of_lights_that_shows_at_night()
    {
        Build("LGSA");
        // Counted before time runs on, because the marker nodes are gone once they have been
        // merged into the mesh.
        var markers = Stage.AllNodes().Count(node => node.Name.StartsWith("Runway_EdgeLight"));
        Run(6);

        var lights = Assert.Single(Stage.FindAllTagged(Tags.GlowLights)).Require<MeshRenderer>();
        Assert.InRange(markers, 100, 120);
        Assert.Contains(Color.Green.ToRgba32(), lights.Mesh!.Colors);
        Assert.DoesNotContain(Stage.AllNodes(), node => node.Name.Contains("_EdgeLight") || node.Name.Contains("CenterLight"));
        Assert.False(lights.Enabled);

        SceneIlluminationTracker.isNight.Value = true;
        // No frame is stepped in between, so the lights must respond to the change of value
        // itself.
        Assert.True(lights.Enabled);
    }

    [Theory]
    [InlineData(250, 0)]
    [InlineData(251, 1)]
    public void Street_markers_become_lights_only_above_the_threshold(int markers, int meshes)
    {
        StartScene("LGSA");
        // Keeps the airport from being built, so the test depends on the lamps created below.
        Generator.Enabled = false;

        // The threshold halves above 150 kt, and the speed is a static that an earlier flight of the run may have left.
        typeof(Aerodynamics).GetProperty(nameof(Aerodynamics.IAS_Knots_Rounded))!.SetValue(null, 0);
        for (var i = 0; i < markers; i++)
            Stage.Create("Lamp").Tag = Tags.MapStreet;
        Run(5);

        // The limit is exclusive: 250 markers give no mesh and all stay, while 251 give one mesh
        // and none stay.
        Assert.Equal(meshes, Stage.FindAll("Road Lights").Count);
        Assert.Equal(meshes == 0 ? markers : 0, Stage.FindAllTagged(Tags.MapStreet).Count);
    }

    void CheckAt(double latitude, double longitude)
    {
        Navigation.aircraftGeoCoordinates = new GeoVector2d(latitude, longitude);
        Await(AirportManager.CheckForClosestAvailableAirport());
        // The check has finished by now; the extra second lets work that it started in later
        // frames take effect.
        Run(1);
    }
}
