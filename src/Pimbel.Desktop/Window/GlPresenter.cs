using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pimbel.Desktop;

internal sealed unsafe class GlPresenter : IPresenter
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;

    /// <summary>What a driver that draws on the processor calls itself: Mesa's, Apple's and Windows' own.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software Rasterizer", "Software Renderer", "GDI Generic"];

    /// <summary>
    /// What has not been drawn for this long leaves the GPU's cache. Left to itself, the cache would keep every scene's layers and
    /// pictures up to its limit, and without a GPU all of that is the process's own memory.
    /// </summary>
    private const int FramesBetweenSweeps = 60;

    private static readonly TimeSpan LongestUnused = TimeSpan.FromSeconds(2);

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int presented;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
    }

    /// <summary>
    /// Null where OpenGL is missing or too old, or draws on the processor after all: Skia through such a driver kept three cores busy on
    /// a still title screen, where drawing into the window's surface takes a sixth of one.
    /// </summary>
    public static GlPresenter? Create(SDL_Window* window, out string whyNot)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            whyNot = SDL_GetError() ?? "";
            return null;
        }

        if (RendererName() is { } renderer && IsSoftware(renderer))
        {
            whyNot = $"its {renderer} draws on the processor too";
            SDL_GL_DestroyContext(context);
            return null;
        }

        if (GRGlInterface.CreateOpenGl(FindFunction) is not { } functions || GRContext.CreateGl(functions) is not { } skia)
        {
            whyNot = "Skia cannot draw through it";
            SDL_GL_DestroyContext(context);
            return null;
        }

        whyNot = "";

        SDL_GL_SetSwapInterval(1);
        return new GlPresenter(window, context, skia);
    }

    public SKCanvas? BeginFrame(int width, int height)
    {
        if (target == null || target.Width != width || target.Height != height)
        {
            ReleaseSurface();
            target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface?.Canvas;
    }

    public long CachedBytes
    {
        get
        {
            skia.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    public void Present()
    {
        if (++presented % FramesBetweenSweeps == 0)
            skia.PurgeUnusedResources((long)LongestUnused.TotalMilliseconds);
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The driver's name for what draws, such as "llvmpipe (LLVM 19.1.7, 256 bits)", from the context that is current.</summary>
    private static string? RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
    }

    // GLX answers any name with an address, and Skia would call the EGL ones.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
