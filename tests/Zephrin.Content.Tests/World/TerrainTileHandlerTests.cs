/*
 * Exercises the terrain handler with the flight's own world nodes, centred on Athens. The tests
 * cover when tiles count as loaded, which maps are shown at which height, and how geographic and
 * world positions convert into each other. The constructor adds the nodes and recentres every map;
 * tests that need ground call Initialize themselves and then let time run.
 */
using Zephrin.Content;
using static Zephrin.TerrainTileHandler.TerrainQuality;

namespace Zephrin.Tests;

public sealed class TerrainTileHandlerTests : WorldTest
{
    static readonly GeoVector2d Athens = new(37.9364, 23.9445);

    readonly TerrainTileHandler handler;

    public TerrainTileHandlerTests()
    {
        foreach (var node in WorldContent.FlightNodes())
            Stage.Add(node);
        // Available only once the nodes have been added to the stage.
        handler = TerrainTileHandler.instance!;
        foreach (var map in handler.terrainObject)
            map.Require<TileMap>().Centre = Athens;
    }

    /// <summary>
    /// Joins the indices of the active maps, so "12" means that the second and third are on and the
    /// rest are off.
    /// </summary>
    string MapsOn => string.Concat(handler.terrainObject.Index().Where(map => map.Item.Active).Select(map => map.Index));

    [Fact]
    public void EnoughTilesLoadWithinTwoSecondsOfInitialisingAndNotBefore()
    {
        var announcements = 0;
        void Count() => announcements++;
        GameEvents.OnEnoughTerrainTilesLoaded += Count;

        Run(1);
        var early = handler.TilesLoadedAboveThreshold();
        handler.Initialize();
        Step(2);
        var atOnce = handler.TilesLoadedAboveThreshold();
        Run(1.9);
        bool[] later = [handler.TilesLoadedAboveThreshold(), handler.TilesLoadedAboveThreshold()];
        GameEvents.OnEnoughTerrainTilesLoaded -= Count;

        Assert.Equal([false, false, true, true], (bool[])[early, atOnce, .. later]);
        // Only the two later calls returned true, and each of them raised the event; the two that
        // returned false stayed silent.
        Assert.Equal(2, announcements);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 500, 0), -Vector3.Up), out var hit, 1000));
        // The ground lies 1 below the airport's own height.
        Assert.Equal(AirportManager.GetAirportData("LGAV").offsetXYZ.Y - 1, hit.Point.Y, tolerance: 0.05f);
    }

    [Fact]
    public void TheLadderFollowsTheHeightOnceTheFlightHasBegun()
    {
        handler.Initialize();
        Run(1);
        // Before INIT_COMPLETED is set the level is Medium, whatever the height.
        Assert.Equal((Medium, "12"), (handler.currentQualityLevel, MapsOn));

        GlobalSettings.INIT_COMPLETED = true;
        (float Feet, TerrainTileHandler.TerrainQuality Level, string Maps)[] flight =
        [
            (0, High, "012"), (9000, High, "012"), (3001, Medium, "12"), (9001, LowAlwaysOn, "2"), (11_000, LowAlwaysOn, "2"),
            (12_000, VeryLow, "23"), (5000, Medium, "12"), (2999, High, "012"),
        ];
        // The order of the heights matters. Exactly 9,000 feet, reached from High, keeps High,
        // although 3,001 gives Medium and 9,001 gives LowAlwaysOn.
        foreach (var (feet, level, maps) in flight)
        {
            Aerodynamics.AltitudeFeet_FromGround = feet;
            Run(10);
            // The height stands on both sides only so that a failure message shows which step went
            // wrong.
            Assert.Equal((feet, level, maps), (feet, handler.currentQualityLevel, MapsOn));
        }

        // The last step left map 0 on; under the Medium setting even a request for high quality
        // must give "12" and not "012".
        GlobalSettings.Graphics.QUALITY_SETTING = MyQualitySettings.Medium;
        handler.switchToHighQuality();
        Assert.Equal("12", MapsOn);
    }

    // Beside the centre; London; 3,000 km due north, where a unit is furthest from a metre; Dubai; the far side of the world.
    [Theory]
    [InlineData(37.95, 23.96)]
    [InlineData(51.47, -0.46)]
    [InlineData(64.92, 23.94)]
    [InlineData(25.25, 55.36)]
    [InlineData(-33.95, 151.18)]
    public void APlaceConvertsBothWaysWithinAMetreAfterTheWorldHasShifted(double latitude, double longitude)
    {
        var (place, offset) = (new GeoVector2d(latitude, longitude), new Vector3(700, 300, -400));
        // Moves the world by the place's position less the offset, so the place itself lands on
        // the offset: P - (P - offset) = offset. Distant places thus come near the origin, where
        // floats are precise enough for a metre.
        handler.Node.Position -= handler.GeoToWorldCoordinates(place) - offset;
        AircraftManager.activeAircraft_GmObj = Stage.Create("Aircraft");

        AircraftManager.activeAircraft_GmObj.Position = handler.GeoToWorldCoordinates(place);
        Step(2);

        Assert.InRange(Vector3.Distance(offset, AircraftManager.activeAircraft_GmObj.Position), 0, 1);
        // A millionth of a degree of latitude is about 0.11 metres.
        Assert.Equal(latitude, Navigation.aircraftGeoCoordinates.x, tolerance: 1e-6);
        Assert.Equal(longitude, Navigation.aircraftGeoCoordinates.y, tolerance: 1e-6);
    }

    [Fact]
    public void AUnitIsAMetreAroundTheCentre()
    {
        var position = handler.GeoToWorldCoordinates(new GeoVector2d(Athens.x + 0.01, Athens.y - 0.01));

        // North is +Z and east is +X. A hundredth of a degree of latitude is about 1,113 metres;
        // the same step west shrinks by the cosine of 37.94°, about 0.789, to 878.
        Assert.InRange(Vector3.Distance(new Vector3(-878, 0, 1113), position), 0, 1);
    }

    [Fact]
    public void CoordinatesAreReadFromText()
    {
        // Latitude comes first and a third number is ignored, while a single number is a format
        // error.
        Assert.Equal(new GeoVector2d(37.5, -23.25), TerrainTileHandler.StringCoordsToVector2d("37.5, -23.25,94"));
        Assert.Throws<FormatException>(() => TerrainTileHandler.StringCoordsToVector2d("37.5"));
    }

    [Fact]
    public void ACameraIsHeldAboveTheGroundAtTheCentre()
    {
        handler.Initialize();
        var camera = Stage.Add(new Node("Camera") { new Camera(), new SetCameraHeight() });

        Step(2);

        // The ground is 1 below the airport's height, so 99 above that height holds the camera 100
        // above the ground.
        Assert.Equal(AirportManager.GetAirportData("LGAV").offsetXYZ.Y + 99, camera.Position.Y, tolerance: 0.1f);
    }
}
