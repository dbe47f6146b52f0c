/*
 * Dresses the loaded airport model in the styles its record names, then keeps the grass tiling
 * suited to the height above ground. StartStyling runs two concurrent steps under the current
 * build's cancellation token: ApplyMaterials assigns shared materials by part name, and
 * ApplyTextures then gives certain parts textures of their own. Both search the direct children of
 * the root object's first child, so instantiatedAirport must be filled and the asset holder
 * present before they start. Separately, a timer and the end of initialization call
 * SetGrassTilingScale, which remembers its state in grassTilingLevel.
 */
using Zephrin.Modular;
using static Zephrin.AirportDataUtils.Styles;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

// Replaces the model's placeholder materials with those of the record's styles.
public sealed partial class BlenderAirportGenerator
{
    const float TallTerminalM = 25;
    const float TextureRetrySeconds = 0.2f;
    const float GrassCheckSeconds = 5;
    const float CloseUpBelowFeet = 100;

    /// <summary>In order: a part that matches several keys ends with the material of the last.</summary>
    public static (string Key, Material Material)[] materialsToApply = [];

    public static (string Key, Texture? Texture)[] texturesToApply = [];

    /// <summary>
    /// OnEnabled puts this back to Uninitialized, so each build sets the tiling afresh whatever
    /// scale the shared materials still carry.
    /// </summary>
    public GrassTilingLevel grassTilingLevel = GrassTilingLevel.Uninitialized;

    public enum GrassTilingLevel { Distant, CloseUp, Uninitialized }

    public required Material[] taxiwayMaterials { get; init; }
    public required Material[] buildingOfficeMaterials { get; init; }
    public required Material[] hangarMaterials { get; init; }
    public required Material[] roofMaterials { get; init; }
    public required Material sideSkirtMaterial { get; init; }
    public required Material stopWayMaterial { get; init; }
    public required Material _snowMaterial { get; init; }
    public required Material parkingLotMaterial { get; init; }
    public required Material naturalScrubMaterial { get; init; }
    public required Material serviceRoadMaterial { get; init; }
    public required Material TerminalBaseMaterial { get; init; }
    public required Material aerodromeFillerGroundMaterial { get; init; }
    public required Material yellowCenterlineMaterial { get; init; }
    public required Material yellowEdgeLineMaterial { get; init; }
    public required Material blackCenterlineMaterial { get; init; }
    public required Material warehouseMaterial { get; init; }
    public required Material worldTilingMaterial { get; init; }
    public required SurfaceShader wetSurfaceShader { get; init; }
    public required Texture _wetMapTexture { get; init; }
    public required Texture _normalMapForWetShader { get; init; }

    static ModularAirportAssetHolder Holder => ModularAirportAssetHolder.Instance!;

    static bool IsSnowing => GlobalSettings.UserPrefs.PRECIPITATION == GlobalSettings.Weather.PrecipitationType.Snow;

