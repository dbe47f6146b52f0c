/*
 * Builds airports from grids of named blocks and checks what each block and its flags turn into,
 * from runway ends and terminals to moving vehicles and a departing aircraft. At makes a block,
 * BuildGrid wraps blocks in a plain description, and Start hands a description to a builder and
 * runs three seconds before returning it. Tests then look up the resulting nodes by name. Cells
 * are 100 m apart with cell (25, 20) at the origin, x growing towards +X and y towards -Z.
 */
using Zephrin.Content;
using Zephrin.Modular;
using static Zephrin.Modular.AirportCreatorWeb;

namespace Zephrin.Tests;

public sealed class GridAirportTests : AirportTest
{
    /// <summary>
    /// The opposite number differs by 18, L and R change places, and C stays. 9R gives 27L, and 36
    /// gives 18 and not 54.
    /// </summary>
    [Theory]
    [InlineData("27R", "09L")]
    [InlineData("04L", "22R")]
    [InlineData("18C", "36C")]
    [InlineData("9R", "27L")]
    [InlineData("36", "18")]
    public void A_runway_has_its_opposite(string runway, string opposite) =>
        Assert.Equal(opposite, AirportUtils.CalculateOppositeRunway(runway));

    [Fact]
    public void Every_block_of_the_tables_can_be_placed()
    {
        // Buildings share one block name and are told apart by extraInfo, so they are listed from
        // their own table.
        Block[] blocks =
        [
            .. BlockMappings.Keys.Except(["building", "tower", "trees"]).Select(name => At(0, 0, name, "09L")),
            .. BlockBuildingMappings.Keys.Select(key => At(0, 0, "building", key)),
        ];
        // The two added blocks match nothing that can be placed. The count below must not include
        // them, and they must not log an error.
        var builder = BuildGrid([.. blocks, At(0, 0, "unknown"), At(0, 0, "building", "H1_TALL")]);
        Assert.Equal(blocks.Length, builder.root!.Children.Count(child => child.Name.EndsWith("(Clone)")));
        Assert.Empty(Logged(DevConsole.Level.Error));
    }

    [Fact]
    public void A_stored_description_becomes_a_turned_scaled_and_raised_airport()
    {
        var created = 0;
        void Count() => created++;
        GameEvents.OnModularAirportCreated += Count;
        // Covers gaps that a stored file may have: a null block, a null extraInfo, and blocks
        // without a rotation.
        var description = AirportJSON.Parse("""
            { "rotation": 90, "elevation": 120, "scene_scale": 2, "runwayTextureStyle": 3, "blocks": [[
                { "blockName": "runway", "x": 50, "y": 40, "isPartOfAIPath": true }, null ], [
                { "blockName": "runwayCurvedExitLeft", "x": 25, "y": 20, "extraInfo": "RWROUGH" },
                { "blockName": "runwayCurvedExitRight", "x": 25, "y": 20, "rotation": 90, "extraInfo": null } ]] }
            """);
        var main = Start(description, AirportCreatorWeb.Type.Main);
        var second = Start(description, AirportCreatorWeb.Type.Secondary);
        // The event is static, so the handler is removed before the assertions, where a failure
        // would leave it attached.
        GameEvents.OnModularAirportCreated -= Count;

        var blocks = main.root!.Children.Skip(1).ToList();
        // The first child is not a block and is skipped. Cell (50, 40) lies 25 cells east and 20
        // south of the origin cell, hence (2500, 0, -2000), before the root's scale and turn.
        Assert.Equal([new(2500, 0, -2000), new(0, 0, 100), Vector3.Zero], blocks.Select(block => block.LocalPosition));
        // Scaling (2500, 0, -2000) by 2 gives (5000, 0, -4000), and the turn makes it (4000, 0,
        // 5000). The elevation of 120 is then added unscaled.
        Assert.InRange(Vector3.Distance(Assert.Single(main.AIPathPoints).Position, new(4000, 120, 5000)), 0, 0.01f);
        // The description's style 3 applies except where RWROUGH selects style 2 for its own
        // block.
        Assert.Equal(new[] { 3, 2, 3 }.Select(style => AirportMaterials.Runways[style]),
            blocks.Select(block => block.Child("RunwayPlane")!.Require<MeshRenderer>().Material));
        Assert.InRange(blocks[2].Child("RunwayPlane")!.Require<MeshRenderer>().Bounds.Size.Y, 0, 0.01f);
        Assert.Single(Stage.FindAll("CombinedMesh : airport_taxi_marking"));
        // Both builders got the same description, but only one raised the event, and the secondary
        // root sits at 0.08 and not at the elevation of 120.
        Assert.Equal((1, 0.08f), (created, second.root!.Position.Y));
    }

