namespace Zephrin.Engine;

/// <summary>Draws thousands of lamps as one mesh of glowing points, sized to suit whichever camera looks at them.</summary>
public static class GlowSprites
{
    const float HaloMetres = 3;

    static readonly SurfaceShader Shader = SurfaceShader.FromFiles("glow.frag", "glow.vert");
    static readonly Vector2[] Corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    /// <param name="tint">Multiplies every lamp's colour.</param>
    /// <param name="onGround">False for lamps on a vehicle, which must not shine through its body.</param>
    public static Material NewMaterial(Color tint, bool onGround = true) => new Material("Glow")
    {
        Color = tint,
        Unlit = true,
        Fogged = false,
        Blending = Blending.Additive,
        Sides = Sides.Both,
        Shader = Shader,
    }.Set("uLift", onGround ? 1 : 0.02f).Set("uCrowding", 0).Set("uSharp", 0);

    /// <summary>For lamps in rows, which fade sooner: far off, dozens share a pixel and would add up to a white bar.</summary>
    public static Material NewRowMaterial(Color tint) => NewMaterial(tint).Set("uCrowding", 1);

    /// <summary>
    /// Makes an airfield's lamps sharp points, a pixel or two across when far off, so that their rows read lamp by lamp,
    /// with no glow around them by day.
    /// </summary>
    public static Material Sharpened(this Material material) => material.Set("uSharp", 1);

    /// <summary>An off-stage node, placed in the midst of the lamps, that draws them at their scene positions.</summary>
    public static Node Create(string name, IReadOnlyList<GlowLight> lights, Material material)
    {
        var middle = lights.Count == 0 ? Vector3.Zero : Box.Of([.. lights.Select(light => light.Position)]).Center;
        var mesh = BuildMesh([.. lights.Select(light => light with { Position = light.Position - middle })]);
        var node = new Node(name) { new MeshRenderer(mesh, material) { CastsShadows = false, ReceivesShadows = false } };
        node.LocalPosition = middle;
        return node;
    }

    /// <summary>A lamp whose colours are both all zero takes the material's colour.</summary>
    public static Mesh BuildMesh(IReadOnlyList<GlowLight> lights)
    {
        var mesh = new Mesh("Glow lights")
        {
            Positions = PerCorner(lights, light => light.Position),
            Normals = PerCorner(lights, light => light.Rotation == default ? Vector3.Zero : light.Rotation * Vector3.Forward),
            Colors = PerCorner(lights, light => FrontOf(light).WithAlpha(light.Brightness).ToRgba32()),
            Extras = PerCorner(lights, light => light.Back.WithAlpha(light.Size).ToVector()),
            Uvs = [.. lights.SelectMany(_ => Corners)],
            Indices = QuadBatch.Indices(lights.Count),
        };
        var largest = lights.Select(light => light.Size).DefaultIfEmpty().Max();
        mesh.Bounds = Box.Around(mesh.Bounds.Center, mesh.Bounds.Size + new Vector3(largest * HaloMetres));
        return mesh;
    }

    static Color FrontOf(GlowLight light) => light.Front == default && light.Back == default ? Color.White : light.Front;

    static T[] PerCorner<T>(IReadOnlyList<GlowLight> lights, Func<GlowLight, T> value)
    {
        var values = new T[lights.Count * Corners.Length];
        for (var i = 0; i < lights.Count; i++)
            values.AsSpan(i * Corners.Length, Corners.Length).Fill(value(lights[i]));
        return values;
    }
}
