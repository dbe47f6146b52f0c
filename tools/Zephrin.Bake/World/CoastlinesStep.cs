/*
 * Converts the GSHHG shorelines into the coastline file, one record per degree cell. Cells near
 * large towns are simplified lightly and stored on a fine grid, the rest more roughly. For each
 * cell the writer's callback reads the shores, simplifies them, drops those that shrank to nothing
 * and writes what is left. ElevationStep reads the resulting file.
 */
using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;
using Zephrin.Maps;

namespace Zephrin.Bake;

sealed class CoastlinesStep : IBakeStep
{
    const string Source = "./usr/share/gmt-gshhg/binned_GSHHS_f.nc";

    /// <summary>Airports serve cities, so the shores around the larger ones keep all their detail.</summary>
    const int CityPopulation = 100_000;
    const double CityReachDeg = 0.4;

    /// <summary>
    /// The grid suits the tolerance: a fine step is 1/8192 = 0.00012°, and a coarse one 1/2048 =
    /// 0.0005°, about half its tolerance.
    /// </summary>
    static readonly Detail Fine = new(ToleranceDeg: 0.00012, StepsPerDegree: 8192);
    static readonly Detail Coarse = new(ToleranceDeg: 0.0009, StepsPerDegree: 2048);

    public string Name => "coastlines";

    public string Summary => "Shores of seas and lakes, from GSHHG";

    public void Run(Workshop workshop)
    {
        var source = new BinnedShorelines(Path.Combine(workshop.DebianPackage("gmt-gshhg-full", Source), Source));
        // A city's box starts as a point and grows by CityReachDeg on all sides, so a city close
        // to a cell's edge also refines the cell next door.
        var fineCells = Gazetteer.Read(workshop)
            .Where(town => town.Population >= CityPopulation)
            .SelectMany(city => new GeoBounds(city.Place.x, city.Place.y, city.Place.x, city.Place.y)
                .Grown(CityReachDeg)
                .DegreeCorners())
            .ToHashSet();

        CellFormat.Write(workshop.Asset(Earth.CoastlinesFile), CellFormat.DegreeCells, (index, writer) =>
        {
            var corner = CellFormat.DegreeCorner(index);
            var detail = fineCells.Contains(corner) ? Fine : Coarse;
            var cell = source.Cell(corner.South, corner.West);
            Shore[] shores = [.. cell.Shores.Select(shore => Simplify(shore, detail)).Where(shore => !IsCollapsed(shore))];
            // Open sea without shores writes nothing. A cell wholly on land has no shores either,
            // but must be written to be told from sea.
            if (cell.Corner != GroundKind.Sea || shores.Length > 0)
                (cell with { Shores = shores }).Write(writer, detail.StepsPerDegree);
        });
    }

    static Shore Simplify(Shore shore, Detail detail)
    {
        Coordinate[] line = [.. shore.Points.Select(point => new Coordinate(point.X, point.Y))];
        // Points run from 0 to 1 across a one-degree cell, so a tolerance in degrees applies to
        // them directly. The end points survive, which keeps shores joined across cells.
        var kept = DouglasPeuckerLineSimplifier.Simplify(line, detail.ToleranceDeg);
        return shore with { Points = [.. kept.Select(point => new Vector2((float)point.X, (float)point.Y))] };
    }

    /// <summary>
    /// A closed ring needs four points, the first repeated, to enclose any area. Open shores stay
    /// even with two points, as their ends differ.
    /// </summary>
    static bool IsCollapsed(Shore shore) =>
        shore.Points.Length < 4 && shore.Points[0] == shore.Points[^1] && shore.StartsOnWestEdge == shore.EndsOnWestEdge;

    sealed record Detail(double ToleranceDeg, int StepsPerDegree);
}
