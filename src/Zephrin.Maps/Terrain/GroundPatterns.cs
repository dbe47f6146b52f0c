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
    public const string BritishTownFile = "world/town-british.webp";
    public const string BritishTownPropsFile = "world/town-british-props.bin";

    static readonly Lazy<Texture> fields = new(() => Texture.Load(AssetFiles.Path(FieldsFile)).Prepared());
    static readonly Lazy<Texture> grain = new(GrainPattern.Paint);
    static readonly Lazy<byte[]> fieldNumbers =
        new(() => Array.ConvertAll(Texture.Load(AssetFiles.Path(FieldsFile)).Pixels, pixel => (byte)(pixel >> 24)));
    static readonly Lazy<Prop[]> fieldProps = new(() => Prop.ReadAll(AssetFiles.Path(FieldPropsFile)));
    static readonly TownLook town = new(TownFile, TownPropsFile);
    static readonly TownLook britishTown = new(BritishTownFile, BritishTownPropsFile);

    public static Texture Fields => fields.Value;

    /// <summary>The alpha of <see cref="Fields"/>, which is all of it that has to stay in memory.</summary>
    public static byte[] FieldNumbers => fieldNumbers.Value;

    public const int StreetLightPooling = 4;

    public static Texture Grain => grain.Value;

    public static Prop[] FieldProps => fieldProps.Value;

    /// <summary>
    /// The town pattern of the region: the houses of Britain and Ireland are laid out their own way, and each pattern is
    /// loaded only where a tile needs it.
    /// </summary>
    public static TownLook TownAt(double latitudeDeg, double longitudeDeg) =>
        latitudeDeg is > 49.8 and < 61 && longitudeDeg is > -10.7 and < 1.8 ? britishTown : town;

    /// <summary>A town pattern's picture, the light of its street lamps and what stands on it.</summary>
    public sealed class TownLook(string pictureFile, string propsFile)
    {
        readonly Lazy<Texture> picture = new(() => Texture.Load(AssetFiles.Path(pictureFile)).Prepared());
        readonly Lazy<byte[]> streetLight = new(() => Pooled(Texture.Load(AssetFiles.Path(pictureFile))));
        readonly Lazy<Prop[]> props = new(() => Prop.ReadAll(AssetFiles.Path(propsFile)));

        public Texture Picture => picture.Value;

        /// <summary>
        /// The alpha of <see cref="Picture"/>, the light of its street lamps, as the brightest of each square of
        /// <see cref="StreetLightPooling"/> pixels, from the top row down: where a lamp may stand near a lit street.
        /// </summary>
        public byte[] StreetLight => streetLight.Value;

        public Prop[] Props => props.Value;
    }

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
