/*
 * Samples the aircraft's place, attitude and surfaces as it flies, and gives way to the playback
 * when a replay runs. Nothing is recorded until OnInitCompleted has emptied the queues and set
 * CAN_RECORD. From then on OnUpdate either calls Play, while PLAYING_REPLAY is true, or calls
 * RecordAircraftState once STEP_SECONDS have passed, so a replay does not record itself. In
 * multiplayer it does neither.
 */
using static Zephrin.ReplayModels;

namespace Zephrin;

/// <summary>Keeps the last half minute of a single-player flight, and plays it, or a saved one, back.</summary>
public sealed partial class Replay : Component
{
    /// <summary>
    /// 80 samples taken 0.33 s apart span 79 steps, about 26 s.
    /// </summary>
    public const int MAX_POSITIONS_SAVED = 80;
    public const float STEP_SECONDS = 0.33f;

    /// <summary>A replay moves between samples, so it needs two.</summary>
    const int FewestSamples = 2;

    public static readonly ReplayRecording replayRecording = new();

    public static Replay? instance;

    double lastCaptureTime;

    public required Canvas CanvasReplay { get; init; }
    public required Slider timeSlider { get; init; }
    public required Button SaveButton { get; init; }

    public bool CAN_RECORD { get; private set; }

    /// <summary>The flight exists only to show a saved replay.</summary>
    static bool IsViewer => GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.ReplayViewer;

    static RecordedSurfaceData CurrentSurfaces => new(
        LandingGear.instance!.GetGearPos01(), Flaps.Flaps_Adjustable.GetNormalizedValue01(),
        Aerodynamics.GetReverseThrust01(), Pedestal.Spoilers.GetNormalizedValue01());

    protected override void OnCreated()
    {
        if (instance.IsAlive())
            Node.Destroy();
        else
            instance = this;
    }

    protected override void OnEnabled()
    {
        GameEvents.OnInitCompleted += OnInitCompleted;
        GameEvents.OnWorldShift += FollowWorldShift;
        GameEvents.OnCameraChange += KeepHudHidden;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnInitCompleted -= OnInitCompleted;
        GameEvents.OnWorldShift -= FollowWorldShift;
        GameEvents.OnCameraChange -= KeepHudHidden;
    }

    protected override void OnUpdate()
    {
        if (GlobalSettings.MULTIPLAYER)
            return;

        if (PLAYING_REPLAY)
            Play();
        else if (CAN_RECORD && Clock.Game - lastCaptureTime >= STEP_SECONDS)
            RecordAircraftState();
    }

    /// <summary>
    /// The queues are static and outlive the component, so an earlier flight's samples go here.
    /// Recording resumes a full step later, and StartReplay refuses until two samples are in.
    /// </summary>
    void ClearQueues()
    {
        lastCaptureTime = Clock.Game;
        replayRecording.positions.Clear();
        replayRecording.rotations.Clear();
        replayRecording.surfaceData.Clear();
    }

    static void Append<T>(Queue<T> ring, T sample)
    {
        // At 80 samples the oldest leaves before the new one enters, so the count stays at 80.
        if (ring.Count == MAX_POSITIONS_SAVED)
            ring.Dequeue();
        ring.Enqueue(sample);
    }

    // A saved replay waits for this too: the start-up would otherwise put the aircraft and its gear elsewhere.
    void OnInitCompleted()
    {
        ClearQueues();
        CAN_RECORD = true;
        MyUtils.Log("Replay Init completed, game can record positions for Replay!", MyUtils.DebugLevel.NoteWorthy);
        SaveButton.Interactable = !IsViewer;
        if (IsViewer)
            StartReplay();
    }

    void RecordAircraftState()
    {
        // One call feeds each of the three queues once, which keeps their lengths equal; the
        // playback reads them with a single index.
        lastCaptureTime = Clock.Game;
        Append(replayRecording.positions, new(Navigation.aircraftGeoCoordinates, FIX_FLOATINGPOINT.GetRealAircraftAltitude()));
        Append(replayRecording.rotations, Aerodynamics.rb.Rotation);
        Append(replayRecording.surfaceData, CurrentSurfaces);
    }
}
