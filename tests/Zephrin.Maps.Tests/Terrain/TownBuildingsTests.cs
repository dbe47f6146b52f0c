using Zephrin.Maps;

namespace Zephrin.Tests;

/// <summary>What stands on the finest tiles of a town, by the region's way of building.</summary>
public sealed class TownBuildingsTests
{
    static readonly List<Airfield> Airfields = Airfield.ReadAll(AssetFiles.Path("airports"));

    /// <summary>The buildings of a square of four tiles of the finest zoom round a place.</summary>
    static List<Prop> BuildingsAround(GeoVector2d place)
    {
        var landscape = new Landscape(new MapProjection(place), Airfields);
        var middle = TileId.At(Mercator.Project(place), 15);
        var buildings = new List<Prop>();
        foreach (var step in Enumerable.Range(0, 4))
        {
            var tile = new TileId(15, middle.X + step % 2, middle.Y + step / 2);
            var ground = new TilePainter(new LandSurvey(landscape, new SampleGrid(tile, TilePainter.Cells)));
            var southWest = landscape.Projection.FromMercator(tile.SouthWest);
            var size = (float)(tile.Size * landscape.Projection.Scale);
            buildings.AddRange(new SceneryPlanner(ground, southWest, size).Plan().Where(prop => !prop.IsTree));
        }
        return buildings;
    }

    static float Share(List<Prop> buildings, Func<Prop, bool> which) => buildings.Count(which) / (float)buildings.Count;

    /// <summary>
    /// West London, on the approach to its airport, is streets of two-storey brick houses under pitched roofs, their
    /// ridges along the street, not blocks of flats round courtyards.
    /// </summary>
    [Fact]
    public void TheBrickSuburbsAreStreetsOfHouses()
    {
        var buildings = BuildingsAround(new GeoVector2d(51.468, -0.372));
        var houses = buildings.Where(house => house.Walls is not null && house.SizeM.Y < 8).ToList();
        var figures = $"{buildings.Count} buildings, {houses.Count} houses";

        Assert.True(buildings.Count > 300, figures);
        Assert.True(houses.Count > buildings.Count * 0.6f, figures);
        // A house is as deep as a house, and a row of them runs along the street, its longer side.
        Assert.All(houses, house => Assert.InRange(MathF.Min(house.SizeM.X, house.SizeM.Z), 1, 10));
        Assert.True(Share(houses, house => MathF.Max(house.SizeM.X, house.SizeM.Z) > 11) > 0.5f, figures);

        // Their streets bend and keep to no one grid, so the houses face every way.
        var turns = houses.GroupBy(house => (int)(Scalar.Repeat(house.TurnDeg, 180) / 10)).Where(turn => turn.Count() > 10);
        Assert.True(turns.Count() >= 10, $"{figures}, turned {turns.Count()} ways");
    }

    /// <summary>
    /// A town round the Mediterranean is of blocks of flats of a few storeys, each to its own height, and few of them
    /// under red tile: Koropi, in the plain east of Athens.
    /// </summary>
    [Fact]
    public void TheDryTownsAreBlocksOfFlatsOfTheirOwnHeights()
    {
        var buildings = BuildingsAround(new GeoVector2d(37.901, 23.873));
        var flats = buildings.Where(flat => flat.Walls is null && flat.SizeM.X * flat.SizeM.Z < 1600).ToList();
        var heights = flats.Select(flat => MathF.Round(flat.SizeM.Y)).Distinct().Count();
        var tiled = Share(buildings, building => building.Walls is not null);
        var figures = $"{buildings.Count} buildings, {flats.Count} flats of {heights} heights, {tiled:P0} tiled";

        Assert.True(flats.Count > buildings.Count * 0.7f, figures);
        Assert.True(tiled < 0.15f, figures);
        Assert.True(Share(flats, flat => flat.SizeM.Y >= 3 * 3) > 0.5f, figures);
        Assert.True(heights >= 5, figures);
        Assert.True(Share(flats, flat => MathF.Max(flat.SizeM.X, flat.SizeM.Z) <= 40) > 0.98f, figures);
    }

    /// <summary>
    /// Round the Mediterranean the towns of a plain grow into one another: on the coast of Attica the built-up ground of
    /// Rafina and of Artemida meets between them, as it does from one end of that shore to the other. Spread as far as
    /// a town of its size elsewhere, neither reaches there.
    /// </summary>
    [Fact]
    public void TheDryTownsSpreadAlongTheirCoast()
    {
        var place = new GeoVector2d(37.993, 23.995);
        var landscape = new Landscape(new MapProjection(place), Airfields);
        var ground = new TilePainter(new LandSurvey(landscape,
            new SampleGrid(TileId.At(Mercator.Project(place), 15), TilePainter.Cells)));
        var builtUp = Enumerable.Range(0, 25).Average(i => ground.BuiltUpAt(new Vector2(0.1f + i % 5 * 0.2f, 0.1f + i / 5 * 0.2f)));

        Assert.True(builtUp > 0.1f, $"built up {builtUp:F2}");
    }
}
