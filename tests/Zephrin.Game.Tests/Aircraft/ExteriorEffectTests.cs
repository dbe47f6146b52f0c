/*
 * Checks the rhythm of the strobe and beacon and the reach of the wiper by stepping frame by frame
 * and watching the node. Both light tests count flashes on a renderer that the light component
 * switches.
 */
namespace Zephrin.Tests;

public class ExteriorEffectTests : EngineTest
{
    /// <summary>
    /// Frames of 0.01 s are fine enough to see the short gaps between flashes.
    /// </summary>
    public ExteriorEffectTests() => Time.FramesPerSecond = 100;

    [Theory]
    [InlineData(Manufacturer.Airbus, 11.75, 20)]
    [InlineData(Manufacturer.Boeing, 10.55, 10)]
    public void StrobesFlashInTheirMakersPattern(Manufacturer maker, double tenCyclesSeconds, int flashes)
    {
        var (strobe, sprite) = (new StrobeLight2D(), Lamp());
        sprite.Node.Add(strobe).InitializeForMultiplayer(maker);
        // Ten cycles give 20 flashes for Airbus, two per cycle, and 10 for Boeing.
        Assert.Equal(flashes, CountFlashes(sprite, tenCyclesSeconds));
    }

    [Fact]
    public void ABeaconKeepsOneRhythmHoweverOftenItIsSwitchedOn()
    {
        var lamp = Lamp();
        var beacon = lamp.Node.Add<BeaconLight>();
        for (var i = 0; i < 3; i++)
        {
            Run(0.7);
            beacon.DisableBeacon();
            beacon.EnableBeacon();
        }

        // About one flash every two seconds; a rhythm left running by an earlier switch-on would
        // add more.
        Assert.InRange(CountFlashes(lamp, 20.5), 10, 11);
        Run(0.1);
        beacon.DisableBeacon();
        Assert.Equal(0, CountFlashes(lamp, 10));
    }

    [Fact]
    public void TheWiperStaysWithinItsSweep()
    {
        var arm = Stage.Create("Arm");
        // A tilted rest pose shows that the sweep is measured from it and not from zero rotation.
        var rest = arm.LocalRotation = Quaternion.Euler(20, 30, 0);
        arm.Add<Wiper>();
        var widest = 0f;
        for (var frame = 0; frame < 1200; frame++, Step())
            widest = MathF.Max(widest, Quaternion.Angle(rest, arm.LocalRotation));
        Assert.Equal(40, widest, 0.1f);
    }

    static MeshRenderer Lamp() => Stage.Create("Lamp").Add(new MeshRenderer(new Mesh("Lamp")) { Enabled = false });

    int CountFlashes(MeshRenderer lamp, double seconds)
    {
        var flashes = 0;
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            var wasLit = lamp.Enabled;
            Step();
            // Counts changes from off to on, so a flash lasting several frames counts once and one
            // already lit at the start not at all.
            flashes += lamp.Enabled && !wasLit ? 1 : 0;
        }

        return flashes;
    }
}