    [Theory]
    [InlineData(GameMode.None, false)]
    [InlineData(GameMode.LandingChallenge, true)]
    public void Runway_ends_follow_their_flags(GameMode mode, bool keepsStartPoint)
    {
        GlobalSettings.UserPrefs.GAME_MODE = mode;
        var builder = BuildGrid(
            At(1, 1, "runwayStartLeft", "27R_RWY_START_NO_APP_LIGHTS_THRDISPLACEMENT<300>"),
            At(9, 1, "runwayUTurn", "09_NO_TOUCHDOWN_LIGHTS"));
        var start = Stage.Require("[RWY 27R] RWY_Left_End2(Clone)").Child("RunwayThreshold(Clone)")!;
        var far = Stage.Require("[RWY 09] RWY_UTurnEnd(Clone)").Child("RunwayThreshold(Clone)")!;
        static string TextOf(Node threshold, string name) => threshold.Descendant(name)!.Require<Lettering>().Text;
        // The order of the names is the order of the expected flags below; a missing child gives
        // false.
        static bool[] Kept(Node threshold) =>
        [
            .. ((string[])["Red Approach Lights", "TouchdownLights", "Plane-Spotting Camera", "runwayStartPoint"])
                .Select(part => threshold.Child(part) != null),
        ];

        // The number in THRDISPLACEMENT<300> becomes a shift of -300 along the block's own X axis.
        Assert.Equal((start, new Vector3(-300, 0, 0)), (builder.RWY_START_BLOCK, start.LocalPosition));
        Assert.Equal(("27\nR", "27R - 09L"), (TextOf(start, "RunwayNumberText"), TextOf(start, "HoldSignText2")));
        Assert.Equal(("09", "09 - 27"), (TextOf(far, "RunwayNumberText"), TextOf(far, "HoldSignText1")));
        // The start end loses only its approach lights, and keeps its start point only in the
        // landing challenge. The far end, without RWY_START in its flags, has neither camera nor
        // start point in either mode.
        Assert.Equal([false, true, true, keepsStartPoint], Kept(start));
        Assert.Equal([true, false, false, false], Kept(far));
    }

    [Theory]
    [InlineData("", "Level2 Roof GarageLevel Road1 Road2", 7, null)]
    [InlineData("TALL_JETWAYS_APRON1", "Apron1 Level1 Level2 Roof Jetway1 Jetway2 GarageLevel Road1 Road2", 14, -70f)]
    [InlineData("VTALL_3DText<Gate>", "Level1 Level2 Roof GarageLevel Road1 Road2 Label1 Label2 Level2(Clone)", 21, null)]
    [InlineData("NOBUILDINGS_SMALL_APRON1_APRON2_JETWAYBLOCKS", "Apron1 Apron2 Extensions", null, -19f)]
    public void A_terminal_keeps_the_parts_that_its_flags_name(string flags, string parts, int? roofY, float? apronZ)
    {
        // The suffix picks the wall material by index, checked at the end against entry 3. Parts
        // are compared in child order, so the order of the names in each row matters.
        BuildGrid(At(0, 0, "genericTerminal", flags + "_WM<3>"));
        var terminal = Stage.Require("GenericTerminal(Clone)");
        Assert.Equal(parts, string.Join(' ', terminal.Children.Select(part => part.Name)));
        // A null stands for a part that must be absent, as the roof is under NOBUILDINGS. The roof
        // height rises from 7 to 14 with TALL and 21 with VTALL.
        Assert.Equal(
            ((float?)roofY, apronZ), (terminal.Child("Roof")?.LocalPosition.Y, terminal.Child("Apron1")?.LocalPosition.Z));
        Assert.All(terminal.Children.Where(part => part.Name.StartsWith("Level")),
            level => Assert.Same(AirportMaterials.Terminals[3], level.Require<MeshRenderer>().Material));
    }

