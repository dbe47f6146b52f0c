using System.Text.Json;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin.Modular;

// An airport as a grid of blocks, and the models that the blocks' names stand for. Field names are the JSON keys.
public sealed partial class AirportCreatorWeb
{
    public static IReadOnlyDictionary<string, string> BlockMappings { get; } = new Dictionary<string, string>
    {
        ["runway+"] = "RWY_cross2",
        ["runway+RWY"] = "RWY_RWY_Cross",
        ["taxiway+"] = "TWY_cross2",
        ["runwayT"] = "RWY_Tcross2",
        ["runwayCurvedExitLeft"] = "RWY_curvedExitLeft",
        ["runwayCurvedExitRight"] = "RWY_curvedExitRight",
        ["runwayCurvedExitLeftRight"] = "RWY_curvedExitLeftRight",
        ["taxiwayC"] = "TWY_curve_corner2",
        ["taxiwayT"] = "TWY_Tcross2",
        ["taxiway"] = "TWY_straight2",
        ["runway"] = "RWY_Straight2",
        ["blastpad"] = "RWY_Blast_Pad",
        ["parking"] = "Parking",
        ["parkingBorder"] = "Parking_Border",
        ["parkingBorderCorner"] = "Parking_BorderCorner",
        ["parkingT"] = "Parking_Tcross2",
        ["building"] = "building",
        ["tower"] = "tower",
        ["runwayStartLeftRight"] = "RWY_LeftAndRightEnd",
        ["runwayStartRight"] = "RWY_Right_End2",
        ["runwayStartLeft"] = "RWY_Left_End2",
        ["RWY_End_TurnAround"] = "RWY_End_TurnAround",
        ["field"] = "Field",
        ["sideCover"] = "SideCover",
        ["trees"] = "Trees",
        ["genericTerminal"] = "GenericTerminal",
        ["genericTerminalC"] = "GenericTerminalC",
        ["genericTerminalSmall"] = "GenericTerminalSmall",
        ["runwayUTurn"] = "RWY_UTurnEnd",
    };

    public static IReadOnlyDictionary<string, string> BlockBuildingMappings { get; } = new Dictionary<string, string>
    {
        ["H1"] = "HANGAR_01",
        ["H2"] = "HANGAR_02",
        ["H3"] = "EmiratesHangar",
        ["F"] = "FuelTank",
        ["B1"] = "EDDM_TerminalF_SKETCHFAB",
        ["T1"] = "EGCC_Control Tower___Sketchfab",
        ["T2"] = "Tower2",
    };

    public static string MapBlockNameToSceneBlockName(string? blockName) => Map(BlockMappings, blockName, whenMissing: Minor);

    public static string MapExtraInfToSceneBuildingBlock(string? key) => Map(BlockBuildingMappings, key, whenMissing: Error);

    static string Map(IReadOnlyDictionary<string, string> table, string? key, MyUtils.DebugLevel whenMissing)
    {
        if (table.TryGetValue(key ?? "", out var model))
            MyUtils.Log($"Mapped {key} to value: {model}", Minor);
        else
            MyUtils.Log($"Key {key} not found in the map.", whenMissing);
        return model ?? "";
    }

    public sealed class AirportJSON
    {
        static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

        /// <summary>Grouped as they were authored; only a block's own column and row place it.</summary>
        public List<List<Block?>> blocks = [];
        public string? name;
        public int version;
        public string? code;

        /// <summary>Of the whole grid, in degrees anticlockwise.</summary>
        public float rotation;

        /// <summary>In metres.</summary>
        public float elevation;
        public float scene_scale;

        /// <summary>"latitude,longitude", or empty for an airport that has no place on the Earth.</summary>
        public string? geoCoords;

        /// <summary>"x,z" of the airport's separate model of objects, or empty if it has none.</summary>
        public string? airportObjectsCoords;
        public int grassTextureStyle, kerbTextureStyle, runwayTextureStyle;
        public float timeZoneOffsetHours;
        public bool hasAITraffic = true;
        public string AITrafficKeywords = "";
        public AirportDataUtils.Styles.JetwayStyle jetwayStyle = AirportDataUtils.Styles.JetwayStyle.Ignore;
        public string? homeLiveries;
        public bool hasSecondaryJson;

        public static AirportJSON? Parse(string json) => JsonSerializer.Deserialize<AirportJSON>(json, Format);
    }

    public sealed class Block
    {
        /// <summary>In degrees clockwise.</summary>
        public int rotation;
        public string blockName = "";

        /// <summary>
        /// A building's key; or a runway's ident and flags, such as "09L_RWY_START_THRDISPLACEMENT&lt;300&gt;".
        /// </summary>
        public string extraInfo { get; set => field = value ?? ""; } = "";

        /// <summary>Columns count eastwards and rows southwards.</summary>
        public int x, y;
        public bool isPartOfAIPath;

        public bool Has(string flag) => extraInfo.Contains(flag);

        /// <summary>The text between a tag such as "WM&lt;" and the next "&gt;"; null without the tag.</summary>
        public string? ValueOf(string tag) => extraInfo.Split(tag, 2) is [_, var rest] ? rest.Split('>')[0] : null;
    }
}
