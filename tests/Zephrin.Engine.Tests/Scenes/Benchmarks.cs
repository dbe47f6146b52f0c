/*
 * Measures what a frame costs with 10,000 nodes that do nothing, and fails if the thread running
 * it allocates a single byte.
 */
using Xunit.Abstractions;

namespace Zephrin.Engine.Tests.Scenes;

/// <summary>The time is printed, not asserted: run with <c>--logger "console;verbosity=detailed"</c> to see it.</summary>
public sealed class Benchmarks(ITestOutputHelper output) : EngineTest
{
    [Fact]
    public void A_frame_with_ten_thousand_idle_objects_allocates_nothing()
    {
        const int Frames = 1000;
        var (mesh, material) = (new Mesh(), new Material("Idle"));
        for (var i = 0; i < 10_000; i++)
            Stage.Add(new Node($"Idle {i}") { new MeshRenderer(mesh, material), new Idler() });
        // Lets first-time work finish before the counters are read.
        Step(100);

        var (start, allocated) = (Clock.Measured, GC.GetAllocatedBytesForCurrentThread());
        Step(Frames);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        output.WriteLine($"{(Clock.Measured - start) * 1000 / Frames:F4} ms a frame");
    }

    sealed class Idler : Component
    {
        /// <summary>
        /// Empty, but gives each node an update to be called.
        /// </summary>
        protected override void OnUpdate() { }
    }
}
