using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Zephrin;

// The graph as it is stored. Field names are the JSON keys.
public sealed partial class TaxiwayGraph
{
    public sealed class TaxiGraphData
    {
        static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

        public TaxiGraphNode[] nodes = [];
        public TaxiGraphEdge[] edges = [];

        // Both ways go through bytes of their own. Text this large, read from a string or written to one, borrows buffers
        // of hundreds of kilobytes from the shared pool, and each worker thread that reads or writes a graph keeps them.
        public static TaxiGraphData Parse(string json) =>
            JsonSerializer.Deserialize<TaxiGraphData>(Encoding.UTF8.GetBytes(json), Format) ?? new();

        public string ToJson()
        {
            var bytes = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(bytes))
                JsonSerializer.Serialize(writer, this, Format);
            return Encoding.UTF8.GetString(bytes.WrittenSpan);
        }
    }

    /// <summary>In units of 100 m: x east, y north, z down.</summary>
    public struct TaxiGraphNode
    {
        public string? name;
        public float x;
        public float y;
        public float z;
    }

    /// <summary>One-way, between indices of nodes.</summary>
    public struct TaxiGraphEdge
    {
        public int from;
        public int to;
        public string? taxiway;
    }
}
