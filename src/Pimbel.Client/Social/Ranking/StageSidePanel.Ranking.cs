/*
 * Implements the ranking methods of StageSidePanel over the shared BottomRankingObject. Showing
 * fills the strip and then parents it to the window; refreshing passes it the window's panel
 * again.
 */
namespace Pimbel;

// The friends' ranking as the strip under the stage's windows.
internal static partial class StageSidePanel
{
    public static partial Component? ShowRanking(WindowBase window, List<WorldBestRanker>? worldBestRankers)
    {
        var strip = BottomRankingObject.instance;
        strip?.InitAndShow(window.GetComponent<Panel>(), worldBestRankers, worldPageLater: true);
        strip?.Object.SetParent(window.Object);
        return strip;
    }

    public static partial void RefreshRanking(WindowBase window)
    {
        // Created is checked before instance is read, so nothing happens until a strip exists.
        if (BottomRankingObject.Created)
            BottomRankingObject.instance?.RefreshPanelDepth(window.GetComponent<Panel>());
    }

    private static partial Component? StandingRanking() => BottomRankingObject.Created ? BottomRankingObject.instance : null;

    private static partial void CloseRanking() => BottomRankingObject.instance?.Close();
}
