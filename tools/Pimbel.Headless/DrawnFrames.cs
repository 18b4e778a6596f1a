using SkiaSharp;

namespace Pimbel.Headless;

/// <summary>Draws each frame as the window does, so that what a hidden window hides gets ready as it does in play.</summary>
public sealed class DrawnFrames : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
    private readonly Game game;

    internal DrawnFrames(Game game)
    {
        this.game = game;
        game.FrameEnded += Draw;
    }

    public int Count { get; private set; }

    public void Dispose()
    {
        game.FrameEnded -= Draw;
        surface.Dispose();
    }

    private void Draw()
    {
        SceneRenderer.Draw(surface.Canvas);
        Count++;
    }
}
