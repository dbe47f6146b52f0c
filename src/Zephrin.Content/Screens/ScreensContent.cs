/*
 * Registers the dialogs, settings, file browser, notification and loading screen as templates,
 * handing over each builder under its name rather than a finished node.
 */
namespace Zephrin.Content;

public static class ScreensContent
{
    public static void Register()
    {
        Packaged.AddTemplate(Dialogs.CanvasName, Dialogs.Canvas);
        Packaged.AddTemplate(SettingsPanel.CanvasName, SettingsScreen.Build);
        Packaged.AddTemplate(FileBrowser.Template, FileBrowserPage.Build);
        Packaged.AddTemplate(MyUtils.UI.NotificationTemplate, Notices.Notification);
        Packaged.AddTemplate(MyUtils.UI.LoadingScreenTemplate, Notices.LoadingScreen);
    }
}
