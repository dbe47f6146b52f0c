/*
 * Checks what the autopilot and autothrust command for given readings, and when they let go. Every
 * test begins in an airborne A320, dictates the readings, engages through the panel switches and
 * reads the resulting inputs. The readings stay as written while time runs, so the commands are
 * not disturbed by any motion of the aircraft.
 */
namespace Zephrin.Tests;

public sealed class AutoPilotLawTests : CockpitTest
{
    public AutoPilotLawTests() => StartFlight(AircraftID.A320, SpawnMode.Air);

    /// <summary>
    /// Up to 20 degrees of error the bank is 2/9 of it, so 20 gives 4.444 and 4 gives 0.889; at
    /// 20.5 it is already 18. From 10 to 300 the short way is 70 to the left, hence the minus sign.
    /// </summary>
    [Theory]
    [InlineData(100, 120, 4.444f)]
    [InlineData(99.5f, 120, 18)]
    [InlineData(358, 2, 0.889f)]
    [InlineData(10, 300, -18)]
    public void ItBanksTheShortWayRound(float heading, int selected, float bankDeg)
    {
        Sense(nameof(Aerodynamics.Heading), heading);
        FCU.HDG.SetAndPerformActions(selected);

        Tap("SW_AP");

        Assert.Equal(bankDeg, Aerodynamics.RollInput / 0.012f / AircraftDefinitions.Of(AircraftID.A320).Aero.RollEffect, 0.01f);
    }

    [Fact]
    public void OnTargetWithTheNoseTwoDegreesUpItPushesGentlyAndAddsThrust()
    {
        // Speed matches its target here and altitude matches the 3000 feet set by the start-up, so
        // the nose angle is the only deviation given.
        Aerodynamics.instance!.PitchAngleDegrees = 2;
        Sense(nameof(Aerodynamics.IAS_Knots), 200f);
        FCU.SPD.SetAndPerformActions(200);
        FCU.ALT.SetAndPerformActions(3000);

        Tap("SW_AP");
        Tap("SW_SPD");

        Assert.Equal(0.052f, Aerodynamics.PitchInput, 1e-4f);
        Assert.Equal(0.48f, Pedestal.Thrust.GetNormalizedValue01(), 1e-4f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void BothLetGoJustAboveAHighRunwayButNotOnAStaleHeight(bool hasAirport, bool staysEngaged)
    {
        Tap("SW_AP");
        Tap("SW_SPD");
        var airport = Activator.CreateInstance<BlenderAirportGenerator>();
        airport.airportData = new AirportData();
        typeof(BlenderAirportGenerator).GetProperty(nameof(BlenderAirportGenerator.Instance))!
            .SetValue(null, hasAirport ? airport : null);

        // The sea-level reading becomes 5425 feet, so only the height above the airport can show
        // that the ground is near. Without an airport the same 25 feet must be ignored.
        SenseHeight(25, airportFeet: 5400);
        Run(0.1);
        airport.DestroyNow();

        Assert.Equal((staysEngaged, staysEngaged), (FCU.Toggle_AP1.IsOn(), FCU.Toggle_ATHR.IsOn()));
    }
}
