namespace Zephrin.Engine;

/// <summary>Game time, which can be scaled and paused; real time, which cannot; and the calendar.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>Absorbs rounding, so that a wait of a whole number of frames ends in the last of them.</summary>
    internal const double Tolerance = 1e-6;

    /// <summary>After a longer stall the game falls behind instead of simulating all of it at once.</summary>
    const double LongestFrameSeconds = 1 / 3.0;
    const double ExactStep = 0.02;

    static double frameEnd;
    static long steps;
    static float frameDelta;

    public static ITimeSource Source { get; private set; } = new SystemTime();

    /// <summary>Game seconds since start. Inside a timer or a physics step it is the moment that was due.</summary>
    public static double Game { get; internal set; }

    /// <summary>Real seconds from start to the beginning of this frame.</summary>
    public static double Real { get; private set; }

    /// <summary>Game seconds in this frame; inside a physics step, the step's length.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : frameDelta;

    public static float RealDelta { get; private set; }

    public static float Scale { get; set; } = 1;

    public static long Frame { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far this frame lies past the last physics step, 0 to 1, for drawing between steps.</summary>
    public static float StepFraction => Scalar.Clamp01((float)(frameEnd / ExactStep - steps));

    public static DateTime UtcNow => Source.UtcNow;

    public static DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Source.Zone);

    /// <summary>The machine's own seconds, for measuring work. No result may depend on them.</summary>
    public static double Measured => TimeProvider.System.GetTimestamp() / (double)TimeProvider.System.TimestampFrequency;

    internal static double FrameEnd => frameEnd;

    internal static void BeginFrame()
    {
        var elapsed = Source.Tick();
        var scaled = Math.Min(elapsed, LongestFrameSeconds) * Scale;
        Frame++;
        Real += elapsed;
        RealDelta = (float)elapsed;
        frameDelta = (float)scaled;
        frameEnd += scaled;
    }

    /// <summary>Walks game time to the end of the frame, taking timers and physics steps in the order they fall due.</summary>
    internal static void Advance(Action physicsStep)
    {
        if (frameDelta == 0)
            return;
        while ((steps + 1) * ExactStep is var stepTime && stepTime <= frameEnd + Tolerance)
        {
            GameTimer.RunUntil(stepTime);
            (Game, InPhysicsStep) = (stepTime, true);
            steps++;
            physicsStep();
            InPhysicsStep = false;
        }
        GameTimer.RunUntil(frameEnd);
        Game = frameEnd;
    }

    internal static void Reset(ITimeSource source)
    {
        Source = source;
        (Game, Real, frameEnd, steps, frameDelta, RealDelta, Scale, InPhysicsStep) = (0, 0, 0, 0, 0, 0, 1, false);
    }
}
