/*
 * Runs every stage of a frame in one fixed order, and hands `PhysicsStep` to the clock as a
 * callback. `Clock.BeginFrame` comes before input, which reads the clock's scale, and layout comes
 * before drawing.
 */
namespace Zephrin.Engine;

/// <summary>The order of a frame, stated once.</summary>
public static class FrameLoop
{
    /// <summary>Runs one frame. Without <paramref name="draw"/> the same game runs and only the picture is skipped.</summary>
    public static void Step(Action? draw = null)
    {
        MainThread.Claim();
        if (Clock.Source.IsVirtual)
            Background.Settle();

        Clock.BeginFrame();
        Input.BeginFrame();
        Mixer.Advance(Clock.RealDelta);
        Physics.RestoreSimulatedPoses();
        Stage.ApplySceneChanges();
        Stage.RunStartHooks();
        Pointers.Route();
        Clock.Advance(PhysicsStep);
        Physics.ShowDrawnPoses(lag: 1 - Clock.StepFraction);
        HookList.Update.Run();

        Routine.ResumeAll(afterDrawing: false);
        Tween.AdvanceAll();
        Background.DeliverFinished();
        MainThread.RunPosted();

        HookList.LateUpdate.Run();
        Mixer.Submit();
        UiSystem.LayOut();
        draw?.Invoke();

        Routine.ResumeAll(afterDrawing: true);
        Stage.DestroyDoomed();
        Preferences.SaveIfDue();
    }

    static void PhysicsStep()
    {
        // Between this call and `EndStep`, input queries answer from the step view, so the hooks
        // see what changed since the last step; afterwards they answer from the frame view again.
        Input.BeginStep();
        HookList.PhysicsStep.Run();
        Input.EndStep();
        Physics.Step(Clock.PhysicsStep);
    }
}