    [Fact]
    public void Parking_darkens_beside_an_apron_and_the_vehicles_shuttle()
    {
        var builder = BuildGrid(
            At(0, 0, "genericTerminal", "APRON1"), At(0, 1, "parking"), At(0, 3, "parking"),
            At(2, 5, "taxiway", AirportUtils.PathStart), At(6, 5, "taxiway", AirportUtils.PathEnd));
        // The parking next to the terminal's apron uses the dark version and the one two cells
        // further on does not. Rows 1 and 3 lie at (20 - 1) * 100 = 1900 and (20 - 3) * 100 =
        // 1700.
        Assert.Equal((1900, 1700), (Stage.Require("Parking Dark(Clone)").Position.Z, Stage.Require("Parking(Clone)").Position.Z));

        float Along(Node? vehicle) => vehicle!.Position.X - builder.pointStart_service_vehicle_path!.Position.X;
        Run(22);
        Assert.InRange(Along(builder.instantiated_service_vehicle_1), 195, 205);
        Run(30);
        Assert.InRange(Along(builder.instantiated_service_vehicle_1), 35, 45);
        // The path runs from column 2 to column 6, which is 400 m. The vehicles mirror each other
        // on it: one is near 40 m when the other is near 360 m.
        Assert.InRange(Along(builder.instantiated_service_vehicle_2), 355, 365);
    }

    [Fact]
    public void An_aircraft_takes_off_along_the_runway_once_the_flight_has_started()
    {
        Stage.Create("AI Aircrafts");
        // Cell (25, 20) is the origin, so the block adds no offset and the take-off point below
        // can be read directly as a position along X.
        BuildGrid(At(25, 20, "runwayStartRight", "27_AI_TAKEOFF_RWY"));
        Assert.Null(Stage.FindComponent<AITakeOffController>());

        // The grid is already complete here, and the controller appears only after this flag is
        // set.
        GlobalSettings.INIT_COMPLETED = true;
        Run(1);
        var departure = Stage.FindComponent<AITakeOffController>()!;
        RunUntil(() => departure.takingOff, withinSeconds: 70);
        Assert.InRange(Vector3.Distance(departure.Node.Position, new(-1645, 0, 0)), 0, 10);
        Run(59);
        Assert.InRange(departure.Node.Position.Y, 600, 900);
        // Brackets the removal: the aircraft is still climbing 59 seconds after take-off begins
        // and must be gone by 61.
        Run(2);
        Assert.True(departure.IsGone);
    }

    static Block At(int x, int y, string name, string extraInfo = "") =>
        new() { x = x, y = y, blockName = name, extraInfo = extraInfo };

    /// <summary>
    /// All blocks go in one row, since their place comes from x and y and not from where they stand
    /// in the list.
    /// </summary>
    AirportCreatorWeb BuildGrid(params Block[] blocks) =>
        Start(new() { scene_scale = 1, blocks = [[.. blocks]] }, AirportCreatorWeb.Type.Main);

    AirportCreatorWeb Start(AirportJSON? description, AirportCreatorWeb.Type role)
    {
        var builder = Stage.Create("Builder").Add(new AirportCreatorWeb { airportDataFromJSON = description, type = role });
        Run(3);
        return builder;
    }
}
