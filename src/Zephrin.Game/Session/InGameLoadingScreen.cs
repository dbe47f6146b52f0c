// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Holds two status labels, which are null until something assigns them.
/// </summary>
public sealed class InGameLoadingScreen : Component
{
    public Label txt_aircraftLoadingStatus = null!;
    public Label txt_loadingStatus = null!;
}
