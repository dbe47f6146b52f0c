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
        Stage.ApplySceneChanges();
        Stage.RunStartHooks();
        Clock.Advance(PhysicsStep);
        HookList.Update.Run();

        Routine.ResumeAll(afterDrawing: false);
        Tween.AdvanceAll();
        Background.DeliverFinished();
        MainThread.RunPosted();

        HookList.LateUpdate.Run();
        draw?.Invoke();

        Routine.ResumeAll(afterDrawing: true);
        Stage.DestroyDoomed();
        Preferences.SaveIfDue();
    }

    static void PhysicsStep()
    {
        HookList.PhysicsStep.Run();
    }
}
