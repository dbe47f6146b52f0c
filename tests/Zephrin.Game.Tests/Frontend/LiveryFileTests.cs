/*
 * Exercises the livery image store on real files: Place writes images below
 * SerializationManager.path, a test then saves, loads, renames, replaces or deletes by a name
 * without extension, and the listing or the folder itself is compared. The constructor selects the
 * A320 in the shared preferences first; the rename calls, unlike the others, pass no aircraft
 * type.
 */
namespace Zephrin.Tests;

public sealed class LiveryFileTests : EngineTest
{
    const string Type = "A320";

    static readonly byte[] Png = Texture.Solid(Color.Red).EncodePng();

    public LiveryFileTests() => GlobalSettings.UserPrefs.AIRCRAFT_ID = AircraftID.A320;

    /// <summary>
    /// The new number is one above the highest found after an underscore, whatever the prefix or
    /// the extension's case, so x_5.jpg leads to 6. An empty folder starts at 0, files without a
    /// number lead to 1, and 2147483647 is passed over because no int follows it.
    /// </summary>
    [Theory]
    [InlineData("", "A320_0")]
    [InlineData("A320_0.png A320_1.png x_5.jpg", "A320_6")]
    [InlineData("my_livery.png ends_.png", "A320_1")]
    [InlineData("A320_2147483647.png A320_1.png", "A320_2")]
    [InlineData("A320_3.PNG x_7.JPG", "A320_8")]
    public void A_new_file_continues_from_the_highest_number(string present, string expected)
    {
        // Without RemoveEmptyEntries an empty row would split into one empty name, and Place would
        // try to write to the folder's own path.
        Place(present.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        SerializationManager.SaveData(Png, Type, ".png");
        Assert.NotNull(SerializationManager.LoadData(Type, expected));
    }

    [Theory]
    [InlineData("../A321/other")]
    [InlineData(@"..\A321\other")]
    [InlineData("..")]
    [InlineData(" ")]
    public void No_name_reaches_outside_its_folder(string name)
    {
        // The second file is planted in a neighbouring folder, so that a name climbing out would
        // have something to find.
        Place("mine.png", "../A321/other.png");
        Assert.Null(SerializationManager.LoadData(Type, name));
        Assert.False(SerializationManager.DeleteImage(Type, name));
        Assert.False(SerializationManager.ReplaceData(Png, Type, name));
        Assert.False(SerializationManager.RenameImage(name, "taken"));
        Assert.False(SerializationManager.RenameImage("mine", name));
        Assert.Equal(["mine"], SerializationManager.GetAllFileNames(Type));
        Assert.Equal(["other"], SerializationManager.GetAllFileNames("A321"));
    }

    [Fact]
    public void Names_match_literally_and_a_jpeg_is_a_livery_like_any_other()
    {
        // A star matches no file, and b may not become a although their extensions differ.
        // Replacing c.jpg writes c.png and removes the jpeg.
        Place("a.png", "b.jpg", "c.jpg", "notes.txt");
        Assert.False(SerializationManager.RenameImage("*", "d"));
        Assert.False(SerializationManager.RenameImage("b", "a"));
        Assert.True(SerializationManager.DeleteImage(Type, "b"));
        Assert.True(SerializationManager.ReplaceData(Png, Type, "c"));
        var files = Directory.GetFiles(Path.Combine(SerializationManager.path, Type)).Select(Path.GetFileName).Order();
        Assert.Equal(["a.png", "c.png", "notes.txt"], files);
    }

    [Fact]
    public void Every_image_of_a_livery_goes_with_it_whatever_the_case_of_its_extension()
    {
        Place("both.png", "both.jpg", "Camera.JPG", "Shout.PNG");
        // Two files named both are listed once, and capitals sort first because the order is
        // ordinal.
        Assert.Equal(["Camera", "Shout", "both"], SerializationManager.GetAllFileNames(Type));
        Assert.NotNull(SerializationManager.LoadData(Type, "Camera"));
        Assert.True(SerializationManager.DeleteImage(Type, "both"));
        Assert.True(SerializationManager.ReplaceData(Png, Type, "Camera"));
        Assert.True(SerializationManager.ReplaceData(Png, Type, "Shout"));
        Assert.Equal(["Camera", "Shout"], SerializationManager.GetAllFileNames(Type));
        var files = Directory.GetFiles(Path.Combine(SerializationManager.path, Type)).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["Camera.png", "Shout.PNG"], files);
        Assert.True(SerializationManager.DeleteImage(Type, "Shout"));
        Assert.Equal(["Camera"], SerializationManager.GetAllFileNames(Type));
    }

    static void Place(params string[] files)
    {
        foreach (var file in files)
            AtomicFile.Write(Path.GetFullPath(Path.Combine(SerializationManager.path, Type, file)), Png);
    }
}
