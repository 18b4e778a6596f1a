using SkiaSharp;

namespace Pimbel.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The canvas for this frame, or null while the window has nothing to draw on.</summary>
    SKCanvas? BeginFrame(int width, int height);

    void Present();

    /// <summary>What the GPU's cache holds of pictures and drawings that may be wanted again, in bytes.</summary>
    long CachedBytes => 0;
}
