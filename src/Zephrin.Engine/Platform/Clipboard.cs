using static SDL.SDL3;

namespace Zephrin.Engine;

/// <summary>The desktop's clipboard; with no window, one private to this process.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => GameWindow.Current is null ? field : SDL_GetClipboardText() ?? "";
        set
        {
            field = value;
            if (GameWindow.Current is not null)
                SDL_SetClipboardText(value);
        }
    } = "";
}
