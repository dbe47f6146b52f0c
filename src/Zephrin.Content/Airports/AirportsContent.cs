/*
 * Registers the airport content under string keys, as factories that do their work when they are
 * called. Register walks the JSON files and hands each to RegisterAirport, then adds the grass
 * textures, the shared asset holder, two service vehicles and the grid blocks. The record, model
 * and taxi graph factories each read the file anew, so they share no Airfield.
 */
using Zephrin.Maps;
using Zephrin.Modular;
using static Zephrin.AirportDataUtils.Styles;

namespace Zephrin.Content;

/// <summary>A record, a model and a taxi graph for each file of <c>assets/airports</c>, and the styles they share.</summary>
public static class AirportsContent
{
    public static void Register()
    {
        // GetFiles throws if the folder is missing, which stops the registration here.
        foreach (var path in Directory.GetFiles(AssetFiles.Path("airports"), "*.json"))
            RegisterAirport(path);
        foreach (var style in Enum.GetValues<GrassStyle>())
            Catalogue.Add(GrassKey(style), () => GroundTextures.Grass(style));
        Packaged.AddTemplate(BlenderAirportGenerator.AssetHolderPath, AssetHolder);
        Catalogue.AddTemplate("CateringTruck (modified)", CateringTruckModel.Build, buildsInBackground: true);
        Catalogue.AddTemplate("Fueltruck with Refuel Pipe", FuelTruckModel.Build, buildsInBackground: true);
        GridBlocks.Register();
    }

    internal static void RegisterAirport(string path)
    {
        // The file's name must equal the ICAO code inside it: the model is registered by file
        // name, but the record refers to it by airfield.Icao.
        var icao = Path.GetFileNameWithoutExtension(path);
        Packaged.Add($"{AirportManager.RecordFolder}/{icao}", () => AirportRecords.Of(Airfield.Read(path)));
        Catalogue.AddTemplate(AirportRecords.ModelKey(icao), () => Model(Airfield.Read(path)), buildsInBackground: true);
        Catalogue.Add(icao + "_taxigraph", () => TaxiGraphBuilder.Build(new AirportLayout(Airfield.Read(path)).Network).ToJson());
    }

    static Node Model(Airfield airfield) => AirportModel.Build(new AirportLayout(airfield), AirportRecords.Of(airfield));

    /// <summary>
    /// Used both to register a texture and to refer to it from the holder, so the two stay in step.
    /// </summary>
    static string GrassKey(GrassStyle style) => $"Grass {style}";

    static Node AssetHolder() => new("Holder")
    {
        new ModularAirportAssetHolder
        {
            grassTextures = [.. Enum.GetValues<GrassStyle>().Select(style => new AssetReference<Texture>(GrassKey(style)))],
            kerbTextures = AirportMaterials.Kerbs,
            runwayStyles = AirportMaterials.Runways,
            terminalStyles = AirportMaterials.Terminals,
            grassMaterial = AirportMaterials.Grass,
            kerbMaterial = AirportMaterials.Kerb,
        },
    };
}
