/*
 * Carries an airliner from Athens to Heraklion to see one airport replaced by the other, then
 * lands it there. Hover and Glide set the aircraft's place and motion through Hold on every frame,
 * so physics has no say until the glide ends. After that only the brake key is held, and the new
 * runway has to bear the aircraft until it stops.
 */
namespace Zephrin.Play.Tests;

public sealed class AirportSwapTests : PlayTest
{
    const float ApproachMS = 70;
    /// <summary>
    /// Three degrees in radians, 3 * π / 180, used as the fall per metre forward; at so small an
    /// angle the two agree.
    /// </summary>
    const float ThreeDegrees = 0.0524f;

    static Node Plane => Aerodynamics.instance!.Node;

    /// <summary>The aircraft is carried across the sea and down the glide path; from the flare on it is left to itself.</summary>
    [Fact]
    public void Heraklion_replaces_Athens_in_flight_and_bears_the_landing()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        // Kept from before the swap, so that the old root can be shown to be destroyed.
        var athens = BlenderAirportGenerator.instantiatedAirport.rootObject;

        Hover(new GeoVector2d(36.7, 24.6), () => !AirportManager.IsAirportLoaded(), "Athens to be removed");
        Hover(new GeoVector2d(35.34, 25.32), AirportManager.IsAirportLoaded, "Heraklion to be built");
        Assert.False(athens.IsAlive());
        Assert.Equal("LGIR", AirportManager.currentlyLoadedAirportICAO);

        var runway = Stage.Require("RunwayEnd_27");
        var papi = runway.GetInChildren<PAPI>()!;
        LandingGear.instance!.force_GearDOWN();
        Pedestal.Thrust.SetImmediatelyNormalized01(0);

        Glide(runway, fromM: 4000, toM: 2000);
        // Two red and two white mean that the aircraft is on the glide path.
        Assert.Equal([papi.red, papi.red, papi.white, papi.white], papi.units.Select(unit => unit.Material));

        Glide(runway, fromM: 2000, toM: 0);
        Game.KeyDown(Key.Space);
        Game.Until(() => Aerodynamics.isPlaneTouchingGround && Aerodynamics.GS_Knots < 1, 90, "the aircraft to stop");
        Game.KeyUp(Key.Space);

        // In the runway's own axes, X is the distance off the centre line and Z the distance along
        // it.
        var stop = runway.ToLocal(Plane.Position);
        Assert.InRange(stop.X, -22, 22);
        Assert.InRange(stop.Z, 300, 2600);
        Assert.InRange(Aerodynamics.AltitudeFeet_FromGround, -5, 5);
        Game.ThrowIfUnhandled();
    }

    static void Hover(GeoVector2d place, Func<bool> done, string what) => Game.Until(() =>
    {
        // Set again at each check, or the aircraft would fly on from the place.
        Plane.Position = TerrainTileHandler.instance!.GeoToWorldCoordinates(place) + Vector3.Up * 900;
        Hold(Quaternion.Identity, Vector3.Forward * ApproachMS);
        return done();
    }, 45, what);

    /// <summary>Down the three-degree path that ends at the PAPI.</summary>
    static void Glide(Node runway, float fromM, float toM)
    {
        var slope = new Vector3(0, -ThreeDegrees, 1);
        for (var beforeM = fromM; beforeM > toM; beforeM -= ApproachMS * Clock.Delta)
        {
            // At 4000 m before the end of the path this gives a height of 4 + 0.0524 * 4000 =
            // 213.6 and Z = 320 - 4000 = -3680; at 0 it is 4 above the runway and 320 along it.
            Plane.Position = runway.ToWorld(new Vector3(0, 4, 320) - slope * beforeM);
            Hold(runway.Rotation, runway.Rotation * slope * ApproachMS);
            Game.Step();
        }
    }

    static void Hold(Quaternion rotation, Vector3 velocity) =>
        (Plane.Rotation, Aerodynamics.rb.Velocity, Aerodynamics.rb.AngularVelocity) = (rotation, velocity, Vector3.Zero);
}
