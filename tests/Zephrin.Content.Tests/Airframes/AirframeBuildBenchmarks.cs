using Xunit.Abstractions;
using Zephrin.Content;

namespace Zephrin.Tests;

/// <summary>Run with <c>--logger "console;verbosity=detailed"</c> to see the times.</summary>
public sealed class AirframeBuildBenchmarks(ITestOutputHelper output) : EngineTest
{
    const double MostSeconds = 0.3;

    /// <summary>The fastest of a few, since on a busy machine the others measure the machine.</summary>
    const int Tries = 3;

    [Fact]
    public void EveryTypesModelBuildsInUnderAThirdOfASecond()
    {
        var seconds = Fleet.All.ToDictionary(type => type.Id, type => Enumerable.Range(0, Tries).Min(_ => SecondsToBuild(type)));
        var (slowest, most) = seconds.MaxBy(pair => pair.Value);
        output.WriteLine($"{most:F3} s to build the slowest model, the {slowest}");
        Assert.All(seconds, pair => Assert.True(pair.Value < MostSeconds, $"The {pair.Key} took {pair.Value:F3} s."));
    }

    /// <summary>What a type's first model takes: its shape, its parts and their meshes, and the rig over them.</summary>
    static double SecondsToBuild(Airframe type)
    {
        var start = Clock.Measured;
        var parts = PartMesh.Of(AirframeBuilder.Build(new AirframeShape(type), ModelDetail.Full));
        AirframeRig.Assemble(parts, new Material("Livery"), new());
        return Clock.Measured - start;
    }
}
