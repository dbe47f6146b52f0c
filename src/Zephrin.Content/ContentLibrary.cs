namespace Zephrin.Content;

/// <summary>Tells the engine how to build everything that the game asks for by key, path or scene name.</summary>
public static class ContentLibrary
{
    public static void Register()
    {
        FlyingContent.Register();
        SkyContent.Register();
        CockpitsContent.Register();
        AirportsContent.Register();
        PlannerContent.Register();
        ScreensContent.Register();
        ServicesContent.Register();
        AirframeContent.Register();
        ScenesContent.Register();
        MultiplayerContent.Register();
    }
}
