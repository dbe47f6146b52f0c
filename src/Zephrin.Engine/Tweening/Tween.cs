/*
 * Changes values over time, one step for each call of AdvanceAll. The constructor puts a tween in
 * the shared list, and the chained methods then adjust it before it first advances. Advance adds
 * the frame's time, waits out the delay, calls begin once to read the starting value, and from
 * then on passes eased progress to the function it got back. Finished and cancelled tweens only
 * lose their IsRunning flag; AdvanceAll removes them after its loop.
 */
namespace Zephrin.Engine;

/// <summary>
/// A change over game time that belongs to a node and ends with it. Starting values are read when the tween's delay
/// is over; of two tweens that write the same value, the later one wins.
/// </summary>
public sealed class Tween
{
    static readonly List<Tween> running = [];

    readonly Node owner;
    readonly float seconds;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Func<float, float> ease = Ease.Linear;
    Action? onComplete;
    double elapsed;
    int legs = 1;
    bool realTime;

    /// <summary>
    /// The minimum length keeps the division in Advance defined; a tween of zero seconds and one
    /// leg ends in its first advance after the delay.
    /// </summary>
    Tween(Node owner, float seconds, Func<Action<float>> begin)
    {
        (this.owner, this.seconds, this.begin) = (owner, MathF.Max(seconds, 1e-6f), begin);
        running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> set) =>
        new(owner, seconds, () => t => set(float.Lerp(from, to, t)));

    public static Tween Move(Node node, Vector3 to, float seconds) =>
        To(node, seconds, () => node.Position, value => node.Position = value, to, Vector3.Lerp);

    public static Tween MoveLocal(Node node, Vector3 to, float seconds) =>
        To(node, seconds, () => node.LocalPosition, value => node.LocalPosition = value, to, Vector3.Lerp);

    /// <summary>Moves one world coordinate and leaves the others to whoever else writes them.</summary>
    public static Tween Move(Node node, Axis axis, float to, float seconds) =>
        To(node, seconds, () => node.Position[(int)axis], value => node.Position = With(node.Position, axis, value), to,
            float.Lerp);

    public static Tween MoveLocal(Node node, Axis axis, float to, float seconds) => To(node, seconds,
        () => node.LocalPosition[(int)axis], value => node.LocalPosition = With(node.LocalPosition, axis, value), to, float.Lerp);

    /// <summary>Along the shorter arc.</summary>
    public static Tween Rotate(Node node, Quaternion to, float seconds) =>
        To(node, seconds, () => node.Rotation, value => node.Rotation = value, to, Quaternion.Slerp);

    public static Tween RotateLocal(Node node, Quaternion to, float seconds) =>
        To(node, seconds, () => node.LocalRotation, value => node.LocalRotation = value, to, Quaternion.Slerp);

    public static Tween Scale(Node node, Vector3 to, float seconds) =>
        To(node, seconds, () => node.LocalScale, value => node.LocalScale = value, to, Vector3.Lerp);

    /// <summary>
    /// The outer function runs when the delay is over and captures the start; the inner one blends
    /// from that fixed start each time, so writes by others in between do not shift the curve.
    /// </summary>
    public static Tween To<T>(Node owner, float seconds, Func<T> get, Action<T> set, T to, Func<T, T, float, T> blend) =>
        new(owner, seconds, () =>
        {
            var from = get();
            return t => set(blend(from, to, t));
        });

    public static void CancelAll(Node owner)
    {
        // Cancel only clears a flag, so the list is not changed while it is being walked.
        foreach (var tween in running)
            if (tween.owner == owner)
                tween.Cancel();
    }

    public Tween Eased(Func<float, float> curve)
    {
        ease = curve;
        return this;
    }

    public Tween After(float delaySeconds)
    {
        // A delay is negative elapsed time: After(0.5f) starts at -0.5, and nothing is written
        // until the sum reaches 0.
        elapsed = -delaySeconds;
        return this;
    }

    /// <summary>There and back that many times; without a count, until cancelled.</summary>
    public Tween PingPong(int roundTrips = int.MaxValue / 2)
    {
        // A leg is one pass in one direction, so two round trips are 4 legs. The default count is
        // halved beforehand so that doubling it stays within int.
        legs = roundTrips * 2;
        return this;
    }

    /// <summary>Goes on while the game is paused.</summary>
    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    /// <summary>Not called when the tween is cancelled or its node destroyed.</summary>
    public Tween Then(Action action)
    {
        onComplete += action;
        return this;
    }

    public void Cancel() => IsRunning = false;

    internal static void AdvanceAll()
    {
        // Tweens started by a callback are appended and first advance in the next call. The list
        // keeps creation order, which is why the later of two tweens on one value wins.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                running[i].Advance();
            }
            catch (Exception exception)
            {
                // Ending the tween keeps a failing setter or curve from throwing again every
                // frame.
                running[i].Cancel();
                DevConsole.Unhandled(exception);
            }
        }
        running.RemoveAll(static tween => !tween.IsRunning);
    }

    internal static void Reset() => running.Clear();

    static Vector3 With(Vector3 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    void Advance()
    {
        // Checked before anything is applied, so a tween does not read or write a node that is
        // gone.
        if (owner.IsGone)
            Cancel();
        elapsed += realTime ? Clock.RealDelta : Clock.Delta;
        if (!IsRunning || elapsed < 0)
            return;

        // Progress counts legs, and the next line folds it into a there-and-back value: 0.25 stays
        // 0.25, 1.25 becomes 0.75 and 2 becomes 0. The tolerance lets a length of whole frames end
        // in the last of them despite rounding.
        var progress = Math.Min((elapsed + Clock.Tolerance) / seconds, legs);
        (apply ??= begin())(ease((float)(1 - Math.Abs(progress % 2 - 1))));
        if (progress < legs)
            return;
        // Cleared before the callback, so that the action already sees the tween as finished.
        IsRunning = false;
        onComplete?.Invoke();
    }
}
