using Pimbel.Server;
using SkiaSharp;

namespace Pimbel.Headless;

/// <summary>How a window's request goes wrong, to see that the window gives up cleanly and leaves the stack free.</summary>
public enum Spoil
{
    /// <summary>The server refuses the request.</summary>
    Refusal,

    /// <summary>The request fails on its way: the server answers 500.</summary>
    Error,

    /// <summary>The server answers with a success that says nothing.</summary>
    EmptyAnswer,

    /// <summary>The window's handler of the answer throws.</summary>
    ThrowingHandler,
}

// Opening a layer with the request that it sends spoiled.
public sealed partial class Game
{
    /// <summary>What a spoiled handler throws, to be told apart from a real fault.</summary>
    public const string SpoiledHandler = "A handler that cannot read its answer";

    /// <summary>
    /// Whether nothing holds the stack: no layer opening or locked, no opening waiting, touch on. A popup on top counts as free: it
    /// takes taps.
    /// </summary>
    public bool StackIsFree => SceneManager.Exists && !SceneManager.instance.onPlayAnim && TakesInput
        && !Layers.Any(layer => layer.IsOpening || layer.HoldsTouch);

    /// <summary>
    /// Opens a layer as the game's own code would, with the first request whose path holds <paramref name="path"/> spoiled (for a
    /// throwing handler, the first answer that reaches the layer), and waits until the layer has shown or closed. The faults that a spoiled handler reports are taken, and the popup of a refusal is
    /// left on top for the journey to see.
    /// </summary>
    public WindowBase OpenSpoiled(string name, string path, Spoil spoil, params object?[]? param)
    {
        WaitUntil(() => StackIsFree, what: "the layer stack to be free");
        var (collected, spoiled) = (CollectsFaults, false);
        CollectsFaults = true;
        switch (spoil)
        {
            case Spoil.Refusal:
                Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR, ErrorAction.NONE), path);
                break;
            case Spoil.Error:
                Server.Faults.Add(ServerFault.Http500, path);
                break;
            case Spoil.EmptyAnswer:
                Server.Faults.Add(ServerFault.EmptyResult, path);
                break;
            default:
                WindowBase.Tampering = (window, _, part) =>
                {
                    if (window.Object.Name != name || spoiled || part != WindowBase.AnswerPart.Handler)
                        return false;
                    spoiled = true;
                    throw new InvalidOperationException(SpoiledHandler);
                };
                break;
        }

        try
        {
            var layer = SceneManager.instance.ShowLayer(name, param: param is [] ? null : param) ?? throw Failure($"The layer {name} did not open.");
            WaitUntil(() => !layer.IsOpening && !IsBusy, what: $"{name} to show itself or give up");
            var faults = Faults.Take();
            if (spoil == Spoil.ThrowingHandler && !faults.Any(fault => fault.Contains(SpoiledHandler, StringComparison.Ordinal)))
                throw Failure($"{name}'s handler was never spoiled: no answer to {path} reached it.");
            if (faults.FirstOrDefault(fault => !fault.Contains(SpoiledHandler, StringComparison.Ordinal)) is { } other)
                throw Failure($"{name} faulted: {other}");
            return layer;
        }
        finally
        {
            WindowBase.Tampering = null;
            Server.Faults.Clear();
            CollectsFaults = collected;
        }
    }

    /// <summary>
    /// Opens the layer once for each way its request can go wrong, and checks each time that the stack is free afterwards and that
    /// the layer closed, or showed its empty state, with a popup on top for a refusal or an error. The error goes last, since its
    /// popup leads back to the start.
    /// </summary>
    public Game PlayRequestFaults(string name, string path, params object?[]? param)
    {
        foreach (var spoil in (Spoil[])[Spoil.ThrowingHandler, Spoil.EmptyAnswer, Spoil.Refusal, Spoil.Error])
        {
            var layer = OpenSpoiled(name, path, spoil, param);
            if (!StackIsFree)
                throw Failure($"{name} left the stack held after a {spoil}: {string.Join(", ", LayerNames)}.");
            if (spoil != Spoil.EmptyAnswer && !layer.IsClosed)
                throw Failure($"{name} stayed open after a {spoil}.");
            if (spoil is Spoil.Refusal or Spoil.Error && TopLayer is not PopupLayer)
                throw Failure($"Nothing told of the {spoil} that closed {name}.");
            if (spoil == Spoil.Error)
                break;

            // An empty state is left by the layer's own way out; a word it closed with is read.
            layer.CloseSelf();
            while (TopLayer is PopupLayer)
                Tap("PopupLayer/Ok").WaitUntilIdle();
            WaitUntilIdle();
            if (Layers.Count > 0)
                throw Failure($"After a {spoil} of {name}, {string.Join(", ", LayerNames)} stayed.");
        }

        return this;
    }

    /// <summary>Draws every frame from now on, as the window does, so that what a hidden layer hides gets ready as it does in play.</summary>
    public IDisposable DrawEveryFrame() => new FrameDrawing(this);

    private sealed class FrameDrawing : IDisposable
    {
        private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        private readonly Game game;

        public FrameDrawing(Game game)
        {
            this.game = game;
            game.FrameEnded += Draw;
        }

        public void Dispose()
        {
            game.FrameEnded -= Draw;
            surface.Dispose();
        }

        private void Draw() => SceneRenderer.Draw(surface.Canvas);
    }
}
