using Pimbel.Server;
using Pimbel.Server.SideLands;

namespace Pimbel.Headless.Journeys;

public sealed class CoinWorldJourneys
{
    private const int PouchesLeftEach = 2;

    // A quick player's seconds for a pair.
    private const float QuickPace = 0.3f;

    [Fact]
    public async Task FiveStagesOfPouchesOpenTheSlotMachine()
    {
        var game = await Game.Start(Preset.Named("coin-world").With(GoodsKind.HEART, 10));
        var rules = CoinWorldRules.Current;
        int coinsBefore = game.Server.Player.Coins;
        game.Tap("Left/QuibWorld");
        var main = game.WaitForLayer<QuibWorldMainLayer>();
        PassIntro(game);

        int shown = main.totalCoinAmount;
        for (int index = 0; index < CoinWorldRules.StageCount; index++)
        {
            LeaveFewPouches(game, index, rules.PouchTotals[index] - PouchesLeftEach);
            game.Tap($"{index}/MapIcon").WaitForLayer<StageInfoLayer>();
            Assert.NotNull(QuibWorldStageInfo.instance);
            game.TapReadyAndStart();

            var coins = QuibworldController.instance;
            Assert.Equal(rules.PouchTotals[index], coins.PouchLimit);
            // The header's pill counts the pairs that the board can join, as the plain stage's does.
            game.WaitUntil(() => game.Stage.IsPlaying, what: "the board to take taps");
            Assert.True(BlockManager.instance.RemainMatches > 0);
            Assert.Equal($"{BlockManager.instance.RemainMatches}", game.Text("RemainMatches/child/text"));
            var result = game.SolveBoard(until: () => !game.Stage.IsPlaying && game.Stage.apiResult != null).WaitForStageResult();
            Assert.True(result.cleared);
            Assert.Equal(rules.PouchTotals[index], coins.PouchTaken);
            Assert.True(result.nextStageOpen);
            Assert.Equal(PouchesLeftEach, coins.GetPouchCount(Quibworld.PouchType.Glow) + coins.GetPouchCount(Quibworld.PouchType.Normal));
            int won = result.brightPouchCoin + result.normalPouchCoin;
            Assert.True(won > 0);

            // Back on the map, the stage's coins are counted up and the next icon opens.
            main = LeaveResults(game);
            game.WaitUntil(() => CoinWorldState.Session.quibWorldRewardCoin == 0 && !SharedData.instance.isOpenNextStage && main.totalCoinAmount == shown + won,
                what: "the coins to be counted up");
            shown = main.totalCoinAmount;
            Assert.True(main.mapIcons[index].IsComplete);
            Assert.True(main.mapIcons[index + 1].IsTappable);
        }

        var visit = game.Server.Ask(call => CoinWorldFeature.Visit(call)!);
        Assert.Equal(rules.PouchTotals, visit.ClearGrades);
        Assert.Equal(rules.Spins, visit.SpinsLeft);
        Assert.Equal(shown, visit.TotalCoin);

        // Every spin is paid by the server; the machine closes by itself after the last.
        game.Tap("5/MapIcon");
        var machine = game.WaitForLayer<QuibWorldSlotMachineLayer>();
        var outcomes = new List<GoodsType[]>();
        game.WaitUntil(() => !machine.isPlayingMachine, what: "the machine to appear");
        Assert.Equal(rules.Spins, machine.remainCount);
        while (machine.remainCount > 0)
        {
            game.WaitUntil(() => !machine.isPlayingMachine, what: "the machine to stand still");
            game.Tap("QuibWorldSlotMachineLayer/Spin");
            game.WaitUntil(() => game.TopLayer is RewardWindow or PopupLayer, what: "the outcome");
            outcomes.Add(machine.LastStops);
            if (game.TopLayer is RewardWindow)
                game.TapThroughRewards();
            else
                game.Tap("PopupLayer/Ok");
        }

        game.WaitUntil(() => game.TopLayer is QuibWorldMainLayer && CoinWorldState.Session.quibWorldRewardCoin == 0, what: "the machine to close");
        Assert.Contains(outcomes, stops => stops.Distinct().Count() == 1 && stops[0] != GoodsType.NONE);
        Assert.Contains(outcomes, stops => stops.Distinct().Count() > 1);
        visit = game.Server.Ask(call => CoinWorldFeature.Visit(call)!);
        Assert.Equal(0, visit.SpinsLeft);
        Assert.Equal(visit.TotalCoin, main.totalCoinAmount);
        Assert.True(main.mapIcons[CoinWorldRules.StageCount].IsComplete);
        Assert.True(game.Server.Player.Coins >= coinsBefore + visit.TotalCoin);
    }

