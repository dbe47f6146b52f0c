/*
 * Checks the ground the map draws near real airports and landmarks: heights, water, shading,
 * towers and night lamps. Places go from degrees through Mercator to a tile, and a SampleGrid over
 * that tile feeds LandSurvey, ShoreSurvey or TilePainter, whose samples are read back; other tests
 * ask Landscape directly. MeshProbe goes furthest and measures the finished mesh. The airfields
 * and the landscape centred on Athens are built once and shared.
 */
using Zephrin.Maps;

namespace Zephrin.Tests;

public sealed class LandscapeTests
{
    /// <summary>
    /// Must stay above FromAthens, because static fields are initialised in the order they are
    /// written and the landscape would otherwise receive null.
    /// </summary>
    static readonly List<Airfield> Airfields = Airfield.ReadAll(AssetFiles.Path("airports"));

    /// <summary>Seen from Athens the far airports are out of scale with the map, which their clearings must not be.</summary>
    static readonly Landscape FromAthens = new(new MapProjection(new GeoVector2d(37.94, 23.94)), Airfields);

    /// <summary>
    /// From the finest tiles to coarse ones, whose large triangles could cut through an airport
    /// between their corners.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(13)]
    [InlineData(11)]
    [InlineData(8)]
    public void NoGroundRisesThroughAnAirportOrAcrossItsApproaches(int zoom)
    {
        foreach (var airfield in Airfields)
        {
            var ground = new MeshProbe(airfield, zoom);
            var outline = airfield.Outline();
            // The sum of the corners divided by their number adds the middle of the airport to the
            // points tested.
            foreach (var corner in outline.Append(outline.Aggregate(Vector2.Add) / outline.Length))
            {
                var above = ground.HeightAt(corner) - airfield.ElevationM;
                // The ground must lie at least 0.9 m below the airport's elevation. Only at zoom
                // 15 is it also held to within 3 m, so coarser meshes may sink deeper.
                Assert.True(above < -0.9f && (zoom < 15 || above > -3), $"{airfield.Icao} at {corner}: {above} m");
            }

            // Each runway is taken from both ends, so both of its approaches are measured.
            foreach (var (from, to)
                in airfield.Runways.SelectMany(runway => new[] { (runway.From, runway.To), (runway.To, runway.From) }))
            {
                var outward = Vector2.Normalize(airfield.ToLocal(from) - airfield.ToLocal(to));
                for (var distance = 500; distance <= 9000; distance += 850)
                {
                    var above = ground.HeightAt(airfield.ToLocal(from) + outward * distance) - airfield.ElevationM;
                    // The ground may rise by 3 % of the distance, 15 m at 500 m and 270 m at 9000
                    // m, which stays below a usual three-degree glide path of about 5 %.
                    Assert.True(above < distance * 0.03f, $"{airfield.Icao} {from.Ident}, {distance} m out: {above} m");
                }
            }
        }
    }

    [Fact]
    public void AnApproachLaneWandersInsteadOfCuttingStraightThroughTheHills()
    {
        // The hills are given one uniform height, so whatever shape comes out is the clearing's
        // own. The other two figures describe the least lane: 300 m to each side, growing by a
        // tenth of the distance beyond 400 m.
        const float hillsM = 400, laneHalfWidthM = 300, laneSplay = 0.1f;
        var airfield = Airfields.Single(airfield => airfield.Icao == "LGAV");
        var clearing = new Clearing(airfield);
        var runway = airfield.Runways[0];
        var end = airfield.ToLocal(runway.From);
        var outward = Vector2.Normalize(end - airfield.ToLocal(runway.To));
        var aside = new Vector2(-outward.Y, outward.X);

        // Fifteen cross-sections, from 1500 m to 8500 m beyond the runway's end.
        var widening = Enumerable.Range(3, 15).Select(step => step * 500f).Select(distance =>
        {
            var centre = end + outward * distance;
            var floor = clearing.Limit(hillsM, centre, distanceM: 1e5f, slackM: 0);
            // Steps sideways from the centreline, 10 m at a time, until the permitted ground is 30
            // m above the lane's floor; First throws if that does not happen within 3990 m.
            var edge = Enumerable.Range(0, 400).Select(i => i * 10f)
                .First(across => clearing.Limit(hillsM, centre + aside * across, 1e5f, 0) > floor + 30);
            // What remains is the width beyond the least lane, which at 1500 m reaches 300 + 1100
            // × 0.1 = 410 m. A straight-sided lane would give nearly the same remainder
            // everywhere, so the range between least and greatest measures the wandering.
            return edge - laneHalfWidthM - (distance - 400) * laneSplay;
        }).ToList();

        Assert.True(widening.Min() > -50, $"narrower than the least lane by {-widening.Min()} m");
        Assert.True(widening.Max() - widening.Min() > 150, $"the lane's side wanders only {widening.Max() - widening.Min()} m");
    }

