/*
 * Turns the flags in a block's extra text into changes to the model placed for it, and holds
 * helpers for detail levels and for moving a node along a line. ProcessExtraInfoFlags is the way
 * in: it styles a runway or fits out a terminal according to the model's name, then may launch an
 * aircraft, and last marks the end of a service vehicle path. The launch can wait for the game to
 * finish loading, so the placed node may be gone by the time control returns.
 */
using System.Globalization;
using static Zephrin.Modular.AirportCreatorWeb;

namespace Zephrin.Modular;

/// <summary>Acts on the flags of a grid airport's blocks. A flag counts wherever it appears in a block's extra text.</summary>
public static partial class AirportUtils
{
    public const string PathStart = "SERVICE_VEHICLE_PATH_START", PathEnd = "SERVICE_VEHICLE_PATH_END";
    const float LeastScreenHeight = 0.05f, ArrivedWithin = 0.1f;

    /// <summary>
    /// The order decides when a block has several of these flags: the first row that matches wins,
    /// so RWDARK together with RWLIGHT gives style 1.
    /// </summary>
    static readonly (string Flag, int Style)[] RunwayStyles = [("RWDARK", 1), ("RWROUGH", 2), ("RWLIGHT", 0)];

    /// <summary>Only a block that launches an AI aircraft makes this wait.</summary>
    public static async Task ProcessExtraInfoFlags(string model, Node placed, Block block, int defaultRunwayStyle)
    {
        // A model whose name contains both words is handled as a runway only.
        if (model.Contains("RWY"))
            StyleRunway(placed, block, defaultRunwayStyle);
        else if (model.Contains("GenericTerminal"))
            FitOutTerminal(placed.Require<ModularTerminal>(), block);

        if (block.Has("AI_TAKEOFF_RWY") && GlobalSettings.UserPrefs.SPAWN_MODE != SpawnMode.ReplayViewer)
            await LaunchAircraft(placed);

        // The node is checked again because it can vanish during the wait above. With both flags
        // present the start wins, and the model must have a NEW_TAXI_MARKINGS child to give the
        // position.
        if (!placed.IsGone && Array.Find([PathStart, PathEnd], block.Has) is { } pathEnd)
            Stage.Create(pathEnd, placed).Position = placed.Child("NEW_TAXI_MARKINGS")!.Position;
    }

    /// <summary>Hides a block that is small on screen, but for its night lights.</summary>
    public static void ConfigureLODs(Node placed)
    {
        if (placed.Get<DetailLevels>() != null)
        {
            DevConsole.Info($"Could not apply LOD group for modular block: {placed.Name} "
                + "*(This is normal if the block already has a LOD group)- it has one.");
            return;
        }

        // Night-only renderers are left out of the list, so the switch to the empty second level
        // does not hide them.
        var renderers = placed.GetAllInChildren<MeshRenderer>().FindAll(renderer => renderer.Node.Tag != Tags.NightOnly);
        placed.Add(new DetailLevels(new DetailLevel(LeastScreenHeight, renderers), new DetailLevel(0)));
    }

    /// <summary>
    /// Runs as a routine, one step a frame, with speed in units per second. The target's position
    /// is read anew at each step, but the mover turns to face it only at the start of a lap. With
    /// restart set it goes on until the routine is stopped.
    /// </summary>
    public static IEnumerator<Wait> MoveObjectToTarget(Node mover, Node start, Node target, float speed, bool restart)
    {
        while (true)
        {
            mover.LookAt(target.Position);
            // The step and its yield come before the distance test, so each lap takes at least one
            // frame even when start and target coincide. Without that, a restart could loop for
            // ever within a single frame.
            do
            {
                mover.Position = Vector3.MoveTowards(mover.Position, target.Position, speed * Clock.Delta);
                yield return Wait.NextFrame;
            }
            while (Vector3.Distance(mover.Position, target.Position) > ArrivedWithin);

            DevConsole.Info($"Object {mover.Name} reached the target position");
            if (!restart)
                yield break;
            DevConsole.Info($"Restart flag is true, restarting movement of {mover.Name} from its start position");
            mover.Position = start.Position;
        }
    }

    static void StyleRunway(Node placed, Block block, int defaultStyle)
    {
        // The default goes on first, so that a style flag can replace it.
        ModularAirportAssetHolder.ApplyRunwayStyle(placed, defaultStyle);
        // Without a match the row is (null, 0). The flag has to be tested, since 0 is also the
        // style of RWLIGHT.
        if (Array.Find(RunwayStyles, row => block.Has(row.Flag)) is (not null, var style))
            ModularAirportAssetHolder.ApplyRunwayStyle(placed, style);
    }

    static void FitOutTerminal(ModularTerminal terminal, Block block)
    {
        terminal.apron1 = block.Has("APRON1");
        terminal.apron2 = block.Has("APRON2");
        terminal.Jetways = block.Has("JETWAYS");
        terminal.Tall = block.Has("TALL");
        terminal.buildingExtrusionToJetways = block.Has("JETWAYBLOCKS");
        // No value means index 0, and text that is not a number throws. An index beyond the
        // terminal's materials leaves its windows as they are.
        terminal.windowMaterialToUse = int.Parse(block.ValueOf("WM<") ?? "0", CultureInfo.InvariantCulture);

        // A flag can set these, but cannot undo what the model has.
        terminal.VeryTall |= block.Has("VTALL");
        terminal.removeBuildings |= block.Has("NOBUILDINGS");
        terminal.Small |= block.Has("SMALL");
        terminal.text3d = block.ValueOf("3DText<") ?? terminal.text3d;
        // Has to come last, since it moves and destroys parts according to the options set above.
        terminal.Initialize();
    }

    static async Task LaunchAircraft(Node runwayEnd)
    {
        DevConsole.Info("Found AI_TAKEOFF_RWY flag!");
        var pool =
            AIAircraftManager.GetFilteredListOfAIAircrafts(Stage.FindComponent<AirportCreatorWeb>()?.GetAITrafficKeywords());
        // Stops waiting when the runway is removed too, since loading might otherwise be awaited
        // for a node that no longer exists.
        await MyUtils.WaitUntil(() => GlobalSettings.INIT_COMPLETED || runwayEnd.IsGone);
        if (runwayEnd.IsGone)
            return;

        var response =
            await AIAircraftManager.InstantiateRandom(pool, runwayEnd, Quaternion.Identity, "[RANDOM TAKE-OFF AIRCRAFT] ");
        // No aircraft came back, so the runway simply stays empty.
        if (response.Data is not { } aircraft)
            return;
        aircraft.LookAt(runwayEnd.Child("RunwayThreshold(Clone)")!.Child("HelperPoint")!.Position);
        // The take-off is started but not awaited, so the caller can carry on with the block's
        // other flags.
        aircraft.Add<AITakeOffController>().StartTakeOff(Rng.Range(0, 25)).Forget();
    }
}
