namespace Zephrin.Play.Tests;

/// <summary>W and S at any frame rate: a tap moves the thrust one notch, and a key held past a moment runs the lever.</summary>
public class ThrustKeyTests : PlayTest
{
    const float Notch = 0.01f;

    static float Lever => Joysticks.instance!.ThrustSlider.Value;

    // On a slow machine each frame is longer than the delay after which a held key runs the lever, and a tap, down for one
    // whole frame, once counted that frame as held time: ten taps took a 777 from idle to full thrust at the gate.
    [Theory]
    [InlineData(30)]
    [InlineData(3)]
    public void A_tap_moves_the_thrust_one_notch_and_a_held_key_runs_it(double framesPerSecond)
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        Game.Wait(1);
        var time = (VirtualTime)Clock.Source;
        try
        {
            time.FramesPerSecond = framesPerSecond;
            var start = Lever;
            Tap(Key.W, 5);
            Assert.Equal(start + 5 * Notch, Lever, 0.004f);
            Tap(Key.S, 2);
            Assert.Equal(start + 3 * Notch, Lever, 0.004f);

            var beforeHold = Lever;
            Game.KeyDown(Key.W);
            Game.Wait(1.3);
            Game.KeyUp(Key.W);
            Assert.InRange(Lever - beforeHold, 0.2f, 0.45f);
        }
        finally
        {
            time.FramesPerSecond = 30;
        }
    }

    void Tap(Key key, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Game.Press(key);
            Game.Wait(0.2);
        }
    }
}
