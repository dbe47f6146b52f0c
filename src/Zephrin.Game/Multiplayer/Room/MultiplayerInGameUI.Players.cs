/*
 * Builds the list of online players and lets the user point the tower camera at one of them.
 * Opening the list walks the spawned carriers, describes each in a line of text and makes a row
 * from the template. Rows for other players get a button that leads to FocusTowerOn, which checks
 * the carrier, the camera and the distance again at the moment of the click. A successful focus
 * closes the list.
 */
using static Zephrin_Multiplayer.Models;

namespace Zephrin;

// The list is built when it opens, and does not change while open.
public sealed partial class MultiplayerInGameUI
{
    const float TowerRangeM = 4000, NoDistance = -1;

    public required Canvas Canvas_OnlinePlayerList { get; init; }
    public required Node OnlinePlayerRows { get; init; }

    /// <summary>Holds the label "OnlinePlayerText", the image "OnlinePlayerRank" and the button "FocusCameraButton".</summary>
    public required Template OnlinePlayerRowAsset { get; init; }

    /// <summary>
    /// The canvas is flipped first and the old rows go in both directions, so closing leaves no
    /// rows behind and opening never doubles them. The children are copied to an array because
    /// destroying rows may change the collection being walked.
    /// </summary>
    public void ToggleOnlinePlayersList()
    {
        Canvas_OnlinePlayerList.Enabled = !Canvas_OnlinePlayerList.Enabled;
        foreach (var row in OnlinePlayerRows.Children.ToArray())
            row.Destroy();
        if (!Canvas_OnlinePlayerList.Enabled)
            return;

        foreach (var carrier in PlayerNetworkSyncManager.All)
        {
            var rank = PilotRankSystem.GetPilotRankSprite(carrier.GetPilotFlyingHours());
            AppendPlayerToOnlineList(Describe(carrier), rank, carrier);
        }
    }

    /// <summary>
    /// A null rank sprite hides the badge, and a null carrier gives a row without a focus button.
    /// </summary>
    public void AppendPlayerToOnlineList(string playerNameAndData, Texture? rankSprite, PlayerNetworkSyncManager? syncManager)
    {
        var row = OnlinePlayerRowAsset.Instantiate(OnlinePlayerRows);
        row.Descendant("OnlinePlayerText")!.Require<Label>().Text = playerNameAndData;
        var badge = row.Descendant("OnlinePlayerRank")!.Require<Image>();
        (badge.Texture, badge.Enabled) = (rankSprite, rankSprite is not null);

        // The button stays only for a carrier run by another player, and only if there is a camera
        // manager; the local player's own row loses it.
        var focus = row.Descendant("FocusCameraButton")!;
        if (CameraManager.instance.IsAlive() && syncManager is { HasStateAuthority: false })
            focus.Require<Button>().Clicked += () => FocusTowerOn(syncManager);
        else
            focus.DestroyNow();
    }

    static string Describe(PlayerNetworkSyncManager carrier)
    {
        // Altitude and speed are whole numbers as of the moment the list opened. The local
        // player's line is set in bold.
        var (info, aircraft) = (carrier._playerInfoDTO, carrier._playerAircraftSyncDTO);
        var feet = (int)MathF.Round(MyUnitConversions.ToFeet(aircraft.AltitudeMeters));
        var knots = (int)MathF.Round(MyUnitConversions.ToKnots(aircraft.Velocity.Length()));
        var system = info.operatingSystem switch
        {
            PlayerInfoDTO.IOS => "iOS",
            PlayerInfoDTO.Android => "Android",
            _ => "Unknown OS",
        };
        var text = $"{info.Callsign} \t\t{carrier.GetAircraftIdString()} \t{feet} ft \t{knots} kts \t<i>{system}</i>";
        return carrier.HasStateAuthority ? $"<b>{text}</b>" : text;
    }

    // A carrier never changes hands, so a row that outlives its player only has to notice that the carrier is gone.
    void FocusTowerOn(PlayerNetworkSyncManager carrier)
    {
        if (!carrier.IsAlive() || CameraManager.instance.IfAlive() is not { } cameras)
            return;

        var aircraft = carrier.GetRemoteAircraftVisualObject();
        // NoDistance is -1, which is not above TowerRangeM, so a missing distance falls through to
        // the second message. At 4001 m the first message appears; at exactly 4000 m the camera
        // may still focus.
        var distance = cameras.GetCameraDistanceFromRemoteAircraft(aircraft);
        if (distance > TowerRangeM)
        {
            Notice.Show("Tower Camera", "The selected aircraft is too far from the tower camera.");
        }
        else if (aircraft is null || distance == NoDistance)
        {
            Notice.Show("Tower Camera", "Cannot focus tower camera on the selected aircraft right now. "
                + "Maybe this airport doesn't currently have a tower camera.");
        }
        else
        {
            cameras.MultiPlayerFocusCameraOn(aircraft);
            // The list is open when a row is clicked, so this toggle closes it.
            ToggleOnlinePlayersList();
        }
    }
}
