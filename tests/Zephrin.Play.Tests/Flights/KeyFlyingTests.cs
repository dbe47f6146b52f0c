/*
 * Measures how the aircraft answers short and long inputs from the arrow keys and the pad's stick.
 * The key and stick tests hand their input and an angle to ShowsTheSameAfterTapAndHold, which
 * checks the change, the drift and the run-on. MostOver steps the game while it watches a value,
 * and Check logs each figure before judging it. The take-off test uses the pilot up to rotation
 * speed and then a single key press.
 */
using Xunit.Abstractions;

namespace Zephrin.Play.Tests;

/// <summary>A newcomer flies with the arrows: a tap makes a small change, and what a key did stays done once it is let go.</summary>
public class KeyFlyingTests(ITestOutputHelper output) : PlayTest
{
    /// <summary>In degrees over a second: less than this, the nose or the wings have stopped.</summary>
    const float StoppedDeg = 0.5f;

    const float ClimbLeastDeg = 5, ClimbMostDeg = 20;

    static Aerodynamics Model => Aerodynamics.instance!;

    static float Pitch => Model.PitchAngleDegrees;

    static float Bank => Model.RollAngleDegrees;

    [Theory]
    [InlineData(AircraftID.A320, Key.Down, 1)]
    [InlineData(AircraftID.A320, Key.Up, -1)]
    [InlineData(AircraftID.B777, Key.Down, 1)]
    [InlineData(AircraftID.B777, Key.Up, -1)]
    public void A_pitch_key_moves_the_nose_while_it_is_held_and_then_holds_it(AircraftID type, Key key, int noseUp)
    {
        Game.Fly(type, "LGAV", Driver.Start.Air);
        Game.Wait(2);
        // The sign makes the expected direction positive for either key. With the nose-down key, a
        // pitch going from 2° to -1° reads as -2 to 1, a change of 3.
        ShowsTheSameAfterTapAndHold(seconds => Hold(key, seconds), () => noseUp * Pitch, tapLeast: 1, tapMost: 4);
    }

    [Theory]
    [InlineData(AircraftID.A320, Key.Right, Key.Left)]
    [InlineData(AircraftID.B777, Key.Left, Key.Right)]
    public void A_bank_key_rolls_while_it_is_held_and_the_other_key_brings_the_wings_level(AircraftID type, Key key, Key other)
    {
        Game.Fly(type, "LGAV", Driver.Start.Air);
        Game.Wait(2);
        var right = key == Key.Right ? 1 : -1;
        ShowsTheSameAfterTapAndHold(seconds => Hold(key, seconds), () => right * Bank, tapLeast: 2, tapMost: 8);

        var start = Clock.Real;
        Input.Post(InputEvent.KeyDown(other));
        // RunUntil returns false at its limit, so the key is still let go and the time logged
        // before the test fails.
        var level = Game.RunUntil(() => right * Bank < 0.5f, 8);
        Input.Post(InputEvent.KeyUp(other));
        Check("Seconds back to wings level", (float)(Clock.Real - start), 0, 5);
        Assert.True(level);
        // Positive only beyond level on the far side. The lower limit of 0 also means that the
        // wings must really reach level within the 5 s, because a bank that stays on the first
        // side gives a negative maximum.
        Check("Overshoot past level, degrees", MostOver(5, () => -right * Bank), 0, 5);
    }

    [Theory]
    [InlineData(AircraftID.A320, "LGAV")]
    [InlineData(AircraftID.B737, "EHGG")]
    [InlineData(AircraftID.B787, "LGAV")]
    [InlineData(AircraftID.A321, "CYYC")]
    [InlineData(AircraftID.B777, "KSFO")]
    public void A_short_pull_at_rotation_speed_lifts_it_off_into_a_steady_climb(AircraftID type, string icao)
    {
        var pilot = new Pilot(Game);
        Game.Fly(type, icao, Driver.Start.Gate);
        pilot.PushBackAndStart();
        pilot.Taxi(pilot.RouteToRunway());
        pilot.LineUp();
        pilot.Accelerate(toKnots: 145);
        // The only pull of the take-off: no control is touched after it, so the climb measured
        // below is what the aircraft holds by itself.
        Hold(Key.Down, 1.5);
        Game.Until(() => !Aerodynamics.isPlaneTouchingGround, 15, "the lift-off");
        output.WriteLine($"Pitch as the last wheel leaves the runway, degrees: {Pitch:0.###}");

        var (lowest, highest, warned) = (float.MaxValue, float.MinValue, false);
        for (var end = Clock.Real + 20; Clock.Real < end; Game.Step())
        {
            (lowest, highest) = (MathF.Min(lowest, Pitch), MathF.Max(highest, Pitch));
            // Once set it stays set, so a warning that shows in only one step still fails the
            // test.
            warned |= FlightStateManager.A_FLOOR || Driver.Sees("STALL");
        }
        // The lowest and the highest pitch must both lie in the band, so the whole 20 s does.
        Check("Lowest pitch in the 20 s after lift-off, degrees", lowest, ClimbLeastDeg, ClimbMostDeg);
        Check("Highest pitch in the 20 s after lift-off, degrees", highest, ClimbLeastDeg, ClimbMostDeg);
        Assert.False(warned, "The stall warning came on.");
    }

