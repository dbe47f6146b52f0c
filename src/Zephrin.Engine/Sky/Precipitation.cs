namespace Zephrin.Engine;

/// <summary>Rain or snow all round the camera. The drops hang in the world, and streak with the speed of this node.</summary>
public sealed class Precipitation : Visual
{
    const int Drops = 12_000;
    const float FastestMetresPerSecond = 400;

    // Single drops show only in the nearest part of the shower; the rest of it is haze.
    const float VisibleShare = 0.11f;

    static readonly SurfaceShader Shader = SurfaceShader.FromFiles("precipitation.frag", "precipitation.vert");
    static readonly Lazy<Mesh> DropMesh = new(ScatterDrops);

    Vector3? lastPosition;
    Vector3 velocity;

    public Material Material { get; } =
        new("Precipitation") { Shader = Shader, Unlit = true, Fogged = false, Blending = Blending.Alpha, Sides = Sides.Both };

    public float FallSpeed { get; set; } = 9;

    /// <summary>The width of a drop in metres.</summary>
    public float DropSize { get; set; } = 0.01f;

    /// <summary>How far a drop wanders from side to side, in metres.</summary>
    public float Flutter { get; set; }

    /// <summary>Of the shower, in metres.</summary>
    public float Radius { get; set; } = 200;

    /// <summary>The shower's height, in metres.</summary>
    public float Length { get; set; } = 150;

    static Vector3 Origin => Sky.Current?.Origin ?? Vector3.Zero;

    internal override void Collect(DrawList list)
    {
        var view = list.View;
        if (view.IsOrthographic || view.IsReflection || view.Background != CameraBackground.Sky)
            return;
        var cell = new Vector3(2 * Radius, Length, 2 * Radius) * VisibleShare;
        var travelled = (view.Eye - Origin + Vector3.Up * (float)(Clock.Game * FallSpeed % cell.Y)) / cell;
        Material.Set("uCell", cell).Set("uTravelled", travelled - Vector3.Truncate(travelled));
        Material.Set("uMotion", Vector3.Down * FallSpeed - velocity).Set("uDrop", new Vector2(DropSize, Flutter));
        list.Add(this, DropMesh.Value, 0, Material, Box.Around(view.Eye + view.Forward, cell), Matrix4x4.Identity);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        lastPosition = null;
    }

    protected override void OnLateUpdate()
    {
        var position = Node.Position - Origin;
        if (Clock.Delta > 0 && lastPosition is { } last)
            velocity = Vector3.Lerp(velocity, ((position - last) / Clock.Delta).LimitedTo(FastestMetresPerSecond), 0.2f);
        lastPosition = position;
    }

    static Vector3 PlaceOf(int drop) => new(Noise.Hash01(drop, 0), Noise.Hash01(drop, 1), Noise.Hash01(drop, 2));

    static Mesh ScatterDrops()
    {
        Vector2[] corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
        var vertices = Enumerable.Range(0, Drops * corners.Length);
        return new("Drops")
        {
            Positions = [.. vertices.Select(i => PlaceOf(i / corners.Length))],
            Uvs = [.. vertices.Select(i => corners[i % 4])],
            Indices = QuadBatch.Indices(Drops),
        };
    }
}
