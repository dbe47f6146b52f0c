namespace Zephrin;

/// <summary>What other players' aircraft are made from.</summary>
public sealed class MultiplayerAssetManager : Component
{
    public static MultiplayerAssetManager? Instance { get => field.IfAlive(); private set; }

    /// <summary>They are matched by part of their name, so "A320" must come before "A320neo".</summary>
    public required Template[] RemoteAircraftAssets { get; init; }

    public Template? RemoteAircraftLabelAsset { get; init; }
    public required Template TwoDfxStrobeLightAsset { get; init; }

    public int GetAssetIndexByAicraftId(string aircraftId) =>
        Array.FindIndex(RemoteAircraftAssets, asset => asset.Name.Contains(aircraftId, StringComparison.Ordinal));

    protected override void OnCreated()
    {
        if (Instance is null)
            Instance = this;
        else
            Node.Destroy();
    }

    // A type's first model takes long enough to build that a newcomer would freeze everyone's flight.
    protected override void OnStart()
    {
        if (GlobalSettings.MULTIPLAYER)
            Background.Run(() => Array.ForEach(RemoteAircraftAssets, asset => asset.Prepare())).Forget();
    }
}
