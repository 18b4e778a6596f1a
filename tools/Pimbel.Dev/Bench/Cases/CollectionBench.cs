/*
 * Measures the collection book while its list is flicked in every frame and its tabs are turned at
 * intervals.
 */
namespace Pimbel.Headless.Dev;

internal static class CollectionBench
{
    /// <summary>How often the book turns to its next page, in frames.</summary>
    private const int FramesEachPage = 240;

    [Bench("collection-book")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.StartBare(Preset.Veteran);
        PimbelUtils.SetTutorialShown(TutorialType.COLLECTION);
        // The book's data and reward history are fetched before the layer is shown, so that the
        // requests stay out of the measured frames.
        game.Call(MopplesRequests.MoppleCollectionData());
        var history = game.Call(MopplesRequests.CollectionRewardHistory());
        CollectionStaticData.instance.UpdateRewardHistory(history.Mopples().moppleGroupCollectionHistory, history.Mopples().moppleLevelCollectionHistory);
        var book = game.ShowLayer<CollectionLayer>(nameof(CollectionLayer));
        game.Wait(1);
        var (flick, frame) = (new Flick(vertical: true), 0);
        Action[] turns = [book.OnClickTabLevelUp, book.OnClickTabLevelMax, book.OnClickTabTheme];
        bench.Frames(game, _ =>
        {
            // The count is raised first, so the opening frame turns nothing. Frame 240 picks index
            // 1, 480 index 2 and 720 index 0 again.
            if (++frame % FramesEachPage == 0)
                turns[frame / FramesEachPage % turns.Length]();

            // The current page is looked up anew each time, because a turn changes which list has
            // to scroll.
            flick.Push(book.CurrentPage.collectionListView.m_ScrollView);
            return false;
        });
    }
}
