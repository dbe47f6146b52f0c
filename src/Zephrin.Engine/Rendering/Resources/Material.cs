namespace Zephrin.Engine;

/// <summary>How a surface looks. Changes show on every renderer that shares it. May be built on any thread.</summary>
public sealed class Material(string name = "Material")
{
    public string Name { get; set; } = name;

    /// <summary>Multiplies the texture and the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Maps are sampled at uv × Tiling + Offset.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>0 is a mirror, 0.25 gloss paint, 0.9 concrete.</summary>
    public float Roughness { get; set; } = 0.6f;

    public float Metallic { get; set; }

    /// <summary>Red multiplies <see cref="Occlusion"/>, green <see cref="Roughness"/> and blue <see cref="Metallic"/>.</summary>
    public Texture? FinishMap { get; set; }

    /// <summary>How much of the sky's light and reflection arrives: 1 in the open, less indoors.</summary>
    public float Occlusion { get; set; } = 1;

    /// <summary>Grain laid over the colour at uv × <see cref="DetailTiling"/>; mid grey changes nothing.</summary>
    public Texture? DetailMap { get; set; }

    public Vector2 DetailTiling { get; set; } = Vector2.One;

    /// <summary>Light given off, times <see cref="EmissionMap"/> and <see cref="EmissionStrength"/>.</summary>
    public Color Emission { get; set; } = Color.Black;

    public Texture? EmissionMap { get; set; }

    public float EmissionStrength { get; set; } = 1;

    /// <summary>Switches the emission off without losing its colour.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>Shows its colours exactly, whatever the light: displays, signs, sprites.</summary>
    public bool Unlit { get; set; }

    public bool Fogged { get; set; } = true;

    public Blending Blending { get; set; }

    public float Cutoff { get; set; } = 0.5f;

    public Sides Sides { get; set; } = Sides.Front;

    /// <summary>
    /// Of surfaces in one plane the higher order shows, at any distance; -8 to 23. A blended material with an order
    /// above 0 is a decal: it is drawn in that order, before all other blended things.
    /// </summary>
    public int DepthOrder { get; set; }

    /// <summary>False draws it over whatever is in front.</summary>
    public bool DepthTest { get; set; } = true;

    public SurfaceShader? Shader { get; set; }

    public bool IsBlended => Blending >= Blending.Alpha;

    /// <summary>Whether it shows a picture that a camera or a canvas draws, which is drawn anew in each frame.</summary>
    internal bool ShowsDrawnPicture
    {
        get
        {
            if (Texture is RenderTexture || EmissionMap is RenderTexture)
                return true;
            foreach (var texture in Textures.Values)
            {
                if (texture is RenderTexture)
                    return true;
            }
            return false;
        }
    }

    internal int Id { get; private set; } = ResourceIds.Next();

    internal Dictionary<string, Vector4> Numbers { get; private set; } = [];

    internal Dictionary<string, Texture> Textures { get; private set; } = [];

    /// <summary>Sets the <see cref="Shader"/>'s uniform of that name, and returns this material.</summary>
    public Material Set(string uniform, float value) => Set(uniform, new Vector4(value, 0, 0, 0));

    public Material Set(string uniform, Vector2 value) => Set(uniform, new Vector4(value, 0, 0));

    public Material Set(string uniform, Vector3 value) => Set(uniform, new Vector4(value, 0));

    /// <summary>The shader receives the colour in linear light.</summary>
    public Material Set(string uniform, Color value) => Set(uniform, value.ToLinear());

    public Material Set(string uniform, Vector4 value)
    {
        Numbers[uniform] = value;
        return this;
    }

    public Material Set(string uniform, Texture? value)
    {
        if (value is null)
            Textures.Remove(uniform);
        else
            Textures[uniform] = value;
        return this;
    }

    public bool Has(string uniform) => Numbers.ContainsKey(uniform) || Textures.ContainsKey(uniform);

    public float GetFloat(string uniform) => GetVector(uniform).X;

    public Vector4 GetVector(string uniform) => Numbers.GetValueOrDefault(uniform);

    public Texture? GetTexture(string uniform) => Textures.GetValueOrDefault(uniform);

    public Material Copy(string? name = null)
    {
        var copy = (Material)MemberwiseClone();
        copy.Name = name ?? Name;
        copy.Id = ResourceIds.Next();
        copy.Numbers = new(Numbers);
        copy.Textures = new(Textures);
        return copy;
    }

    public override string ToString() => Name;
}
