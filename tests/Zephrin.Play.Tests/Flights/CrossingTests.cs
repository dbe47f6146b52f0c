/*
 * Flies one whole journey from Athens to Heraklion, checking on the way that the airport left
 * behind is unloaded and the one ahead is loaded. Cruise sets height and speed on the autopilot
 * panel and keeps turning the heading towards a place until its condition holds. Four such legs
 * lead to the final approach, where a Pilot takes over for gear, flaps, landing and stop.
 */
namespace Zephrin.Play.Tests;

public sealed class CrossingTests : PlayTest
{
    static readonly GeoVector2d OffHeraklion = new(35.42, 25.42);
    static readonly GeoVector2d OnFinal = new(35.328, 25.36);

    static GeoVector2d Here => Navigation.aircraftGeoCoordinates;

    /// <summary>Every mile is flown: by the autopilot over the sea, and by hand from the start of the approach.</summary>
    [Fact]
    public void Flies_from_Athens_to_a_stop_on_the_runway_at_Heraklion()
    {
        var pilot = new Pilot(Game);
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        // Errors are compared with this count, so those logged before the flight do not matter.
        var (athens, errors) = (BlenderAirportGenerator.instantiatedAirport.rootObject, Logger.ErrorCount);
        Game.Tap("SW_AP");
        Game.Tap("SW_SPD");

        // x is latitude and falls on the way south, so this leg ends over the sea, between the two
        // airports.
        Cruise(OffHeraklion, feet: 14_000, knots: 300, until: () => Here.x < 36.3);
        Assert.False(athens.IsAlive() || AirportManager.IsAirportLoaded());
        Assert.Equal(TerrainTileHandler.TerrainQuality.VeryLow, TerrainTileHandler.instance!.currentQualityLevel);

        Cruise(OffHeraklion, feet: 3000, knots: 280, until: () => DistanceTo(OffHeraklion) < 3000);
        Cruise(OnFinal, feet: 2500, knots: 180, until: () => DistanceTo(OnFinal) < 2500);
        Cruise(AirportManager.GetAirportData("LGIR").GetGeoCoordsVector2d(), feet: 2000, knots: 160, until: () => Here.y < 25.31);
        Assert.Equal("LGIR", AirportManager.currentlyLoadedAirportICAO);
        Assert.Equal("RunwayEnd_27", Pilot.Runway.Name);

        // The same two switches that engaged the autopilot and autothrust now release them, before
        // the Pilot flies by hand.
        Game.Tap("SW_AP");
        Game.Tap("SW_SPD");
        pilot.TapTwice("LDG_GEAR_LEVER");
        pilot.SetFlaps(4);
        pilot.Land();
        pilot.Stop();

        Assert.InRange(Pilot.OffCentreM, -20, 20);
        Assert.InRange(Pilot.Runway.ToLocal(Pilot.Aircraft.Position).Z, 300, 2600);
        Assert.InRange(Aerodynamics.AltitudeFeet_FromGround, -5, 5);
        Assert.Equal(errors, Logger.ErrorCount);
    }

    /// <summary>
    /// Worked out anew at each call, so it stays right when the world's origin shifts; without Y,
    /// height counts in neither bearing nor distance.
    /// </summary>
    static Vector3 Toward(GeoVector2d place) =>
        (TerrainTileHandler.instance!.GeoToWorldCoordinates(place) - Pilot.Aircraft.Position) with { Y = 0 };

    static float DistanceTo(GeoVector2d place) => Toward(place).Length();

    static void Cruise(GeoVector2d place, int feet, int knots, Func<bool> until)
    {
        FCU.ALT.SetAndPerformActions(feet);
        FCU.SPD.SetAndPerformActions(knots);
        Game.Until(() =>
        {
            // The signed angle runs from -180 to 180, and Repeat turns -90 into 270 for the panel.
            var bearing = Vector3.SignedAngle(Vector3.Forward, Toward(place), Vector3.Up);
            FCU.HDG.SetAndPerformActions(Scalar.RoundToInt(Scalar.Repeat(bearing, 360)));
            return until();
        }, 1800, $"the leg to {place}");
    }
}