    [Theory]
    [InlineData(37.6225, -122.3630, false)]
    [InlineData(37.6135, -122.3620, true)]
    public void TheBayReachesInBetweenSanFranciscosRunways(double latitude, double longitude, bool isLand)
    {
        // The map is centred on the place itself, and more than a metre of height counts as land.
        var place = new GeoVector2d(latitude, longitude);
        Assert.Equal(isLand, new Landscape(new MapProjection(place), Airfields).ElevationAt(place) > 1);
    }

    [Theory]
    [InlineData(37.6225, -122.3630, true)]
    [InlineData(37.6059, -122.3383, true)]
    [InlineData(37.6152, -122.3612, false)]
    [InlineData(37.6250, -122.3900, false)]
    [InlineData(37.7000, -122.4500, false)]
    public void TheWaterIsWhereTheBayIsDrawnAndNotOnTheRunways(double latitude, double longitude, bool isWater)
    {
        var place = new GeoVector2d(latitude, longitude);
        Assert.Equal(isWater, new Landscape(new MapProjection(new GeoVector2d(37.62, -122.37)), Airfields).IsWaterAt(place));
    }

    [Fact]
    public void NoRunwayIsWater()
    {
        // Samples eleven places along each runway, both ends included, on a landscape centred on
        // its own airfield. Wet ones are collected as text, so a failure names them all at once.
        var wet = (from airfield in Airfields
                   let landscape = new Landscape(new MapProjection(new GeoVector2d(airfield.Latitude, airfield.Longitude)), Airfields)
                   from runway in airfield.Runways
                   from share in Enumerable.Range(0, 11).Select(step => step / 10.0)
                   let place = new GeoVector2d(
                       double.Lerp(runway.From.Latitude, runway.To.Latitude, share),
                       double.Lerp(runway.From.Longitude, runway.To.Longitude, share))
                   where landscape.IsWaterAt(place)
                   select $"{airfield.Icao} {runway.From.Ident} at {share:P0}").ToList();
        Assert.Empty(wet);
    }

    [Fact]
    public void NeighbouringTilesAgreeAlongTheirEdge()
    {
        var west = TileId.At(Mercator.Project(new GeoVector2d(37.93, 23.78)), 12);
        // Two separate surveys, so agreement cannot come from shared samples.
        var (a, b) = (Survey(west), Survey(west with { X = west.X + 1 }));

        // Proves that the tile holds real hills; flat ground would match along any edge.
        Assert.True(a.Heights.Max() > 500);
        // The last column of the western grid and the first of the eastern are the same places.
        // The loop includes MeshCells because n cells have n + 1 points along a side.
        for (var row = 0; row <= LandSurvey.MeshCells; row++)
            Assert.Equal(a.Heights[a.Grid.Inner(LandSurvey.MeshCells, row)], b.Heights[b.Grid.Inner(0, row)], tolerance: 0.1f);

        static LandSurvey Survey(TileId tile) => new(FromAthens, new SampleGrid(tile, LandSurvey.MeshCells));
    }

    [Theory]
    [InlineData(37.98, 23.72, true, false, true)] // Athens
    [InlineData(36.00, 18.00, false, true, false)] // open sea
    [InlineData(25.00, 24.00, true, false, false)] // empty desert
    public void ATileIsShadedOnlyForWhatItHolds(double latitude, double longitude, bool land, bool water, bool town)
    {
        var tile = TileId.At(Mercator.Project(new GeoVector2d(latitude, longitude)), 14);

        var features = new TilePainter(new LandSurvey(FromAthens, new SampleGrid(tile, TilePainter.Cells))).Features;

        // The flags are compared as a whole, so shading for something the tile does not hold fails
        // as well.
        Assert.Equal(
            (land ? TileFeatures.Land : 0) | (water ? TileFeatures.Water : 0) | (town ? TileFeatures.Town : 0), features);
    }

