/*
 * Brings the player into a listed room, by a click on its row or by quick join. ConnectToRoom
 * checks the rules and opens a dialog, whose answer calls JoinRoom; quick join picks a room itself
 * and calls JoinRoom directly. JoinRoom waits for an advertisement, checks again and goes through
 * StartRoom, which creating a room uses too. Two flags keep these paths apart:
 * isJoinConfirmationOpen while a dialog is up, and isStartingRoom from the request until it fails.
 */
using Zephrin.Online;
using static Zephrin.GlobalSettings;

namespace Zephrin;

public sealed partial class RoomListUI
{
    const int InterstitialCloseTimeoutMs = 20000;
    const float QuickJoinPatienceSeconds = 10, QuickJoinSettleSeconds = 0.5f;
    const string RoomNameBlockedMessage = "Room name contains disallowed language.";

    bool isStartingRoom, isJoinConfirmationOpen;

    /// <summary>
    /// Locked rooms are left out because quick join has no step that asks for a password. The
    /// pattern comes first so that a null session stops there and never reaches the rule checks.
    /// </summary>
    public static bool IsSessionQuickJoinable(RoomInfo? session) =>
        session is { IsValid: true, IsVisible: true, IsOpen: true } && session.PlayerCount < session.Capacity
        && IsRoomVersionCompatible(session) && IsRoomNameAllowed(session) && DoesSpawnAirportExist(session)
        && !IsPasswordLocked(session);

    /// <summary>
    /// Null when no room qualifies; among equally full rooms the first in the list wins.
    /// </summary>
    public RoomInfo? GetBusiestJoinableSession() => latestSessions.Where(IsSessionQuickJoinable).MaxBy(Headcount);

    public void ConnectToRoom(RoomInfo? session)
    {
        // The rules are checked before any dialog, so nobody types a password for a room that
        // would then be refused.
        if (session is null || isJoinConfirmationOpen || isStartingRoom || !PassesJoinRules(session))
            return;

        if (IsPasswordLocked(session))
            PromptForRoomPassword(session);
        else
            ShowJoinConfirmation(session);
    }

    /// <param name="password">The relay checks it: the lobby shows only that a room is locked.</param>
    public async Task JoinRoom(RoomInfo session, string? password = null)
    {
        // The wait can last up to 20 seconds, in which the lobby may close or another start may
        // begin, so the checks of ConnectToRoom are made again after it.
        await ShowInterstitialAndWaitForCloseAsync();
        if (IsGone || isStartingRoom || !PassesJoinRules(session))
            return;

        // Creation is not allowed here, so that a room that has closed in the meantime is not
        // opened anew under its old name.
        var request = BuildStartRoomArgs(session.Name, null, allowSessionCreation: false);
        var result = await StartRoom(request with { Password = password });
        if (result.Ok || IsGone)
            return;

        DevConsole.Warn($"Could not connect to room '{session.Name}': {result.Message}");
        if (result.Reason == RelayReason.WrongPassword)
        {
            // The player can try again from the list, which a wrong password leaves as it was.
            ShowStatus(result.Message);
            return;
        }

        ShowStatus($"Could not join room: {result.Message}");

        // What made the room refuse also changes the list, whose next drawing wipes the status line.
        var title = result.Reason == RelayReason.IncompatibleVersion ? IncompatibleRoomTitle : "Could not join room";
        Notice.Show(title, result.Message);
    }

    /// <summary>
    /// Waits for a usable list, joins the fullest suitable room, or creates one if there is none. A
    /// join that fails ends the attempt; no second room is tried.
    /// </summary>
    public async Task QuickJoinBusiestRoom()
    {
        if (isStartingRoom || isJoinConfirmationOpen)
            return;
        if (!HasLobby)
            RefreshRoomList().Forget();

        var deadline = Clock.Real + QuickJoinPatienceSeconds;
        // After ten seconds the wait ends even without a lobby, and the choice is made from the
        // sessions known by then.
        await Delay.Until(() => (isInLobby && !isRefreshingRoomList) || Clock.Real >= deadline);
        // A further half second lets more of the list arrive before the busiest room is chosen.
        await Delay.Real(QuickJoinSettleSeconds);
        if (IsGone)
            return;

        if (GetBusiestJoinableSession() is { } busiest)
        {
            await JoinRoom(busiest);
            return;
        }

        DevConsole.Info("QuickJoin: no joinable rooms found, creating a new shared room.");
        await CreateSharedRoom();
    }

