using System.Runtime.CompilerServices;

namespace Zephrin.Maps;

/// <summary>
/// Decides what covers each point of a tile, and packs it into the two pictures that <c>terrain.frag</c> reads.
/// </summary>
sealed class TilePainter
{
    /// <summary>The most for which a survey's arrays stay off the large object heap.</summary>
    public const int Cells = 141;
    public const int Pixels = Cells + 1;

    /// <summary>
    /// The pictures' side: the samples and a margin at the north and east that repeats their edge, so that the driver's
    /// blocks of 4×4 tile it.
    /// </summary>
    public const int PicturePixels = (Pixels + 3) / 4 * 4;

    const int CoarsestZoomWithRoads = 11;

    /// <summary>Slopes too fine for the grid are lost, so those that remain are shaded more strongly.</summary>
    const float ShadingGain = 1.5f;

    const float StreetWidthM = 9;
    const float MotorwayWidthM = 24;
    const float BridgeWidthM = 30;
    const float SetbackM = 26;
    const float RiverbankM = 55;

    /// <summary>How deep silty water looks on the whole, so that no bright shallows show through it.</summary>
    const float MurkyDepth = 0.78f;

    /// <summary>
    /// A river's silt is stirred up from its bed all the way across, so that it runs lighter and browner than an estuary;
    /// <c>terrain.frag</c> knows a river by it.
    /// </summary>
    const float RiverDepth = 0.22f;

    static readonly Vector3 Rock = Biome.Rgb(142, 134, 122);
    static readonly Vector3 Snow = Biome.Rgb(238, 241, 246);
    static readonly Vector3 Sand = Biome.Rgb(190, 178, 148);
    static readonly Vector3 Asphalt = Biome.Rgb(122, 120, 118);

    /// <summary>The colour of silty water's ground, as <c>terrain.frag</c> has it.</summary>
    static readonly Vector3 Silt = Biome.Rgb(96, 104, 84);

    readonly LandSurvey land;
    readonly SampleGrid grid;
    readonly DistanceField streets;
    readonly DistanceField motorways;
    readonly DistanceField bridges;
    readonly float[] patchwork;
    readonly float[] mottles;
    readonly uint[] colours = new uint[PicturePixels * PicturePixels];
    readonly uint[] covers = new uint[PicturePixels * PicturePixels];

    public TilePainter(LandSurvey land)
    {
        this.land = land;
        grid = land.Grid;
        patchwork = LandNoise.Patches(grid, wavelength: 9000, roughness: 0.72f, seed: 40);
        mottles = LandNoise.Patches(grid, wavelength: 2300, roughness: 0.76f, seed: 50);
        var reach = 2 * grid.Step + SetbackM;
        streets = new DistanceField(grid, reach);
        motorways = new DistanceField(grid, reach);
        bridges = new DistanceField(grid, reach);
        if (grid.Tile.Zoom >= CoarsestZoomWithRoads)
        {
            CountryRoads.Across(grid).ForEach(Trace);
            var crossings = Earth.Landmarks.Where(
                landmark => landmark is { Kind: LandmarkKind.Bridge, IsRaisedBridge: false } && landmark.Touches(grid.Bounds));
            foreach (var bridge in crossings)
            {
                var points = Array.ConvertAll(bridge.Points, point => grid.Locate(Mercator.Project(point)));
                for (var i = 1; i < points.Length; i++)
                    bridges.Add(points[i - 1], points[i]);
            }
        }

        for (var row = 0; row < Pixels; row++)
        {
            for (var column = 0; column < Pixels; column++)
                Paint(grid.Inner(column, row), pixel: PixelAt(column, row));
        }

        FillMargin(colours);
        FillMargin(covers);
    }

    public TileFeatures Features { get; private set; }

    /// <summary>At the tile's middle.</summary>
    public double Latitude => grid.Latitudes[grid.Side / 2];

    /// <summary>The town pattern of the tile's region.</summary>
    public GroundPatterns.TownLook Town => GroundPatterns.TownAt(Latitude, grid.Longitudes[grid.Side / 2]);

