using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

/// <summary>The native window and its OpenGL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Vantor";

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly float aspect;
    private bool isTyping;
    private bool keepsAwake = true;

    /// <exception cref="StartUpException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(int width = 1280, int height = 720)
    {
        aspect = (float)width / height;
        OpenDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = SDL_CreateWindow(Title, width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            throw new StartUpException("Vantor needs OpenGL 3.3, which this machine's graphics driver does not offer.");
        }

        SDL_SetWindowMinimumSize(window, width / 4, height / 4);
        SDL_GL_SetSwapInterval(1);
        Graphics = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Graphics { get; }

    /// <summary>The largest area of the window's first aspect that fits it now.</summary>
    public PictureArea Picture => PictureArea.Fitting(aspect, (int)PixelSize.X, (int)PixelSize.Y);

    private Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Shows what was drawn, and follows the game's wishes for the keyboard and the screen saver.</summary>
    public void Present(bool wantsTyping = false)
    {
        SDL_GL_SwapWindow(window);
        if (wantsTyping != isTyping)
        {
            isTyping = wantsTyping;
            _ = isTyping ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }

        if (App.KeepAwake != keepsAwake)
        {
            keepsAwake = App.KeepAwake;
            _ = keepsAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    internal void Minimise() => SDL_MinimizeWindow(window);

    /// <summary>Sets the window's size, as a player dragging its border would, and waits until the system has done it.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(window, width, height);
        SDL_SyncWindow(window);
    }

    /// <summary>From the mouse's coordinates to the game's pixels.</summary>
    internal Vector2 PointToPicture(float x, float y) => PixelToPicture(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>From a touch's shares of the window to the game's pixels.</summary>
    internal Vector2 ShareToPicture(float x, float y) => PixelToPicture(new Vector2(x, y) * PixelSize);

    private static void OpenDisplay()
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Probing for Wayland where there is none prints an error of its own.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        }

        // With no display, SDL would fall back to drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartUpException("Vantor could not open a window, because no display is available.");
        }

        ReplayedClicks.Ignore();
    }

    private Vector2 PixelToPicture(Vector2 pixel) => new(pixel.X - Picture.X, PixelSize.Y - pixel.Y - Picture.Y);
}
