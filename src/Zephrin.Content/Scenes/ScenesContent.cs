/*
 * Ties scene names and template names to the methods that build them. Register passes the methods
 * themselves without calling them, so it must run before a scene or template is asked for by name.
 */
namespace Zephrin.Content;

public static class ScenesContent
{
    public static void Register()
    {
        Stage.RegisterScene(SceneNames.Boot, BootScene.Build);
        Stage.RegisterScene(SceneNames.Menu, MenuScene.Build);
        Stage.RegisterScene(SceneNames.Flight, FlightScene.Generic);
        Stage.RegisterScene(SceneNames.LandingTutorial, FlightScene.LandingTutorial);
        Packaged.AddTemplate(Init.FlightObject, FlightObject.Build);
        Packaged.AddTemplate(Init.LoadingCanvas, FlightLoadingScreen.Build);
        Packaged.AddTemplate(Init.TutorialCanvas, TutorialScreen.Build);
        Packaged.AddTemplate(WalkAround.RigName, Walker.Build);
    }
}
