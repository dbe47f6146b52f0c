using System.Text.Json;
using Xunit.Abstractions;

namespace Zephrin.Play.Tests;

/// <summary>A long run in one process: flight after flight, and a long flight at a raised rate.</summary>
public class DurabilityTests(ITestOutputHelper output) : PlayTest
{
    const double MostGrowth = 0.1;

    /// <summary>
    /// What the same flight again may add: the log, which keeps its last lines, fills as it goes, and a collection does
    /// not always find the same garbage (about 2 % is measured). What a flight from another airport leaves behind, its
    /// region's world data, its grass or the buffers that a worker thread keeps from reading its taxi graph, shows as
    /// several per cent an airport.
    /// </summary>
    const double MostGrowthOverARound = 0.05;

    /// <summary>The middle round flies the same types from other airports, and the last one flies the first again.</summary>
    static readonly (AircraftID Type, string[] Icaos, Driver.Start Start)[] Round =
    [
        (AircraftID.A320, ["LGAV", "KJFK", "LGAV"], Driver.Start.Air),
        (AircraftID.B737, ["EGLL", "EDDF", "EGLL"], Driver.Start.Gate),
        (AircraftID.A380, ["EHGG", "YSSY", "EHGG"], Driver.Start.Air),
    ];

    /// <summary>By the third flight every cache that does not grow with the airports visited is full.</summary>
    [Fact]
    public void Flights_one_after_another_leave_heap_and_nodes_as_the_third_found_them()
    {
        Game.Stats();
        List<(double HeapMB, int Nodes)> left = [];
        foreach (var round in new[] { 0, 1, 2 })
        {
            foreach (var (type, icaos, start) in Round)
            {
                Game.Fly(type, icaos[round], start);
                Game.Wait(20);
                Game.Menu();
                left.Add((GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20), Stage.AllNodes(true).Count));
                output.WriteLine($"after {type} at {icaos[round]}: {left[^1].HeapMB:F1} MB, {left[^1].Nodes} nodes");
            }
        }

        var third = left[2];
        foreach (var (heap, nodes) in left.Skip(3))
        {
            Assert.InRange(heap, 0, third.HeapMB * (1 + MostGrowth));
            Assert.InRange(nodes, 0, third.Nodes * (1 + MostGrowth));
        }
        Assert.InRange(left[^1].HeapMB, 0, third.HeapMB * (1 + MostGrowthOverARound));
        Assert.Equal(0, ErrorsSinceLastStats());
    }

    /// <summary>Half an hour of game time in cruise, climbing through the airport's hand-over to the next.</summary>
    [Fact]
    public void A_long_flight_at_four_times_the_rate_logs_no_error()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        Game.Stats();
        FCU.ALT.SetAndPerformActions(2500);
        FCU.SPD.SetAndPerformActions(250);
        Game.Tap("SW_AP");
        Game.Wait(1);
        Game.Tap("SW_SPD");
        foreach (var button in new[] { "Button_Menu", "Button_SimulationRate", "Button_SimulationRate", "Button_Menu" })
            Game.Click(button);
        Assert.Equal(4, Clock.Scale);
        FCU.ALT.SetAndPerformActions(30000);
        FCU.HDG.SetAndPerformActions(160);
        FCU.SPD.SetAndPerformActions(280);

        Game.Wait(30 * 60 / Clock.Scale);
        Assert.Equal((false, GameState.State.InFlight, 4f), (FlightStateManager.instance!.crashed, GameState.state, Clock.Scale));
        Assert.InRange(Aerodynamics.AltitudeFeet_FromSeaLevel, 20000, 31000);
        Assert.Equal(0, ErrorsSinceLastStats());
    }

    /// <summary>Both those that the game logs and those that the engine's console shows.</summary>
    static int ErrorsSinceLastStats() => JsonDocument.Parse(Game.Stats()).RootElement.GetProperty("errors").GetInt32();
}