    [Theory]
    [InlineData(51.4880, -0.2300, true)] // the Thames at Hammersmith
    [InlineData(51.4860, -0.2470, false)] // Chiswick, across the bend
    [InlineData(51.5010, -0.1220, true)] // the Thames at Westminster, where it is wider
    [InlineData(51.5080, -0.0878, false)] // on London Bridge, across it
    [InlineData(51.5078, -0.0862, true)] // the river a hundred metres downstream
    [InlineData(51.4160, -0.4470, true)] // the middle of the Queen Mary Reservoir
    [InlineData(51.4300, -0.4470, false)] // the houses north of its bank
    [InlineData(37.5935, -122.2050, false)] // on the San Mateo Bridge, out in the bay
    [InlineData(37.5960, -122.2050, true)] // the bay beside it
    [InlineData(37.7980, -122.3780, true)] // under the Bay Bridge, whose deck stands high over the water
    public void TheLandmarksTheCoastlinesLackAreWaterOrLand(double latitude, double longitude, bool isWater)
    {
        var place = Mercator.Project(new GeoVector2d(latitude, longitude));
        var grid = new SampleGrid(TileId.At(place, 15), TilePainter.Cells);

        // Locate gives a fractional grid position, which is rounded to the nearest sample. Samples
        // are stored row by row, hence Y × Side + X.
        var at = Vector2.Round(grid.Locate(place));
        var fromWater = new ShoreSurvey(grid).FromWater((int)at.Y * grid.Side + (int)at.X);

        // The distance is signed: below zero means in the water.
        Assert.Equal(isWater, fromWater < 0);
    }

    [Theory]
    [InlineData(37.5960, -122.2050, true)] // the bay, under the approach to San Francisco
    [InlineData(37.6000, -122.5400, false)] // the ocean off Pacifica
    public void TheBayHidesItsBottomAndTheOceanDoesNot(double latitude, double longitude, bool isMurky)
    {
        var place = Mercator.Project(new GeoVector2d(latitude, longitude));
        var grid = new SampleGrid(TileId.At(place, 14), TilePainter.Cells);

        var at = Vector2.Round(grid.Locate(place));
        // Murky may be null for a tile, which reads as clear water.
        var murky = new ShoreSurvey(grid).Murky?[(int)at.Y * grid.Side + (int)at.X] ?? false;

        Assert.Equal(isMurky, murky);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(15)]
    public void ATallTowerStandsOnOneTileOfEachZoomAtItsHeight(int zoom)
    {
        const float groundM = 20;
        var shard = Mercator.Project(new GeoVector2d(51.5045, -0.0865));
        var tile = TileId.At(shard, zoom);
        // The four tiles sharing an edge with the tower's own, where a second copy would appear if
        // towers were assigned by overlap instead of to one tile.
        var neighbours = new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }
            .Select(step => new TileId(zoom, tile.X + step.Item1, tile.Y + step.Item2));
        // Flat ground at 20 m, so the tip must stand at 20 + 310 = 330 m at every zoom.
        Vector3 OnGround(Vector2 at) => new(at.X * 1000, groundM, at.Y * 1000);

        var mesh = Skyline.Build(tile, OnGround);

