using Pimbel.Server;
using SkiaSharp;

namespace Pimbel.Headless;

/// <summary>The ways in which what a window asks for as it opens can fail.</summary>
public enum AskFault
{
    /// <summary>The server refuses the request.</summary>
    Refusal,

    /// <summary>The server breaks down on it.</summary>
    Error,

    /// <summary>The answer has nothing in it for the window.</summary>
    Empty,

    /// <summary>The window's handler of the answer throws.</summary>
    Throw,
}

// A window's opening with its ask failed, each frame drawn as in play.
public sealed partial class Game
{
    /// <summary>Each of <paramref name="windows"/> with each way in which its ask can fail: the cases of a sweep over them.</summary>
    public static IEnumerable<object[]> WithEveryAskFault(IEnumerable<string> windows) =>
        windows.SelectMany(window => Enum.GetValues<AskFault>().Select(fault => new object[] { window, fault }));

    /// <summary>What a handler made to throw by <see cref="OpenWithFailedAsk{T}"/> throws.</summary>
    public const string HandlerFault = "A handler that cannot read its answer";

    /// <summary>
    /// Opens a window of type <typeparamref name="T"/> by <paramref name="open"/>, with the first request to <paramref name="path"/>
    /// failed as <paramref name="fault"/> says (the first answer that reaches the window, for an empty answer or a throwing handler),
    /// while every frame is drawn. Then it takes the common popups that the failure brings up, and waits until the game is idle.
    /// </summary>
    public Game OpenWithFailedAsk<T>(AskFault fault, string path, Action<Game> open) where T : WindowBase
    {
        if (fault == AskFault.Refusal)
            Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), path);
        else if (fault == AskFault.Error)
            Server.Faults.Add(ServerFault.Http500, path);

        var tampered = false;
        WindowBase.Tampering = (window, _, part) =>
        {
            if (tampered || window is not T)
                return false;
            if (fault == AskFault.Throw && part == WindowBase.AnswerPart.Handler)
            {
                tampered = true;
                throw new InvalidOperationException(HandlerFault);
            }

            tampered = fault == AskFault.Empty && part == WindowBase.AnswerPart.Emptiness;
            return tampered;
        };

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        void Draw() => SceneRenderer.Draw(surface.Canvas);
        FrameEnded += Draw;
        CollectsFaults = fault == AskFault.Throw;
        try
        {
            open(this);
            WaitUntil(() => !Layers.OfType<T>().Any(layer => layer.IsOpening) && TakesInput && !IsBusy, what: "the window to show or close");
            while (TopLayer is PopupLayer)
                Tap("General/Ok").WaitUntilIdle();
            WaitUntilIdle();
        }
        finally
        {
            (WindowBase.Tampering, CollectsFaults) = (null, false);
            FrameEnded -= Draw;
        }

        var faults = Faults.Take();
        if (fault == AskFault.Throw && !faults.Any(reported => reported.Contains(HandlerFault, StringComparison.Ordinal)))
            throw Failure($"The handler of {typeof(T).Name} was never made to throw.");
        if (faults.FirstOrDefault(reported => !reported.Contains(HandlerFault, StringComparison.Ordinal)) is { } other)
            throw Failure(other);

        return this;
    }
}
