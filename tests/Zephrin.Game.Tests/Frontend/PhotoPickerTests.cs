/*
 * Drives the Android photo picker without a device: delegates stand in for StartPicker and
 * OpenContent, so a reply text reaches the receiver at once and a content address yields three
 * bytes or an exception. The tests follow that reply into a list of paths, addresses or copied
 * files, and check that a failure ends in an answer with a message.
 */
namespace Zephrin.Tests;

public sealed class PhotoPickerTests : EngineTest
{
    /// <summary>
    /// A reply holds one item per line. As paths, file addresses are unescaped (%20 becomes a
    /// space) and the trailing newline adds nothing; as addresses, it leaves an empty last item.
    /// </summary>
    [Theory]
    [InlineData("", false, new string[0])]
    [InlineData("ERROR:denied", false, new string[0])]
    [InlineData("/a b.png\nfile:///c%20d.png\n", false, new[] { "/a b.png", "/c d.png" })]
    [InlineData("content://photos/1\n", true, new[] { "content://photos/1", "" })]
    public void The_reply_becomes_a_list(string reply, bool returnUris, string[] expected) =>
        Assert.Equal(expected, Pick(reply, returnUris, mimeType: null));

    /// <summary>
    /// The extension comes from the part after image/, but a missing type or one with further
    /// slashes gives none, and the copy still lands directly in the data folder.
    /// </summary>
    [Theory]
    [InlineData("image/png", ".png")]
    [InlineData(null, "")]
    [InlineData("image/x/../../../escaped", "")]
    public void Content_is_copied_into_the_data_folder(string? mimeType, string extension)
    {
        var copies = Pick("content://photos/1\ncontent://photos/2", returnUris: false, mimeType);
        Assert.Equal(2, copies.Distinct().Count());
        Assert.All(copies, copy =>
        {
            Assert.Equal((App.DataFolder, extension), (Path.GetDirectoryName(copy), Path.GetExtension(copy)));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(copy));
        });
    }

    [Theory]
    [InlineData(typeof(ArgumentException))]
    [InlineData(typeof(NotSupportedException))]
    [InlineData(typeof(UnauthorizedAccessException))]
    [InlineData(typeof(IOException))]
    public void An_item_that_cannot_be_copied_is_left_out_and_the_rest_still_arrive(Type kind)
    {
        // Each listed exception type has a constructor taking just a message, which Activator
        // finds by the argument.
        var failure = (Exception)Activator.CreateInstance(kind, "provider failed")!;
        var copies = Pick("content://photos/bad\ncontent://photos/2", returnUris: false, "image/png",
            address => address.AbsolutePath.EndsWith("bad", StringComparison.Ordinal) ? throw failure : null);
        Assert.Equal(".png", Path.GetExtension(Assert.Single(copies)));
    }

    [Fact]
    public async Task A_picker_that_fails_still_answers()
    {
        // The receiver is never called here, so the answer must come from the exception; WaitAsync
        // turns a lost answer into a failure instead of a hang.
        var picker = Stage.Create("Picker").Add(new NewAndroidPhotoPicker { StartPicker = _ => throw new InvalidOperationException("no window") });
        var broken = await picker.PickImageAndReturnTexture2D().WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Null(broken.Data);
        Assert.Contains("no window", broken.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("bad\0name.png")]
    public void A_path_that_names_no_file_is_told_to_the_player(string path)
    {
        var read = ImageFile.Read(path);
        Assert.Null(read.Data);
        Assert.NotNull(read.Message);
    }

    static List<string> Pick(string reply, bool returnUris, string? mimeType, Func<Uri, Exception?>? fails = null)
    {
        // Filled before PickImages returns, because StartPicker replies and OpenContent answers
        // synchronously; a delayed reply would leave it null.
        List<string>? picked = null;
        var picker = new NewAndroidPhotoPicker
        {
            StartPicker = receiver => receiver(reply),
            OpenContent = address => fails?.Invoke(address) is { } failure ? throw failure : (new MemoryStream([1, 2, 3]), mimeType),
        };
        Stage.Create("Picker").Add(picker).PickImages(maxCount: 5, items => picked = items, returnUris);
        return picked!;
    }
}
