/*
 * Listens to whole flights and checks which sounds the mixer starts, in what order and how loud.
 * Each test hangs a Note handler on Mixer.Playing to collect clip names, flies, and takes the
 * handler off in a finally block, because the mixer is static and would go on calling it. The
 * names are judged only after the flight; the first test also records the mix and measures its
 * peaks.
 */
using static Zephrin.FlightStateManager;

namespace Zephrin.Play.Tests;

public class MixDownTests : PlayTest
{
    [Theory]
    [InlineData(AircraftID.A320, "airbus")]
    [InlineData(AircraftID.B737, "boeing")]
    public void ALandingAndATakeOffHaveTheirCallsInOrderWithNoSilenceAndNoClipping(AircraftID type, string voice)
    {
        Game.Fly(type, "LGAV", Driver.Start.Air);
        var mix = Mixer.Record();
        var names = new List<string>();
        Mixer.Playing += Note;
        try
        {
            LandAndTakeOffAgain();
        }
        finally
        {
            Mixer.Playing -= Note;
            Mixer.Close();
        }

        // Saved ahead of the checks, so the sound can be listened to when one of them fails.
        mix.Save(Path.Combine(AppContext.BaseDirectory, $"mix-down-{type}.wav"));
        string[] sequence =
        [
            "officer-80-knots", "officer-thrust-set", "officer-100-knots", "captain-checked", $"{voice}-v1", "officer-rotate",
            "captain-positive-climb", "captain-gear-up", "officer-gear-up",
        ];
        // Other sounds are filtered out, but repeats are not: a call made twice fails as surely as
        // one missing or out of turn.
        Assert.Equal(sequence, names.Where(sequence.Contains));

        // The approach's calls come down the ladder before the roll starts. Heights are sampled every 2 s, so a call may be
        // skipped or said twice, but never out of turn.
        string[] ladder =
        [
            .. new[] { 1000, 500, 400, 300 }.Select(feet => $"{voice}-{feet}"), "boeing-minimums", "captain-continue",
            .. new[] { 200, 100, 50, 40, 20, 10 }.Select(feet => $"{voice}-{feet}"),
        ];
        var approach = names.TakeWhile(name => name != sequence[0]).Where(ladder.Contains).ToList();
        // Each call becomes its place on the ladder, which must never go down. The calls 500, 400,
        // 400, minimums give 1, 2, 2, 4, which passes; 400 before 500 would give 2, 1 and fail.
        var rungs = approach.Select(name => Array.IndexOf(ladder, name)).ToList();
        Assert.Equal(rungs.Order(), rungs);
        Assert.True(approach.Distinct().Count() >= 6, "Too few approach calls: " + string.Join(' ', approach));
        Assert.Contains("boeing-minimums", approach);
        // From the first call of the take-off roll on, no approach call may sound, not even in the
        // climb back through the same heights.
        Assert.DoesNotContain(names.SkipWhile(name => name != sequence[0]), ladder.Contains);

        // Full scale is where the mix would clip.
        Assert.InRange(mix.Peak(), 0.3f, 0.98f);
        // The first and last seconds are left out; in a recording of 60 seconds, 1 to 58 are
        // checked.
        for (var second = 1; second < mix.Seconds - 1; second++)
            Assert.True(mix.Peak(second, second + 1) > 0.03f, $"Second {second} is silent.");

        void Note(SoundSource source) => names.Add(source.Clip!.Name);
    }

    [Fact]
    public void NoCrewCallSoundsAtTheStartOfAFlightOrWhenADiveAfterAnAirStartIsPulledOut()
    {
        var names = new List<string>();
        Game.Menu();
        Mixer.Playing += Note;
        try
        {
            Game.Fly(AircraftID.A320, "EDDF", Driver.Start.Gate);
            Game.Wait(4);
            Game.Fly(AircraftID.A320, "EDDF", Driver.Start.Air);
            Game.Wait(4);
            foreach (var (key, seconds) in new[] { (Key.W, 3), (Key.Up, 2), (Key.Down, 5) })
            {
                Game.KeyDown(key);
                Game.Wait(seconds);
                Game.KeyUp(key);
            }
            Game.Wait(4);
            // Makes sure that the keys really led to a climb, or the silence of the crew would
            // prove nothing about the pull-out.
            Assert.True(Aerodynamics.VerticalVelocityMS > 2 && !Aerodynamics.isPlaneTouchingGround, "The dive was not pulled out.");
        }
        finally
        {
            Mixer.Playing -= Note;
        }

        // Shows that the handler was hearing sounds at all; with an empty list the next check
        // would pass for nothing.
        Assert.Contains("EDDF", names);
        Assert.DoesNotContain(names, name => name.StartsWith("captain-") || name.StartsWith("officer-"));

        void Note(SoundSource source) => names.Add(source.Clip!.Name);
    }

    static void LandAndTakeOffAgain()
    {
        var pilot = new Pilot(Game);
        // The lever is left alone until this flag clears, as the air start begins with the gear
        // still on its way up.
        Game.Until(() => !LandingGear.instance!.lGear_Touch_Safety, 15, "the gear to finish retracting");
        LandingGear.LandingGearLever_Toggle!.Trigger(Vector3.Zero);
        pilot.SetFlaps(4);
        pilot.Land();
        Game.Step();
        Game.Press(Key.R);
        pilot.Stop();
        // The take-off waits for both the phase change and the end of reverse thrust.
        Game.Until(() => phase == FlightPhase.TO_Inhib && !ENG_handler.instance!.REVERSE_THRUST_ON, 30, "the roll-out to end");

        pilot.TakeOff();
        // The same toggle that lowered the gear now raises it. The wait after it leaves time for
        // the gear-up calls that end the expected sequence.
        LandingGear.LandingGearLever_Toggle.Trigger(Vector3.Zero);
        Game.Wait(5);
    }
}
