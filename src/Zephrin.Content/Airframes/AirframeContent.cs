/*
 * Fills the game's catalogues with factories for aircraft models, livery textures and props, and
 * builds the livery lists for the menu. Register hands over delegates, so building and painting
 * wait until a catalogue calls them. LiveryLists refers to the same textures only by key, so both
 * sides must go on taking their keys from the three key methods, or a list would name a texture
 * that was not registered.
 */
namespace Zephrin.Content;

/// <summary>
/// Registers the traffic models, liveries and props. The player's aircraft wraps <see cref="AirframeModels.Player"/>.
/// </summary>
public static class AirframeContent
{
    public static void Register()
    {
        // Removing a handler that isn't there does nothing, so taking it off first leaves one
        // subscription however many times Register runs.
        GameEvents.OnReturnToMainMenu -= AirframeAssets.ForgetParkedModels;
        GameEvents.OnReturnToMainMenu += AirframeAssets.ForgetParkedModels;
        foreach (var type in Fleet.All)
        {
            Catalogue.AddTemplate($"AI_{type.Id}", () => AirframeModels.Traffic(type.Id),
                buildsInBackground: true, Tags.AIAircraft);
            foreach (var airline in Airlines.All)
            {
                Catalogue.Add(LiveryKey(type, airline), () => PaintLivery(type, airline, LiveryAtlas.Size));
                Catalogue.Add(TrafficKey(type, airline), () => PaintLivery(type, airline, LiveryAtlas.Size / 2));
                Catalogue.Add(DistantTrafficKey(type, airline), () => PaintLivery(type, airline, AirframeAssets.DistantPixels));
            }
        }
        Catalogue.AddTemplate("pushbackTruck", Tug.Build);
        Packaged.AddTemplate("Aircraft/2dfx Strobe Light", AirframeLights.Strobe);
        Packaged.AddTemplate("Aircraft/window_wingview", WingViewWindow.Build);
        Packaged.AddTemplate("TyreBurnoutSmoke", AircraftEffects.TyreSmoke);
    }

    /// <summary>The menu scene's "Liveries", with a "_liv" child for each type.</summary>
    public static Node LiveryLists() => new("Liveries") { Fleet.All.Select(LiveryList) };

    /// <summary>
    /// Reads the type's shared assets for the material and night texture, but names the airline
    /// textures by key alone, so listing them paints none.
    /// </summary>
    static Node LiveryList(Airframe type)
    {
        var assets = AirframeAssets.Of(type.Id);
        return new($"{type.Id}_liv")
        {
            new Liveries
            {
                _supportsLiveryImport = true,
                liveryMaterials = [new() { material = assets.Livery, nightTexture = assets.NightTexture }],
                liveries =
                [
                    .. Airlines.All.Select(airline => new Liveries.Livery
                    {
                        name = airline.Name,
                        textureReferences = [new(LiveryKey(type, airline))],
                        trafficTextureKey = TrafficKey(type, airline),
                        distantTrafficTextureKey = DistantTrafficKey(type, airline),
                    }),
                ],
            },
        };
    }

    static string LiveryKey(Airframe type, Airline airline) => $"Liveries/{type.Id}/{airline.Name}";

    static string TrafficKey(Airframe type, Airline airline) => LiveryKey(type, airline) + "/traffic";

    /// <summary>
    /// Built on the traffic key, so it ends in "/traffic/distant". Only the airline's name tells
    /// one type's liveries apart, so two airlines of the same name would claim the same keys.
    /// </summary>
    static string DistantTrafficKey(Airframe type, Airline airline) => TrafficKey(type, airline) + "/distant";

    /// <summary>
    /// Runs on a worker thread, so with a window the painting is done here and not in the frame that first shows it.
    /// </summary>
    static Texture PaintLivery(Airframe type, Airline airline, int size) =>
        LiveryPainter.Paint(AirframeAssets.Of(type.Id).Shape, airline, size).Prepared();
}