    /// <summary>The ground's colour; alpha is the distance from the shore, which lies at one half.</summary>
    public Texture Colour => Picture(colours);

    /// <summary>
    /// Red and green are the normal, and blue is how built-up the land is. Alpha runs from fields (0) through open
    /// country (one half) to forest (1); on water it runs from the deep (0) to the shore (one half).
    /// </summary>
    public Texture Cover => Picture(covers);

    public Vector3 ColourAt(Vector2 tileFraction) => Unpack(colours, tileFraction).AsVector3();

    public float BuiltUpAt(Vector2 tileFraction) => Unpack(covers, tileFraction).Z;

    /// <summary>−1 for fields, 1 for forest.</summary>
    public float GrowthAt(Vector2 tileFraction) => Unpack(covers, tileFraction).W * 2 - 1;

    /// <summary>How near towns are: 1 and more within reach of one, falling to 0 in the empty country.</summary>
    public float SettledAt(Vector2 tileFraction) => land.Grid.Read(land.Towns.Settled, tileFraction);

    /// <summary>How far it is from the nearest airport's outline, in units.</summary>
    public float FromAirportAt(Vector2 tileFraction) => land.Grid.Read(land.FromAirport, tileFraction);

    /// <summary>How far it is from the nearest road, in units, up to a few grid steps beyond the verge.</summary>
    public float FromRoadAt(Vector2 tileFraction)
    {
        var at = Vector2.Round(tileFraction * Cells);
        var i = grid.Inner((int)at.X, (int)at.Y);
        return MathF.Min(streets[i], motorways[i]);
    }

    /// <summary>Whether something may stand there: not on a shore, a road or an airport.</summary>
    public bool IsFreeLand(Vector2 tileFraction)
    {
        var at = Vector2.Round(tileFraction * Cells);
        var i = grid.Inner((int)at.X, (int)at.Y);
        return land.Shores.FromWater(i) > SetbackM && land.FromAirport[i] > SetbackM
            && MathF.Min(streets[i], motorways[i]) > SetbackM;
    }

    static Vector4 Unpack(uint[] pixels, Vector2 tileFraction)
    {
        var at = Vector2.Round(tileFraction * Cells);
        var pixel = pixels[PixelAt((int)at.X, (int)at.Y)];
        return new Vector4((byte)pixel, (byte)(pixel >> 8), (byte)(pixel >> 16), pixel >> 24) / 255;
    }

    /// <summary>The picture's rows run from the top, and its samples fill it from the south-west corner.</summary>
    static int PixelAt(int column, int row) => (PicturePixels - 1 - row) * PicturePixels + column;

    // Alpha holds distances and growth, not coverage, so no block may let it decide the colours.
    static Texture Picture(uint[] pixels) =>
        Texture.FromPixels(PicturePixels, PicturePixels, pixels).Sampled(TextureWrap.Clamp).WithAlphaAsData();

    /// <summary>Repeats the last column and row into the margin, which only the coarser mip levels blend in.</summary>
    static void FillMargin(uint[] pixels)
    {
        for (var row = 0; row < Pixels; row++)
            pixels.AsSpan(PixelAt(Pixels, row), PicturePixels - Pixels).Fill(pixels[PixelAt(Cells, row)]);
        for (var row = Pixels; row < PicturePixels; row++)
            pixels.AsSpan(PixelAt(0, Cells), PicturePixels).CopyTo(pixels.AsSpan(PixelAt(0, row), PicturePixels));
    }

    void Trace(Road road)
    {
        var field = road.Class == RoadClass.Motorway ? motorways : streets;
        for (var i = 1; i < road.Points.Length; i++)
            field.Add(grid.Locate(road.Points[i - 1]), grid.Locate(road.Points[i]));
    }

