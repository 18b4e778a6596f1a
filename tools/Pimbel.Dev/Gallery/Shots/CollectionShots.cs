/*
 * Walks through the collection book in one run: each tab in turn, then back to the theme page to
 * claim a reward and see it marked. Open prepares the book's data before showing it.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The collection book's three pages, and a claimed reward.</summary>
internal static class CollectionShots
{
    [Shot("CollectionLayer", Preset = "veteran")]
    private static IEnumerable<string> Book(Game game)
    {
        Open(game);
        yield return "Theme";
        game.Tap("Tab/LevelUp").Wait(1.5f);
        yield return "LevelUp";
        game.Tap("Tab/LevelMax").Wait(1.5f);
        yield return "LevelMax";
        // The reward is claimed on the theme page, so the run returns there from the last tab
        // first.
        game.Tap("Tab/Theme").Wait(2);
        game.Tap("Possible").WaitForLayer<RewardWindow>();
        game.Wait(2);
        yield return "Reward";
        game.Back().WaitUntil(() => game.TopLayer is CollectionLayer).Wait(0.5f);
        yield return "Claimed";
    }

    // Over the Mopple hub, from which the level-up screen leads to the book.
    private static void Open(Game game)
    {
        RosterShots.OpenHub(game);
        PimbelUtils.SetTutorialShown(TutorialType.COLLECTION);
        // Collection data and reward history are requested and stored before the window opens, as
        // it is shown directly and not through the hub's own button.
        game.Call(MopplesRequests.MoppleCollectionData());
        var history = game.Call(MopplesRequests.CollectionRewardHistory());
        CollectionStaticData.instance.UpdateRewardHistory(history.Mopples().moppleGroupCollectionHistory, history.Mopples().moppleLevelCollectionHistory);
        game.ShowLayer(nameof(CollectionLayer));
        game.Wait(1);
    }
}
