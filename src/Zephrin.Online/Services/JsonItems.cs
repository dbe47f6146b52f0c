using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zephrin.Online;

/// <summary>JSON values by key: loaded player data, or the remote configuration.</summary>
public sealed class JsonItems(IReadOnlyDictionary<string, JsonElement> items)
{
    /// <summary>Member names as they are spelled, public fields and nulls included.</summary>
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public IEnumerable<string> Keys => items.Keys;

    public bool Contains(string key) => items.ContainsKey(key);

    /// <summary>The type's default when absent; throws <see cref="JsonException"/> when the value is not a T.</summary>
    public T? Get<T>(string key) => items.TryGetValue(key, out var value) ? value.Deserialize<T>(Options) : default;

    /// <summary>A text without its quotes, any other value as JSON, or null when absent.</summary>
    public string? GetText(string key)
    {
        if (!items.TryGetValue(key, out var value))
            return null;
        return value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();
    }
}
