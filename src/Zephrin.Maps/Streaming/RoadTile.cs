/*
 * Decode walks the tile's layers, and for the road layer turns each line feature of a known class
 * into one Road per line. Points come out as fractions of the tile, with y growing northward.
 * Damage found at any depth is thrown up to Decode, which then gives up the whole tile, including
 * roads already read.
 */
namespace Zephrin.Maps;

/// <summary>Reads the roads out of a vector tile whose layers follow the OpenMapTiles schema.</summary>
static class RoadTile
{
    const string RoadLayer = "transportation";
    const string ClassKey = "class";
    const int LineGeometry = 2;
    const int MoveTo = 1;
    const int LineTo = 2;

    /// <summary>Null when the data is damaged.</summary>
    public static List<Road>? Decode(byte[] bytes)
    {
        try
        {
            var roads = new List<Road>();
            var tile = new ProtoReader(bytes);
            while (tile.NextField(out var field))
            {
                if (field == 3)
                    ReadLayer(tile.ReadMessage(), roads);
                else
                    tile.Skip();
            }

            return roads;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    static void ReadLayer(ProtoReader message, List<Road> roads)
    {
        // The features come before the tables that they refer to, so the layer is read twice.
        var layer = ReadTables(message);
        // ReadTables advanced its own copy of the reader, so this one still stands at the layer's
        // start.
        while (layer.Name == RoadLayer && message.NextField(out var field))
        {
            if (field == 2)
                ReadFeature(message.ReadMessage(), layer, roads);
            else
                message.Skip();
        }
    }

    static Layer ReadTables(ProtoReader message)
    {
        var layer = new Layer();
        while (message.NextField(out var field))
        {
            switch (field)
            {
                case 1: layer.Name = message.ReadText(); break;
                case 3: layer.Keys.Add(message.ReadText()); break;
                case 4: layer.Values.Add(TextOf(message.ReadMessage())); break;
                // At least 1, because ReadLines divides by it.
                case 5: layer.Extent = Math.Max(message.ReadVarint(), 1); break;
                default: message.Skip(); break;
            }
        }

        return layer;
    }

    /// <summary>
    /// A value that is not text still yields an entry, so that later values keep the positions that
    /// tags refer to.
    /// </summary>
    static string TextOf(ProtoReader value) => value.NextField(out var field) && field == 1 ? value.ReadText() : "";

    static void ReadFeature(ProtoReader feature, Layer layer, List<Road> roads)
    {
        RoadClass? roadClass = null;
        var isLine = false;
        // Held until the loop ends, since the class and the line type may follow it.
        ProtoReader geometry = default;
        while (feature.NextField(out var field))
        {
            switch (field)
            {
                case 2: roadClass = ClassOf(feature.ReadMessage(), layer); break;
                case 3: isLine = feature.ReadVarint() == LineGeometry; break;
                case 4: geometry = feature.ReadMessage(); break;
                default: feature.Skip(); break;
            }
        }

        if (isLine && roadClass is { } known)
            roads.AddRange(ReadLines(geometry, layer.Extent).Select(line => new Road(known, [.. line])));
    }

    static RoadClass? ClassOf(ProtoReader tags, Layer layer)
    {
        // Tags are pairs of positions in the layer's keys and values. A position outside its table
        // gives null, which matches nothing, and the first class key settles the result.
        while (tags.HasMore)
        {
            var (key, value) = ((int)tags.ReadVarint(), (int)tags.ReadVarint());
            if (layer.Keys.ElementAtOrDefault(key) == ClassKey)
            {
                return layer.Values.ElementAtOrDefault(value) switch
                {
                    "motorway" or "trunk" => RoadClass.Motorway,
                    "primary" or "secondary" or "tertiary" or "minor" => RoadClass.Street,
                    _ => null,
                };
            }
        }

        return null;
    }

    static List<List<Vector2>> ReadLines(ProtoReader geometry, float extent)
    {
        var lines = new List<List<Vector2>>();
        var pen = Vector2.Zero;
        while (geometry.HasMore)
        {
            // The low three bits are the command and the rest its repeat count: 9 is one MoveTo,
            // 26 is three LineTo.
            var command = geometry.ReadVarint();
            if ((command & 7) == MoveTo)
                lines.Add([]);
            else if ((command & 7) != LineTo || lines.Count == 0)
                throw new InvalidDataException("A road is not made of lines.");

            for (var count = command >> 3; count > 0; count--)
            {
                // Each pair is a step from the previous point, x first, and the pen carries over
                // from one line to the next.
                pen += new Vector2(geometry.ReadSigned(), geometry.ReadSigned()) / extent;
                if (pen.Length() > 4)
                    throw new InvalidDataException("A road runs far outside its tile.");
                // Only the stored point is flipped, as the steps count downward: with an extent of
                // 4096, a y of 1024 is stored as 0.75.
                lines[^1].Add(new Vector2(pen.X, 1 - pen.Y));
            }
        }

        return lines;
    }

    sealed class Layer
    {
        public string Name = "";
        public float Extent = 4096;
        public readonly List<string> Keys = [];
        public readonly List<string> Values = [];
    }
}
