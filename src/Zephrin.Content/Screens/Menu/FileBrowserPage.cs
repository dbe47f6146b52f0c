/*
 * Builds the dialog for choosing a picture file, around a FileBrowser component that holds the
 * state. Buttons, rows and the text field call the browser; a watch on its Shown listing then
 * writes the folder, clears the typed name and refills the list.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

static class FileBrowserPage
{
    public static Node Build()
    {
        // Created first, because the controls below bind to its methods.
        var browser = new FileBrowser();
        return Page(FileBrowser.Template, MenuFrame.GalleryOrder + 1,
                Scrim("Scrim",
                    Panel("Browser",
                            MenuFrame.PanelHeading(Icon.Picture, "Choose a picture"),
                            Row(IconButton("Parent folder", Icon.Up, browser.GoUp).Hint("Parent folder"),
                                Caption("").FontSize(14).Tint(Theme.Soft).Grow().Height(Theme.ControlHeight).Shrinks()
                                    .Ref(out Label folder)),
                            Scroll("Scroll", "Entries").Grow().Ref(out ScrollView list),
                            Row(Field("File name", "Or type a name or a path, and press Enter").Grow().Ref(out TextField typed)
                                    .Set<TextField>(field => field.Submitted += browser.Open),
                                Button("Cancel", onClick: browser.Cancel).Width(120)))
                        .Sized(720, 580).Pin(Anchor.Center)))
            .With(browser)
            .Watching(() => browser.Shown, listing =>
            {
                (folder.ReadsTags, folder.Text, typed.Value) = (false, listing.Folder, "");
                // The folder label was set not to read tags, so a path with angle brackets shows
                // as it is.
                Fill(list, listing, browser);
            });
    }

    static void Fill(ScrollView list, FileBrowser.Listing listing, FileBrowser browser)
    {
        var rows = list.Content.Node.Gap(2);
        rows.Refill(listing.Entries.Select(entry => Line(entry, browser)));
        // Added after the refill, which would otherwise destroy it, so the remark stands last.
        if (listing.Remark != null)
            rows.Add(Caption(listing.Remark).Height(Theme.ControlHeight).Centered());
        // Without this, the scroll position of the previous folder would carry over.
        list.Position = 0;
    }

    /// <summary>
    /// A click passes the bare entry name to Open, for folders and pictures alike, as the text
    /// field does with typed text.
    /// </summary>
    static Node Line(FileBrowser.Entry entry, FileBrowser browser) => Row($"Entry {entry.Name}",
            Pictogram(entry.IsFolder ? Icon.Folder : Icon.Picture, 20).Tint(entry.IsFolder ? Theme.Muted : Theme.Accent),
            Readout("Name", entry.Name, 14).Grow().Shrinks().Set<Label>(label => label.ReadsTags = false))
        .Gap(12).Padded(12, 0).Height(36).Pressable(() => browser.Open(entry.Name), Tone.Quiet);
}
