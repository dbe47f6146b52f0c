/*
 * Opens the developer tools through the settings screen and then reads the scene inspector over
 * HTTP, as a browser would. Enter types a password into the prompt, and Fetch sends one by Basic
 * authentication while it keeps the game stepping. The inspector has its own password, so one test
 * walks through both. A separate theory covers the comparison of device model numbers.
 */
using System.Net;
using System.Text;

namespace Zephrin.Play.Tests;

public class DeveloperToolTests : PlayTest
{
    [Fact]
    public void The_tools_start_only_for_the_password_and_the_inspector_asks_for_its_own()
    {
        Game.Menu();
        Game.Click("Settings");
        Enter("");
        Settings.Current.DeveloperPassword = "open sesame 1";
        // Differs from the password just set only in the case of its first letter, so the tools
        // must stay shut on a case-sensitive comparison.
        Enter("Open sesame 1");
        Assert.Null(Stage.FindComponent<SceneInspector>());

        Settings.Current.InspectorPassword = "peek";
        Enter("open sesame 1");
        Game.Click("Developer");
        Assert.False(Driver.Sees("Developer Options"));
        Game.Click("Done");
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        MyUtils.Log("A line for the viewer", MyUtils.DebugLevel.Important);
        Game.Click("Button_Log");
        Assert.True(Driver.Sees("A line for the viewer"));
        Game.Click("Button_Log");

        var inspector = Stage.FindComponent<SceneInspector>()!;
        Assert.StartsWith("http://127.0.0.1:", inspector.Address);
        // A node named like markup has to come back in the page as escaped text, not as a tag.
        Stage.Create("<script>");
        Assert.Contains("&lt;script&gt;", Fetch(inspector, "peek"));
        Assert.Null(Fetch(inspector, "peep"));
        Assert.Null(Fetch(inspector, null));
        Assert.Null(Fetch(Stage.Create("No password").Add(new SceneInspector { Password = "" }), ""));
    }

    /// <summary>
    /// Against 13,0 the major number decides, and against 12,2 the minor one does (1 &lt; 2). An
    /// equal model is not older, and a model without a minor number or from another family gives
    /// false.
    /// </summary>
    [Theory]
    [InlineData("iPhone12,1", 13, 0, true)]
    [InlineData("iPhone12,1", 12, 2, true)]
    [InlineData("iPhone12,1", 12, 1, false)]
    [InlineData("iPhone12", 13, 0, false)]
    [InlineData("iPad7,1", 13, 0, false)]
    public void A_model_is_older_by_its_major_and_then_its_minor(string model, int major, int minor, bool isOlder) =>
        Assert.Equal(isOlder, PerDeviceSettings.IsAppleModelOlderThan("iPhone", major, minor, model));

    static void Enter(string password)
    {
        Game.Click("Developer");
        Game.Type(password);
        // Both sesame passwords contain this word, so text typed in clear would be seen here.
        Assert.False(Driver.Sees("sesame"));
        Game.Click("Go");
    }

    /// <summary>Null when refused. The game answers between its frames, so they go on meanwhile.</summary>
    static string? Fetch(SceneInspector inspector, string? password)
    {
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var login = Convert.ToBase64String(Encoding.UTF8.GetBytes($"me:{password}"));
        browser.DefaultRequestHeaders.Authorization = password is null ? null : new("Basic", login);
        var request = browser.GetAsync(inspector.Address);
        while (!request.IsCompleted)
            Game.Step();
        // The loop has ended, so Result no longer blocks; a request that failed throws here.
        using var reply = request.Result;
        return reply.StatusCode == HttpStatusCode.Unauthorized
            ? null
            : new StreamReader(reply.Content.ReadAsStream()).ReadToEnd();
    }
}
