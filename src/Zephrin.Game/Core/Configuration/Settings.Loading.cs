/*
 * Builds the settings in layers: the defaults of a new Settings, then each folder's file, then the
 * environment-style variables. Read parses one file and Overrides turns variable names into
 * property names. Faults in the content of any layer come out as InvalidDataException with a
 * readable sentence.
 */
using System.Collections;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Zephrin;

public sealed partial class Settings
{
    const string FileName = "settings.json";
    const string VariablePrefix = "ZEPHRIN_";

    /// <summary>Reads the file of each folder that has one, later ones winning, and then the variables.</summary>
    /// <exception cref="InvalidDataException">With a sentence for the player.</exception>
    public static Settings Load(IEnumerable<string> folders, IDictionary variables)
    {
        var builder = new ConfigurationBuilder();
        foreach (var file in folders.Select(folder => Path.Combine(folder, FileName)).Where(File.Exists))
            builder.AddConfiguration(Read(file));
        // Added last because later sources win over earlier ones.
        builder.AddInMemoryCollection(Overrides(variables));

        var settings = new Settings();
        try
        {
            // Binding touches only properties that some layer names, so the others keep their
            // defaults.
            builder.Build().Bind(settings);
        }
        catch (InvalidOperationException exception)
        {
            throw new InvalidDataException($"A setting has the wrong kind of value: {exception.Message}");
        }
        // Counts UTF-8 bytes, not characters: "é" takes two. An empty key passes.
        if (Encoding.UTF8.GetByteCount(settings.CipherKey) is not (0 or MyUtils.CipherKeyBytes))
            throw new InvalidDataException($"The setting {nameof(CipherKey)} must be {MyUtils.CipherKeyBytes} bytes long.");
        return settings;
    }

    static IConfiguration Read(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            // Building here parses the file while the stream is open, and lets an error name the
            // file it came from.
            return new ConfigurationBuilder().AddJsonStream(stream).Build();
        }
        catch (JsonException exception)
        {
            // LineNumber counts from zero.
            throw new InvalidDataException($"{file} is not valid JSON at line {exception.LineNumber + 1}.");
        }
        catch (FormatException exception)
        {
            // Raised for JSON that is well formed but unusable as settings, such as an array at
            // the top or a repeated key.
            throw new InvalidDataException($"{file} cannot be used: {exception.Message}");
        }
    }

    static Dictionary<string, string?> Overrides(IDictionary variables)
    {
        // Ignoring case lets nameof(Offline) find a variable written as OFFLINE.
        Dictionary<string, string?> overrides = new(StringComparer.OrdinalIgnoreCase);
        // ZEPHRIN_SERVER_ADDRESS becomes SERVERADDRESS, which matches ServerAddress because
        // configuration keys ignore case. The prefix itself must be in capitals.
        foreach (DictionaryEntry variable in variables)
            if (variable.Key is string name && name.StartsWith(VariablePrefix, StringComparison.Ordinal))
                overrides[name[VariablePrefix.Length..].Replace("_", "")] = (string?)variable.Value;
        // The binder reads a bool only from the words true and false, so "1" becomes "True", and
        // "0" or an empty text "False". Other texts go through unchanged.
        if (overrides.GetValueOrDefault(nameof(Offline)) is ("0" or "1" or "") and var digit)
            overrides[nameof(Offline)] = (digit == "1").ToString();
        return overrides;
    }
}
