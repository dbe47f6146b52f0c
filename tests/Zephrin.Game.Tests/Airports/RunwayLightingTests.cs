/*
 * Checks how a runway threshold drops the lights its runway lacks, and how a row of approach
 * lights flashes in sequence. The threshold test dresses a node from runway data, steps once and
 * reads which children remain. The flash test samples the scale of each light at fixed intervals,
 * so it depends on starting at a known point of the cycle.
 */
namespace Zephrin.Tests;

public sealed class RunwayLightingTests : EngineTest
{
    /// <summary>
    /// Approach lights and strobes exclude each other: with approach lights the red and white rows
    /// stay, without them only the strobes do. The touchdown zone is decided separately.
    /// </summary>
    [Theory]
    [InlineData(true, true, "zone red white")]
    [InlineData(true, false, "red white")]
    [InlineData(false, true, "zone strobes")]
    [InlineData(false, false, "strobes")]
    public void A_threshold_keeps_only_the_lights_its_runway_has(bool approach, bool touchdownZone, string kept)
    {
        var marker = Stage.Create("RunwayEnd_36");
        var node = Stage.Create("Threshold", marker);
        var threshold = node.Add(new RunwayThreshold
        {
            touchdownZoneLights = Stage.Create("zone", node),
            redApproachLights = Stage.Create("red", node),
            whiteApproachLights = Stage.Create("white", node),
            approachStrobeLights = Stage.Create("strobes", node),
        });
        threshold.Dress("36", new()
        {
            approachLights = approach,
            touchdownZoneLights = touchdownZone,
            widthFeet = 150,
            thresholdOffsetFeet = 1000,
        });
        Step();

        Assert.Equal(kept, string.Join(' ', node.Children));
        // A width of 150 feet gives 150 / 200 = 0.75 across, and the 1000-foot offset becomes
        // 304.8 metres.
        Assert.Equal((0.75f, 304.8f), (node.LocalScale.Z, MathF.Round(node.Position.Z, 1)));
    }

    [Fact]
    public void The_flash_runs_from_the_end_of_a_row_to_its_start_and_then_rests()
    {
        var row = Stage.Create("Row");
        var (start, end) = (Stage.Create("Start", row), Stage.Create("End", row));
        end.Position = Vector3.Forward * 270;
        var spawner = row.Add(new GroundLightsSpawner
        {
            lightPrefab = new Template("Light", () => new Node("Light")),
            spawnStartPoint = start,
            spawnEndPoint = end,
            isCenterApproachLights = true,
        });
        // Waiting for the first enlarged light lines the samples up with the start of a sweep, so
        // the first one reads 114.
        RunUntil(() => spawner.lightsList.Exists(light => light.LocalScale.X > 1));

        List<string> flashes = [];
        for (var tick = 0; tick < 5; tick++, Run(0.1))
            flashes.Add(string.Concat(spawner.lightsList.Select(light => light.LocalScale.X)));
        // Each string lists the scales from start to end. The 4 moves one light back every 0.1
        // seconds, then one sample has them all at 1 before the sweep begins again.
        Assert.Equal(["114", "141", "411", "111", "114"], flashes);
        Assert.Equal([90f, 180, 270], row.Children.Select(light => MathF.Round(light.Position.Z)));
    }
}
