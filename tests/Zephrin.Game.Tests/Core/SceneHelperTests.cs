/*
 * Checks helpers that scenes are built from: observable values and label bindings, pulsing
 * outlines, sound fades and tilt calibration. Time passes only through Run and Step, so values
 * that change over time can be compared at known moments.
 */
using System.Runtime.CompilerServices;
using static Zephrin.MyBindables;

namespace Zephrin.Tests;

public class SceneHelperTests : EngineTest
{
    [Fact]
    public void AnObservableTellsOfRealChangesOnly()
    {
        var observable = new BindableVar<float>(0);
        List<float> heard = [];
        observable.OnChanged += heard.Add;
        // Equality decides what counts as a change: -0 equals the initial 0, and NaN is treated as
        // equal to itself, so five assignments give two notifications.
        foreach (var value in new[] { -0f, 5, 5, float.NaN, float.NaN })
            observable.Value = value;
        Assert.Equal([5, float.NaN], heard);
    }

    [Fact]
    public void ABindingWritesAtOnceAndEndsWithItsElement()
    {
        var percent = new BindableVar<int>(50);
        var label = Stage.Create("Flaps").Add<Label>();
        label.Bind("Flaps: ", percent, "%");
        Assert.Equal("Flaps: 50%", label.Text);
        percent.Value = 75;
        label.Node.DestroyNow();
        percent.Value = 100;
        Assert.Equal("Flaps: 75%", label.Text);
    }

    [Fact]
    public void ABindingLetsGoOfItsElementEvenIfTheValueNeverChangesAgain()
    {
        var flaps = new BindableVar<int>(0);
        var label = BoundAndDestroyed(flaps);
        Run(0.1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(label.TryGetTarget(out _));

        // The label is created in a method that is not inlined, so no local of the test keeps it
        // alive. Only the binding on the value could then stop it from being collected.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<Label> BoundAndDestroyed(BindableVar<int> value)
        {
            var label = Stage.Create("Flaps").Add<Label>();
            label.Bind("Flaps: ", value, "%");
            label.Node.DestroyNow();
            return new(label);
        }
    }

    [Fact]
    public void OutlinesPulseAndThoseOfDestroyedNodesAreDropped()
    {
        // The list of outlines is static, so it is emptied first for the exact comparison at the
        // end.
        OutlinedObjects.RemoveAllOutlines();
        Stage.Create("Pulse").Add<OutlinedObjects>();
        var outline = OutlinedObjects.OutlineObject(Stage.Create("Lever"))!;
        OutlinedObjects.OutlineObject(Stage.Create("Gone"))!.Node.Destroy();
        // The width changes by 15 a second: after 7/15 s it is 7, and after as long again it is
        // back at 0.
        Run(7 / 15.0);
        Assert.Equal(7, outline.Width, 0.01f);
        Run(7 / 15.0);
        Assert.Equal(0, outline.Width, 0.01f);
        Assert.Equal([outline], OutlinedObjects.activeOutlines);
    }

    [Fact]
    public void AFadeIsLinearEndsExactlyAndStopsWithItsOwner()
    {
        var source = Stage.Create("Engine").Add<SoundSource>();
        source.StartRoutine(MyUtils.Sound.FadeVolume(source, 2, 0.2f));
        Run(1);
        // Halfway from 1 to 0.2 is 0.6. The run then goes past the two seconds, and the end value
        // must be met without tolerance.
        Assert.Equal(0.6f, source.Volume, 0.02f);
        Run(1.2);
        Assert.Equal(0.2f, source.Volume);

        source.StartRoutine(MyUtils.Sound.FadePitch(source, 2, 2, owner: source));
        Run(1);
        // Disabling the owner after one of two seconds freezes the pitch halfway between 1 and 2.
        source.Enabled = false;
        Run(2);
        Assert.Equal(1.5f, source.Pitch, 0.03f);
    }

    [Fact]
    public void TheCalibratedAttitudeReadsAsLevel()
    {
        Input.Post(InputEvent.MouseMove(new(1000, 200)));
        Step();
        MyUtils.Device.calibrateAccelerometer();
        Assert.True(Vector3.Distance(-Vector3.UnitZ, MyUtils.Device.getAccelerometer(Input.Acceleration)) < 1e-4f);
        Assert.True(GlobalSettings.UserInput.TILT_CALIBRATED);
    }
}
