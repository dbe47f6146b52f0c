/*
 * Pairs the two designations in a runway surface's name with the two ends of its mesh and puts a
 * marker node at each end. The end positions come from the mesh outline, and the world heading
 * between them decides which designation goes where. A name or mesh that cannot be read is
 * reported to the console and leaves the surface without markers.
 */
namespace Zephrin;

/// <summary>Finds the two ends of a runway from its surface.</summary>
public static class RunwayUtils
{
    public const string CorePrefix = "Core_Runway_";
    public const string EndPrefix = "RunwayEnd_";

    /// <summary>Gives the surface a marker at each end, named for that end and facing down the runway.</summary>
    public static void CreateRunwayEndPlaceholders(Node core)
    {
        if (DesignationsOf(core.Name) is not var (first, second) || FarthestEdgesOf(core) is not var (start, end))
            return;

        // Measured from +z towards +x in world space, so an end that lies straight along +x from
        // the start gives 90.
        var headingDeg = MathF.Atan2(end.X - start.X, end.Z - start.Z) * Scalar.RadToDeg;
        // The marker at the start faces the end, so it needs the designation nearer to this
        // heading. For "09L/27R" and a heading of 90 the differences are 0 and 180, and the order
        // stays; at -90 they are 180 and 0, and the two swap.
        if (Closeness(first, headingDeg) >= Closeness(second, headingDeg))
            (first, second) = (second, first);
        PlaceMarker(core, first, start, end);
        PlaceMarker(core, second, end, start);
    }

    internal static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> TrianglesOf(Mesh mesh)
    {
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            yield return (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]],
                mesh.Positions[mesh.Indices[i + 2]]);
    }

    static (string, string)? DesignationsOf(string name)
    {
        if (!name.StartsWith(CorePrefix, StringComparison.Ordinal))
            return Failed<(string, string)>("Name does not start with Core_Runway_: " + name);

        var rest = name[CorePrefix.Length..];
        if (!rest.Contains('/') && !rest.Contains('-'))
            return Failed<(string, string)>("Runway name does not contain '/' or '-': as split characters!" + name);

        return rest.Split(rest.Contains('/') ? '/' : '-') is [var first, var second]
            ? (first, second)
            : Failed<(string, string)>("Runway name does not contain two numbers: " + name);
    }

    /// <summary>The world midpoints of the two edges of the outline that lie farthest apart.</summary>
    static (Vector3, Vector3)? FarthestEdgesOf(Node core)
    {
        if (core.Get<MeshRenderer>()?.Mesh is not { } mesh)
            return Failed<(Vector3, Vector3)>($"Runway {core.Name} has no mesh.");

        var midpoints = BoundaryMidpoints(mesh);
        if (midpoints.Count < 2)
            return Failed<(Vector3, Vector3)>("Not enough boundary edges found.");

        // MaxBy throws on an empty sequence of tuples, so the count check above has to come first.
        var (start, end) = midpoints
            .SelectMany((first, index) => midpoints.Skip(index + 1).Select(second => (first, second)))
            .MaxBy(pair => Vector3.DistanceSquared(pair.first, pair.second));
        return (core.ToWorld(start), core.ToWorld(end));
    }

    /// <summary>
    /// An edge of the outline belongs to just one triangle. Edges are matched by position and in
    /// either direction, so duplicated vertices still join; a rectangle of two triangles counts its
    /// diagonal twice and keeps its four sides.
    /// </summary>
    static List<Vector3> BoundaryMidpoints(Mesh mesh)
    {
        var uses = new OrderedDictionary<(Vector3 From, Vector3 To), int>();
        foreach (var (a, b, c) in TrianglesOf(mesh))
        {
            foreach (var (from, to) in ((Vector3, Vector3)[])[(a, b), (b, c), (c, a)])
            {
                var edge = uses.ContainsKey((to, from)) ? (to, from) : (from, to);
                uses[edge] = uses.GetValueOrDefault(edge) + 1;
            }
        }
        return [.. uses.Where(use => use.Value == 1).Select(use => (use.Key.From + use.Key.To) / 2)];
    }

    /// <summary>
    /// Gives the angle between the two in degrees, so the smaller result is the closer one; "27R"
    /// stands for 270.
    /// </summary>
    static float Closeness(string designation, float headingDeg)
    {
        var digits = string.Concat(designation.Where(char.IsAsciiDigit));
        var designatedDeg = digits.Length >= 2 && int.TryParse(digits, out var number) ? number * 10f : 0;
        return MathF.Abs(Scalar.DeltaAngle(headingDeg, designatedDeg));
    }

    static void PlaceMarker(Node core, string designation, Vector3 position, Vector3 otherEnd)
    {
        var marker = Stage.Create(EndPrefix + designation, core);
        marker.Position = position;
        marker.Rotation = Quaternion.Look(otherEnd - position);
    }

    static T? Failed<T>(string message) where T : struct
    {
        DevConsole.Error(message);
        return null;
    }
}
