// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Publishes itself through a static property on creation, so a later instance replaces an earlier
/// one.
/// </summary>
public sealed class MultiplayerAssetManager : Component
{
    public static MultiplayerAssetManager? Instance { get; private set; }

    public required Template TwoDfxStrobeLightAsset { get; init; }

    protected override void OnCreated() => Instance = this;
}
