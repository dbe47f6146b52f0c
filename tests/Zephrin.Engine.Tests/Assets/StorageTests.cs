/*
 * Covers what is kept between runs and what is shared within one. The preference tests write
 * through `Preferences` or damage its file by hand, and use `Restart` to have it read again. The
 * catalogue tests load assets and place nodes through handles, whose results arrive only after a
 * `Step`.
 */
namespace Zephrin.Engine.Tests.Assets;

public sealed class StorageTests : EngineTest
{
    static string PreferencesFile => Path.Combine(App.DataFolder, "preferences.json");

    [Fact]
    public void A_preference_reaches_the_disk_soon_without_a_clean_quit()
    {
        Preferences.SetInt("Landings", 7);
        Run(0.5);
        Assert.Contains("\"Landings\": \"7\"", File.ReadAllText(PreferencesFile));
    }

    [Theory]
    [InlineData("{\"Landings\": \"7")]
    [InlineData("null")]
    [InlineData("")]
    public void A_corrupt_preferences_file_is_set_aside(string damaged)
    {
        File.WriteAllText(PreferencesFile, damaged);
        Restart();
        // Writing after the damage shows that a usable file takes the old one's place; the second
        // restart then has to read it back from disk.
        Preferences.SetInt("Landings", 1);
        Restart();

        Assert.Equal(1, Preferences.GetInt("Landings"));
        Assert.Equal(damaged, File.ReadAllText(PreferencesFile + ".corrupt-1"));
    }

    [Fact]
    public void A_half_written_draft_does_not_disturb_what_was_saved()
    {
        Preferences.SetFloat("Hours", 12.5f);
        Preferences.Save();
        File.WriteAllText(PreferencesFile + ".tmp", "{\"Hou");
        Restart();
        Assert.Equal(12.5f, Preferences.GetFloat("Hours"));
    }

    [Fact]
    public void A_loaded_asset_is_shared_until_its_last_handle_is_released()
    {
        var made = 0;
        Catalogue.Add("Paint", () => $"coat {++made}");
        var (first, second, unknown) =
            (Catalogue.Load<string>("Paint"), Catalogue.Load<string>("Paint"), Catalogue.Load<string>("?"));
        Assert.False(first.IsDone || unknown.IsDone);
        Step();
        Assert.Equal(("coat 1", "coat 1", true, false), (first.Result, second.Result, unknown.IsDone, unknown.Succeeded));

        // Two handles are open, and releasing the first one twice must count once. The second
        // still holds the asset, so a fresh load gets coat 1; when that handle goes too, the next
        // load runs the factory again and gets coat 2.
        first.Release();
        first.Release();
        Assert.Equal("coat 1", LoadOnce());
        second.Release();
        Assert.Equal("coat 2", LoadOnce());

        static string? LoadOnce()
        {
            var handle = Catalogue.Load<string>("Paint");
            Step();
            var result = handle.Result;
            handle.Release();
            return result;
        }
    }

    [Fact]
    public void Releasing_an_instance_destroys_it_and_one_whose_parent_went_is_never_placed()
    {
        Catalogue.AddTemplate("Tug", () => new("any"), buildsInBackground: true);
        var apron = Stage.Create("Apron");
        var (placed, orphan) = (Catalogue.Instantiate("Tug"), Catalogue.Instantiate("Tug", apron));
        // The parent goes before the step that would place its child, so the orphan must fail and
        // just one clone may be found.
        apron.DestroyNow();
        Step();
        Assert.False(orphan.Succeeded);
        Assert.Equal([placed.Result!], Stage.FindAll("Tug(Clone)"));

        placed.Release();
        Step();
        Assert.Empty(Stage.AllNodes());
    }
}
