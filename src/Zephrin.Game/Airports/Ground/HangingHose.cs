namespace Zephrin;

/// <summary>
/// A chain of links, its node's children, that sags between the first and the last of them and lies on the node's own
/// level where it reaches that. It is unseen until it is frozen.
/// </summary>
public sealed class HangingHose(Func<Vector3[], Mesh> sleeve) : Component
{
    const float Slack = 1.25f, SpareM = 0.9f, GroundM = 0.06f;
    const float Gravity = 9.81f, SpeedKept = 0.94f;
    const int Relaxations = 12;

    Vector3[] links = [], previous = [];
    float linkM;
    bool isSettling;

    /// <summary>Lets the hose fall from the straight line between its ends.</summary>
    public void Drop()
    {
        var (start, end) = (Node.Children[0].LocalPosition, Node.Children[^1].LocalPosition);
        var spans = Node.Children.Count - 1;
        links = [.. Steps.Map(spans, along => Vector3.Lerp(start, end, along))];
        previous = [.. links];
        linkM = (Vector3.Distance(start, end) * Slack + SpareM) / spans;
        isSettling = true;
        Node.Require<MeshRenderer>().Enabled = false;
    }

    public void Freeze()
    {
        isSettling = false;
        for (var i = 0; i < links.Length; i++)
            Node.Children[i].LocalPosition = links[i];
        var renderer = Node.Require<MeshRenderer>();
        (renderer.Mesh, renderer.Enabled) = (sleeve(links), true);
    }

    protected override void OnPhysicsStep()
    {
        if (!isSettling)
            return;

        var fall = Vector3.Down * Gravity * Clock.PhysicsStep * Clock.PhysicsStep;
        for (var i = 1; i < links.Length - 1; i++)
            (previous[i], links[i]) = (links[i], links[i] + (links[i] - previous[i]) * SpeedKept + fall);
        for (var pass = 0; pass < Relaxations; pass++)
            PullTaut();
    }

    void PullTaut()
    {
        for (var i = 1; i < links.Length; i++)
        {
            var span = links[i] - links[i - 1];
            var excess = span.Normalized * (span.Length() - linkM) / 2;
            Nudge(i - 1, excess);
            Nudge(i, -excess);
        }
    }

    void Nudge(int link, Vector3 offset)
    {
        if (link == 0 || link == links.Length - 1)
            return;
        links[link] += offset;
        links[link].Y = MathF.Max(links[link].Y, GroundM);
    }
}
