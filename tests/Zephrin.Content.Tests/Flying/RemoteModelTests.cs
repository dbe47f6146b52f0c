/*
 * Lets each aircraft type offered in multiplayer drop from 5 m and settle, then compares its
 * resting height with the fixed offset listed for remote aircraft.
 */
namespace Zephrin.Tests;

public sealed class RemoteModelTests : TestFlight
{
    public static TheoryData<string> Types => [.. MyMultiplayerSettings.AvailableAircrafts];

    [Theory, MemberData(nameof(Types))]
    public void Other_players_see_a_parked_aircraft_with_its_wheels_on_the_ground(string type)
    {
        Load(Enum.Parse<AircraftID>(type));
        Place(new(0, 5, 0), 0, Vector3.Zero);
        Run(8);

        Assert.Equal(MyMultiplayerSettings.RemoteAircraftYoffsets[type], Body.Position.Y, 0.1f);
    }
}
