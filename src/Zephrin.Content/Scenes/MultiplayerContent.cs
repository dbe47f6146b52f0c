/*
 * Supplies the lobby scene and the objects that a flight carries for play in a room. Register adds
 * the lobby's builder and has Bootstrap run after each scene load; it is meant for one call, since
 * each call subscribes another handler. FlightNode hands templates, not finished nodes, to the
 * spawner and the asset manager.
 */
namespace Zephrin.Content;

public static class MultiplayerContent
{
    static readonly Template Carrier = new("PlayerStateCarrier", () => new("") { new PlayerNetworkSyncManager() });
    static readonly Template RoomState = new("RoomStateManager", () => new("") { new RoomStateManager() });
    static readonly Template AircraftLabel = new("RemoteAircraftLabel", RoomScreens.AircraftLabel);

    public static void Register()
    {
        Stage.RegisterScene(SceneNames.Lobby, () => [LobbyScreen.Build()]);
        Stage.SceneLoaded += _ => MultiplayerBackgroundManager.Bootstrap();
    }

    /// <summary>What a flight in a room has more than any other, where <see cref="Init"/> destroys it.</summary>
    public static Node FlightNode() => new("[MULTIPLAYER]")
    {
        new PlayerSpawner { PlayerStateCarrierAsset = Carrier, RoomStateManagerAsset = RoomState },
        new MultiplayerAssetManager
        {
            RemoteAircraftAssets = [.. MyMultiplayerSettings.AvailableAircrafts.Select(RemoteAircraft)],
            RemoteAircraftLabelAsset = AircraftLabel,
            TwoDfxStrobeLightAsset = Packaged.Load<Template>("Aircraft/2dfx Strobe Light")!,
        },
        RoomScreens.Build(),
    };

    /// <summary>
    /// The parse is inside the factory, so a name that AircraftID lacks throws when the factory
    /// runs, not here.
    /// </summary>
    static Template RemoteAircraft(string type) => new(type, () => AirframeModels.Remote(Enum.Parse<AircraftID>(type)));
}
