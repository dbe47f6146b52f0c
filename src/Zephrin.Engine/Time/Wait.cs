/*
 * Combines a game time, a real time and a condition, which must all be met before a routine goes
 * on. Seconds and RealSeconds fix an absolute moment when they are called, not when the wait is
 * yielded: Seconds(2) made at game time 5 is due at 7.
 */
namespace Zephrin.Engine;

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    readonly double untilGame, untilReal;
    readonly Func<bool>? condition;

    Wait(double untilGame = 0, double untilReal = 0, Func<bool>? condition = null, bool afterDrawing = false) =>
        (this.untilGame, this.untilReal, this.condition, AfterDrawing) = (untilGame, untilReal, condition, afterDrawing);

    /// <summary>
    /// Sets no condition; the frame check in Routine.ResumeAll is what holds the routine back.
    /// </summary>
    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(afterDrawing: true);

    internal bool AfterDrawing { get; }

    /// <summary>
    /// Parts left unset pass by themselves, as 0 or as a null condition.
    /// </summary>
    internal bool IsOver =>
        Clock.Game + Clock.Tolerance >= untilGame && Clock.Real + Clock.Tolerance >= untilReal && (condition?.Invoke() ?? true);

    public static Wait Seconds(float gameSeconds) => new(untilGame: Clock.Game + gameSeconds);

    public static Wait RealSeconds(float seconds) => new(untilReal: Clock.Real + seconds);

    /// <summary>Asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>
    /// A failed or cancelled task also counts as completed, and its exception is not rethrown here.
    /// </summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
