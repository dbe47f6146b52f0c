/*
 * Builds the livery gallery as a hidden overlay page and describes the tile that stands for one
 * livery. NewManager has to come first, because Build writes the spinner, the tile container and
 * the outer panel into that manager's fields and binds the Import and Close buttons to it. The
 * manager holds Tile as a template, so a tile made from it gets a DisplayImage of its own.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The gallery of imported liveries.</summary>
static class GalleryPage
{
    /// <summary>
    /// Four pictures of 192, each with 12 of padding on both sides, take 4 × 216 = 864 of the
    /// panel's width of 960, before spacing and scroll bar. Check that sum before raising either
    /// number.
    /// </summary>
    const int Columns = 4;
    const float PictureSize = 192;

    public static LiveryUIManager NewManager() => new() { skinRef = new Template("Livery tile", Tile) };

    public static Node Build(LiveryUIManager gallery) => Page("Canvas_GALLERY", MenuFrame.GalleryOrder,
            Scrim("Gallery",
                    Panel("Panel",
                            MenuFrame.PanelHeading(Icon.Paint, "Your liveries",
                                Spinner(28).Hidden().Ref(out gallery.loadingPanel),
                                Button("Import", Icon.Add, gallery.ImportImage, Tone.Primary).Named("Import another livery"),
                                IconButton("Close gallery", Icon.Close, () => gallery.EnableSkinPanel(false), Tone.Quiet)),
                            TileView().AtMost(height: 480).Ref(out gallery.skinContainerPanel),
                            Caption("Click a name to change it. Choose what to fly in the livery list."))
                        .Width(960).Pin(Anchor.Center))
                .Hidden().Ref(out gallery.skinsPanel))
        .With(new LiveryImportManager(), gallery);

    static Node TileView() => Scroll("Scroll", "Tiles").Set<ScrollView>(view =>
    {
        // The scrolled content arrives with a Stack, which must be gone before Tiles is added, or
        // two layouts would arrange the same children.
        view.Content.Node.Require<Stack>().DestroyNow();
        view.Content.Node.Add(new Tiles { Columns = Columns, Spacing = Theme.Unit });
    });

    static Node Tile()
    {
        // Created before the nodes, so that Ref can fill its fields and the buttons can bind to
        // its methods; With then attaches this same object to the card.
        var tile = new DisplayImage();
        return Card("Tile",
                Picture("Picture", null, PictureSize, PictureSize).Rounded(Theme.Unit).Ref(out tile.imageDisplayRef),
                Field("Livery name").AtLeast(0, 0).Ref(out tile.imageNameText)
                    .Set<TextField>(field => field.EditEnded += _ => tile.OnRenameImage()),
                Row(Command("Replace picture", Icon.Swap, tile.OnEditImage),
                    Command("Save to gallery", Icon.Download, tile.OnDownloadImage),
                    Command("Delete livery", Icon.Delete, tile.OnDeleteImage, Tone.Danger)))
            .Padded(12).With(tile);
    }

    static Node Command(string name, string icon, Action onClick, Tone tone = Tone.Normal) =>
        IconButton(name, icon, onClick, tone, 36).Grow().Hint(name);
}
