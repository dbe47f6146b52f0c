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

        mix.Save(Path.Combine(AppContext.BaseDirectory, $"mix-down-{type}.wav"));
        string[] sequence =
        [
            "officer-80-knots", "officer-thrust-set", "officer-100-knots", "captain-checked", $"{voice}-v1", "officer-rotate",
            "captain-positive-climb", "captain-gear-up", "officer-gear-up",
        ];
        Assert.Equal(sequence, names.Where(sequence.Contains));

        // Heights are sampled, so some are skipped and some repeated.
        var heights = names.Select(name => int.TryParse(name.Replace($"{voice}-", ""), out var feet) ? feet : 0)
            .Where(feet => feet > 0).Distinct().ToList();
        Assert.True(heights.Count >= 3, "Too few heights were called: " + string.Join(' ', heights));
        Assert.Equal(heights.OrderDescending(), heights);

        Assert.InRange(mix.Peak(), 0.3f, 1);
        for (var second = 1; second < mix.Seconds - 1; second++)
            Assert.True(mix.Peak(second, second + 1) > 0.03f, $"Second {second} is silent.");

        void Note(SoundSource source) => names.Add(source.Clip!.Name);
    }

    static void LandAndTakeOffAgain()
    {
        var pilot = new Pilot(Game);
        Game.Until(() => !LandingGear.instance!.lGear_Touch_Safety, 15, "the gear to finish retracting");
        LandingGear.LandingGearLever_Toggle!.Trigger(Vector3.Zero);
        pilot.SetFlaps(4);
        pilot.Land();
        Game.Step();
        Game.Press(Key.R);
        pilot.Stop();
        Game.Until(() => phase == FlightPhase.TO_Inhib && !ENG_handler.instance!.REVERSE_THRUST_ON, 30, "the roll-out to end");

        pilot.TakeOff();
        LandingGear.LandingGearLever_Toggle.Trigger(Vector3.Zero);
        Game.Wait(5);
    }
}
