namespace Pimbel;

// What is asked of the stack while a layer is opening waits for the opening's end, in the order asked.
public sealed partial class SceneManager
{
    private readonly Queue<(string What, Action Run)> waiting = [];

    /// <summary>
    /// Lets an error's popup open over a layer that is still opening: that layer hears of the failure itself and gives up, or goes
    /// on under the popup. Nothing else may open over an opening layer.
    /// </summary>
    internal void OpenOverOpening()
    {
        onPlayAnim = false;
        RunWaiting();
    }

    private void WaitForOpening(string what, Action run)
    {
        EngineLog.Warning($"The stack waits for {GetToppestLayer()?.Object.Name ?? "a layer"} to open before it runs {what}.");
        waiting.Enqueue((what, run));
    }

    /// <summary>Runs what waited while a layer opened, one at a time: each may open another layer, and the rest then wait for that one.</summary>
    private void RunWaiting()
    {
        while (!onPlayAnim && waiting.TryDequeue(out var next))
            next.Run();
    }

    /// <summary>Drops what waited, as every layer closes: it is said in the log, for none of it runs.</summary>
    private void ForgetWaiting()
    {
        if (waiting.Count > 0)
            EngineLog.Warning($"Every layer closes, and what waited for an opening does not run: {string.Join(", ", waiting.Select(next => next.What))}.");
        waiting.Clear();
    }

    /// <summary>The opening ended: the layer shows, or gave up.</summary>
    internal void OpeningEnded()
    {
        onPlayAnim = false;
        RunWaiting();
    }

    private bool IsAskedAgain(string name) =>
        GetToppestLayer() is { IsOpening: true } top && top.Object.Name == name && top is not PopupLayer;
}
