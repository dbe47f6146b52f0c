/*
 * Turns the description's blocks into model instances under a root node. InstantiateObjects
 * creates the root and hands each block to Place, which picks a model, puts it on its grid cell,
 * turns it and, for a runway end, adds a threshold. All of this happens on an unturned, unscaled
 * root, which ApplyTransformsToAirport adjusts afterwards. ReplaceParkingJetwayModels is a later
 * pass over the placed blocks and needs the root to exist.
 */
using System.Globalization;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin.Modular;

public sealed partial class AirportCreatorWeb
{
    public const string BlockFolder = "Airport/Blocks/";
    public const int CellSize = 100;
    const float DarkParkingWithinM = 70;

    /// <summary>The blocks that are flagged as part of the AI path, in the order they were placed.</summary>
    public List<Node> AIPathPoints = [];
    public int override_canvasSizeX = 5000, override_canvasSizeY = 4000;
    public Node? root;
    public Node? extraObjectGenerated;

    public float runwayFriction { get; init; } = 0.6f;

    /// <summary>
    /// A missing model throws, and the exception leaves InstantiateObjects and ends the build.
    /// </summary>
    static Template BlockModel(string model) =>
        Packaged.Load<Template>(BlockFolder + model) ?? throw new KeyNotFoundException($"There is no block model '{model}'.");

    /// <summary>
    /// Ignoring case matters: PositionOf looks for "curvedExit", while the block names spell it
    /// "CurvedExit".
    /// </summary>
    static bool Mentions(string text, string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);

    static void AddThreshold(Node runwayEnd, Block block)
    {
        // The runway end is pavement, pitched by -90 degrees; the threshold's local 90 about x
        // cancels that, so it stands with y up.
        var threshold = BlockModel("RunwayThreshold").Instantiate(runwayEnd);
        (threshold.LocalPosition, threshold.LocalEuler) = (Vector3.Zero, new(90, 0, 0));
        AirportUtils.ApplyRunwayText(threshold, block);
        AirportUtils.ApplyTextToRunwayHoldSign(threshold, block.extraInfo);
        AirportUtils.ApplyRunwayEndFlags(threshold, block);
        runwayEnd.Name = $"[RWY {AirportUtils.GetRunwayNumberFromExtraInfo(block.extraInfo)}] {runwayEnd.Name}";
        // "09L_RWY_START_THRDISPLACEMENT<300>" yields "300" and moves the threshold 300 units to
        // the block's local left. Text that is not a whole number throws.
        if (block.ValueOf("_THRDISPLACEMENT<") is { } displacement)
            threshold.LocalPosition = Vector3.Left * int.Parse(displacement, CultureInfo.InvariantCulture);
    }

    void InstantiateObjects()
    {
        root = Stage.Create($"[{Override_jsonFileNameWithoutExtension}]", Node);
        extraObjectGenerated = Stage.Create("Extras", root);
        root.Layer = Layers.AirportObjects;
        root.Add(new BoxCollider { Size = new(override_canvasSizeX, 0, override_canvasSizeX), Friction = runwayFriction });
        AIPathPoints = [];
        // OfType drops the null entries that the authored groups may hold.
        foreach (var block in Description.blocks.SelectMany(group => group).OfType<Block>())
            Place(block);
    }

    void Place(Block block)
    {
        var model = MapBlockNameToSceneBlockName(block.blockName);
        var isBuilding = model != ""
            && (block.blockName == "building" || block.blockName.Contains("tower") || block.blockName.Contains("trees"));
        // A building takes its model from its extra info, so "building" with "H1" becomes
        // "HANGAR_01". The menu scene gets no buildings.
        if (isBuilding)
            model = MyUtils.SceneManagement.isSceneMenu() ? "" : MapExtraInfToSceneBuildingBlock(block.extraInfo);
        if (model == "")
            return;

        MyUtils.Log("~ Loading block name: " + model, Minor);
        var copy = BlockModel(model).Instantiate(root);
        copy.LocalPosition = PositionOf(block);

        // Pavement is modelled with z up, and whatever stands on it with y up.
        var isUpright = isBuilding || Mentions(model, "Trees") || Mentions(model, "Terminal");
        copy.Rotation = isUpright ? Quaternion.Euler(0, block.rotation, 0) : Quaternion.Euler(-90, 0, block.rotation);
        if (block.isPartOfAIPath)
            AIPathPoints.Add(copy);
        if (Mentions(model, "Trees"))
            copy.LocalScale = new(Rng.Range(1f, 2f));
        // The root is later scaled by scene_scale, and the inverse cancels that for the jetway: a
        // scale of 2 gives 0.5 here.
        if (model == "GenericTerminal")
            copy.Require<ModularTerminal>().SetJetwayLocalScale(1 / Description.scene_scale);
        if (model.Contains("RWY") && model.Contains("End"))
            AddThreshold(copy, block);

        AirportUtils.ProcessExtraInfoFlags(model, copy, block, Description.runwayTextureStyle).Forget();
        AirportUtils.ConfigureLODs(copy);
    }

    /// <summary>
    /// Puts the middle of the canvas at the root's origin, with z falling as rows grow. On a 5000
    /// by 4000 canvas, column 25 and row 20 give (0, 0, 0), while column 0 and row 0 give (-2500,
    /// 0, 2000). A curved exit to one side with rotation 0 goes one cell further forward.
    /// </summary>
    Vector3 PositionOf(Block block)
    {
        var cell = new Vector3(CellSize * block.x - override_canvasSizeX / 2, 0, override_canvasSizeY / 2 - CellSize * block.y);
        var isSingleExit = Mentions(block.blockName, "curvedExit") && !Mentions(block.blockName, "LeftRight");
        return isSingleExit && block.rotation == 0 ? cell + Vector3.Forward * CellSize : cell;
    }

    void ReplaceParkingJetwayModels()
    {
        var markings = Stage.AllNodes().FindAll(node => Mentions(node.Name, "apron_marking"));
        // The exact name leaves borders and other parking variants alone. The list is a copy
        // because the loop adds and destroys children of the root.
        foreach (var parking in root!.Children.Where(child => child.Name == "Parking(Clone)").ToList())
        {
            var nearby = markings.Count(marking => Vector3.Distance(marking.Position, parking.Position) < DarkParkingWithinM);
            MyUtils.Log($"Found {nearby} nearby aprons to parking", Important);
            if (nearby == 0)
                continue;

            BlockModel("Parking Dark").Instantiate(parking.Position, parking.Rotation, root).LocalScale = parking.LocalScale;
            parking.Destroy();
            MyUtils.Log($"Found apron_marking < {DarkParkingWithinM}m, replacing Parking with a different color", Important);
        }
    }
}
