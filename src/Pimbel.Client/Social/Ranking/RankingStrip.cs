/*
 * Links the stage's windows to the shared BottomRankingObject. Both show methods take the
 * world-best rankers from their own kind of result and go through Show, which fills the strip and
 * then parents it to the window.
 */
namespace Pimbel;

/// <summary>The friends' ranking as the strip under the stage's windows.</summary>
internal sealed class RankingStrip : IStageRanking
{
    public Component? Standing => BottomRankingObject.Created ? BottomRankingObject.instance : null;

    public Component? ShowOnDetail(WindowBase window, Result detail) => Show(window, detail.Social().worldBestRankers);

    public Component? ShowOnResult(WindowBase window, GameResult? result) => Show(window, result?.WorldBest().worldBestRankers);

    public void Refresh(WindowBase window, GameResult result)
    {
        // A result without world-best rankers leaves the strip's depth alone, as does a strip not
        // yet created.
        if (result.WorldBest().worldBestRankers != null && BottomRankingObject.Created)
            BottomRankingObject.instance?.RefreshPanelDepth(window.GetComponent<Panel>());
    }

    public void Close() => BottomRankingObject.instance?.Close();

    private static BottomRankingObject? Show(WindowBase window, List<WorldBestRanker>? worldBestRankers)
    {
        var strip = BottomRankingObject.instance;
        strip?.InitAndShow(window.GetComponent<Panel>(), worldBestRankers, worldPageLater: true);
        strip?.Object.SetParent(window.Object);
        return strip;
    }
}
