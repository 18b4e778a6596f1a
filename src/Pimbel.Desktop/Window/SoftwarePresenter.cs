using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pimbel.Desktop;

/// <summary>
/// Draws on the processor. Where the window's surface keeps its pixels as Skia does, Skia draws straight into it; otherwise SDL
/// copies the picture into the window, in whatever pixel format that has.
/// </summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* pixels;
    private SDL_Surface* drawnInto;
    private nint drawnPixels;
    private int drawnPitch;
    private SKSurface? surface;

    public SKCanvas? BeginFrame(int width, int height)
    {
        // The window's surface goes with a change of size, and may change on its own as well. Its successor is often given the same
        // address, so the pixels and their rows are compared too: Skia would otherwise go on writing into the buffer that was freed.
        var windowSurface = SDL_GetWindowSurface(window);
        var direct = windowSurface != null && windowSurface->w == width && windowSurface->h == height &&
            windowSurface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var target = direct ? windowSurface : pixels;
        if (surface == null || target == null || drawnInto != target || drawnPixels != (nint)target->pixels ||
            drawnPitch != target->pitch || target->w != width || target->h != height)
        {
            Release();
            if (!direct)
                target = pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (target != null)
            {
                surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), target->pixels, target->pitch);
                (drawnPixels, drawnPitch) = ((nint)target->pixels, target->pitch);
            }
            drawnInto = target;
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        if (pixels != null && drawnInto == pixels)
            SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => Release();

    private void Release()
    {
        surface?.Dispose();
        surface = null;
        drawnInto = null;
        (drawnPixels, drawnPitch) = (0, 0);
        SDL_DestroySurface(pixels);
        pixels = null;
    }
}