    [Theory]
    [InlineData(AircraftID.A320)]
    [InlineData(AircraftID.B777)]
    public void The_pads_stick_does_nothing_near_its_centre_and_beyond_it_works_as_the_keys_do(AircraftID type)
    {
        Game.Fly(type, "LGAV", Driver.Start.Air);
        Input.Post(InputEvent.PadConnection(true));
        Game.Wait(2);
        var (pitch, bank) = (Pitch, Bank);
        // The sideways axis stays off centre while Lean holds the other one, so both are tried at
        // once; Lean resets only its own axis.
        Input.Post(InputEvent.PadMove(PadAxis.LeftX, 0.1f));
        Lean(PadAxis.LeftY, 0.1f, seconds: 2);
        Input.Post(InputEvent.PadMove(PadAxis.LeftX, 0));
        Check("Pitch and bank moved by a stick just off centre, degrees", MathF.Max(MathF.Abs(Pitch - pitch), MathF.Abs(Bank - bank)),
            0, 0.2f);

        // A negative share pulls the stick back, which raises the nose, so the pitch needs no
        // change of sign. The limits are those of the key tests.
        ShowsTheSameAfterTapAndHold(seconds => Lean(PadAxis.LeftY, -1, seconds), () => Pitch, tapLeast: 1, tapMost: 4);
        ShowsTheSameAfterTapAndHold(seconds => Lean(PadAxis.LeftX, 1, seconds), () => Bank, tapLeast: 2, tapMost: 8);
    }

    /// <summary>
    /// The angle must grow in the direction of the input, since the change from the tap is checked
    /// with its sign. Drift and run-on are absolute, so movement either way counts.
    /// </summary>
    void ShowsTheSameAfterTapAndHold(Action<double> hold, Func<float> angle, float tapLeast, float tapMost)
    {
        var before = angle();
        hold(0.3);
        Game.Wait(1.5);
        var left = angle();
        Check("Change from a 0.3 s tap, degrees", left - before, tapLeast, tapMost);
        Check("Drift in the 5 s after the tap, degrees", MostOver(5, () => MathF.Abs(angle() - left)), 0, 1);

        hold(2);
        var released = angle();
        Check("Run-on after a 2 s hold, degrees", MostOver(2, () => MathF.Abs(angle() - released)), 0, 3);
        // Taken after the 2 s of run-on, so the next check covers the third second, when the
        // movement must have all but ended.
        var stopped = angle();
        Check("Change in the third second after letting go, degrees", MostOver(1, () => MathF.Abs(angle() - stopped)), 0,
            StoppedDeg);
    }

    static void Hold(Key key, double seconds)
    {
        Input.Post(InputEvent.KeyDown(key));
        Game.Wait(seconds);
        Input.Post(InputEvent.KeyUp(key));
    }

    /// <summary>Pushes the pad's stick, which is forward and right for a positive share, and lets it spring back.</summary>
    static void Lean(PadAxis axis, float share, double seconds)
    {
        Input.Post(InputEvent.PadMove(axis, share));
        Game.Wait(seconds);
        Input.Post(InputEvent.PadMove(axis, 0));
    }

    /// <summary>
    /// Reads the value before each step, so a peak between the start and the end is caught. With no
    /// time to run it would return float.MinValue.
    /// </summary>
    static float MostOver(double seconds, Func<float> value)
    {
        var most = float.MinValue;
        for (var end = Clock.Real + seconds; Clock.Real < end; Game.Step())
            most = MathF.Max(most, value());
        return most;
    }

    /// <summary>
    /// The figure is written out first, so it is in the log whether or not it passes. Both limits
    /// are inclusive, and a value that is not a number fails.
    /// </summary>
    void Check(string what, float value, float least, float most)
    {
        output.WriteLine($"{what}: {value:0.###}");
        Assert.True(value >= least && value <= most, $"{what} was {value}, not {least} to {most}.");
    }
}
