namespace Zephrin.Tests;

public sealed class PhotoPickerTests : EngineTest
{
    [Theory]
    [InlineData("", false, new string[0])]
    [InlineData("ERROR:denied", false, new string[0])]
    [InlineData("/a b.png\nfile:///c%20d.png\n", false, new[] { "/a b.png", "/c d.png" })]
    [InlineData("content://photos/1\n", true, new[] { "content://photos/1", "" })]
    public void The_reply_becomes_a_list(string reply, bool returnUris, string[] expected) =>
        Assert.Equal(expected, Pick(reply, returnUris, mimeType: null));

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

    static List<string> Pick(string reply, bool returnUris, string? mimeType)
    {
        List<string>? picked = null;
        var picker = new NewAndroidPhotoPicker
        {
            StartPicker = receiver => receiver(reply),
            OpenContent = _ => (new MemoryStream([1, 2, 3]), mimeType),
        };
        Stage.Create("Picker").Add(picker).PickImages(maxCount: 5, items => picked = items, returnUris);
        return picked!;
    }
}