    // A quick person's pace, whose matches follow each other closely enough for the combo to double the pouches now and then; once
    // with a missile bought before the stage and fired after its first pair, whose pairs fill the whale's gauge too.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AWholeStageOfPouchesTakenAtAQuickPaceIsPaidAsShown(bool missile)
    {
        var game = await Game.Start(Preset.Named("coin-world").With(GoodsKind.HEART, 10).With(GoodsKind.MISSILE_ITEM, 0));
        var rules = CoinWorldRules.Current;
        if (missile)
            game.Call(ApiRequest.Purchase(new() { ["productId"] = "MISSILE_1" }));
        Assert.Equal(missile ? 1 : 0, game.Server.Player.Wallet.Count(GoodsKind.MISSILE_ITEM));
        int coinsBefore = game.Server.Player.Coins;
        game.Tap("Left/QuibWorld").WaitForLayer<QuibWorldMainLayer>();
        PassIntro(game);
        game.Tap("0/MapIcon").WaitForLayer<StageInfoLayer>();
        game.TapReadyAndStart();

        var coins = QuibworldController.instance;
        if (missile)
            game.MatchPair(pace: QuickPace).TapItem(GoodsType.MISSILE_ITEM);
        var result = game.SolveBoard(QuickPace, until: () => !game.Stage.IsPlaying && game.Stage.apiResult != null).WaitForStageResult();

        Assert.True(result.cleared);
        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.MISSILE_ITEM));
        Assert.Equal(rules.PouchTotals[0], coins.PouchTaken);
        Assert.Equal(coins.GetPouchCount(Quibworld.PouchType.Glow) * rules.GlowPouchCoins, result.brightPouchCoin);
        Assert.Equal(coins.GetPouchCount(Quibworld.PouchType.Normal) * rules.NormalPouchCoins, result.normalPouchCoin);
        Assert.Equal(coins.GetItemPouchString() != null, result.itemPouchReward != null);
        var visit = game.Server.Ask(call => CoinWorldFeature.Visit(call)!);
        Assert.Equal((rules.PouchTotals[0], result.brightPouchCoin + result.normalPouchCoin), (visit.TakenOn(0), visit.TotalCoin));
        Assert.True(game.Server.Player.Coins >= coinsBefore + visit.TotalCoin);
    }

    // The line hangs an item pouch after a few others, and a quick player's gauge fills often enough for Quib to take it on its way
    // past: the server pays it, a gauge's pairs being behind it, and the run gives no other.
    [Fact]
    public async Task AnItemPouchTakenAtAQuickPaceIsPaidOnce()
    {
        var game = await Game.Start(Preset.Named("coin-world").With(GoodsKind.HEART, 10));
        game.Tap("Left/QuibWorld").WaitForLayer<QuibWorldMainLayer>();
        PassIntro(game);
        game.Tap("0/MapIcon").WaitForLayer<StageInfoLayer>();
        game.TapReadyAndStart();
        var wallet = game.Server.Player.Wallet;
        var owned = Enum.GetValues<GoodsKind>().ToDictionary(kind => kind, wallet.Count);

        var coins = QuibworldController.instance;
        var result = game.SolveBoard(QuickPace, until: () => !game.Stage.IsPlaying && game.Stage.apiResult != null).WaitForStageResult();

        Assert.True(result.cleared);
        Assert.NotNull(coins.GetItemPouchString());
        var prize = Assert.IsType<Goods>(result.itemPouchReward);
        var kind = (GoodsKind)prize.goodsType;
        Assert.Equal(owned[kind] + prize.amount, game.Server.Player.Wallet.Count(kind));
        Assert.True(game.Server.Ask(call => CoinWorldFeature.Visit(call)!.ItemPouchTaken));
    }

    [Fact]
    public async Task ADoublePouchAndACountThatFlashesShowWhatTheyKeptAgain()
    {
        var game = (await Game.Start(Preset.Named("coin-world"))).EnterCoinStage(0).WaitForPlay();
        var pouch = SceneObject.FindAllOfType<Quibworld.QuibworldPiratePouch>().First(pouch => Quibworld.QuibworldPiratePouch.CountsToTotal(pouch.PouchType));
        SceneObject? Twin() => pouch.Object.Children.SingleOrDefault(child => child.Name == "clone");
        Assert.False(Twin()?.ActiveSelf ?? true);

        for (int round = 0; round < 2; round++)
        {
            pouch.MakePouchDouble();
            Assert.True(Twin()?.ActiveSelf);
            pouch.Taken();
            game.Step();
            Assert.False(Twin()!.ActiveSelf);
            pouch.Initialize(Quibworld.PouchType.Normal, [], 0.5f);
            Assert.False(pouch.DoublePouch);
        }

        var header = (IngameQuibHeader)IngameHeader.instance;
        List<SceneObject> Flashes() => [.. header.Object.FindAllInChildren<Label>(includeInactive: true).Select(label => label.Object).Where(copy => copy.Name.EndsWith("_flash"))];
        Assert.Equal(2, Flashes().Count);
        for (int taken = 1; taken <= 2; taken++)
        {
            header.UpdatePouchCounter(new Dictionary<Quibworld.PouchType, int> { [Quibworld.PouchType.Normal] = taken }, taken, 10);
            Assert.Equal(2, Flashes().Count);
            Assert.Contains(Flashes(), copy => copy.ActiveSelf && copy.FindComponent<Label>()!.Text == $"{taken}");
        }
    }

    [Theory]
    [InlineData("BlockGoldPouchDestroyEffect")]
    [InlineData("BlockWaterjetDestroyEffect")]
    public async Task TheBurstsOfTheGoldAndWaterTilesAreMadeWhileTheStageLoads(string name)
    {
        var game = (await Game.Start(Preset.Named("coin-world"))).EnterCoinStage(0).WaitForPlay();
        var template = AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.INGAME_NORMAL, name)!;
        var kept = SceneObject.FindAllOfType<SelfDestroyObject>(includeInactive: true).ConvertAll(effect => effect.Object);

        var first = game.Board.TakeEffect(template, parent: null)!;
        var second = game.Board.TakeEffect(template, parent: null)!;
        Assert.All([first, second], copy => Assert.Contains(copy, kept));

        // One that has played goes back, and shows again.
        first.SetActive(true);
        game.Wait(1.5f);
        Assert.False(first.ActiveSelf);
        Assert.Same(first, game.Board.TakeEffect(template, parent: null));
    }

    [Fact]
    public async Task TheWalkthroughPlaysOnTheFirstVisitAndNotAgainOnceThePlayerHasPouches()
    {
        var game = await Game.Start(Preset.Named("coin-world"));
        game.Tap("Left/QuibWorld").WaitForLayer<QuibWorldMainLayer>();
        game.WaitUntil(() => game.Find("Intro") is { ActiveInTree: true }, what: "the first visit's walkthrough");

        // The walkthrough holds the map until it ends: a player who left in its middle met it again on every visit.
        for (; game.Find("Intro") is { ActiveInTree: true }; game.Step())
            Assert.False(game.CanTap("QuibWorldMainLayer/Close") || game.CanTap("0/MapIcon"), "The map took a tap during the walkthrough.");
        game.Tap("QuibWorldMainLayer/Close").WaitForNoLayer();
        Assert.False(PimbelUtils.CheckTutorial(TutorialType.QUIBWORLD));

        // A full first stage later, the map opens on the pouches, with neither Quib's walkthrough nor its help page.
        game.Server.Edit(call => CoinWorldFeature.Visit(call)!.ClearGrades.Add(CoinWorldRules.Current.PouchTotals[0]));
        var main = game.Tap("Left/QuibWorld").WaitForLayer<QuibWorldMainLayer>();
        for (var frame = 0; frame < 10 * 60; frame++)
        {
            game.Step();
            Assert.False(game.Find("Intro") is { ActiveInTree: true }, "The walkthrough played again.");
            Assert.IsNotType<SimpleTutorialLayer>(game.TopLayer);
        }

        Assert.True(main.mapIcons[0].IsComplete);
        Assert.True(game.CanTap("1/MapIcon"));
    }

    [Fact]
    public async Task TheMachineRefusesASpinThatIsNotThere()
    {
        var game = await Game.Start(Preset.Named("coin-world"));
        var refused = Record.Exception(() => game.Call(MiniGamesRequests.QuibWorldRewardResult()));
        Assert.NotNull(refused);
        Assert.Equal(0, game.Server.Ask(call => CoinWorldFeature.Visit(call)!.SpinsLeft));
    }

    [Fact]
    public async Task TheCoinWorldsOwnMenuShowsTheMarksAndLeavesTheLobbysMenuInPlace()
    {
        var game = await Game.Start(Preset.Named("coin-world"));
        var lobbyMenu = SharedData.instance.menu;
        Assert.NotNull(lobbyMenu);
        game.Tap("Left/QuibWorld");
        var main = game.WaitForLayer<QuibWorldMainLayer>();
        PassIntro(game);
        Assert.Same(lobbyMenu, SharedData.instance.menu);

        // A letter that arrives while the screen is open is marked on its own mail button at the next refresh.
        var mark = main.Get("Menu/Bottom/Post/New");
        game.User.newPostArrived = true;
        CoinManager.instance!.UpdateCoins();
        Assert.True(mark.ActiveSelf);
        game.User.newPostArrived = false;
        CoinManager.instance.UpdateCoins();
        Assert.False(mark.ActiveSelf);

        game.Tap("Menu/Bottom/Post").WaitForLayer<PostLayer>();
        game.TopLayer!.CloseByButton();
        game.WaitForLayer<QuibWorldMainLayer>().CloseByButton();
        game.WaitUntil(() => game.TopLayer is not QuibWorldMainLayer, what: "the coin world to close");
        Assert.Same(lobbyMenu, SharedData.instance.menu);
    }

    // A coin stage ends once its pouches are all taken or its clock runs out, and either is a clear that the server takes: a quick
    // player's, a pair every 0.3 s, and one who lets the clock run out without a match.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AQuickPlayersPouchesAndAnIdlePlayersClockBothClearACoinStage(bool quick)
    {
        var game = await Game.Start(Preset.Named("coin-world"));
        game.Tap("Left/QuibWorld").WaitForLayer<QuibWorldMainLayer>();
        PassIntro(game);
        LeaveFewPouches(game, 0, CoinWorldRules.Current.PouchTotals[0] - PouchesLeftEach);
        game.Tap("0/MapIcon").WaitForLayer<StageInfoLayer>();
        game.TapReadyAndStart();

        if (quick)
            game.SolveBoard(pace: QuickPace, until: () => !game.Stage.IsPlaying && game.Stage.apiResult != null);
        var result = game.WaitForStageResult(seconds: 2 * StageLibrary.Named(CoinWorldRules.Current.Maps[0]).Time);

        Assert.True(result.cleared);
        Assert.Equal(quick, result.nextStageOpen);
        var left = quick ? 0 : PouchesLeftEach;
        Assert.Equal(CoinWorldRules.Current.PouchTotals[0] - left, game.Server.Ask(call => CoinWorldFeature.Visit(call)!.TakenOn(0)));
    }

    // The stage's earlier plays are left as taken, so that this play needs only a few pouches; the screen is told the same.
    private static void LeaveFewPouches(Game game, int index, int taken)
    {
        game.Server.Edit(call => CoinWorldFeature.Visit(call)!.ClearGrades.Add(taken));
        CoinWorldState.Session.quibWorld!.clearGrades!.Add(taken);
    }

    /// <summary>Quib's walkthrough, and after it the help page, which closes of itself here.</summary>
    private static void PassIntro(Game game) =>
        game.WaitUntil(() => game.TopLayer is QuibWorldMainLayer && game.CanTap("0/MapIcon"), what: "the walkthrough to give the map back");

    private static QuibWorldMainLayer LeaveResults(Game game)
    {
        string[] exits = ["ResultClearLayer/CloseButton", "ResultRankChangeLayer/Close"];
        for (int tries = 0; tries < 60 && game.TopLayer is not QuibWorldMainLayer; tries++)
        {
            if (game.TopLayer is RewardWindow)
                game.TapThroughRewards();
            else if (Array.Find(exits, game.CanTap) is { } exit)
                game.Tap(exit);
            game.Wait(0.5f);
        }

        return game.WaitForLayer<QuibWorldMainLayer>();
    }
}
