/*
 * Checks the rules that switches and knobs share: the wait between touches, the reasons for
 * refusing one, start-up, end stops and the area that can be hit. Controls are created directly
 * and triggered as a touch would do, and the outcome is read from their state, their model or the
 * log. Named controls enter a static list that outlives a test, so the ones made here carry ids
 * beginning with Test and are removed afterwards.
 */
using static Zephrin.CockpitInteractables;

namespace Zephrin.Tests;

public sealed class CockpitControlTests : CockpitTest
{
    public override void Dispose()
    {
        // The Test prefix is what marks a control for removal; one registered under another id
        // would stay in the list for later tests.
        CockpitInteractable.instances.RemoveAll(control => control.id!.StartsWith("Test"));
        base.Dispose();
    }

    /// <summary>
    /// The touches fall at 0, 0.6, 1.2 and 2.1 seconds. The one at 0.6 is refused; the one at 1.2
    /// works because the wait still counts from 0, and the one at 2.1 comes only 0.9 after it. A
    /// scale of zero shows that the wait does not use game time.
    /// </summary>
    [Fact]
    public void ASwitchTakesOneToggleASecondEvenWhilePausedAndRefusalsDoNotProlongTheWait()
    {
        var control = new ToggleSwitch();
        Clock.Scale = 0;
        var states = new List<bool>();
        foreach (var pause in (double[])[0, 0.6, 0.6, 0.9])
        {
            Run(pause);
            control.Trigger(Vector3.Zero);
            states.Add(control.IsOn());
        }

        Assert.Equal([true, true, false, false], states);
    }

    /// <summary>
    /// The rows pin the order of the checks. The first breaks all three conditions and reports the
    /// switch itself, the second breaks replay and condition and reports replay, and the third is
    /// left with the condition alone.
    /// </summary>
    [Theory]
    [InlineData(false, SpawnMode.ReplayViewer, false, "not currently interactable")]
    [InlineData(true, SpawnMode.ReplayViewer, false, "Replay mode")]
    [InlineData(true, SpawnMode.Air, false, "condition was not met")]
    public void TheGateGivesTheFirstReasonToRefuse(bool interactable, SpawnMode spawn, bool condition, string reason)
    {
        GlobalSettings.UserPrefs.SPAWN_MODE = spawn;
        var control = new ToggleSwitch { interactable = interactable, ToggleCondition = () => condition };

        control.Trigger(Vector3.Zero);

        Assert.False(control.IsOn());
        Assert.Contains(reason, Logger.Lines()[^1]);
    }

    [Fact]
    public void StartUpReachesEveryControlPastFailuresNewcomersAndReplacements()
    {
        var applied = new List<string>();
        new ToggleSwitch("TestOld", offAction: () => applied.Add("old")).SetOnInitAction(() => applied.Add("old init"));
        _ = new ToggleSwitch("TestFails", offAction: () => throw new InvalidOperationException());
        _ = new ToggleSwitch("TestAdds", offAction: () => _ = new ToggleSwitch("TestLate", offAction: () => applied.Add("late")));
        // Reusing the id replaces the earlier control, so neither of its actions may run. The
        // failing control between them must not end the pass, and the one created during the pass
        // must still be reached.
        _ = new ToggleSwitch("TestOld", offAction: () => applied.Add("new"));

        GameEvents.submitEvent_InitCompleted();
        CockpitInteractable.InitializeAll();

        // Start-up is requested twice above, yet each action appears once.
        Assert.Equal(["new", "late"], applied);
    }

    [Fact]
    public void AKnobStopsAtItsEndsWhenSteppedAndWrapsWhenTouched()
    {
        var model = Stage.Create("Knob");
        // The knob starts at 7 in a range of 0 to 8 with steps of 1, so one step reaches the end
        // and the next is refused. The end angle of -140 reads as 220.
        var knob = new Adjustable(
            "TestKnob", 7, 0, 8, 1, new(0, 94, 0), new(0, -140, 0), CockpitInteractable.MovementType.Rotation, null, model);

        Assert.Equal((true, false), (knob.Increase(), knob.Increase()));
        Run(1);
        Assert.Equal(220, model.LocalEuler.Y, 0.1f);

        // A touch at 8 wraps round to 0, whereas stepping down from 0 stays there. One step up is
        // then 1 / 8 = 0.125, and 12.5 percent reads as 12.
        knob.Trigger(Vector3.Zero);
        knob.Decrease();
        Assert.Equal(0, knob.GetValue());

        knob.Increase();
        Assert.Equal((0.125f, 12), (knob.bindableValueNormalized01.Value, knob.bindableValuePercentage.Value));
    }

    [Fact]
    public void AClickThatCannotPlayLeavesTheToggleWhole()
    {
        var clip = SoundClip.Synthesised("click", 30, _ => { });
        Stage.Add(new Node("Silent cockpit")).Add(new CockpitSounds
        {
            AutoPilot = clip, Gear = clip, Click = clip, Flaps = clip, Boeing_AltitudeLevelOff = clip,
        });
        var model = Stage.Create("Switch");
        var control = new ToggleSwitch { sceneObject = model };

        control.Trigger(Vector3.Zero);

        Assert.True(control.IsOn());
        Assert.Contains(Logged(DevConsole.Level.Error), line => line.StartsWith("Could not play the click sound"));
        // The toggle is still logged last, after the sound error, so the failure did not cut the
        // action short.
        Assert.Contains("Toggled Switch", Logger.Lines()[^1]);
    }

    [Fact]
    public void AnyFaultInTheAutopilotPanelsStartUpIsReportedAndEndsIt()
    {
        Stage.Add(new Node("FCU") { TextNodes("FCU_ALT", "FCU_HDG", "FCU_SPD", "FCU_V/S") });
        var lateral = FCU.Toggle_LNAV;
        var aircraft = AircraftManager.activeAircraft;
        // With no active aircraft, Initialize hits a null reference part way through. The static
        // is put back in a finally block because other tests share it.
        AircraftManager.activeAircraft = null!;
        try
        {
            FCU.Initialize();
        }
        finally
        {
            AircraftManager.activeAircraft = aircraft;
        }

        Assert.Equal("SW_SPD", FCU.Toggle_ATHR.colliderName);
        // The same object as before the call shows that start-up ended before it replaced this
        // switch.
        Assert.Same(lateral, FCU.Toggle_LNAV);
        Assert.StartsWith("[Error]  FCU Initialize ERROR : Object reference", Logger.Lines()[^1]);
    }

    [Fact]
    public void AnUnregisteredControlIsHitWhereItsModelIs()
    {
        // The box of 2 units shrinks to 0.1 either side of the lever's centre at height 2. A ray
        // at 0.09 therefore hits and one at 0.2 misses, and the hit is credited to the parent that
        // holds the control.
        var mesh = new Mesh("Lever") { Positions = [new(-1, -1, -1), new(1, 1, 1)] };
        var lever = new Node("Lever") { new MeshRenderer(mesh, new Material("Lever")) };
        (lever.LocalPosition, lever.LocalScale) = (new Vector3(0, 2, 0), new Vector3(0.1f));
        var masters = Stage.Add(new Node("Masters") { lever });
        masters.Add<CockpitInteractableObject>().Initialize(new ToggleSwitch());

        Assert.True(Physics.Raycast(new Ray(new Vector3(0.09f, 2, -5), Vector3.Forward), out var hit));
        Assert.Same(masters, hit.Node);
        Assert.False(Physics.Raycast(new Ray(new Vector3(0.2f, 2, -5), Vector3.Forward), out _));
    }
}
