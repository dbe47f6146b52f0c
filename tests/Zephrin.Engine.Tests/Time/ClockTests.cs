/*
 * Pins down how timers, delays, tweens, routines and background jobs behave as simulated time
 * passes. The tests share one owner component on the stage, which also counts physics steps, and
 * move time on with Run or Step. Clock.Scale changes game time only, so the tests can tell game
 * waits from real ones.
 */
namespace Zephrin.Engine.Tests.Time;

public sealed class ClockTests : EngineTest
{
    readonly Stepper owner;

    public ClockTests() => owner = Stage.Create("Owner").Add<Stepper>();

    [Theory]
    [InlineData(20, 1)]
    [InlineData(30, 1)]
    [InlineData(144, 1)]
    [InlineData(30, 4)]
    public void A_timer_keeps_its_rate_between_the_physics_steps(int framesPerSecond, int scale)
    {
        (Time.FramesPerSecond, Clock.Scale) = (framesPerSecond, scale);
        List<int> stepsAtTick = [];
        // Ticks are 1/24 s apart and physics steps 0.02 s, so 2.08 steps lie between ticks and a
        // gap is 2 or 3. That holds at 20 frames per second only if ticks and steps interleave
        // within a frame. Starting at 0.01 puts the 240th tick at 9.97 s, clear of the end of the
        // run.
        owner.Every(1 / 24f, () => stepsAtTick.Add(owner.Steps), firstDelay: 0.01f);

        Run(10);
        Assert.Equal((240 * scale, 500 * scale), (stepsAtTick.Count, owner.Steps));
        Assert.All(stepsAtTick.Zip(stepsAtTick.Skip(1), (before, after) => after - before), gap => Assert.InRange(gap, 2, 3));
    }

    [Fact]
    public void A_pause_stops_game_waits_and_tweens_but_not_real_waits()
    {
        var (game, real) = (Delay.Game(1), Delay.Real(1));
        Tween.MoveLocal(owner.Node, Axis.X, 10, 1);
        Run(0.5);
        Clock.Scale = 0;
        // Five seconds pass with game time standing still: the real delay ends, while the game
        // delay and the tween stay half done.
        Run(5);
        Assert.Equal((false, true), (game.IsCompleted, real.IsCompleted));
        Assert.Equal(5, owner.Node.Position.X, 0.01);

        Clock.Scale = 1;
        Run(0.5);
        Assert.Equal((true, 10), (game.IsCompleted, owner.Node.Position.X));
    }

    [Fact]
    public void Disabling_stops_nothing_deactivation_stops_routines_and_destruction_stops_timers()
    {
        var (ticks, resumes) = (0, 0);
        owner.Every(1, () => ticks++, firstDelay: 1);
        owner.StartRoutine(Count());
        owner.Enabled = false;
        Run(1);
        // The count is 1 on the first pass and grows by one per resume, so 31 means thirty resumes
        // despite the disabled owner.
        Assert.Equal((1, 31), (ticks, resumes));

        owner.Node.Active = false;
        // Reactivating does not bring the routine back, so its count stays at 31 while the timer
        // goes on to its second tick.
        owner.Node.Active = true;
        Run(1);
        Assert.Equal((2, 31), (ticks, resumes));

        owner.Destroy();
        Run(1);
        Assert.Equal(2, ticks);

        IEnumerator<Wait> Count()
        {
            for (resumes = 1; ; resumes++)
                yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void A_timer_that_rearms_itself_at_once_runs_once_a_frame()
    {
        var runs = 0;
        // This direct call is the first run and the three steps add one each. A zero delay must
        // wait for the next frame, or the rearming would never end.
        Again();
        Step(3);
        Assert.Equal(4, runs);

        void Again()
        {
            runs++;
            owner.After(0, Again);
        }
    }

    [Fact]
    public void Background_work_arrives_next_frame_in_starting_order_on_the_main_thread()
    {
        using var secondDone = new ManualResetEventSlim();
        List<(int Job, int Thread)> arrivals = [];
        // Job 1 blocks until job 2 sets the event, so the jobs finish in reverse and the arrival
        // order can't come from finishing order. They must be able to run side by side, or job 1
        // would wait forever.
        Arrive(1, secondDone.Wait).Forget();
        Arrive(2, secondDone.Set).Forget();
        Assert.Empty(arrivals);

        Step();
        Assert.Equal([(1, Environment.CurrentManagedThreadId), (2, Environment.CurrentManagedThreadId)], arrivals);

        async Task Arrive(int job, Action work)
        {
            await Background.Run(work);
            arrivals.Add((job, Environment.CurrentManagedThreadId));
        }
    }

    [Fact]
    public void Background_work_runs_below_the_frame_s_priority_on_Linux()
    {
        // Neither expected value is -1, so a job that never ran fails the test.
        var niceness = -1;
        Background.Run(() => niceness = Background.ThreadNiceness).Forget();
        Step();
        Assert.Equal(OperatingSystem.IsLinux() ? 10 : 0, niceness);
        Assert.Equal(0, Background.ThreadNiceness);
    }

    [Fact]
    public void A_rotation_tween_takes_the_short_way_and_reports_its_end_once()
    {
        var ends = 0;
        Tween.RotateLocal(owner.Node, Quaternion.Euler(0, 270, 0), 1).After(1).Then(() => ends++);
        Run(1.5);
        // The short way from 0 to 270 is 90 degrees backwards. After the one second delay the
        // tween is half done, at -45, which reads as 315.
        Assert.Equal(315, owner.Node.LocalEuler.Y, 0.1);
        Run(2);
        Assert.Equal(1, ends);
    }

    sealed class Stepper : Component
    {
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }
}