    static RoomRequest BuildStartRoomArgs(string sessionName, Dictionary<string, RoomProperty>? sessionProperties,
        bool allowSessionCreation) =>
        new(sessionName, Multiplayer.MULTIPLAYER_VERSION, allowSessionCreation, Properties: sessionProperties,
            Capacity: Multiplayer.MAX_PLAYERS_PER_ROOM);

    static string NameInDialogs(RoomInfo session) => string.IsNullOrWhiteSpace(session.Name) ? "this room" : session.Name;

    static async Task ShowInterstitialAndWaitForCloseAsync()
    {
        var isClosed = false;
        // Subscribed before the advertisement is shown, so that a close that comes at once is not
        // missed.
        GoogleAdManager.OnInterstitialClosed += NoteClosed;
        try
        {
            var deadline = Clock.Real + InterstitialCloseTimeoutMs / 1000f;
            // If there is no menu, or it shows no advertisement, there is nothing to wait for and
            // joining goes on at once.
            if (MainMenu.instance.IfAlive()?.ShowInterstitialAd() == true)
                await Delay.Until(() => isClosed || Clock.Real >= deadline);
        }
        finally
        {
            // The event belongs to a type, not to this lobby, so a handler left on it would
            // outlive the call.
            GoogleAdManager.OnInterstitialClosed -= NoteClosed;
        }

        void NoteClosed() => isClosed = true;
    }

    /// <summary>On success the flight scene replaces the lobby, so the controls stay locked.</summary>
    async Task<RelayResult> StartRoom(RoomRequest request)
    {
        // Set before the first await, so that a second click or quick join already sees it.
        isStartingRoom = true;
        SetControlsInteractable(false);
        var result = await ResolveRunner().StartSessionAsync(request, Multiplayer.GamePlayScenePath);
        if (!result.Ok && !IsGone)
        {
            isStartingRoom = false;
            SetControlsInteractable(true);
        }
        return result;
    }

    /// <summary>Tells the player about the first rule that the room fails.</summary>
    bool PassesJoinRules(RoomInfo session)
    {
        // The order decides the message: a room of another version that also lacks a known airport
        // is reported as a version mismatch.
        if (!IsRoomVersionCompatible(session))
            ShowVersionMismatchMessage(session);
        else if (!IsRoomNameAllowed(session))
            ShowRoomNameBlockedMessage();
        else if (!DoesSpawnAirportExist(session))
            ShowMissingAirportMessage(session);
        else
            return true;
        return false;
    }

    void ShowVersionMismatchMessage(RoomInfo session)
    {
        var (title, body) = BuildVersionMismatchInfo(session);
        Refuse(title, body);
    }

    void ShowRoomNameBlockedMessage() => Refuse("Room Blocked", RoomNameBlockedMessage);

    void ShowMissingAirportMessage(RoomInfo session) => Refuse(IncompatibleRoomTitle,
        $"This room is incompatible with your app version. Its airport ({GetSpawnAirportICAO(session)}) is not available in "
        + "your version, likely because the room was created on a newer one. Please update the app to join.");

    /// <summary>
    /// The status line lasts only until the list is next drawn, so the same text is also shown as a
    /// notice.
    /// </summary>
    void Refuse(string title, string body)
    {
        ShowStatus(body);
        Notice.Show(title, body);
    }

    void PromptForRoomPassword(RoomInfo session)
    {
        var dialog = AskToJoin("Locked Room", $"Enter password for {NameInDialogs(session)}.", inputField: true,
            password => JoinRoom(session, password).Forget());
        (dialog as GenericModal)?.m_InputField.IsSecret = true;
    }

    void ShowJoinConfirmation(RoomInfo session) =>
        AskToJoin("Join Room", $"Join {NameInDialogs(session)}?", inputField: false, _ => JoinRoom(session).Forget());

    Modal? AskToJoin(string title, string body, bool inputField, Action<string?> onJoin)
    {
        ModalButton join = new() { Text = "Join", CallbackWithString = Accept };
        ModalButton cancel = new() { Text = "Cancel", Callback = () => isJoinConfirmationOpen = false };
        var dialog = ModalManager.Show(title, body, [join, cancel], inputField);
        // When no dialog could be shown the flag stays false; otherwise no button would ever clear
        // it and later clicks on rooms would be ignored.
        isJoinConfirmationOpen = dialog is not null;
        return dialog;

        void Accept(string? typed)
        {
            // Both buttons clear the flag, and here it happens before the join starts, so a
            // refused join leaves the list usable.
            isJoinConfirmationOpen = false;
            onJoin(typed);
        }
    }
}
