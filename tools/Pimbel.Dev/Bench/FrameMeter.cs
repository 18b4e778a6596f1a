using SkiaSharp;

namespace Pimbel.Headless.Dev;

/// <summary>What one frame took. Times are in milliseconds of the game's thread unless they say otherwise.</summary>
internal readonly record struct FrameCost(ThreadClock Updating, ThreadClock Painting)
{
    public double Update => Updating.Used;

    public double Drawing => Painting.Used;

    public double Whole => Update + Drawing;

    public double UpdateByWall => Updating.Wall;

    public double WholeByWall => Updating.Wall + Painting.Wall;

    public long Bytes => Updating.Bytes + Painting.Bytes;
}

/// <summary>Times each frame of a game, whoever steps it, and draws it without a GPU. The driver's own work is left out.</summary>
internal sealed class FrameMeter : IDisposable
{
    // The pixel format of the window's own surface.
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Bgra8888));
    private readonly Game game;
    private ThreadClock began;

    public FrameMeter(Game game)
    {
        this.game = game;
        game.FrameBegan += Begin;
        game.FrameEnded += End;
        game.Restarting += PlayAsAPlayer;
        PlayAsAPlayer();
    }

    public event Action? Measured;

    /// <summary>Asked after each update whether that frame is drawn.</summary>
    public required Func<bool> Draws { get; init; }

    public FrameCost Last { get; private set; }

    /// <summary>
    /// How long Skia alone takes for the frame as it stands: its calls are recorded, then played back with none of our code.
    /// </summary>
    public double TimeBareSkia()
    {
        using var recorder = new SKPictureRecorder();
        SceneRenderer.Draw(recorder.BeginRecording(SKRect.Create(Screen.Width, Screen.Height)));
        using var calls = recorder.EndRecording();

        var start = ThreadClock.Now;
        calls.Playback(surface.Canvas);
        return (ThreadClock.Now - start).Used;
    }

    public void Dispose()
    {
        game.FrameBegan -= Begin;
        game.FrameEnded -= End;
        game.Restarting -= PlayAsAPlayer;
        Faults.Strict = true;
        surface.Dispose();
    }

    /// <summary>
    /// A player's game reads pictures and makes copies on other threads, and its loading screen reads the bundles ahead unless the
    /// options leave that out. A client that a shot restarts is set up afresh from the options, so this is done again before it boots.
    /// </summary>
    private void PlayAsAPlayer()
    {
        WarmUp.IsOn = true;
        WarmUp.ReadsAhead = game.Options.WarmsUp;

        // What a hidden window readies in a frame is what the frame has time for, as it is in play, where the driver counts it.
        ReadyingBudget.Current = ReadyingBudget.Timed;

        // The strict checks are no part of what a player's frame costs.
        Faults.Strict = false;
    }

    private void Begin() => began = ThreadClock.Now;

    private void End()
    {
        var updating = ThreadClock.Now - began;
        var draws = Draws();
        var start = ThreadClock.Now;
        if (draws)
            SceneRenderer.Draw(surface.Canvas);

        Last = new FrameCost(updating, ThreadClock.Now - start);
        Measured?.Invoke();
    }
}
