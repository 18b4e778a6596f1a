using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Pimbel.Headless;

// Time moves only here. Every step is checked for faults.
public sealed partial class Game
{
    /// <summary>How long, in seconds on the game's clock, anything is waited for.</summary>
    public const float Patience = 20;

    private static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Whether time stands still while a request or download is in flight, which makes a run repeatable on any machine.
    /// Switch it off to see what the game does while it waits.
    /// </summary>
    public bool HoldsTimeForRequests { get; set; } = true;

    /// <summary>Raised as a frame is asked for, before any wait for the server.</summary>
    public event Action? Stepping;

    /// <summary>With <see cref="FrameEnded"/>, it brackets the game's own work in a frame.</summary>
    public event Action? FrameBegan;

    public event Action? FrameEnded;

    /// <summary>
    /// For how many frames the game plays on before it hears a reply: a slow connection that is still repeatable. Only replies wait:
    /// a download is seen in the frame after it ends, and what the game posts for its own next frame runs then, as on a device.
    /// </summary>
    public int LatencyFrames { get; set; }

    public Game Step(int frames = 1)
    {
        ObjectDisposedException.ThrowIf(current != this, this);
        for (var frame = 0; frame < frames; frame++)
        {
            Stepping?.Invoke();
            AwaitBackgroundWork();
            GameLoop.AnswerLatencyFrames = LatencyFrames;
            clock.Advance(TimeSpan.FromSeconds(GameTime.StepSeconds));
            FrameBegan?.Invoke();
            GameLoop.Step();
            FrameEnded?.Invoke();
            ThrowOnFaults();
        }

        return this;
    }

    /// <summary>Draws every frame from now until disposed, as the window does in play, where a hidden window readies what it hides.</summary>
    public DrawnFrames DrawFrames() => new(this);

    public Game Wait(float seconds) => Step((int)MathF.Ceiling(seconds * GameTime.StepsPerSecond));

    public Game WaitUntil(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, seconds) ? this : throw Failure($"Waited {seconds} s in vain for {what}.");

    public bool TryWaitUntil(Func<bool> condition, float seconds = Patience)
    {
        for (var framesLeft = seconds * GameTime.StepsPerSecond; !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Waits until there is something to return.</summary>
    public T WaitFor<T>(Func<T?> find, float seconds = Patience, [CallerArgumentExpression(nameof(find))] string what = "") where T : class
    {
        T? found = null;
        WaitUntil(() => (found = find()) is not (null or EngineObject { IsDestroyed: true }), seconds, what);
        return found!;
    }

    public Game WaitForScene(string name, float seconds = Patience) =>
        WaitUntil(() => Scenes.Current == name, seconds, $"the scene {name}").Step();

    /// <summary>Moves the date on, for client and server alike, without playing the frames between.</summary>
    public Game AdvanceClock(TimeSpan span)
    {
        AwaitBackgroundWork();
        clock.Advance(span);
        GameTime.SkipRealTime(span.TotalSeconds);
        return Step();
    }

    /// <summary>Sends the game to the background for a while and brings it back.</summary>
    public Game Minimise(TimeSpan span)
    {
        GameLoop.SetPaused(true);
        AwaitBackgroundWork();
        clock.Advance(span);
        GameTime.SkipRealTime(span.TotalSeconds);
        GameLoop.SetPaused(false);
        return Step();
    }

    private void AwaitBackgroundWork()
    {
        if (!GameLoop.HasBackgroundWork)
            return;

        if (!HoldsTimeForRequests)
        {
            // Frames cost next to nothing here, and the other threads would never get a turn.
            Thread.Sleep(1);
            return;
        }

        var began = Stopwatch.GetTimestamp();
        for (var spin = new SpinWait(); GameLoop.HasBackgroundWork; spin.SpinOnce(sleep1Threshold: 200))
        {
            if (Stopwatch.GetElapsedTime(began) > LongestRequest)
                throw Failure($"A request or download is still in flight after {LongestRequest.TotalSeconds} real seconds.");
        }
    }
}
