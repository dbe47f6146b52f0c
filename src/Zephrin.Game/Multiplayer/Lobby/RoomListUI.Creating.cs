/*
 * Takes the player from the lobby's list to a new room. The button hides the list and hands
 * control to the main menu; ShowCreateRoomSetup opens the page for a name and password, and
 * CreateSharedRoom turns what was typed into a request for StartRoom. It also works without that
 * page, under a generated name. The flags isStartingRoom and isRefreshingRoomList decide whether a
 * request may go out now.
 */
using Zephrin_Multiplayer;

namespace Zephrin;

// Creating a room goes out to the menu's weather step, and comes back to the create-room canvas.
public sealed partial class RoomListUI
{
    public const int MaxRoomNameLength = 32;

    const int MaxNameStemLength = 24;
    const string DefaultNameStem = "Room";

    public string createRoomNamePrefix = DefaultNameStem;

    bool createRoomAfterRefresh;

    public void OnClick_CreateRoom()
    {
        if (MainMenu.instance.IfAlive() is not { } menu)
        {
            Notice.Show("Error", "MainMenu instance not found. Cannot open room creation UI.");
            return;
        }

        // Hidden only once the menu is known to exist, so the failure above leaves the player on
        // the list.
        roomListPanel?.Active = false;
        menu.CreateMultiplayerRoomSetup();
    }

    public void ShowCreateRoomSetup()
    {
        if (isStartingRoom)
            return;
        // With no canvas there is nothing to fill in, so the room is created at once.
        if (createRoomSetupCanvas is null)
        {
            CreateSharedRoom().Forget();
            return;
        }

        // Only a blank name is replaced, so one typed earlier survives reopening the page.
        if (string.IsNullOrWhiteSpace(createRoomNameInput?.Value))
            createRoomNameInput?.Value = GenerateRoomName();
        createRoomStatusText?.Node.Active = false;
        roomListPanel?.Active = false;
        createRoomSetupCanvas.Active = true;
    }

    public void HideCreateRoomSetup()
    {
        createRoomSetupCanvas?.Active = false;
        roomListPanel?.Active = true;
    }

    void CancelCreateRoom()
    {
        HideCreateRoomSetup();
        MainMenu.instance.IfAlive()?.ReturnToLobby();
    }

    public async Task CreateSharedRoom()
    {
        if (isStartingRoom)
        {
            DevConsole.Warn("Cannot create a room: one is being started already.");
            return;
        }

        // During a refresh this call sends no request; it only records the wish in
        // createRoomAfterRefresh.
        if (isRefreshingRoomList)
        {
            createRoomAfterRefresh = true;
            ShowStatusOnBothPages("Creating room when lobby is ready...");
            return;
        }

        ShowStatusOnBothPages("Creating room...");
        // The lock in the properties and the password sent are both read before the await, so they
        // come from the same input.
        var request = BuildStartRoomArgs(GetSelectedCreateRoomName(), BuildCreatedRoomProperties(), allowSessionCreation: true);
        var result = await StartRoom(request with { Password = ChosenPassword() });
        if (!result.Ok && !IsGone)
            ShowStatusOnBothPages($"Could not create room: {result.Message}");
    }

    public string GetSelectedCreateRoomName() =>
        ProfanityFilter.SanitizeName(createRoomNameInput?.Value, GenerateRoomName(), MaxRoomNameLength);

    public string GenerateRoomName()
    {
        if (MyLoginManager.playerData.username is { Length: > 0 } username)
            return $"{username}'s Room";

        var stem = ProfanityFilter.SanitizeName(createRoomNamePrefix, DefaultNameStem, MaxNameStemLength);
        // The default stem gives 20 characters: "Room", a dash, and the UTC date and time to the
        // second.
        return FormattableString.Invariant($"{stem}-{Clock.UtcNow:yyyyMMdd-HHmmss}");
    }

    static T? FindChildComponent<T>(Node? root, string childName) where T : Component => root?.Descendant(childName)?.Get<T>();

    void AutoWireCreateRoomSetupReferences()
    {
        // References already set are kept. The canvas has to be resolved before its inputs and
        // buttons, which are searched for beneath it and stay null without it.
        roomListPanel ??= Node.Child("Room List Panel");
        createRoomSetupCanvas ??= Node.Child("Create Room Setup Canvas");
        createRoomNameInput ??= FindChildComponent<TextField>(createRoomSetupCanvas, "Create Room Name Input");
        createRoomPasswordInput ??= FindChildComponent<TextField>(createRoomSetupCanvas, "Create Room Password Input");
        cancelCreateRoomButton ??= FindChildComponent<Button>(createRoomSetupCanvas, "Cancel Create Room Button");
        confirmCreateRoomButton ??= FindChildComponent<Button>(createRoomSetupCanvas, "Confirm Create Room Button");
    }

    void ShowStatusOnBothPages(string text)
    {
        ShowStatus(text);
        createRoomStatusText?.Text = text;
        createRoomStatusText?.Node.Active = true;
    }
}