    [MethodImpl(PerSample.Optimised)]
    void Paint(int i, int pixel)
    {
        var inland = land.Shores.FromWater(i);
        var shore = inland / (ShoreSurvey.LeastReachSteps * grid.Step);
        var ground = shore > -1 ? GroundAt(i) : new Ground(Sand, 0, 0);
        var slope = inland > 0 ? land.SlopeAt(i) * ShadingGain : Vector2.Zero;
        var normal = Vector3.Normalize(new Vector3(-slope.X, 1, -slope.Y));
        var isMurky = land.Shores.Murky?[i] == true;
        var isFlowing = land.Shores.Flowing?[i] == true;
        var growth = inland > 0 ? ground.Growth : -(isFlowing ? RiverDepth : isMurky ? MurkyDepthAt(i) : DepthAt(i));

        // Under silty water the ground's colour is that of the silt, which terrain.frag knows it by.
        var colour = isMurky && inland <= 0 ? Silt : ground.Colour;
        colours[pixel] = Pack(new Vector4(colour, 0.5f + shore / 2));
        covers[pixel] = Pack(new Vector4(0.5f + normal.X / 2, 0.5f + normal.Z / 2, ground.BuiltUp, 0.5f + growth / 2));
        Features |= (shore > -0.5f ? TileFeatures.Land : 0) | (shore < 0.5f ? TileFeatures.Water : 0)
            | (ground.BuiltUp > 0.02f ? TileFeatures.Town : 0) | (isMurky && inland <= 0 ? TileFeatures.Murky : 0);
    }

    /// <summary>
    /// Silty water shows no bottom, but its channels run darker than the flats and the silt drifts in plumes, so its
    /// shade wanders over kilometres; it never reaches the bright shallows.
    /// </summary>
    float MurkyDepthAt(int i) => Scalar.Clamp01(MurkyDepth + 0.16f * mottles[i] + 0.1f * patchwork[i]);

    /// <summary>0 at the shore, 1 where the bottom no longer shows.</summary>
    [MethodImpl(PerSample.Optimised)]
    float DepthAt(int i)
    {
        var banks = mottles[i] * 0.7f + patchwork[i] * 0.3f;
        if (land.Shores.FromLake[i] < 0)
            return MathF.Sqrt(Scalar.Clamp01(-land.Shores.FromLake[i] / (260 + 150 * banks)));

        var depthM = land.Relief.At(grid.Latitudes[i / grid.Side], grid.Longitudes[i % grid.Side]).DepthM;
        var offshore = Scalar.Clamp01(-land.Shores.FromSea[i] / ShoreSurvey.SeaReach);
        var shelving = 1 - MathF.Pow(1 - offshore, MathF.Max(9 + 22 * banks, 1.5f) + MathF.Min(depthM, 100) * 0.05f);
        return shelving * (1 - (0.2f + 0.08f * banks) * MathF.Exp(-depthM / 35));
    }

