/*
 * Passes both delayed ways of showing straight to Show, and fills a draw group while its alpha is
 * zero.
 */
namespace Pimbel.Support;

// The ways of showing that came before the opening sequence, while windows move onto it.
public partial class WindowBase
{
    protected void ShowAtNextFrame(bool withAnimation = true, Action? action = null) => Show(action, withAnimation);

    protected void ShowWhenReady(bool withAnimation = true, Action? action = null) => Show(action, withAnimation);

    protected IEnumerator FillUnseen(DrawGroup group, Action fill)
    {
        var done = false;
        FillUnseenInSteps(group, () => done = true, fill);
        // The callback ends this wait, but so does closing or destroying the window, which might
        // otherwise leave it polling forever.
        while (!done && !IsDestroyed && !IsClosed)
            yield return null;
    }

    protected IEnumerator FillUnseen(DrawGroup group, IEnumerator fill)
    {
        var alpha = group.Alpha;
        group.Alpha = 0;
        group.ReadiesUnseen = Readying.AsItStands;
        while (fill.MoveNext() && !IsDestroyed)
            yield return fill.Current;
        yield return null;
        // Waits at most MostFramesReadying further frames, so a group that stays busy still gets
        // its former alpha back.
        for (int waited = 0; waited < MostFramesReadying && group.IsGettingReady && !IsDestroyed; waited++)
            yield return null;
        group.Alpha = alpha;
    }
}
