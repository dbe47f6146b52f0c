/*
 * Shows announcements in a fixed set of labels and sends what the player types in the chat field.
 * AddNewRPCMessage moves the text up through the labels instead of creating new ones. SendChat
 * needs a live local carrier, then checks the cooldown and the word filter before it broadcasts.
 */
using Zephrin_Multiplayer;

namespace Zephrin;

/// <summary>A room's part of the flight screen: the feed of announcements, the chat field and the list of players.</summary>
public sealed partial class MultiplayerInGameUI : Component
{
    const float MESSAGE_COOLDOWN = 15;

    public static MultiplayerInGameUI? Instance;

    /// <summary>
    /// Starts one cooldown in the past, so a message at game time 0 leaves 0 seconds remaining and
    /// is let through.
    /// </summary>
    double _lastMessageTime = -MESSAGE_COOLDOWN;

    /// <summary>Every child but the last is a line of the feed, the newest lowest.</summary>
    public required Node RPCs_Parents { get; init; }

    public required TextField InputField_ChatMessage { get; init; }

    public void AddNewRPCMessage(string message)
    {
        var lines = RPCs_Parents.Children;
        // With five children there are four lines: the loop copies 1 to 0, 2 to 1 and 3 to 2, and
        // the new message goes into index 3, which is lines[^2]. The oldest text is lost.
        for (var i = 0; i < lines.Count - 2; i++)
            lines[i].Require<Label>().Text = lines[i + 1].Require<Label>().Text;
        lines[^2].Require<Label>().Text = message;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStart()
    {
        foreach (var line in RPCs_Parents.Children)
            line.Get<Label>()?.Text = "";
        InputField_ChatMessage.EditEnded += SendChat;
    }

    void SendChat(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || PlayerNetworkSyncManager.LocalPlayerInstance.IfAlive() is not { } carrier)
            return;

        // A message sent at 100 and another tried at 106 leaves 9 seconds to wait.
        var remaining = _lastMessageTime + MESSAGE_COOLDOWN - Clock.Game;
        if (remaining > 0)
        {
            DevConsole.Info($"[Chat] Muted for {remaining:F0} more seconds.");
            Notice.Show("Chat Cooldown", $"Please wait {remaining:F0} seconds before sending another message.");
        }
        else if (ProfanityFilter.ContainsProfanity(text))
        {
            DevConsole.Info("[Chat] Message contains profanity and was not sent.");
            Notice.Show("Chat Message Blocked", "Your message contains inappropriate language and was not sent.");
        }
        else
        {
            carrier.BroadcastRPC(text);
            // The cooldown starts only after a broadcast, so a refused message costs no waiting
            // time and its text stays in the field.
            _lastMessageTime = Clock.Game;
            InputField_ChatMessage.Value = "";
        }
    }
}
