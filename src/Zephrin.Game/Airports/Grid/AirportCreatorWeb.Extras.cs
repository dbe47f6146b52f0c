/*
 * Loads optional models by key and adds them to the airport: its separate model of objects, and
 * two service vehicles that run between two path nodes. Both tasks are started by Build without
 * being awaited, so each checks IsGone after loading, before it touches the scene. Missing data or
 * models end a task with a log message and leave the rest of the airport as it is.
 */
using System.Globalization;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin.Modular;

// What is loaded from the catalogue while the build goes on.
public sealed partial class AirportCreatorWeb
{
    const float ServiceVehicleSpeed = 8;

    public Node? pointStart_service_vehicle_path, pointEnd_service_vehicle_path;
    public Node? instantiated_service_vehicle_1, instantiated_service_vehicle_2;

    static async Task<Template?> LoadModel(string key)
    {
        var handle = await MyAssetsManager.LoadAssetAsync(key, MyAssetsManager.AssetType.Other);
        var model = handle.Result;
        // The result has to be read before the handle is released.
        handle.Release();
        return model;
    }

    async Task ApplyAirportObjects()
    {
        var coordinates = Description.airportObjectsCoords;
        if (string.IsNullOrEmpty(coordinates))
        {
            MyUtils.Log("Airport does not have coordinates for Airport Objects!", Important);
            return;
        }

        MyUtils.Log("Airport seems to have airport Objects Coords: " + coordinates, NoteWorthy);
        // "120.5,-40" gives a local position of (120.5, 0, -40). Parsing uses the invariant
        // culture, so the decimal point does not depend on the player's system.
        var offset = Array.ConvertAll(coordinates.Split(','), part => float.Parse(part, CultureInfo.InvariantCulture));
        if (TerrainTileHandler.instance == null)
        {
            MyUtils.Log("There is no terrain handler, so the airport objects' position was not applied.", Error);
            return;
        }

        var key = GlobalSettings.UserPrefs.LOCATION_ICAO + "_Airport Objects";
        MyUtils.Log($"Loading {key} with offset pos = {coordinates}...", Important);
        // The parent is the airport's own node and not root, so the description's rotation and
        // scale do not affect this model. Its position is local, so it follows the later change of
        // height whether it loads before or after it.
        if (await LoadModel(key) is { } objects && !IsGone)
            objects.Instantiate(Node).LocalPosition = new(offset[0], 0, offset[1]);
    }

    async Task GenerateMovingServiceVehicles()
    {
        var start = pointStart_service_vehicle_path = Stage.Find(AirportUtils.PathStart);
        var end = pointEnd_service_vehicle_path = Stage.Find(AirportUtils.PathEnd);
        if (start == null || end == null)
        {
            MyUtils.Log("Could not GenerateMovingServiceVehicles because one or both service vehicle path points is null", Minor);
            return;
        }

        var (stairs, bus) = (await LoadModel("Mobile_gangway"), await LoadModel("Passengerbus"));
        if (IsGone)
            return;
        if (stairs == null || bus == null)
        {
            DevConsole.Info("Could not instantiate Service Vehicles -  one or both service vehicles is null");
            return;
        }
        // The two start at opposite ends and so travel in opposite directions.
        instantiated_service_vehicle_1 = Shuttle(stairs, start, end);
        instantiated_service_vehicle_2 = Shuttle(bus, end, start);
    }

    Node Shuttle(Template model, Node from, Node to)
    {
        var vehicle = model.Instantiate(from.Position, Quaternion.Identity);
        vehicle.Name = "[GeneratedServiceVehicle]" + vehicle.Name;
        vehicle.SetParent(extraObjectGenerated);
        StartRoutine(AirportUtils.MoveObjectToTarget(vehicle, from, to, ServiceVehicleSpeed, restart: true));
        return vehicle;
    }
}