    [MethodImpl(PerSample.Optimised)]
    Ground GroundAt(int i)
    {
        var (latitude, patches, mottle) = (grid.Latitudes[i / grid.Side], patchwork[i], mottles[i]);
        var (height, steepness) = (land.Heights[i], land.SlopeAt(i).Length());

        var fromOrbit = Earth.Climate.ColourAt(latitude + mottle * 0.03, grid.Longitudes[i % grid.Side] + patches * 0.04);
        var biome = Biome.Of(fromOrbit * (1 + mottle * 0.22f + land.Crests[i] * steepness * 0.6f), latitude);
        var belowSnow = Biome.SnowLineM(latitude) - height + mottle * 260;
        var alpine = Scalar.SmoothStep(1200, 500, belowSnow);
        var snow = MathF.Max(biome.Ice, Scalar.SmoothStep(120, -120, belowSnow) * Scalar.SmoothStep(1.2f, 0.7f, steepness));
        var rock = Scalar.SmoothStep(0.5f, 0.95f, steepness + land.Crests[i] * 0.16f + mottle * 0.22f + alpine * 0.45f
            + (biome.Dryness - 0.22f) * MathF.Min(steepness * 4, 1.3f));
        var bridge = Paving(bridges[i], BridgeWidthM);
        var beach = Scalar.SmoothStep(MathF.Max(34 + 70 * mottle, 8), 4, land.Shores.FromSea[i]) * MathF.Min(1, 50 / grid.Step)
            * (1 - bridge) * (land.Shores.Murky?[i] == true ? 0 : 1);
        var airfield = Scalar.SmoothStep(90, 0, land.FromAirport[i]);
        var road = MathF.Max(MathF.Max(Paving(streets[i], StreetWidthM), Paving(motorways[i], MotorwayWidthM)) * (1 - airfield),
            bridge) * (1 - snow);

        var colour = biome.Ground * (1 + patches * 0.07f + mottle * 0.06f + land.Crests[i] * MathF.Min(steepness, 0.3f) * 0.5f);
        colour = Vector3.Lerp(colour, Vector3.Lerp(Rock, colour * 0.8f, 0.2f + 0.4f * biome.Dryness), rock * 0.85f);
        colour = Vector3.Lerp(Vector3.Lerp(Vector3.Lerp(colour, Sand, beach), Snow, snow), Asphalt, road);

        // Towns reach the fence, a little inside the verge that keeps roads and the shore clear of the airport.
        var fence = Scalar.SmoothStep(20, -25, land.FromAirport[i]);
        var usable = (1 - snow) * (1 - fence) * (1 - beach);
        var builtUp = Scalar.Clamp01(MathF.Min(land.Towns.BuiltUp[i] * 1.1f, 1.05f) * (1 + mottle * 0.8f + patches * 0.4f))
            * Scalar.SmoothStep(0.32f, 0.14f, steepness) * usable * (1 - road)
            * Scalar.SmoothStep(RiverbankM * 0.35f, RiverbankM * 0.8f, land.Shores.FromLake[i]);
        var hillside = Scalar.SmoothStep(0.07f, 0.24f, steepness);
        var cleared = MathF.Min(land.Towns.Settled[i] * 1.5f, 1) * (1 - hillside) * (1 - biome.Dryness);
        var woodland = MathF.Min(biome.Woodland * (1 + hillside), float.Lerp(0.9f, 0.1f, cleared));
        var variation = (patches * 0.7f + mottle * 0.6f - land.Crests[i] * hillside * 0.9f) * MathF.Min(biome.Woodland * 5, 1);
        // Rivers and lakes are lined with trees along their banks, in towns as in the country: a row or two along the
        // towpath, broken here and there, not a wood.
        var bank = Scalar.SmoothStep(RiverbankM * 0.6f, RiverbankM * 0.2f, land.Shores.FromLake[i]) * (1 - snow)
            * Scalar.SmoothStep(-0.4f, 0.2f, mottle + patches * 0.5f);
        var forest = MathF.Max(Scalar.SmoothStep(0.1f, 0.6f, woodland + variation) * (1 - rock) * (1 - alpine), bank * 0.7f);
        var fields = MathF.Min(biome.Farmland * (1 + 2 * cleared), 1) * (1 - hillside) * (1 - alpine) * (1 - forest);
        if (land.IsSnowbound)
            (colour, fields) = (Vector3.Lerp(colour, Snow * 0.92f, (0.9f - rock * 0.4f) * (1 - road)), 0);
        return new Ground(colour, builtUp, (forest - fields) * usable * (1 - road));
    }

    /// <summary>How much of a pixel a road covers.</summary>
    float Paving(float distance, float widthM)
    {
        var width = widthM / land.StepUnits;
        return Scalar.Clamp01(MathF.Max(width / 2, 0.5f) + 0.6f - distance / grid.Step) * MathF.Min(width * 1.5f, 1);
    }

    static uint Pack(Vector4 value)
    {
        var bytes = Vector4.Clamp(value, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    /// <param name="Growth">−1 for fields, 1 for forest.</param>
    readonly record struct Ground(Vector3 Colour, float BuiltUp, float Growth);
}
