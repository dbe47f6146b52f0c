namespace Zephrin;

/// <summary>Reads pictures that come from outside the game.</summary>
public static class ImageFile
{
    public const int LongestSide = 8192, MostMegabytes = 64;

    public static readonly string[] Extensions = ["png", "jpg", "jpeg", "webp", "bmp"];

    /// <summary>The picture, or a message for the player. Sizes are checked before any memory is spent on them.</summary>
    public static BasicDataResponse<Texture> Read(string path)
    {
        try
        {
            if (new FileInfo(path).Length > MostMegabytes << 20)
                return new($"The file is larger than {MostMegabytes} MB.");
            var bytes = File.ReadAllBytes(path);
            if (Texture.Measure(bytes) is not var (width, height))
                return new("The file is not a picture.");
            if (Math.Max(width, height) > LongestSide)
                return new($"The picture is {width}x{height}; the most is {LongestSide}x{LongestSide}.");
            return Texture.Decode(bytes) is { } picture ? new(picture, null) : new("The picture is damaged or incomplete.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new($"The file could not be read. {exception.Message}");
        }
        catch (OutOfMemoryException)
        {
            return new("The picture is too large to open on this computer.");
        }
        catch (Exception exception)
        {
            // A decoder meeting what no picture holds may fail in any way; the player is told, whatever it was.
            return new($"The file could not be opened as a picture. {exception.Message}");
        }
    }
}
