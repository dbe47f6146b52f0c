using SDL;
using static SDL.SDL3;

namespace Zephrin.Engine;

/// <summary>The native window and its OpenGL 3.3 core context. Use it from the thread that opened it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const int SmallestWidth = 640;
    const int SmallestHeight = 360;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    bool takingText;
    bool wasMinimised;

    GameWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    /// <summary>The open window, or null when the game runs without one.</summary>
    public static GameWindow? Current { get; private set; }

    /// <summary>The player has asked to close the window.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Nothing drawn now would be seen.</summary>
    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>How much larger than usual the desktop draws things on this display: 1, 1.5, 2...</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(window);

    public bool Fullscreen
    {
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(window, value);
    }

    /// <summary>Whether <see cref="Present"/> waits for the display.</summary>
    public bool VSync
    {
        get;
        set
        {
            field = value;
            SDL_GL_SetSwapInterval(value ? 1 : 0);
        }
    }

    internal SDL_Window* Handle => window;

    internal PadDevice Pad { get; } = new();

    /// <summary>Opens the window, makes its context current and gives <see cref="Screen"/> its size in pixels.</summary>
    /// <param name="exactPixels">Take the size as pixels, instead of enlarging it by the display's scale.</param>
    /// <exception cref="PlatformException">There is no display, or it offers no OpenGL 3.3.</exception>
    public static GameWindow Open(string title, int width, int height, bool exactPixels = false)
    {
        StartVideo();
        RequestCoreContext();

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        if (!exactPixels)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
            (width, height) = FitToDisplay(width, height);
        }

        var window = SDL_CreateWindow(title, width, height, flags);
        var context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            var reason = SDL_GetError();
            SDL_Quit();
            throw new PlatformException($"{title} needs OpenGL 3.3, which this graphics driver does not offer ({reason}).");
        }

        SDL_SetWindowMinimumSize(window, Math.Min(width, SmallestWidth), Math.Min(height, SmallestHeight));
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        Current = new GameWindow(window, context) { VSync = true };
        Current.PublishSize();
        return Current;
    }

    /// <summary>The address of an OpenGL function, or zero.</summary>
    public nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        if (Current != this)
            return;

        Current = null;
        Pad.Close();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void StartVideo()
    {
        // Input makes its own stand-ins between the mouse and fingers.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);

        // With no display SDL falls back on drivers that show nothing.
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev"))
            return;

        SDL_Quit();
        throw new PlatformException("There is no display to open a window on; start the game from a graphical desktop.");
    }

    static void RequestCoreContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    static (int Width, int Height) FitToDisplay(int width, int height)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            scale = MathF.Min(scale, MathF.Min((float)usable.w / width, (float)usable.h / height));

        return ((int)(width * scale), (int)(height * scale));
    }

    void PublishSize()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(window, &width, &height) && width > 0 && height > 0)
            Screen.Resize(width, height);
    }
}
