namespace Zephrin;

/// <summary>Fills a line with lights and, for a centre approach row, runs a flash along it from its end to its start.</summary>
public sealed class GroundLightsSpawner : Component
{
    const float FlashScale = 4;

    public int spawnStepMeters = 80;
    public bool isCenterApproachLights;
    public int flashLightIndex;

    public required Template lightPrefab { get; init; }
    public required Node spawnStartPoint { get; init; }
    public required Node spawnEndPoint { get; init; }
    public List<Node> lightsList { get; } = [];

    protected override void OnStart()
    {
        var (start, end) = (spawnStartPoint.Position, spawnEndPoint.Position);
        var count = Scalar.RoundToInt(Vector3.Distance(start, end) / spawnStepMeters);
        for (var step = 1; step <= count; step++)
        {
            var light = lightPrefab.Instantiate(Vector3.Lerp(start, end, (float)step / count), Quaternion.Identity, Node);
            if (isCenterApproachLights)
                lightsList.Add(light);
        }
        spawnStartPoint.Destroy();
        spawnEndPoint.Destroy();

        flashLightIndex = count - 1;
        if (lightsList.Count > 0)
            Every(0.1f, FlashApproachLights, firstDelay: 5);
    }

    void FlashApproachLights()
    {
        if (flashLightIndex + 1 < lightsList.Count)
            lightsList[flashLightIndex + 1].LocalScale = Vector3.One;

        // After the first light comes one dark tick.
        if (flashLightIndex < 0)
            flashLightIndex = lightsList.Count - 1;
        else
            lightsList[flashLightIndex--].LocalScale = new Vector3(FlashScale);
    }
}
