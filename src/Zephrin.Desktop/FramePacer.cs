namespace Zephrin.Desktop;

/// <summary>Holds the main loop to <see cref="App.TargetFrameRate"/> without drifting, and without racing to catch up.</summary>
sealed class FramePacer
{
    /// <summary>For when nothing else sets the pace, as with a minimised window and no limit.</summary>
    const int FastestFrameRate = 240;

    double nextFrame;

    public void WaitForNextFrame()
    {
        var now = Clock.Measured;
        nextFrame = Math.Max(nextFrame + 1.0 / (App.TargetFrameRate > 0 ? App.TargetFrameRate : FastestFrameRate), now);
        Thread.Sleep(TimeSpan.FromSeconds(nextFrame - now));
    }
}
