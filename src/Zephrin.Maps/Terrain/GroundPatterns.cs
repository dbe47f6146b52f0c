namespace Zephrin.Maps;

/// <summary>The seamless pictures that give the ground detail finer than its tiles. Made once, on first use.</summary>
public static class GroundPatterns
{
    /// <summary>Every pattern repeats within this length.</summary>
    public const int PeriodM = 8192;
    public const int TownPeriodM = 4096;

    public const string FieldsFile = "world/fields.webp";
    public const string TownFile = "world/town.webp";
    public const string FieldPropsFile = "world/field-props.bin";
    public const string TownPropsFile = "world/town-props.bin";

    static readonly Lazy<Texture> fields = new(() => Texture.Load(AssetFiles.Path(FieldsFile)).Prepared());
    static readonly Lazy<Texture> town = new(() => Texture.Load(AssetFiles.Path(TownFile)).Prepared());
    static readonly Lazy<Texture> grain = new(GrainPattern.Paint);
    static readonly Lazy<byte[]> fieldNumbers =
        new(() => Array.ConvertAll(Texture.Load(AssetFiles.Path(FieldsFile)).Pixels, pixel => (byte)(pixel >> 24)));
    static readonly Lazy<byte[]> streetLight = new(() => Pooled(Texture.Load(AssetFiles.Path(TownFile))));
    static readonly Lazy<Prop[]> fieldProps = new(() => Prop.ReadAll(AssetFiles.Path(FieldPropsFile)));
    static readonly Lazy<Prop[]> townProps = new(() => Prop.ReadAll(AssetFiles.Path(TownPropsFile)));

    public static Texture Fields => fields.Value;

    /// <summary>The alpha of <see cref="Fields"/>, which is all of it that has to stay in memory.</summary>
    public static byte[] FieldNumbers => fieldNumbers.Value;

    public static Texture Town => town.Value;

    /// <summary>
    /// The alpha of <see cref="Town"/>, the light of its street lamps, as the brightest of each square of
    /// <see cref="StreetLightPooling"/> pixels, from the top row down: where a lamp may stand near a lit street.
    /// </summary>
    public static byte[] StreetLight => streetLight.Value;

    public const int StreetLightPooling = 4;

    public static Texture Grain => grain.Value;

    public static Prop[] FieldProps => fieldProps.Value;

    public static Prop[] TownProps => townProps.Value;

    static byte[] Pooled(Texture picture)
    {
        var (pixels, side) = (picture.Pixels, picture.Width / StreetLightPooling);
        var pooled = new byte[side * side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (row, column) = (i / picture.Width / StreetLightPooling, i % picture.Width / StreetLightPooling);
            ref var most = ref pooled[row * side + column];
            most = Math.Max(most, (byte)(pixels[i] >> 24));
        }
        return pooled;
    }
}
