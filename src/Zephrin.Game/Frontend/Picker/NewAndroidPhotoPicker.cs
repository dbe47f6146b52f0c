using static Zephrin.MyUtils;

namespace Zephrin;

/// <summary>
/// Asks the platform's picker for images and reads its reply, which is one text: empty for a cancel, "ERROR:" and a reason,
/// or a line for each item, which is a path, a file address or a content address.
/// </summary>
public sealed class NewAndroidPhotoPicker : Component
{
    const string ErrorPrefix = "ERROR:";

    Action<List<string>>? _onPicked;
    bool _returnUris;
    int _maxCount = int.MaxValue;

    public static NewAndroidPhotoPicker? Instance { get; private set; }

    /// <summary>Opens a content address, on a platform whose picker answers with those. A desktop's answers with files.</summary>
    public Func<Uri, (Stream Data, string? MimeType)?>? OpenContent { get; init; }

    /// <summary>Starts the picker, giving it the receiver of its reply.</summary>
    public Action<Action<string>> StartPicker { get; init; } = receiver => PhotoChooser.Answer(receiver).Forget();

    /// <summary>Replaces any request that is still open.</summary>
    /// <param name="returnUris">Whether content addresses are passed on as they are, rather than copied to files.</param>
    public void PickImages(int maxCount, Action<List<string>> onPicked, bool returnUris)
    {
        (_maxCount, _onPicked, _returnUris) = (maxCount, onPicked, returnUris);
        StartPicker(OnPickerResult);
    }

    public void OnPickerResult(string? payload)
    {
        Log($"OnPickerResult: {payload}", DebugLevel.NoteWorthy, this);
        var hasFailed = payload?.StartsWith(ErrorPrefix, StringComparison.Ordinal) == true;
        if (hasFailed)
            DevConsole.Error($"PhotoPicker error: {payload}");
        if (hasFailed || string.IsNullOrEmpty(payload))
        {
            _onPicked?.Invoke([]);
            return;
        }

        var parts = payload.Split('\n').Take(_maxCount);
        List<string> items = [.. _returnUris ? parts : parts.Select(ToFile).OfType<string>()];
        Log($"About to invoke callback with {items.Count} items", DebugLevel.Important, this);
        _onPicked?.Invoke(items);
        Log("Callback invoked successfully", DebugLevel.Important, this);
    }

    /// <summary>The picture, or what is wrong with it; neither when nothing was picked.</summary>
    public async Task<BasicDataResponse<Texture>> PickImageAndReturnTexture2D()
    {
        var picked = new TaskCompletionSource<List<string>>();
        try
        {
            PickImages(maxCount: 1, paths => picked.TrySetResult(paths), returnUris: false);
        }
        catch (Exception exception)
        {
            Log($"Error creating Texture2D from picked image: {exception.Message}", DebugLevel.Error, this);
            return new($"The picker could not be opened. {exception.Message}");
        }
        if (await picked.Task is not [var path, ..])
        {
            Log("Image picking cancelled or no items returned.", DebugLevel.NoteWorthy, this);
            return new(message: null);
        }

        Log($"Picked image at: {path}", DebugLevel.NoteWorthy, this);
        var picture = await Background.Run(() => ImageFile.Read(path));
        if (!picture.IsSuccess)
            Log($"Error creating Texture2D from picked image: {picture.Message}", DebugLevel.Error, this);
        return picture;
    }

    protected override void OnCreated()
    {
        if (Instance.IsAlive())
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Stage.Keep(Node);
    }

    // The type comes from whoever provides the content, so only plain characters may reach a file name.
    static string ExtensionOf(string? mimeType) =>
        mimeType?.Split('/', 2) is [_, { Length: > 0 } subtype]
        && subtype.All(c => char.IsAsciiLetterOrDigit(c) || c is '+' or '-')
            ? $".{subtype}"
            : "";

    string? ToFile(string part)
    {
        Log($"Copying URI: {part}", DebugLevel.Important, this);
        try
        {
            if (!part.StartsWith('/') && !part.StartsWith("file://", StringComparison.Ordinal))
                return CopyContent(new Uri(part));
            var path = part.StartsWith('/') ? part : new Uri(part).LocalPath;
            Log($"Detected local file path, skipping copy: {path}", DebugLevel.Important, this);
            return path;
        }
        catch (UnauthorizedAccessException exception)
        {
            Log($"SecurityException caught while accessing URI: {part} - {exception.Message}", DebugLevel.Important, this);
            DevConsole.Warn($"Failed to access URI: {part} - {exception.Message}");
            return null;
        }
        catch (Exception exception)
        {
            // Whatever the provider of the content throws, this item is left out and the others go on.
            Log($"Exception caught while copying URI: {part} - {exception.Message}", DebugLevel.Important, this);
            DevConsole.Warn($"Failed to copy URI: {part} - {exception.Message}");
            return null;
        }
    }

    string? CopyContent(Uri address)
    {
        if (OpenContent?.Invoke(address) is not var (data, mimeType))
        {
            Log("Input stream is null, continuing to next URI", DebugLevel.Important, this);
            return null;
        }

        using var input = data;
        var ticks = Clock.UtcNow.Ticks;
        while (File.Exists(CopyAt(ticks)))
            ticks++;
        using var output = File.Create(CopyAt(ticks));
        input.CopyTo(output);
        Log($"Wrote file bytes: {output.Length}", DebugLevel.Important, this);
        return CopyAt(ticks);

        string CopyAt(long time) => Path.Combine(App.DataFolder, $"picked_{time}{ExtensionOf(mimeType)}");
    }
}
