// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Both lookups return null for any aircraft or livery, so callers must treat null as nothing
/// found.
/// </summary>
public sealed class LiveryImportManager : Component
{
    public static LiveryImportManager? instance;

    public List<string>? GetImportedLiveriesNames(string? aircraftName = null) => null;

    public Texture? GetAircraftLiveryTexture(string? aircraftName, string liveryName) => null;
}
