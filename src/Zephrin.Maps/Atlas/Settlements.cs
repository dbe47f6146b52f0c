/*
 * Stores towns and roads by one-degree cell and finds those near an area. Write files a town under
 * the cell of its place and a road under the cell of its From end, with places as offsets from the
 * cell's corner. The queries widen the area, read each cell it touches and add the corner back,
 * doing this work as the caller enumerates.
 */
namespace Zephrin.Maps;

/// <summary>Every town of a thousand people or more, and the roads between them.</summary>
public sealed class Settlements(string path)
{
    /// <summary>
    /// One step is about 55 m from north to south. The number is not in the file, so changing it
    /// means writing the file anew.
    /// </summary>
    const int StepsPerDegree = 2000;

    /// <summary>No town is wider, and no road longer, than this.</summary>
    const double ReachDeg = 0.8;

    readonly CellFile<Cell> cells = new(path, Read, new Cell([], []));

    /// <summary>The towns that may reach into the area, with longitudes continuous with the area's own.</summary>
    public IEnumerable<Town> TownsAround(GeoBounds area) =>
        from corner in CornersAround(area)
        from town in CellAt(corner).Towns
        select town with { Place = Add(town.Place, corner) };

    /// <summary>
    /// A road is found through its From end alone, which is why the search has to reach a whole
    /// road's length beyond the area.
    /// </summary>
    public IEnumerable<TownLink> LinksAround(GeoBounds area) =>
        from corner in CornersAround(area)
        from link in CellAt(corner).Links
        select link with { From = Add(link.From, corner), To = Add(link.To, corner) };

    /// <summary>Lets go of the cells that have been unpacked.</summary>
    public void Forget() => cells.Forget();

    public static void Write(string path, IEnumerable<Town> towns, IEnumerable<TownLink> links)
    {
        var townsByCell = towns.ToLookup(town => CellOf(town.Place));
        var linksByCell = links.ToLookup(link => CellOf(link.From));
        CellFormat.Write(path, CellFormat.DegreeCells, (cell, writer) =>
        {
            // Writing nothing makes CellFormat pack the cell as zero bytes. Roads are left out
            // too, so a road's From must share a cell with some town.
            if (!townsByCell.Contains(cell))
                return;

            writer.Write7BitEncodedInt(townsByCell[cell].Count());
            foreach (var town in townsByCell[cell])
            {
                WritePlace(writer, town.Place, cell);
                // The root loses its fraction, so populations come back slightly low: 1000 is
                // stored as 31 and read as 961.
                writer.Write7BitEncodedInt((int)Math.Sqrt(town.Population));
            }

            writer.Write7BitEncodedInt(linksByCell[cell].Count());
            foreach (var link in linksByCell[cell])
            {
                WritePlace(writer, link.From, cell);
                WritePlace(writer, link.To, cell);
                writer.Write((byte)link.Class);
            }
        });
    }

    /// <summary>
    /// The reader is not told which cell it has, so places stay relative until a query adds the
    /// corner.
    /// </summary>
    static Cell Read(BinaryReader reader)
    {
        var towns = new Town[reader.Read7BitEncodedInt()];
        for (var i = 0; i < towns.Length; i++)
            towns[i] = new Town(ReadPlace(reader), (int)Math.Pow(reader.Read7BitEncodedInt(), 2));

        var links = new TownLink[reader.Read7BitEncodedInt()];
        for (var i = 0; i < links.Length; i++)
            links[i] = new TownLink(ReadPlace(reader), ReadPlace(reader), (RoadClass)reader.ReadByte());
        return new Cell(towns, links);
    }

    /// <summary>
    /// Offsets may leave the cell, as a road's far end can: longitude 24.1 counted from 23 is 2200
    /// steps.
    /// </summary>
    static void WritePlace(BinaryWriter writer, GeoVector2d place, int cell)
    {
        var (south, west) = CellFormat.DegreeCorner(cell);
        writer.WriteSigned((int)Math.Round((place.x - south) * StepsPerDegree));
        writer.WriteSigned((int)Math.Round((place.y - west) * StepsPerDegree));
    }

    /// <summary>
    /// Arguments are evaluated left to right, so latitude is read first, as WritePlace wrote it.
    /// </summary>
    static GeoVector2d ReadPlace(BinaryReader reader) =>
        new((double)reader.ReadSigned() / StepsPerDegree, (double)reader.ReadSigned() / StepsPerDegree);

    /// <summary>
    /// Floor, not a plain cast, puts -0.5 in the cell that starts at -1 rather than at 0.
    /// </summary>
    static int CellOf(GeoVector2d place) => CellFormat.DegreeCell((int)Math.Floor(place.x), (int)Math.Floor(place.y));

    static GeoVector2d Add(GeoVector2d offset, (int South, int West) corner) =>
        new(offset.x + corner.South, offset.y + corner.West);

    /// <summary>
    /// Corners may pass 180 degrees: west 180 reads the cell at -180, yet its towns come out just
    /// beyond 180. An area nearly as wide as the world can therefore yield a town twice, 360
    /// degrees apart.
    /// </summary>
    static IEnumerable<(int South, int West)> CornersAround(GeoBounds area) => area.Grown(ReachDeg).DegreeCorners();

    Cell CellAt((int South, int West) corner) => cells[CellFormat.DegreeCell(corner.South, corner.West)];

    /// <summary>Places are counted from the cell's south-west corner.</summary>
    sealed record Cell(Town[] Towns, TownLink[] Links);
}
