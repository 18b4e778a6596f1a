/*
 * Plays the collection book in a headless game and compares what its rows and marks show with the
 * client's balance and the server's record of claims. Tests reach the book either by taps from the
 * lobby through a hub, or in a bare game where the claim history is fetched and the layer shown
 * directly; one test leaves the screen out and sends the requests itself. Rows are looked up only
 * on the current page, so a test that needs another page taps its tab and lets the turn finish
 * first. Each test starts a game of its own from a preset.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

/// <summary>The collection book: claiming by taps, the marks that follow, and the server that pays each reward once.</summary>
public sealed class CollectionJourneys
{
    /// <summary>
    /// Relative to the hub's layer: callers put MoppleMainLayer in front, so that a mark of the
    /// same name elsewhere is not matched.
    /// </summary>
    private const string HubMark = "CollectionButton/NewSprite";

    // At stage 31 only Tiffo's third level has a reward to take: its book opens on the level page.
    private const int TiffoLevels = 105;

    /// <summary>
    /// Goes from the lobby through the Mopple hub, checking on the way that the hub's mark agrees
    /// with the caller's expectation. Both guides are set as read before the first tap, since a
    /// guide opening over the hub or the book would come between the taps.
    /// </summary>
    private static CollectionLayer OpenBook(Game game, bool marked)
    {
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        PimbelUtils.SetTutorialShown(TutorialType.COLLECTION);
        game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
        game.Wait(1);
        Assert.Equal(marked, game.Find($"MoppleMainLayer/{HubMark}") is { ActiveInTree: true });
        game.Tap("CollectionButton");
        var book = game.WaitForLayer<CollectionLayer>();
        game.Wait(1);
        return book;
    }

    /// <summary>
    /// Finds a row by its collection id among the active rows of the current page. A row on another
    /// page is not found and First throws, so turn to the right page before calling.
    /// </summary>
    private static CollectionPageItem RowOf(CollectionLayer book, int collectionId) => book.CurrentPage.Object
        .FindAllInChildren<CollectionPageItem>(includeInactive: false).First(row => row.collectionData?.collectionId == collectionId);

    /// <summary>
    /// Reads the mark's own switch, not whether its parents are visible. A wrong tab name also
    /// gives false, so an expectation of no mark proves something only for names that exist.
    /// </summary>
    private static bool Marked(Game game, string tab) => game.Find($"CollectionLayer/Tab/{tab}/NewSprite") is { ActiveSelf: true };

    /// <summary>
    /// The levels claimed for one collection as the server holds them, or null when it has no entry
    /// for that id. Null therefore means never claimed, while [3] means that level 3 alone was
    /// taken.
    /// </summary>
    private static List<int>? Claimed(Game game, int id) => game.Server.Ask(call => call.Section<CollectionClaims>().Levels.GetValueOrDefault(id));

    [Fact]
    public async Task ALevelRewardIsClaimedByTapsAndTheRowMovesOnForGood()
    {
        var game = await Game.Start(Preset.AtStage(31));
        // Taken before the claim, so that the checks below measure the gain and do not depend on
        // what the preset grants.
        var coins = game.Server.Player.Coins;
        var book = OpenBook(game, marked: true);
        Assert.Equal(CollectionType.LEVEL_UP, book.currentCollectionType);
        Assert.Equal([false, true, false], new[] { "Theme", "LevelUp", "LevelMax" }.Select(tab => Marked(game, tab)));

        // The tab of the page on top turns nothing.
        game.Tap("Tab/LevelUp").Step();
        Assert.False(book.isPlayingPageAnimation);

        // The same row object is kept through the claim: its title goes from Lv.3 to Lv.6 in
        // place, without the book being opened again.
        var row = RowOf(book, TiffoLevels);
        Assert.Equal("Lv.3", row.titleLabel!.Text);
        Assert.Equal("x300", row.rewardAmountLabel!.Text);
        game.Tap(row.rewardPossibleObject!).WaitForLayer<RewardWindow>();
        // The server has recorded and paid the claim by the time the reward window shows; the
        // client's own count must match before that window is tapped away.
        Assert.Equal([3], Claimed(game, TiffoLevels));
        Assert.Equal(coins + 300, game.Server.Player.Coins);
        Assert.Equal(coins + 300, game.User.GetOwnItemCount(GoodsType.COIN));

        game.TapThroughRewards();
        Assert.Equal("Lv.6", row.titleLabel.Text);
        Assert.True(row.rewardImpossibleObject!.ActiveSelf);
        Assert.False(Marked(game, "LevelUp"));

        // Back in the hub its mark has gone too, and so it stays after a restart.
        game.Tap("CollectionLayer/CloseButton").WaitUntil(() => game.TopLayer is MoppleMainLayer).Wait(0.5f);
        Assert.False(game.Find($"MoppleMainLayer/{HubMark}") is { ActiveInTree: true });
        game.Back().WaitForNoLayer();

        game.Restart();
        game.WaitForLobby();
        // With nothing left to claim the book opens on the theme page, so the level page has to be
        // turned to before its row can be read.
        book = OpenBook(game, marked: false);
        Assert.Equal(CollectionType.THEME, book.currentCollectionType);
        Assert.DoesNotContain(new[] { "Theme", "LevelUp", "LevelMax" }, tab => Marked(game, tab));
        game.Tap("Tab/LevelUp").Wait(1.5f);
        Assert.Equal(CollectionType.LEVEL_UP, book.currentCollectionType);
        Assert.Equal("Lv.6", RowOf(book, TiffoLevels).titleLabel!.Text);
        Assert.Equal([3], Claimed(game, TiffoLevels));
    }

    [Fact]
    public async Task TheServerPaysEachRewardOnceInOrderAndOnlyWhenEarned()
    {
        var game = await Game.StartBare(Preset.Veteran);
        var (bruko, coins) = (game.Server.Player.Wallet.Count(GoodsKind.MOPPLE_BALL_BRUKO), game.Server.Player.Coins);

        // Between them the two claims pay 20 balls and 300 coins, which the two balances below
        // confirm.
        Assert.NotEmpty(game.Call(MopplesRequests.ReceiveCollectionReward_Group(1)).rewardResult!.goodsList!);
        Assert.NotEmpty(game.Call(MopplesRequests.ReceiveCollectionReward_Level(101, 3)).rewardResult!.goodsList!);
        Assert.Equal(bruko + 20, game.Server.Player.Wallet.Count(GoodsKind.MOPPLE_BALL_BRUKO));
        Assert.Equal(coins + 300, game.Server.Player.Coins);

        // Again, out of order, not yet earned, not a reward at all, or unknown: each is refused and pays nothing.
        (ApiRequest Request, string Code)[] refused =
        [
            (MopplesRequests.ReceiveCollectionReward_Group(1), "ALREADY_PURCHASED"),
            (MopplesRequests.ReceiveCollectionReward_Level(101, 3), "ALREADY_PURCHASED"),
            (MopplesRequests.ReceiveCollectionReward_Level(101, 10), "GENERAL_ERROR"),
            (MopplesRequests.ReceiveCollectionReward_Group(2), "GENERAL_ERROR"),
            (MopplesRequests.ReceiveCollectionReward_Level(201, 15), "GENERAL_ERROR"),
            (MopplesRequests.ReceiveCollectionReward_Level(101, 4), "PARAMETER_VALIDATION_FAILED"),
            (MopplesRequests.ReceiveCollectionReward_Group(999), "PARAMETER_VALIDATION_FAILED"),
        ];
        foreach (var (request, code) in refused)
            Assert.Contains(code, Assert.Throws<DriverException>(() => game.Call(request)).Message, StringComparison.Ordinal);

        // The balances equal those from before the refused calls, and the history below still
        // holds one group and one level entry, so a refusal leaves neither payment nor record.
        Assert.Equal(bruko + 20, game.Server.Player.Wallet.Count(GoodsKind.MOPPLE_BALL_BRUKO));
        Assert.Equal(coins + 300, game.Server.Player.Coins);
        var history = game.Call(MopplesRequests.CollectionRewardHistory());
        Assert.Equal([1], history.Mopples().moppleGroupCollectionHistory!);
        Assert.Equal([3], Assert.Single(history.Mopples().moppleLevelCollectionHistory!).giveRewardLevelList!);
    }

    /// <summary>
    /// Shows the book without passing through a hub. The server's claim history is fetched and
    /// handed to the client's data before the layer opens, so each call shows the claims as the
    /// server holds them at that moment.
    /// </summary>
    private static CollectionLayer ShowBook(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.COLLECTION);
        game.Call(MopplesRequests.MoppleCollectionData());
        var history = game.Call(MopplesRequests.CollectionRewardHistory());
        CollectionStaticData.instance.UpdateRewardHistory(history.Mopples().moppleGroupCollectionHistory, history.Mopples().moppleLevelCollectionHistory);
        var book = game.ShowLayer<CollectionLayer>(nameof(CollectionLayer));
        game.Wait(1);
        return book;
    }

    /// <summary>
    /// Lists every page switched on, not just the current one, so a single name in the result also
    /// proves that the other pages were put away.
    /// </summary>
    private static string[] ShownPages(CollectionLayer book) => [.. book.pages.Where(page => page.Object.ActiveSelf).Select(page => page.Object.Name)];

    [Fact]
    public async Task PagesTurnOneByOneAndATabPressedMeanwhileIsIgnored()
    {
        var game = await Game.StartBare(Preset.AtStage(2));
        var book = ShowBook(game);
        Assert.Equal(CollectionType.THEME, book.currentCollectionType);
        Assert.Equal(["ThemePage"], ShownPages(book));

        // A theme of four leaves the other member slots of its row out.
        var row = book.CurrentPage.Object.FindAllInChildren<CollectionPageItem>(includeInactive: false).First(row => row.collectionData?.collectionId == 1);
        Assert.Equal(4, row.moppleObjects.Count(slot => slot.Object.ActiveSelf));

        // The second tap comes 0.1 seconds into the turn, while the animation still runs, and must
        // not change where it ends: the book settles on LevelMax, not LevelUp.
        game.Tap("Tab/LevelMax").Wait(0.1f).Tap("Tab/LevelUp");
        Assert.True(book.isPlayingPageAnimation);
        game.WaitUntil(() => !book.isPlayingPageAnimation, what: "the pages to settle");
        Assert.Equal(CollectionType.LEVEL_MAX, book.currentCollectionType);
        Assert.Equal(["LevelMaxPage"], ShownPages(book));
        // Going from Theme to LevelMax passes LevelUp on the way: two turns, so two page sounds. A
        // direct jump would give one.
        Assert.Equal(2, game.Sounds.Count(sound => sound == "se_mopple_collection_page"));

        game.Tap("Tab/Theme").WaitUntil(() => !book.isPlayingPageAnimation, what: "the pages to settle").Wait(0.5f);
        Assert.Equal(CollectionType.THEME, book.currentCollectionType);
        Assert.Equal(["ThemePage"], ShownPages(book));
        // The page must also come to rest at its home position, not merely be switched on.
        Assert.Equal(0, book.CurrentPage.Object.LocalX);
    }

    [Fact]
    public async Task AMemberThatBallsCanUnlockLeadsFromTheTolmoHubsBookToTheMoppleHub()
    {
        // The 130 balls make the first member of row 202 unlockable, which the popup's text
        // further down depends on.
        var game = await Game.Start(Preset.Veteran.With(call => call.Wallet.Set(GoodsKind.MOPPLE_BALL_PELISA, 130)));
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        PimbelUtils.SetTutorialShown(TutorialType.COLLECTION);
        game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
        game.Wait(1).Tap("TolmoInventoryButton/Active").WaitForLayer<TolmoMainLayer>();
        game.Tap("Done").WaitUntilIdle().Tap("Buttons/Collection");
        var book = game.WaitForLayer<CollectionLayer>();
        // Rows are read from the current page, so the turn has to end before rows 201 and 202 are
        // looked up.
        game.Wait(1).Tap("Tab/LevelMax").WaitUntil(() => !book.isPlayingPageAnimation, what: "the pages to settle");

        // An owned member tells of itself; one that the player's balls unlock offers the hub that does it.
        game.Tap(RowOf(book, 201).moppleObjects[0].Object).WaitForLayer<PetInfoLayer>();
        game.Tap("PetInfoLayer/Close").WaitUntil(() => game.TopLayer is CollectionLayer);
        game.Tap(RowOf(book, 202).moppleObjects[0].Object).WaitForText("You have enough balls to unlock this Mopple!").Tap("PopupLayer/Confirm/Ok");
        game.WaitForLayer<MoppleMainLayer>();
        game.WaitUntilIdle();
        // The way to the Mopple hub must close both the book and the Tolmo hub, not stack the new
        // hub over them.
        Assert.DoesNotContain(game.Layers, layer => layer is CollectionLayer or TolmoMainLayer);
    }

    [Fact]
    public async Task AClaimRefusedLeavesTheBookAsItWasAndOneAnsweredWithoutRewardsClosesIt()
    {
        // The refusal's popup says why; the book stays, and its row still takes the claim.
        var game = await Game.StartBare(Preset.AtStage(31));
        var book = ShowBook(game);
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/moppleCollection/reward");
        game.Tap(RowOf(book, TiffoLevels).rewardPossibleObject!).WaitForLayer<PopupLayer>();
        // Compares with the very layer opened above, so a book closed and opened anew would not
        // pass. Input must be back before the back key is pressed.
        game.Tap("PopupLayer/Ok").WaitUntil(() => game.TopLayer == book && game.TakesInput, what: "the book again");
        Assert.Null(Claimed(game, TiffoLevels));
        Assert.True(RowOf(book, TiffoLevels).rewardPossibleObject!.ActiveSelf);
        game.Back().WaitForNoLayer();

        book = ShowBook(game);
        game.Server.Faults.Add(ServerFault.EmptyResult, "/api/moppleCollection/reward");
        game.Tap(RowOf(book, TiffoLevels).rewardPossibleObject!).WaitForText("There is no reward to show!").Tap("PopupLayer/Ok");
        game.WaitForNoLayer();
        // An answer without rewards leaves no claim on the server, so the book, shown again with
        // fresh history, still offers the reward.
        Assert.Null(Claimed(game, TiffoLevels));

        book = ShowBook(game);
        Assert.True(RowOf(book, TiffoLevels).rewardPossibleObject!.ActiveSelf);
    }
}
