using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pimbel.Desktop;

/// <summary>The window: it shows the scene and hands the player's input to the engine.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    private const int TitleBarAllowance = 48;
    private const int SmallestWidth = 180;
    private const int SmallestHeight = 320;

    /// <summary>
    /// Once a second, a picture that no frame has drawn for half a minute lets its pixels go, on the GPU and off it: a window closed
    /// long ago, the loading scene's, a pose read ahead and never shown. Under a driver without a GPU those are the process's own memory.
    /// </summary>
    private const int FramesBetweenSweeps = 60;

    private const int SweepsBeforeLettingGo = 30;

    private readonly IPresenter presenter;
    private SDL_Window* window;
    private (int Width, int Height) pixelSize;
    private Viewport viewport;
    private int drawn;

    public GameWindow((int Width, int Height)? size, bool software)
    {
        StartVideo();
        var (width, height) = size ?? LargestSizeThatFits();
        presenter = (software ? null : OpenWithGl(width, height)) ?? OpenWithoutGl(width, height);

        SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestHeight);
        Measure();
    }

    /// <summary>
    /// The window stays hidden until it has a picture: the server and the first scene take a second or more to start, and a window
    /// shown before then is a black one.
    /// </summary>
    public void ShowDrawn()
    {
        SDL_ShowWindow(window);
        Measure();
        Draw();
    }

    /// <summary>How many frames the window has drawn, shown or not.</summary>
    public int PicturesDrawn => drawn;

    /// <summary>What the GPU's cache holds, in bytes; nothing without a GPU.</summary>
    public long CachedBytes => presenter.CachedBytes;

    public void Draw()
    {
        if (presenter.BeginFrame(pixelSize.Width, pixelSize.Height) is not { } canvas)
            return;

        canvas.Clear(SKColors.Black);
        var untouched = canvas.Save();
        canvas.Translate(viewport.Left, viewport.Top);
        canvas.ClipRect(SKRect.Create(viewport.Width, viewport.Height));
        SceneRenderer.Draw(canvas);
        canvas.RestoreToCount(untouched);
        if (++drawn % FramesBetweenSweeps == 0)
            Picture.LetUndrawnGo(SweepsBeforeLettingGo);
        var presenting = ThreadTime.Now;
        presenter.Present();
        PresentTime = ThreadTime.Now - presenting;
    }

    /// <summary>The processor time, in milliseconds, that the last frame spent showing what was drawn.</summary>
    public double PresentTime { get; private set; }

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // A finger arrives as a finger and the mouse as the mouse; SDL's copies of each as the other would tap twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);

        // With no display SDL settles for a driver that shows nothing, and the game would run unseen. The bench asks for just that.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) == null))
            throw new StartupException("There is no display to open a window on.");
    }

    private static (int, int) LargestSizeThatFits()
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            throw new StartupException($"The display's size is unknown ({SDL_GetError()}); give one with --size.");

        var fitted = Viewport.Within(desktop.w, desktop.h - TitleBarAllowance);
        return (fitted.Width, fitted.Height);
    }

    private IPresenter? OpenWithGl(int width, int height)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlPresenter.StencilBits);
        var whyNot = "";
        if (!Open(width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL))
            whyNot = SDL_GetError() ?? "";
        else if (GlPresenter.Create(window, out whyNot) is { } gl)
            return gl;

        EngineLog.Message($"Drawing without OpenGL: {whyNot}");
        SDL_DestroyWindow(window);
        return null;
    }

    private SoftwarePresenter OpenWithoutGl(int width, int height)
    {
        // Left to itself, SDL would load OpenGL after all, just to copy the finished picture. Other drivers have no other way.
        if (SDL_GetCurrentVideoDriver() is "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);

        return Open(width, height, 0)
            ? new SoftwarePresenter(window)
            : throw new StartupException($"No window could open: {SDL_GetError()}");
    }

    private bool Open(int width, int height, SDL_WindowFlags extraFlags)
    {
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow("Pimbel"u8, width, height, flags | extraFlags);
        return window != null;
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        pixelSize = (width, height);
        viewport = Viewport.Within(width, height);
        Screen.Resize(viewport.Width, viewport.Height);
    }
}
