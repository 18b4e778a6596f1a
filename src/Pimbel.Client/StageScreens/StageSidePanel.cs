namespace Pimbel;

/// <summary>The strip under a stage's window: the friends' ranking, or a mode's panel in its place.</summary>
internal static class StageSidePanel
{
    public static BottomRankingObject? ShowRanking(WindowBase window, List<WorldBestRanker>? worldBestRankers)
    {
        var strip = BottomRankingObject.instance;
        strip?.InitAndShow(window.GetComponent<Panel>(), worldBestRankers, worldPageLater: true);
        strip?.Object.SetParent(window.Object);
        return strip;
    }

    /// <summary>Lets the strip outlive its window, so that it stays put while the next one opens.</summary>
    public static void Detach(WindowBase window)
    {
        Component? panel = BottomRankingObject.Created ? BottomRankingObject.instance : StageMode.Chosen.SidePanel;
        panel?.Object.SetParent(window.Object.Parent);
    }

    public static void Close()
    {
        if (BottomRankingObject.Created)
            BottomRankingObject.instance?.Close();
        else
            StageMode.Chosen.CloseSidePanel();
    }
}
