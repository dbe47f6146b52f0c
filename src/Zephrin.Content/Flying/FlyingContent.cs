/*
 * Registers a builder for each AircraftID under its name, and another under "Aircraft/" for those
 * that AircraftManager lists for loading from resources.
 */
namespace Zephrin.Content;

public static class FlyingContent
{
    public static void Register()
    {
        foreach (var id in Enum.GetValues<AircraftID>())
        {
            Catalogue.AddTemplate(id.ToString(), () => PlayerAircraft.Build(id), buildsInBackground: true);
            if (AircraftManager.AircraftTypesToBeLoadedFromResources.Contains(id.ToString()))
                Packaged.AddTemplate($"Aircraft/{id}", () => PlayerAircraft.Build(id));
        }
    }
}
