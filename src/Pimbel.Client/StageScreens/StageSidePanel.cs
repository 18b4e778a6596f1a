namespace Pimbel;

/// <summary>The strip under a stage's window: the friends' ranking, or a mode's panel in its place.</summary>
internal static partial class StageSidePanel
{
    /// <summary>Shows the friends' ranking under the window, with the stage's best, and takes it in as the window's child.</summary>
    public static partial Component? ShowRanking(WindowBase window, List<WorldBestRanker>? worldBestRankers);

    /// <summary>Lifts the ranking, where it stands, above what the window has since gained.</summary>
    public static partial void RefreshRanking(WindowBase window);

    /// <summary>Lets the strip outlive its window, so that it stays put while the next one opens.</summary>
    public static void Detach(WindowBase window)
    {
        var panel = StandingRanking() ?? StageMode.Chosen.SidePanel;
        panel?.Object.SetParent(window.Object.Parent);
    }

    public static void Close()
    {
        if (StandingRanking() is not null)
            CloseRanking();
        else
            StageMode.Chosen.CloseSidePanel();
    }

    /// <summary>The ranking while it stands, from its building to its closing, in the place of a mode's panel; else null.</summary>
    private static partial Component? StandingRanking();

    private static partial void CloseRanking();
}
