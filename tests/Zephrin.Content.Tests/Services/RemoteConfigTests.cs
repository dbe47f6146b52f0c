/*
 * Tests how the menu applies settings fetched from the server. Configure writes the server's JSON
 * file and must run before EnterAsGuest, which leads to the fetch. The tests then read the texts
 * on screen and the static status in RemoteConfig.
 */
using System.Text.Json;
using Zephrin.Online;

namespace Zephrin.Tests;

public class RemoteConfigTests : ServicesTest
{
    [Fact]
    public void The_defaults_open_multiplayer_and_show_neither_a_dialog_nor_an_ad()
    {
        EnterAsGuest();
        Run(5);
        Assert.True(RemoteConfig.serviceStatusMsg.allowMultiplayerEnter);
        Assert.False(GlobalAdsManager.instance!.ShowInterstitial());
        // Only the guest's rank and points are visible, so no dialog text can be hiding among
        // them.
        Assert.Equal(["Trainee", "0 XP"], Texts.Where(text => text != ""));
        Assert.Empty(Logged(DevConsole.Level.Error));
    }

    [Fact]
    public void The_notice_for_this_version_comes_back_until_it_is_confirmed()
    {
        // The versions form a comma-separated list, so the second notice applies to the running
        // version and the first does not.
        Configure($$"""
            { "ServiceStatus": { "show": true, "message": "Down at noon" },
              "launchInfoForModals": [{ "title": "Old news", "applicableForGameVersion": "old" },
                                      { "title": "New liveries", "applicableForGameVersion": "old, {{App.Version}}" }] }
            """);
        EnterAsGuest();
        Assert.Contains("Down at noon", Texts);
        ReopenMenu();
        Assert.Contains("New liveries", Texts);
        // Confirming the notice is remembered, so the next visit to the menu opens no dialog.
        Click("OK");
        ReopenMenu();
        Assert.Null(Stage.FindComponent<Modal>());
    }

    /// <summary>
    /// One entry lacks its version and the other has a word where a number belongs; both must end
    /// in a message on screen.
    /// </summary>
    [Theory]
    [InlineData("""{ "launchInfoForModals": [{ "title": "No version" }] }""")]
    [InlineData("""{ "MiscSettings": { "rewaredAd_XP": "many" } }""")]
    public void A_faulty_configuration_is_reported(string json)
    {
        Configure(json);
        EnterAsGuest();
        Assert.Contains(Texts, text => text.StartsWith("Could not apply Remote game settings"));
    }

    [Fact]
    public void A_fault_in_the_menu_while_applying_them_is_reported_too()
    {
        Configure("""{ "ServiceStatus": { "show": true, "message": "Down at noon" } }""");
        EnterAsGuest();
        // Without this text the menu cannot show the status, so applying the settings fails
        // although the data is valid.
        Stage.Require(RemoteConfig.StatusText).Destroy();
        Step();
        var fetched = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>("""{ "ServiceStatus": { "show": true } }""")!;
        // The handler is called directly with parsed data, which needs no second fetch.
        Stage.FindComponent<RemoteConfig>()!.OnFetchCompleted(new(fetched));
        Step();
        Assert.Contains(Texts, text => text.StartsWith("Could not apply Remote game settings"));
        Assert.True(RemoteConfig.serviceStatusMsg.show);
    }

    static void Configure(string json) => File.WriteAllText(Path.Combine(ServerFolder, "remote-config.json"), json);

    static void ReopenMenu()
    {
        Stage.Load(SceneNames.Menu);
        Settle();
    }
}
