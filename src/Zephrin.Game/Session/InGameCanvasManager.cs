// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Gives other code a nullable static route to the parking-brake node it holds.
/// </summary>
public sealed class InGameCanvasManager : Component
{
    public static InGameCanvasManager? instance;
    public required Node ParkBrakeON { get; init; }
    public void ShowClickHelpLabel(string text, Vector3 worldPosition) { }
}
