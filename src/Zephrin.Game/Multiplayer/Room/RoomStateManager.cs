/*
 * Applies the state of the joined room to the local settings and keeps one live instance for the
 * rest of the game to find. On spawn it replaces any older instance, publishes if it has
 * authority, copies the lobby properties into the settings and only then raises
 * RoomPropertiesFetched. Each update lets the owner publish, then applies precipitation from the
 * replicated record and refreshes the summary label. The settings are thus filled once from the
 * lobby properties, while later precipitation changes arrive through the record.
 */
using Zephrin.Online;
using Zephrin_Multiplayer;
using static Zephrin.GlobalSettings;

namespace Zephrin;

/// <summary>
/// Turns the room's airport, time and weather into this player's settings. A room has one; its owner keeps the lobby's entry
/// current, and when that player leaves the relay hands it to the next.
/// </summary>
public sealed partial class RoomStateManager : Replica
{
    const int DefaultCloudAltitudeM = 900;

    public static RoomStateManager? Instance;

    /// <summary>The airport generator waits for this.</summary>
    public bool RoomPropertiesFetched;

    Label? roomInfoText;
    (float Time, int Precipitation)? lastRoomInfo;
    /// <summary>
    /// No precipitation type is expected to have this value, so the first update applies whatever
    /// the record holds.
    /// </summary>
    int lastAppliedPrecipitationType = int.MinValue;

    public override ObjectKind Kind => ObjectKind.RoomState;

    /// <summary>
    /// The record's offsets: time at 0, precipitation at 1, airport at 2.
    /// </summary>
    public ref float TimeOfDaySeconds => ref Record<float>(0);

    public ref int PrecipitationType => ref Record<int>(1);

    public ref NetworkString4 SpawnAirportICAO => ref Record<NetworkString4>(2);

    public static bool HasActiveInstanceForRunner(SessionRunner runner) => Instance.IfAlive()?.Runner == runner;

    public static void ClearStaleInstanceForRunner(SessionRunner runner)
    {
        if (!Instance.IsAlive() || Instance.Runner == runner)
            return;

        DevConsole.Warn("Clearing stale RoomStateManager instance from a previous runner.");
        Instance.Node.Destroy();
        // Cleared here rather than left to OnDestroyed, so that a check made right after this call
        // already finds no instance.
        Instance = null;
    }

    /// <summary>
    /// The number comes from the network, and a cast alone would accept one that the enum does not
    /// define; such a number becomes 0.
    /// </summary>
    public static int GetValidPrecipitationType(int type) => Enum.IsDefined((Weather.PrecipitationType)type) ? type : 0;

    /// <summary>Leaves the room at the player's request.</summary>
    public static void ShutdownRunnerWrapper() => DevConsole.Guard(ShutdownRunner);

    public static void ShutdownRunner()
    {
        Instance = null;
        if (SessionRunner.First is not { } runner)
            return;

        // Announced before the shutdown, so the leave is already marked as intended when the
        // runner goes down.
        MultiplayerBackgroundManager.NotifyIntentionalLeave();
        runner.Shutdown();
    }

    public int? GetSessionIntProperty(string key) => RoomListUI.GetIntProperty(Runner?.Room, key);

    public string? GetSessionStringProperty(string key) => RoomListUI.GetStringProperty(Runner?.Room, key);

    internal override void Spawned()
    {
        MyUtils.Log($"Room state spawned in '{Runner?.Room?.Name}' (ours: {HasStateAuthority}).",
            MyUtils.DebugLevel.Important, this);
        // The newest instance wins. Destroying the old one cannot clear the new reference, because
        // Retire only acts when Instance is the object being retired.
        if (Instance.IsAlive() && Instance != this)
        {
            DevConsole.Warn("Duplicate RoomStateManager spawned. Replacing the previous instance.");
            Instance.Node.Destroy();
        }
        Instance = this;

        // Publishing comes first because CopyRoomIntoSettings reads the lobby properties and not
        // the record.
        if (HasStateAuthority)
            PublishRoom();
        CopyRoomIntoSettings();
        // Must stay last: the generator waiting for this flag may go on as soon as it is set, and
        // needs the settings above.
        RoomPropertiesFetched = true;
    }

    internal override void Despawned() => Retire();

    protected override void OnUpdate()
    {
        if (Runner?.Room is not { } room)
            return;

        if (HasStateAuthority)
        {
            PublishPing();
            PublishTimeOfDay();
        }

        ApplyPrecipitation();
        ShowSummary(room.Name);
    }

    protected override void OnDestroyed() => Retire();

    static void SetPrecipitation(int type) =>
        UserPrefs.PRECIPITATION = (Weather.PrecipitationType)GetValidPrecipitationType(type);

    void Retire()
    {
        if (Instance == this)
            Instance = null;
    }

    // Another player wrote these. Without an airport that we have, the flight could never start, so ours stands in.
    void CopyRoomIntoSettings()
    {
        if (GetSessionStringProperty(SessionProperties.SpawnAirportICAO) is { } icao
            && AirportManager.AvailableAirports.ContainsKey(icao))
        {
            UserPrefs.LOCATION_ICAO = icao;
        }

        // SecondsPerHour is a float, so fractions survive: 52200 seconds give 14.5 hours. A
        // missing time counts as midnight, and Repeat brings values outside a day back into it.
        var hours = (GetSessionIntProperty(SessionProperties.TimeOfDaySeconds) ?? 0) / SessionProperties.SecondsPerHour;
        UserPrefs.LOCAL_TIME = Scalar.Repeat(hours, HoursPerDay);
        SetPrecipitation(GetSessionIntProperty(SessionProperties.PrecipitationType) ?? 0);
        // Cover arrives in tenths, so 7 becomes 0.7; a missing value means no clouds, and one
        // above 10 is held at 1.
        Weather.cloudDensity =
            Scalar.Clamp01((GetSessionIntProperty(SessionProperties.CloudDensity) ?? 0) / SessionProperties.CloudSteps);
        Weather.cloudAltitudeMeters = GetSessionIntProperty(SessionProperties.CloudAltitude) ?? DefaultCloudAltitudeM;
    }

    /// <summary>
    /// Compares the raw number, so an undefined type is replaced once and not again on every
    /// update.
    /// </summary>
    void ApplyPrecipitation()
    {
        if (PrecipitationType != lastAppliedPrecipitationType)
            SetPrecipitation(lastAppliedPrecipitationType = PrecipitationType);
    }

    void ShowSummary(string roomName)
    {
        // The label is searched for until it exists. After that the text is rebuilt only when the
        // time or precipitation changes.
        roomInfoText ??= Stage.Find("Text_TempRoomInfo")?.Get<Label>();
        if (roomInfoText is null || lastRoomInfo == (TimeOfDaySeconds, PrecipitationType))
            return;

        lastRoomInfo = (TimeOfDaySeconds, PrecipitationType);
        var time = MyUtils.ConvertFloatTimeToString(TimeOfDaySeconds / SessionProperties.SecondsPerHour);
        roomInfoText.Text = $"Room: {roomName} | Time: {time} | Spawn Airport: {SpawnAirportICAO} "
            + $"| Precipitation: {(Weather.PrecipitationType)PrecipitationType}";
    }
}
