/*
 * Builds the full text of a shader stage: Build writes the version and the defines, then Expand
 * copies the file line by line and calls itself for includes and custom code.
 */
using System.Text;

namespace Zephrin.Engine;

/// <summary>Assembles GLSL from the files in assets/shaders.</summary>
static class ShaderSource
{
    const string IncludePrefix = "#include \"";
    const string CustomMarker = "#pragma custom";

    /// <summary>Adds the version and defines, expands each include once, and puts custom code at its marker.</summary>
    public static string Build(string file, IEnumerable<string> defines, string? custom)
    {
        // GLSL wants the version ahead of everything but comments and blanks.
        var source = new StringBuilder("#version 330 core\n");
        foreach (var define in defines)
            source.Append("#define ").Append(define).Append('\n');
        Expand(Read(file), custom, source, []);
        return source.ToString();
    }

    static string Read(string file) => File.ReadAllText(AssetFiles.Path($"shaders/{file}"));

    static void Expand(string text, string? custom, StringBuilder source, HashSet<string> included)
    {
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries))
        {
            // Passing null on means that a marker inside custom code or an include yields only a
            // blank line.
            if (line == CustomMarker)
                Expand(custom ?? "", null, source, included);
            else if (!line.StartsWith(IncludePrefix, StringComparison.Ordinal))
                source.Append(line).Append('\n');
            else if (line.Split('"')[1] is var file && included.Add(file))
                Expand(Read(file), null, source, included);
        }
    }
}