    /// <summary>
    /// Looks only at the direct children of the root and skips those without a MeshRenderer. Each
    /// distinct key gets an entry, with an empty list when nothing matches, so a caller can index
    /// by any key it passed. One renderer can stand under several keys.
    /// </summary>
    public static Dictionary<string, List<MeshRenderer>> IndexMeshRenderersBySubstring(Node root, IEnumerable<string> keys)
    {
        var renderers = root.Children.Select(child => child.Get<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        return keys.Distinct().ToDictionary(
            key => key, key =>
                renderers.FindAll(renderer => renderer.Node.Name.Contains(key, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// Changes shared materials, so the effect shows on whatever parts use them. The shader is
    /// swapped in any weather, and only rain raises _Wetness from 0 to 0.9. Two entries depend on
    /// the record's styles, so airportData must be settled before the call.
    /// </summary>
    public void ApplyWetShaderToGroundMaterials()
    {
        Material[] ground =
        [
            sideSkirtMaterial, parkingLotMaterial, aerodromeFillerGroundMaterial,
            taxiwayMaterials[(int)airportData.taxiwayStyle], Holder.runwayStyles[(int)airportData.runwayStyle],
        ];
        foreach (var material in ground)
        {
            material.Shader = wetSurfaceShader;
            material.Set(
                "_Wetness", GlobalSettings.UserPrefs.PRECIPITATION == GlobalSettings.Weather.PrecipitationType.Rain ? 0.9f : 0)
                .Set("_WetMetallic", 0.1f)
                .Set("_WetSmoothness", 0.95f)
                .Set("_WetMap", _wetMapTexture)
                .Set("_NormalTex", _normalMapForWetShader)
                .Set("_NormalTiling", new Vector2(20));
        }
    }

    /// <summary>
    /// The order matters: ApplyMaterials runs up to its first await before ApplyTextures begins, so
    /// its grass request comes first. The other way round it could receive null for a load in
    /// progress, and unlike ApplyTextures it does not ask again.
    /// </summary>
    void StartStyling()
    {
        RunStep(ApplyMaterials);
        RunStep(ApplyTextures);
    }

    async Task ApplyMaterials(CancellationToken cancellation)
    {
        MyUtils.Log("Applying materials...", NoteWorthy, this);
        MyUtils.Log($"Requesting grass style : {airportData.grassStyle}", NoteWorthy, this);
        var grass = await ModularAirportAssetHolder.LoadGrassTextureAsync((int)airportData.grassStyle);
        // OnDisabled clears instantiatedAirport, so a load that finishes after it must stop here,
        // before the root is read. RunStep absorbs the exception.
        cancellation.ThrowIfCancellationRequested();

        Holder.grassMaterial.Texture = grass;
        Holder.grassMaterial.Set("_UVRotation", airportData.ApplyGrassToFillerGround ? airportData.GrassUVRotationAngles : 0);
        roofMaterials[0].Color = airportData.roofColor;
        materialsToApply = MaterialTable();

        var index = IndexMeshRenderersBySubstring(
            instantiatedAirport.rootObject!.Children[0], materialsToApply.Select(row => row.Key));
        foreach (var (key, material) in materialsToApply)
            index[key]
                .ForEach(renderer => Restyle(renderer, key == "aeroway:terminal" ? TerminalMaterialFor(renderer) : material));
        // Comes last because Restyle replaces the materials that carry the tiling.
        ApplyUVFixes();
    }

    (string, Material)[] MaterialTable()
    {
        var taxiway = taxiwayMaterials[(int)airportData.taxiwayStyle];
        var cover = IsSnowing ? _snowMaterial : Holder.grassMaterial;
        // Row order settles overlaps: a part named Core_Runway_unknown first gets the runway
        // style, then the taxiway material from the next row. terminalStyles needs at least seven
        // entries, since index 6 is read whatever the record says. The office material is drawn
        // once per table, so the offices of one build match.
        return
        [
            ("Core_Runway", Holder.runwayStyles[(int)airportData.runwayStyle]),
            ("Core_Runway_unknown", taxiway),
            ("Taxiway_Shoulders", Holder.kerbMaterial),
            ("Core_Taxiway", taxiway),
            ("aeroway:terminal", Holder.terminalStyles[(int)airportData.terminalStyle]),
            ("building:yes", Holder.terminalStyles[6]),
            ("building:train_station", Holder.terminalStyles[5]),
            ("building:office", Rng.Pick(buildingOfficeMaterials)),
            ("aeroway:hangar", hangarMaterials[0]),
            ("AerodromeSkirt_", sideSkirtMaterial),
            ("Stopway_", stopWayMaterial),
            ("natural:grassland", cover),
            ("natural:sand", cover),
            ("landuse:grass", cover),
            ("landuse:meadow", cover),
            ("AngledSideSkirts", cover),
            ("amenity:parking", parkingLotMaterial),
            ("natural:scrub", naturalScrubMaterial),
            ("ServiceRoads", serviceRoadMaterial),
            ("Base_", TerminalBaseMaterial),
            ("AerodromeFillerGround",
                airportData.ApplyGrassToFillerGround ? Holder.grassMaterial : aerodromeFillerGroundMaterial),
            ("Centerlines", yellowCenterlineMaterial),
            ("TaxiwayEdgeLines_Shoulders", yellowEdgeLineMaterial),
            ("TaxiwayEdge_Ticks", yellowEdgeLineMaterial),
            ("BLACK Centerline", blackCenterlineMaterial),
            ("Apron_", taxiwayMaterials[0]),
            ("building:warehouse", warehouseMaterial),
        ];
    }

    /// <summary>
    /// Height alone decides: a part 25 high keeps the ordinary style, and one 25.1 high gets the
    /// tall style.
    /// </summary>
    Material TerminalMaterialFor(MeshRenderer terminal)
    {
        if (terminal.Bounds.Size.Y <= TallTerminalM)
            return Holder.terminalStyles[(int)airportData.terminalStyle];

        MyUtils.Log("Applying tall terminal style for " + terminal.Node.Name, NoteWorthy, this);
        return Holder.terminalStyles[(int)airportData.tallTerminalStyle];
    }

    /// <summary>
    /// Slot 0 takes the new material. Slot 1 takes the roof material only if the name of its
    /// present one contains "Roof", and further slots keep theirs. ApplyMaterials colours
    /// roofMaterials[0] before it calls this.
    /// </summary>
    void Restyle(MeshRenderer renderer, Material material)
    {
        Material[] materials = [.. renderer.Materials];
        materials[0] = material;
        if (materials is [_, var second, ..] && second.Name.Contains("Roof", StringComparison.OrdinalIgnoreCase))
            materials[1] = roofMaterials[0];
        renderer.Materials = materials;
    }

    async Task ApplyTextures(CancellationToken cancellation)
    {
        // The material step asks for the same texture, and a request gets nothing while that load runs.
        // The pause also puts this step's private copies after that step's assignments.
        Texture? grass;
        // Ends only with a loaded texture or a cancelled build. The delay follows a successful
        // load too, so the step waits at least 0.2 seconds in either case.
        do
        {
            MyUtils.Log("Attempting to load grass texture...", NoteWorthy, this);
            grass = await ModularAirportAssetHolder.LoadGrassTextureAsync((int)airportData.grassStyle);
            await Delay.Real(TextureRetrySeconds);
            cancellation.ThrowIfCancellationRequested();
        }
        while (grass is null);

        MyUtils.Log("Applying textures...", NoteWorthy, this);
        var sand = IsSnowing ? null : await ModularAirportAssetHolder.LoadGrassTextureAsync((int)GrassStyle.Sand);
        cancellation.ThrowIfCancellationRequested();

        texturesToApply = TextureTable(grass, sand);
        sideSkirtMaterial.Texture = grass;
        Holder.ApplyKerbTextureStyleInstance((int)airportData.shoulderStyle);
        var index = IndexMeshRenderersBySubstring(
            instantiatedAirport.rootObject!.Children[0], texturesToApply.Select(row => row.Key));
        foreach (var (key, texture) in texturesToApply)
        {
            foreach (var renderer in index[key].Where(renderer => renderer.Materials.Length > 0))
            {
                MyUtils.Log("Found mesh renderer in " + renderer.Node.Name, NoteWorthy, this);
                // Writes to the renderer's own material because matched parts can share one:
                // grassland and sand both start on Holder.grassMaterial, and setting the texture
                // there would give both the same.
                renderer.OwnMaterial.Texture = texture;
            }
        }
    }

    (string, Texture?)[] TextureTable(Texture grass, Texture? sand)
    {
        var shoulders = ("Taxiway_Shoulders", Holder.kerbTextures[(int)airportData.shoulderStyle]);
        // Under snow only the shoulders are retextured, since a grass row would put grass over the
        // snow material that ApplyMaterials chose for the same keys.
        return IsSnowing ? [shoulders] :
        [
            shoulders, ("natural:grassland", grass), ("natural:sand", sand),
            ("landuse:grass", grass), ("landuse:meadow", grass), ("AngledSideSkirts", grass),
        ];
    }

    /// <summary>
    /// The second pass, a second later, covers an object that was not yet on the stage or a
    /// material replaced in the meantime.
    /// </summary>
    async Task RepeatUVFixes(CancellationToken cancellation)
    {
        ApplyUVFixes();
        await Delay.Real(1);
        cancellation.ThrowIfCancellationRequested();
        ApplyUVFixes();
    }

    void ApplyUVFixes()
    {
        var (name, tiling) = (airportData.UV_fix_objectName, airportData.UV_fix_new_UV_Tiling);
        // Searches the stage by name, and does nothing when the record names no object or the
        // object has no MeshRenderer.
        if (string.IsNullOrEmpty(name) || Stage.Find(name)?.Get<MeshRenderer>() is not { } renderer)
            return;

        renderer.OwnMaterial.Tiling = tiling;
        MyUtils.Log($"Applied UV fix {tiling} to {name} on material: {renderer.OwnMaterial.Name}", NoteWorthy, this);
    }

    void OnInitCompleted() => SetGrassTilingScale();

    void SlowUpdate() => SetGrassTilingScale();

    /// <summary>
    /// The first call goes to Distant whatever the height, because CloseUp is reached only from
    /// Distant. Starting on the ground, one call sets the tiling to 0.9 and the next sets it to 3.
    /// Exactly 100 ft counts as distant. While the level already fits, nothing is written.
    /// </summary>
    void SetGrassTilingScale()
    {
        var low = Aerodynamics.AltitudeFeet_FromGround < CloseUpBelowFeet;
        if (low && grassTilingLevel == GrassTilingLevel.Distant)
            SetGrassMaterialsTiling(GrassTilingLevel.CloseUp, 3, "Close-up grass tiling enabled");
        else if (grassTilingLevel == GrassTilingLevel.Uninitialized || (!low && grassTilingLevel == GrassTilingLevel.CloseUp))
            SetGrassMaterialsTiling(GrassTilingLevel.Distant, 0.9f, "Distant grass tiling enabled");
    }

    void SetGrassMaterialsTiling(GrassTilingLevel level, float scale, string message)
    {
        // Returning before the level is stored lets the next check try again.
        if (ModularAirportAssetHolder.Instance is not { } holder)
        {
            MyUtils.Log("Error: Could not set grass tiling scale because: there is no style-asset holder.", Error, this);
            return;
        }

        grassTilingLevel = level;
        sideSkirtMaterial.Tiling = holder.grassMaterial.Tiling = new Vector2(scale);
        MyUtils.Log(message, NoteWorthy, this);
    }
}
