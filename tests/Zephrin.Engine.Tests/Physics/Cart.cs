/*
 * Builds the heavy vehicle and the flat ground that physics tests drive, push and drop. `At` hangs
 * a box and four wheel nodes on one body, gives the node its position and only then puts it on the
 * stage.
 */
namespace Zephrin.Tests;

/// <summary>Fifty tonnes on four wheels, laid out like a small airliner.</summary>
static class Cart
{
    public const float MassKg = 50_000;
    public const float RideHeightM = 4;

    public static Body At(Vector3 position)
    {
        var body = new Body { Mass = MassKg, Inertia = new(9.4e6f, 9.5e6f, 1e6f), CentreOfMass = new(0, -1, 0) };
        // The order of the wheels matters: the pair at z 9 comes last, and the steering test picks
        // it out as wheels 2 and up.
        var node = new Node("Cart")
        {
            body,
            new BoxCollider { Size = new(4, 4, 30) },
            Wheel(-3, -1.2f),
            Wheel(3, -1.2f),
            Wheel(-0.3f, 9),
            Wheel(0.3f, 9),
        };
        node.LocalPosition = position;
        Stage.Add(node);
        return body;
    }

    public static Node Ground() => Stage.Add(new Node("Ground") { new BoxCollider { Size = new(20_000, 0, 20_000) } });

    public static List<Wheel> Wheels(this Body body) => body.Node.GetAllInChildren<Wheel>();

    static Node Wheel(float x, float z)
    {
        var node = new Node("Wheel") { new Wheel { Mass = MassKg / 30, Travel = 0.15f, Spring = 10 * MassKg, Damper = MassKg } };
        // This puts the wheel's node 0.5 above the ground when the body stands at ride height.
        node.LocalPosition = new(x, 0.5f - RideHeightM, z);
        return node;
    }
}
