namespace Zephrin;

/// <summary>The photo picker's other side: the desktop's file dialog, or ours where it has none.</summary>
static class PhotoChooser
{
    /// <summary>Null when the player cancels.</summary>
    public static async Task<string?> ChooseFile()
    {
        try
        {
            return await FileDialog.PickFile("Pictures", ImageFile.Extensions);
        }
        catch (PlatformException exception)
        {
            MyUtils.Log(exception.Message, MyUtils.DebugLevel.NoteWorthy);
            return await Packaged.Instantiate(FileBrowser.Template).Require<FileBrowser>().Answer;
        }
    }

    /// <summary>Asks for one picture and answers in the picker's reply format; a failure is answered as an error.</summary>
    public static async Task Answer(Action<string> receiver)
    {
        string reply;
        try
        {
            reply = await ChooseFile() switch
            {
                null => "",
                ['/', ..] path when !path.Contains('\n') => path,
                var path => new Uri(path).AbsoluteUri,
            };
        }
        catch (Exception exception)
        {
            reply = $"ERROR:{exception.Message}";
        }
        receiver(reply);
    }
}
