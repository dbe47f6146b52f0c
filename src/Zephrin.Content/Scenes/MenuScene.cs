/*
 * Builds the menu scene around one MainMenu, made first and handed to the pages so that they all
 * act on the same state. The gallery manager and the planner's map are also obtained before the
 * list, because the aircraft page and the menu's table of canvases refer to them.
 */
namespace Zephrin.Content;

static class MenuScene
{
    public static IEnumerable<Node> Build()
    {
        var menu = new MainMenu();
        var gallery = GalleryPage.NewManager();
        var planner = PlannerScreen.Build(out var map);
        Node[] steps =
        [
            StartPage.Build(menu), AircraftPage.Build(menu, gallery), AirportPage.Build(menu).Ref(out menu.airportCanvas),
            WeatherPage.Build(menu), StartModePage.Build(menu), ReadyPage.Build(menu),
        ];
        // MenuCanvas values index this list, so the order of the steps matters. The entry at Map
        // then gives way to the planner's canvas.
        menu.mainCanvases = [.. steps.Select(step => step.Require<Canvas>())];
        menu.mainCanvases[(int)MainMenu.MenuCanvas.Map] = map;

        // Components start in this order, and the services and the planner expect the menu to have started.
        return
        [
            AirframeContent.LiveryLists(),
            new Node("Menu") { menu, new MetarLoader() },
            .. Showcase.Build(menu),
            .. steps,
            MenuFrame.Build(menu),
            new Node("SECONDARY CANVASES") { ServiceScreens.Statistics(menu), SidePages.Diagnostics(menu) },
            GalleryPage.Build(gallery),
            SidePages.Loading(),
            .. planner,
            .. ServiceScreens.MenuNodes(),
            MenuSounds.Build(),
            Dialogs.Canvas(),
            Tooltips.Canvas(),
        ];
    }
}
