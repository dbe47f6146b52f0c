namespace Zephrin.Content;

/// <summary>Fixed arrangements of clouds for the boot and menu scenes, the same at every start.</summary>
static class CloudBank
{
    static readonly Material Vapour = new("Cloud");

    static readonly CloudShape[] Shapes =
    [
        new(new(1200, 420, 850), puffCount: 26, seed: 2),
        new(new(2100, 400, 1100), puffCount: 38, seed: 3),
        new(new(1700, 620, 1300), puffCount: 36, seed: 4),
    ];

    /// <summary>Scattered evenly over the quarter of the sky around north, with their bases at the node's height.</summary>
    public static Node Build(int count, float nearestM, float farthestM) =>
        new("Clouds") { Enumerable.Range(0, count).Select(index => One(index, nearestM, farthestM)) };

    static Node One(int index, float nearestM, float farthestM)
    {
        const float GoldenRatio = 0.618034f, SpreadDeg = 120;
        var bearing = Quaternion.Euler(0, (index * GoldenRatio % 1 - 0.5f) * SpreadDeg, 0);
        var cloud = new Node("Cloud") { new Cloud(Shapes[index % Shapes.Length], Vapour) };
        cloud.LocalPosition = bearing * Vector3.Forward * Scalar.Lerp(nearestM, farthestM, Noise.Hash01(index, 7));
        cloud.LocalEuler = new(0, 360 * Noise.Hash01(index, 8), 0);
        return cloud;
    }
}
