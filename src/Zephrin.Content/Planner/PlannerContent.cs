/*
 * Registers the navaid and waypoint tables under the keys of Navigation, as callbacks that read
 * the whole CSV file when invoked.
 */
namespace Zephrin.Content;

/// <summary>The navigation data of <c>assets/navigation</c>.</summary>
public static class PlannerContent
{
    public static void Register()
    {
        Packaged.Add(Navigation.NavaidsPath, () => File.ReadAllText(AssetFiles.Path("navigation/navaids.csv")));
        Catalogue.Add(Navigation.WaypointsKey, () => File.ReadAllText(AssetFiles.Path("navigation/waypoints.csv")));
    }
}
