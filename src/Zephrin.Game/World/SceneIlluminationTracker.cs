/*
 * Turns the sun's pitch into the shared isNight flag and, from it, switches the night-only objects
 * and the shadows. A timer started in OnStart reads the sun again every four seconds; a change of
 * the flag reaches OnNightChanged, which raises the day-night event and starts the lighting pass.
 * The end of the initialization brings one more pass, five seconds later.
 */
namespace Zephrin;

/// <summary>Decides from the sun's pitch whether it is night, and switches what exists only at night.</summary>
public sealed class SceneIlluminationTracker : Component
{
    const float LowestDaySunDeg = 3;

    public static readonly MyBindables.BindableVar<bool> isNight = new(false);

    public static SceneIlluminationTracker? instance;

    Node? sunTransform;

    // A sun below the horizon reads as 270 to 360 degrees.
    public void CheckIfNight() => isNight.Value = sunTransform!.LocalEuler.X is > 90 or < LowestDaySunDeg;

    public IEnumerator<Wait> BackgroundRoutine_ApplyLighting()
    {
        var nightOnly = Stage.FindAllTagged(Tags.NightOnly);
        if (nightOnly.Count == 0)
            yield return Wait.NextFrame;

        var night = isNight.Value;
        MyUtils.Log($"Applying lighting (night: {night}) to {nightOnly.Count} night-only objects", MyUtils.DebugLevel.Important);
        foreach (var node in nightOnly)
            SwitchLights(node, night);
        // Night turns shadows off whatever the setting; day turns them on only if the setting
        // allows it, and otherwise leaves them as they are.
        if (night || GlobalSettings.Graphics.SHADOWS)
            RenderQuality.Shadows = !night;
    }

    protected override void OnCreated()
    {
        instance.IfAlive()?.Node.Destroy();
        instance = this;
    }

    protected override void OnEnabled() => GameEvents.OnInitCompleted += OnInitCompleted;

    protected override void OnStart()
    {
        Every(4, CheckIfNight, firstDelay: 5);
        sunTransform = Stage.Require("Sun");
        // Read before subscribing, so this reading does not reach the handler; the direct call
        // below runs it once, even when the flag keeps its value.
        CheckIfNight();
        isNight.OnChanged += OnNightChanged;
        OnNightChanged(isNight.Value);
    }

    protected override void OnDisabled()
    {
        GameEvents.OnInitCompleted -= OnInitCompleted;
        CancelTimers();
    }

    protected override void OnDestroyed() => isNight.OnChanged -= OnNightChanged;

    // The nodes stay active, so that later passes find them again.
    internal static void SwitchLights(Node node, bool on)
    {
        node.Get<MeshRenderer>()?.Enabled = on;
        node.Get<RunwayLight>()?.Enabled = on;
        node.Get<Light>()?.Enabled = on;
    }

    void OnNightChanged(bool night)
    {
        DevConsole.Info($"isNight changed: {night}");
        GameEvents.submitEvent_OnDayNightChange();
        StartRoutine(BackgroundRoutine_ApplyLighting());
    }

    void OnInitCompleted() => RelightOnceSettled().Forget();

    async Task RelightOnceSettled()
    {
        MyUtils.Log("SceneIlluminationTracker Init Completed event fired!", MyUtils.DebugLevel.Minor);
        // The component may have stopped during the wait. The pass below runs even if the flag has
        // not changed.
        await Delay.Real(5);
        if (!IsRunning)
            return;
        CheckIfNight();
        StartRoutine(BackgroundRoutine_ApplyLighting());
    }
}
