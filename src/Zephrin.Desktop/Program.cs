/*
 * Opens the window and sound, loads the first scene, then runs paced frames until the host should
 * quit; platform or data errors exit with 1.
 */
using Zephrin.Desktop;

try
{
    using var host = new GameHost(GameHost.UserDataFolder, new SystemTime());
    host.OpenWindow(1280, 720);
    Mixer.OpenDevice();
    Stage.Load(SceneNames.Boot);

    var pacer = new FramePacer();
    while (!host.ShouldQuit)
    {
        host.RunFrame(draw: true);
        pacer.WaitForNextFrame();
    }
    return 0;
}
catch (Exception exception) when (exception is PlatformException or InvalidDataException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
