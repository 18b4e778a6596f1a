namespace Pimbel;

/// <summary>The strip under a stage's window: the friends' ranking, or a mode's panel in its place.</summary>
internal static class StageSidePanel
{
    private static IStageRanking? Ranking => IStageRanking.Running;

    /// <summary>Shows the friends' ranking under the stage's information, and takes it in as the window's child.</summary>
    public static Component? ShowRanking(WindowBase window, Result detail) => Ranking?.ShowOnDetail(window, detail);

    /// <summary>Shows the friends' ranking under a result screen, with the stage's best, and takes it in as the window's child.</summary>
    public static Component? ShowRanking(WindowBase window, GameResult? result) => Ranking?.ShowOnResult(window, result);

    /// <summary>Lifts the ranking, where it stands with the stage's best from this result, above what the window has since gained.</summary>
    public static void RefreshRanking(WindowBase window, GameResult result) => Ranking?.Refresh(window, result);

    /// <summary>Lets the strip outlive its window, so that it stays put while the next one opens.</summary>
    public static void Detach(WindowBase window)
    {
        var panel = Ranking?.Standing ?? StageMode.Chosen.SidePanel;
        panel?.Object.SetParent(window.Object.Parent);
    }

    public static void Close()
    {
        if (Ranking is { Standing: not null } ranking)
            ranking.Close();
        else
            StageMode.Chosen.CloseSidePanel();
    }
}
