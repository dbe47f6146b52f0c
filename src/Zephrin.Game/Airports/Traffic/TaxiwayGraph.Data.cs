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

        /// <remarks>
        /// Read from bytes of its own: reading a graph this large from the string itself borrows a buffer of three times its
        /// length from the shared pool, which every worker thread that reads one then keeps for good.
        /// </remarks>
        public static TaxiGraphData Parse(string json) =>
            JsonSerializer.Deserialize<TaxiGraphData>(Encoding.UTF8.GetBytes(json), Format) ?? new();

        public string ToJson() => JsonSerializer.Serialize(this, Format);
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
