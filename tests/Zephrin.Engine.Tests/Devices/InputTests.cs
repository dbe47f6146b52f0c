/*
 * Posts raw input events and checks what components see of them in frames and in physics steps. A
 * `Watcher` on the stage copies the current touches on both occasions, so a test can compare the
 * two records afterwards. Events wait in a queue until a frame takes them, and some are held over
 * to the next when a single frame couldn't show their order.
 */
namespace Zephrin.Tests;

public sealed class InputTests : EngineTest
{
    readonly Watcher watcher;

    public InputTests() => watcher = Stage.Create("Watcher").Add<Watcher>();

    /// <summary>
    /// At 20 frames a second several steps share a frame, and at 144 some frames have none; neither
    /// may repeat or lose a touch.
    /// </summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(30, 1)]
    [InlineData(144, 1)]
    [InlineData(30, 4)]
    public void EachClickReachesExactlyOneFrameAndOneStep(int framesPerSecond, float timeScale)
    {
        Time.FramesPerSecond = framesPerSecond;
        Clock.Scale = timeScale;
        for (var i = 0; i < 10; i++)
        {
            Click(new Vector2(i, 50));
            // Clicks 0, 3, 6 and 9 get no frame here, so clicks 0 and 1, for example, are both
            // queued before the first frame runs.
            Step(i % 3);
        }

        Run(2);

        var expected = Enumerable.Range(0, 10)
            .SelectMany(x => new[] { (TouchPhase.Began, (float)x), (TouchPhase.Ended, x) }).ToList();
        Assert.Equal(expected, watcher.InFrames.Select(touch => (touch.Phase, touch.Position.X)));
        Assert.Equal(expected, watcher.InSteps.Select(touch => (touch.Phase, touch.Position.X)));
        Assert.Equal(10, watcher.PressesInSteps);
    }

    [Fact]
    public void AClickDuringAPauseDoesNotReachTheStepsAfterIt()
    {
        Clock.Scale = 0;
        Click(new Vector2(5, 5));
        Step(3);
        Clock.Scale = 1;
        Step(3);

        // Frames go on during the pause and see the press and the release, but no step does, then
        // or later.
        Assert.Equal(2, watcher.InFrames.Count);
        Assert.Empty(watcher.InSteps);
    }

    /// <summary>
    /// One notch spreads the fingers by 150 px, so 2 notches give 300 and -20 give -3000.
    /// </summary>
    [Theory]
    [InlineData(2, false, 300)]
    [InlineData(-20, false, -3000)]
    [InlineData(2, true, 0)]
    public void TheWheelPinchesByItsFullDistanceUnlessTheUiHasIt(float notches, bool claimed, float spreadPx)
    {
        var panel = new Node("Panel") { new Widget { Size = new(200), BlocksPointer = claimed } };
        Stage.Add(new Node("Page") { new Canvas(), panel });
        Input.Post(InputEvent.MouseMove(Screen.Size / 2));
        Step();
        Input.Post(InputEvent.Wheel(notches / 2));
        Step(2);
        Input.Post(InputEvent.Wheel(notches / 2));
        Run(3);

        foreach (var pairs in new[] { watcher.InFrames, watcher.InSteps }.Select(touches => touches.Chunk(2).ToList()))
        {
            Assert.Equal(spreadPx, pairs.Sum(pair => pair[0].Delta.Y - pair[1].Delta.Y), 0.1f);
            // The two fingers must keep their order even when pinched in by 3000 px.
            Assert.All(pairs, pair => Assert.True(pair[0].Position.Y > pair[1].Position.Y));
        }

        Assert.Equal(0, Input.Touches.Length);
    }

    [Fact]
    public void TheFirstFingerWorksThePointerAndCountsOnce()
    {
        Input.Post(InputEvent.FingerDown(0, new Vector2(10, 10)));
        Input.Post(InputEvent.FingerDown(1, new Vector2(500, 10)));
        Input.Post(InputEvent.FingerMove(0, new Vector2(30, 10)));
        Input.Post(InputEvent.FingerUp(1, new Vector2(500, 10)));
        Step(2);

        // This is the second frame; the first showed both fingers going down. There are two
        // touches although finger 0 also holds the left button, so the pointer it works adds no
        // third.
        Assert.Equal([TouchPhase.Moved, TouchPhase.Ended], Input.Touches.ToArray().Select(touch => touch.Phase));
        Assert.Equal(new Vector2(20, 0), Input.MouseDelta);
        Assert.True(Input.IsDown(MouseButton.Left));
    }

    [Fact]
    public void TypingFiresNoBindingAndKeepsItsOrder()
    {
        Input.TextFocus = true;
        Input.Post(InputEvent.KeyDown(Key.W));
        Input.Post(InputEvent.Text("w"));
        Input.Post(InputEvent.KeyDown(Key.Backspace));

        Step();
        // Backspace came after the text, so it waits for the next frame; shown together, the two
        // would lose their order.
        Assert.Equal(("w", false, false), (Input.Text, Input.IsDown(Key.W), Input.WasTyped(Key.Backspace)));
        Step();
        Assert.Equal(("", true), (Input.Text, Input.WasTyped(Key.Backspace)));
    }

    [Fact]
    public void LosingFocusOrTheGamepadLetsGoOfWhatWasHeld()
    {
        Input.Post(InputEvent.KeyDown(Key.Up));
        Input.Post(InputEvent.MouseDown());
        Input.Post(InputEvent.PadMove(PadAxis.LeftX, 1));
        Step();
        Assert.Equal((true, 1, 1f), (Input.IsDown(Key.Up), Input.Touches.Length, Input.Axis(PadAxis.LeftX)));

        Input.Post(InputEvent.FocusLost());
        Input.Post(InputEvent.PadConnection(false));
        // A released touch is reported as ended for one frame before it leaves the list, hence two
        // frames.
        Step(2);
        Assert.Equal((false, 0, 0f), (Input.IsDown(Key.Up), Input.Touches.Length, Input.Axis(PadAxis.LeftX)));
    }

    static void Click(Vector2 position)
    {
        Input.Post(InputEvent.MouseMove(position));
        Input.Post(InputEvent.MouseDown());
        Input.Post(InputEvent.MouseUp());
    }

    sealed class Watcher : Component
    {
        public List<Touch> InFrames { get; } = [];
        public List<Touch> InSteps { get; } = [];
        public int PressesInSteps { get; private set; }

        protected override void OnUpdate() => InFrames.AddRange(Input.Touches);

        protected override void OnPhysicsStep()
        {
            InSteps.AddRange(Input.Touches);
            if (Input.WasPressed(MouseButton.Left))
                PressesInSteps++;
        }
    }
}
