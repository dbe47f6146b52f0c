/*
 * Runs the game against a real server embedded in the test process, with its files under the
 * test's data folder. The constructor starts the server, and StartGame then clears the player's
 * static state, connects the backend and registers bare boot and menu scenes. A test boots, clicks
 * its way through the dialogs and reads back either the visible texts or the record stored on the
 * server. RestartGame stands for a new launch of the game, while StopServer and ResumeServer take
 * the server away and bring it back.
 */
using Zephrin.Content;
using Zephrin.Server;

namespace Zephrin.Tests;

/// <summary>The services' own screens and components against a real server, with bare boot and menu scenes.</summary>
public abstract class ServicesTest : ScreenTest
{
    /// <summary>
    /// Taken from the first start only, because ResumeServer must ask for the same port again.
    /// </summary>
    readonly Uri address;
    EmbeddedServer server;

    protected ServicesTest()
    {
        server = EmbeddedServer.Start(ServerFolder);
        address = server.Address.Result;
        StartGame();
    }

    protected static string ServerFolder => Path.Combine(App.DataFolder, "server");

    protected static IEnumerable<string> Texts => UiQuery.VisibleTexts();

    protected static bool IsInMenu => MyUtils.SceneManagement.isSceneMenu();

    public override void Dispose()
    {
        // Work under way gets thirty steps to finish before the connection goes; the statics are
        // reset afterwards because they would outlive this test.
        Settle();
        Backend.Disconnect();
        server.Dispose();
        Settings.Current = new();
        ForgetPlayer();
        base.Dispose();
    }

    protected static void Settle() => Step(30);

    protected static void Boot()
    {
        Stage.Load(SceneNames.Boot);
        // The scene's components need these steps to set their instance fields, which the next
        // line dereferences.
        Step(2);
        LoginController.instance!.InitializeController(MyLoginManager.instance!.OnLogin);
        Settle();
    }

    protected static void EnterAsGuest()
    {
        Boot();
        Await(MyLoginManager.instance!.LoginAsGuest());
        Settle();
    }

    /// <summary>
    /// Without a name no dialog is answered, which suits a player whose record already holds one.
    /// </summary>
    protected static void SignIn(string? newName = null)
    {
        Click("Sign in with this computer");
        Settle();
        if (newName is not null)
            Answer(newName, "OK");
    }

    protected static void Answer(string typed, string button)
    {
        Stage.FindComponent<GenericModal>()!.m_InputField.Value = typed;
        Click(button);
        Settle();
    }

    protected static T? InCloud<T>(string key) => Await(Backend.LoadAsync(key)).Get<T>(key);

    protected static void PutInCloud(string key, object value) => Await(Backend.SaveAsync(new() { [key] = value }));

    /// <summary>
    /// Unless ResumeServer follows, Dispose disposes this same server a second time.
    /// </summary>
    protected void StopServer() => server.Dispose();

    protected void ResumeServer()
    {
        // The old port and folder keep the connected address and the stored accounts usable.
        server = EmbeddedServer.Start(ServerFolder, options => options.Port = address.Port);
        server.Address.Wait();
    }

    protected void RestartGame()
    {
        Settle();
        Restart();
        Backend.Disconnect();
        ScreensContent.Register();
        StartGame();
    }

    static void ForgetPlayer()
    {
        (MyLoginManager.CurrentLoginState, MyLoginManager.playerData, MyLoginManager.XP) = (default, new(), 0);
        (RemoteConfig.miscSettings, RemoteConfig.serviceStatusMsg) = (new(), new());
        GameState.state = GameState.State.InMainMenu;
    }

    void StartGame()
    {
        ForgetPlayer();
        PrefsKeys.InitPrefsKeysIfDontExist();
        Backend.Connect(address);
        ServicesContent.Register();
        Stage.RegisterScene(SceneNames.Boot, () => [.. ServiceScreens.BootNodes(), Dialogs.Canvas()]);
        Stage.RegisterScene(SceneNames.Menu, () =>
        [
            Kit.Page("Start", 0, ServiceScreens.AccountCorner().Pin(Anchor.TopRight)), ServiceScreens.Statistics(new()),
            .. ServiceScreens.MenuNodes(), Dialogs.Canvas(),
        ]);
    }
}
