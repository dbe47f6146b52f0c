/*
 * Checks the overspeed warning and the pitch settings on an aircraft already in the air. HoldSpeed
 * overwrites the body's motion at each step, which gives a chosen speed or a level start without
 * any piloting. The settings test compares each pull on the stick with a first pull made in the
 * same flight.
 */
namespace Zephrin.Play.Tests;

public class HandlingTests : PlayTest
{
    [Theory]
    [InlineData(AircraftID.A320)]
    [InlineData(AircraftID.B737)]
    public void The_makers_own_warning_sounds_for_as_long_as_the_aircraft_is_too_fast(AircraftID type)
    {
        Game.Fly(type, "LGAV", Driver.Start.Air);
        var sounds = GeneralCockpitSoundFX.Instance!;
        var warning = sounds.overspeedAudioSource;
        HoldSpeed(300, seconds: 6);
        Assert.False(warning.IsPlaying);

        HoldSpeed(345, seconds: 2.1f);
        Assert.Same(type == AircraftID.B737 ? sounds.boeingOverspeed : sounds.airbusOverspeed, warning.Clip);
        // Twenty samples 0.3 s apart cover 6 s. Up to three may fall in a silence, which leaves
        // room for short gaps in the sound.
        var sounding = Enumerable.Range(0, 20).Count(_ =>
        {
            HoldSpeed(345, seconds: 0.3f);
            return warning.IsPlaying;
        });
        Assert.InRange(sounding, 17, 20);

        HoldSpeed(300, seconds: 2.1f);
        Assert.False(warning.IsPlaying);
    }

    [Fact]
    public void Inverting_the_pitch_reverses_the_stick_and_sensitivity_scales_it()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        var usual = NoseRiseOnPull();
        Assert.True(usual > 1, $"The nose rose by {usual}°.");

        ChangeSetting(() => Game.Click("Step Invert pitch"));
        // The ratio cancels the aircraft's own response: a usual rise of 4° and an inverted one of
        // -4° give -1.
        Assert.InRange(NoseRiseOnPull() / usual, -1.5f, -0.6f);

        ChangeSetting(() =>
        {
            // A second click turns the inversion off again, so that only the halved sensitivity
            // differs from the first pull.
            Game.Click("Step Invert pitch");
            Stage.FindComponent<SettingsPanel>()!.SensitivitySlider.Value = 0.5f;
        });
        Assert.InRange(NoseRiseOnPull() / usual, 0.3f, 0.75f);

        // Restores the defaults, so that the changed settings do not carry over into later
        // flights.
        Game.Click("Button_Menu");
        Game.Click("Button_Settings");
        Game.Click("Defaults");
    }

    static void ChangeSetting(Action change)
    {
        Game.Click("Button_Menu");
        Game.Click("Button_Settings");
        change();
        Game.Click("Done");
    }

    static float NoseRiseOnPull()
    {
        HoldSpeed(200, seconds: 1);
        Game.KeyDown(Key.Down);
        Game.Wait(1.5);
        Game.KeyUp(Key.Down);
        // The height part of the unit forward vector is the sine of the pitch: 0.087 gives about
        // 5°. HoldSpeed has just levelled the nose, so this pitch is the rise itself.
        return Scalar.RadToDeg * MathF.Asin(Aerodynamics.rb.Node.Forward.Y);
    }

    /// <summary>
    /// Sets the attitude level on the present heading, stops the rotation and points the velocity
    /// along the nose before each step. Dividing by the knots in 1 m/s turns 200 knots into about
    /// 103 m/s.
    /// </summary>
    static void HoldSpeed(float knots, float seconds)
    {
        var body = Aerodynamics.rb;
        for (var end = Clock.Game + seconds; Clock.Game < end; Game.Step())
        {
            (body.Rotation, body.AngularVelocity) = (Quaternion.Euler(0, body.Node.Euler.Y, 0), Vector3.Zero);
            body.Velocity = body.Node.Forward * knots / MyUnitConversions.ToKnots(1);
        }
    }
}