        Assert.NotNull(mesh);
        Assert.Equal(groundM + 310, mesh.Positions.Max(position => position.Y), 0.01f);
        // Build may return null for a tile, which counts here as having no positions.
        Assert.All(neighbours.Select(other => Skyline.Build(other, OnGround)?.Positions ?? []),
            positions => Assert.DoesNotContain(positions, position => position.Y > groundM + 300));
    }

    /// <summary>Athens' airport stands in farmland some kilometres from the nearest town's edge.</summary>
    [Fact]
    public void TheCountryRoundAnAirportIsLitAtNightAndTheSeaIsNot()
    {
        var airport = Mercator.Project(new GeoVector2d(37.936, 23.947));
        var middle = TileId.At(airport, 13);
        var (nearFence, afloat) = (0, 0);
        // Nine steps visit a three by three block: step % 3 - 1 and step / 3 - 1 each run from -1
        // to 1.
        foreach (var step in Enumerable.Range(0, 9))
        {
            var tile = new TileId(13, middle.X + step % 3 - 1, middle.Y + step / 3 - 1);
            var land = new LandSurvey(FromAthens, new SampleGrid(tile, TilePainter.Cells));
            var ground = new TilePainter(land);
            var southWest = FromAthens.Projection.FromMercator(tile.SouthWest);
            var size = (float)(tile.Size * FromAthens.Projection.Scale);
            // The callback puts the place within the tile straight into X and Z, so each lamp's
            // position can be read back as a fraction of the tile.
            var lamps = TownLights.Build(tile, ground, southWest, size, at => new Vector3(at.X, 0, at.Y))?.Positions ?? [];
            // A lamp has four positions in the mesh, so taking every fourth counts it once.
            foreach (var at in lamps.Where((_, i) => i % 4 == 0).Select(position => new Vector2(position.X, position.Z)))
            {
                nearFence += ground.FromAirportAt(at) < 1500 ? 1 : 0;
                // A negative distance from the sea means the lamp stands in it.
                afloat += land.Grid.Read(land.Shores.FromSea, at) < 0 ? 1 : 0;
            }
        }

        Assert.InRange(nearFence, 60, int.MaxValue);
        Assert.Equal(0, afloat);
    }

    /// <summary>
    /// The Mesogeia plain east of Athens' airport is farmed and settled: its lamps stand in villages, farms and rows along
    /// the roads, most of them close to another, with dark fields between, not sprinkled evenly. Counted in squares of
    /// 250 m, lamps spread evenly would vary about as much as their mean; clustered, several times as much.
    /// </summary>
    [Fact]
    public void TheCountryIsLitInClustersWithDarkFieldsBetween()
    {
        const float squareM = 250;
        var plain = Mercator.Project(new GeoVector2d(37.90, 23.99));
        var middle = TileId.At(plain, 15);
        var size = (float)(TileId.SizeAt(15) * FromAthens.Projection.Scale);
        var lamps = new List<Vector2>();
        // Sixteen tiles, four by four, reaching from two before the middle one to one after it.
        foreach (var step in Enumerable.Range(0, 16))
        {
            var tile = new TileId(15, middle.X + step % 4 - 2, middle.Y + step / 4 - 2);
            var ground = new TilePainter(new LandSurvey(FromAthens, new SampleGrid(tile, TilePainter.Cells)));
            var southWest = FromAthens.Projection.FromMercator(tile.SouthWest);
            var positions = TownLights.Build(tile, ground, southWest, size, at => new Vector3(at.X, 0, at.Y))?.Positions ?? [];
            // Shifts each tile's lamps by its place in the block, so that all sixteen share one
            // frame in metres and clusters may cross tile edges.
            var corner = new Vector2(step % 4, step / 4) * size;
            // Takes one position per lamp and keeps only places that are hardly built up, since a
            // town's dense lamps would pass for clustering.
            lamps.AddRange(positions.Where((_, i) => i % 4 == 0)
                .Select(position => new Vector2(position.X, position.Z))
                .Where(at => ground.BuiltUpAt(at) < 0.02f)
                .Select(at => corner + at * size));
        }

        // Whole squares along one side of the block.
        var squares = (int)(4 * size / squareM);
        // CountBy yields only squares that hold a lamp. Appending zeros and taking the full number
        // of squares fills in the dark ones, without which the mean would be too high and the
        // spread too low.
        var counts = lamps.CountBy(lamp => ((int)(lamp.X / squareM), (int)(lamp.Y / squareM))).Select(count => (float)count.Value)
            .Concat(Enumerable.Repeat(0f, squares * squares)).Take(squares * squares).ToList();
        var mean = counts.Average();
        // The variance divided by the mean. Two lamps in every square would give 0, while four in
        // one half of the squares and none in the other give a mean of 2, a variance of 4 and so a
        // spread of 2.
        var spread = counts.Sum(count => (count - mean) * (count - mean)) / counts.Count / mean;
        // Lamps are compared by position, so two on the very same spot do not count as neighbours.
        var close = lamps.Count(lamp => lamps.Any(other => other != lamp && Vector2.Distance(other, lamp) < 40));

        var figures = $"{lamps.Count} lamps, {close} within 40 m of another, spread {spread:0.0}";
        // Checked first, because without lamps the mean is zero and the spread is not a number.
        Assert.True(lamps.Count >= 40, figures);
        Assert.True(close >= lamps.Count * 0.6f, figures);
        Assert.True(spread >= 6, figures);
    }

    /// <summary>Measures the triangles themselves, by metres from an airport's reference point.</summary>
    sealed class MeshProbe(Airfield airfield, int zoom)
    {
        /// <summary>
        /// Keeps each tile built for this airport and zoom, since many of the measured points fall
        /// on the same few tiles.
        /// </summary>
        readonly Dictionary<TileId, TileContent> tiles = [];

        public float HeightAt(Vector2 local)
        {
            // The local offset is added to the airport's place on the Athens plane and taken to
            // Mercator, which decides the tile; the fraction within that tile times its size then
            // gives the spot on the mesh.
            var origin = FromAthens.Projection.ToPlane(new GeoVector2d(airfield.Latitude, airfield.Longitude));
            var point = FromAthens.Projection.ToMercator(new PlanePoint(origin.East + local.X, origin.North + local.Y));
            var tile = TileId.At(point, zoom);
            if (!tiles.TryGetValue(tile, out var content))
                tiles[tile] = content = new TileContent(FromAthens, tile, null, withRoads: false, isDrawn: false);
            return content.OnMesh(tile.FractionOf(point) * content.Size).Y;
        }
    }
}
