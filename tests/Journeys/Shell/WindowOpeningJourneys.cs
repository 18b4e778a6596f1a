using SkiaSharp;

namespace Pimbel.Headless.Journeys;

/// <summary>A window's opening where every frame is drawn, as in play: the frames in which it waits unseen are the ones that ready it.</summary>
public sealed class WindowOpeningJourneys
{
    [Fact]
    public async Task TheHubWaitsUnseenThroughItsFillAndItsReadyingAndItsHelpPageComesAfterItsFirstSight()
    {
        var game = await Game.Start(Preset.Stage14);
        using var drawn = new DrawnFrames(game);
        List<(long Frame, bool Opening, float Alpha, bool HelpOpen)> seen = [];
        MoppleMainLayer? hub = null;
        game.FrameEnded += () =>
        {
            hub ??= game.Layers.OfType<MoppleMainLayer>().FirstOrDefault();
            if (hub is not null && !hub.IsDestroyed)
                seen.Add((GameTime.Frame, hub.IsOpening, hub.FindComponent<DrawGroup>()!.Alpha, game.Layers.Any(layer => layer is SimpleTutorialLayer)));
        };

        game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
        game.WaitForLayer<SimpleTutorialLayer>();

        var unseen = seen.TakeWhile(frame => frame.Opening).ToList();
        Assert.All(unseen, frame => Assert.Equal(0, frame.Alpha));
        // The frame that builds it, its reply's, its fill's, and a few at most while its labels and pictures get ready.
        Assert.InRange(unseen.Count, 3, 12);
        Assert.True(drawn.Count >= unseen.Count, "Frames were not drawn while the hub opened.");
        var firstInSight = seen.First(frame => !frame.Opening).Frame;
        Assert.True(seen.First(frame => frame.HelpOpen).Frame > firstInSight, "The help page opened in the hub's first frame in sight.");
    }

    /// <summary>Draws each frame as the window does, so that what a hidden window hides gets ready as it does in play.</summary>
    private sealed class DrawnFrames : IDisposable
    {
        private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        private readonly Game game;

        public DrawnFrames(Game game)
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
}
