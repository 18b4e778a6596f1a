/*
 * Plays whole stages by taps and checks after each leg that the windows and the server's player
 * agree. Each test starts its own game from a preset that puts the case close at hand, such as a
 * tiny board, a short clock or four failures already counted. The usual path runs from the info
 * window to the ready window, the start, the board and the results, and the chained calls must
 * keep that order because each tap needs the window that the one before it opened. Balances read
 * before a step are the base for the differences asserted after it.
 */
using Pimbel.Server;
using static Pimbel.Model.GoodsType;

namespace Pimbel.Headless.Journeys;

/// <summary>The game's main loop, by taps: from the map into a stage, and through its results back again.</summary>
public class StageLoopJourneys
{
    private const int Stage = Preset.ShowcaseStage;

    [Fact]
    public async Task ANewPlayerIsGuidedIntoTheFirstStageAndOutAgain()
    {
        var game = await Game.Start(Preset.New);
        game.ChooseFirstMopple();
        game.StartStage(1).SolveBoard().TapThroughResults();
        Assert.Equal(2, game.Server.Player.ActiveStage);

        // Back in the lobby, the first of the newcomer's login pages is waiting.
        game.ReadTheLoginPages().CloseLobbyPopups();

        game.StartStage(2).SolveBoard().TapThroughResults();
        // Two starts have each cost a heart, yet five remain, because a clear gives its heart
        // back.
        Assert.Equal((3, 5), (game.Server.Player.ActiveStage, game.Server.Player.Hearts));
    }

    /// <summary>A Start tapped again and again while its stage loads, as an impatient finger does, starts the stage once and spends one heart.</summary>
    [Fact]
    public async Task AStartTappedAgainWhileTheStageLoadsStartsItOnce()
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        var hearts = game.Server.Player.Hearts;
        game.OpenStageInfo(14);
        game.Tap("Child/Ready").WaitForLayer(Constant.LayerName.STAGE_READY_LAYER);
        // The point is taken once, while the button is there: the later taps land on that place of
        // the screen whatever has become of the button.
        var start = Game.PointOf(game.WaitUntilIdle().Get("Child/Start"));
        game.LatencyFrames = 20;
        // One tap every 4 frames makes at most 120 / 4 = 30 taps, and with replies 20 frames late
        // several of them fall while the start request is still out.
        for (var frame = 0; frame < 120 && !PimbelUtils.CurrentSceneIsIngame(); frame += 4)
            game.TapAt(start).Step(4);

        game.LatencyFrames = 0;
        game.WaitForPlay();
        // The requests are counted as well as the hearts, since a second request that the server
        // turned down would leave the hearts right.
        Assert.Equal(1, game.Server.Requests.Count(request => request.Contains("/api/game/start", StringComparison.Ordinal)));
        Assert.Equal(hearts - 1, game.Server.Player.Hearts);
    }

    // The start holds the ready screen from its tap, through its request and the heart's flight, to the stage: the top bar's "+", the
    // start button and the back key thrown at it meanwhile open nothing, start nothing twice and spend one heart.
    [Fact]
    public async Task AnImpatientPlayerNeitherCutsTheStartShortNorStartsTwice()
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        var (hearts, plus) = (game.Server.Player.Hearts, game.TopBarPlus);
        game.OpenStageInfo(14);
        game.Tap("Child/Ready").WaitForLayer(Constant.LayerName.STAGE_READY_LAYER);
        var start = Game.PointOf(game.WaitUntilIdle().Get("Child/Start"));
        using var drawn = game.DrawFrames();

        game.LatencyFrames = 40;
        game.TapAt(start);
        // The pokes go on until the stage's scene is current, so they cover the slowed request and
        // all that follows it on the ready screen.
        game.PokeWhile(() => !PimbelUtils.CurrentSceneIsIngame(), "the start", plus, start);
        game.LatencyFrames = 0;

        game.WaitForPlay();
        Assert.Equal(1, game.Server.Requests.Count(request => request.Contains("/api/game/start", StringComparison.Ordinal)));
        Assert.Equal(hearts - 1, game.Server.Player.Hearts);
    }

    [Fact]
    public async Task ABoosterIsBoughtTheStageClearedAndAFriendToldOfIt()
    {
        // The booster's count is set to 0 so that the first tap on its slot leads to buying it.
        var game = await Game.Start(Preset.Showcase("roomy").With(GoodsKind.SCORE_BALL_ITEM, 0));
        var info = game.OpenStageInfo(Stage);
        Assert.Equal(("14", "3 : 20"), (game.Text("Normal/Title/StageNo"), game.Text("Time/Text")));
        Assert.NotNull(info.Object.FindInChildren<TextureWidget>()?.Picture);
        Assert.NotEmpty(BottomRankingObject.instance!.FriendRows);

        var coins = game.Server.Player.Coins;
        game.Tap("Child/Ready").Tap("EquipBoard/Item4").Tap("Buy1/Button").Tap("ItemBuyConfirm_Layer/Buy").WaitUntilIdle();
        // However many popups follow the purchase, even none, they are cleared before the slot is
        // tapped again.
        while (game.TopLayer is PopupLayer)
            game.Tap("PopupLayer/Ok").WaitUntilIdle();

        // One is owned now, so this tap equips it: one of four places is filled, and 1 - 1 = 0 are
        // left to show.
        game.Tap("EquipBoard/Item4");
        Assert.Equal(("1/4", "0"), (game.Text("EquipBoard/Title/Count"), game.Text("EquipBoard/Item4/Count")));
        game.TapStart();
        var started = game.Server.Player;
        // Heart and booster are both spent by the start itself, before a tile is matched.
        Assert.Equal((4, 0), (started.Hearts, started.Wallet.Count(GoodsKind.SCORE_BALL_ITEM)));
        Assert.True(started.Coins < coins);

        var result = game.SolveBoard().WaitForStageResult();
        var clear = game.WaitForLayer<ResultClearLayer>();
        game.WaitUntil(() => clear.IsRevealed).Wait(1);
        var cleared = game.Server.Player;
        Assert.True(result.scoreBallScore > 0);
        Assert.Equal((3, $"{cleared.Progress.BestScoreOf(Stage):N0}"), (clear.StarsShown, game.Text("Score/Text")));
        // The reward on the screen must be what the server added between the start and the clear.
        Assert.Equal(($"{cleared.Coins - started.Coins}", "Coins"), (game.Text("Reward/p/amount"), game.Text("Reward/p/amount/goodsName")));

        game.Tap("Center/button").TapThroughWorldBest().Tap("ResultRankChangeLayer/ShareButton").Tap("Confirm/Ok").WaitForText("on its way").Tap("General/Ok");
        game.Tap("ResultStageCatchupLayer/ShareButton").WaitForText("Otto").Tap("Confirm/Ok").Tap("General/Ok").TapThroughResults();
        // The heart is back, and the 150 coins were added after the clear's own reward, on the way
        // through the later windows.
        Assert.Equal((Stage + 1, 5, cleared.Coins + 150), (game.User.activeStage, game.Server.Player.Hearts, game.Server.Player.Coins));
        // One message went out for each of the two share buttons tapped above.
        Assert.Equal(2, game.Server.Requests.Count(request => request.Contains("/platform/messages")));
    }

    /// <summary>
    /// The first Start is turned away and its window closed, which returns to the ready window; the
    /// second takes the ad.
    /// </summary>
    [Fact]
    public async Task WithNoHeartsAnAdPostsOneAndTheStageStartsOnIt()
    {
        var game = await Game.Start(Preset.Named("no-hearts"));
        game.OpenStageInfo(Stage);
        game.Tap("Child/Ready").Tap("EquipBoard/Item1").Tap("Child/Start").Tap("NeedHeartLayer/Close");
        game.Tap("Child/Start").Tap("NeedHeartLayer/ad").Tap("Skip").WaitForLayer<PostLayer>();
        // The ad's heart lies in the post and counts only once its gift is taken there.
        Assert.Equal(0, game.Server.Player.Hearts);

        game.Tap("GiftPanel/0/GiftButton").Tap("CommonRewardLayer/Ok").Tap("PostLayer/Close");
        Assert.Equal(1, game.Server.Player.Hearts);

        var player = game.TapStart().Server.Player;
        Assert.Equal(0, player.Hearts);
        // The booster was chosen before the ad and the post, and must still be equipped after
        // them.
        Assert.Equal([GoodsKind.EASY_ITEM], player.Section<PlayHistory>().Latest(Stage)!.Boosters);
    }

    [Fact]
    public async Task TimeIsBoughtThenWonByAnAdAndASecondFailureBringsAdvice()
    {
        var game = await Game.Start(Preset.Showcase("short-clock"));
        var diamonds = game.Server.Player.Diamonds;
        game.StartStage(Stage).Tap("Item1/Buy").Tap("General/Ok").WaitForPlay();
        Assert.Equal(10, IngameTimeManager.instance.RemainTime);

        // The tap waits for the 10 bought seconds to run out; the ad's seconds then run out too,
        // and the stage is lost.
        game.Tap("bonusTime/ok").Tap("Skip").Tap("General/Ok").WaitForPlay().WaitFor("Center/Retry");
        Assert.Equal((diamonds - 5, 4), (game.Server.Player.Diamonds, game.Server.Player.Hearts));
        Assert.Null(game.Find("FailRecommander"));

        // This time the countdown runs out.
        game.Tap("Center/Retry").TapReadyAndStart().WaitForLayer<TimeOverLayer>();
        // The time-over window is left alone: after 9.5 seconds the stage must still be open, and
        // it ends soon after without a tap.
        Assert.False(game.Wait(9.5f).Stage.HasEnded);
        game.WaitFor("FailRecommander");
        Assert.Equal("Hint", game.Wait(1).Text("FailRecommander/TitleLabel"));

        game.Tap("FailRecommander/BuyButton").Tap("ItemBuy_Layer/Close");
        Assert.Null(game.Find("FailRecommander"));
        game.TapThroughResults();
        // Two losses have cost two hearts, 5 - 2 = 3, and the bought and won seconds have not
        // moved the player on.
        Assert.Equal((Stage, 3), (game.Server.Player.ActiveStage, game.Server.Player.Hearts));
    }

    [Fact]
    public async Task TheFirstBossHasItsMovieOnceAndCanBeRetriedAndLeft()
    {
        var game = await Game.Start(Preset.AtStage(15), new() { EmptyFolder = true });
        // The movie's start is awaited first, because "not playing" is also true before it begins
        // and the second wait would pass at once.
        game.TapStage(15).WaitUntil(() => MoviePlayer.IsPlaying).WaitUntil(() => !MoviePlayer.IsPlaying, seconds: 60).Wait(1);
        Assert.Equal(("Grumbo", "LEVEL 1"), (game.Text("BossName"), game.Text("BossLevel")));

        game.TapReadyAndStart(LIGHTNING_ITEM).Tap("Pause").Tap("PauseLayer/retry").WaitForLayer(Constant.LayerName.BOSS_STAGE_INFO_LAYER);
        Assert.False(MoviePlayer.IsPlaying);

        game.TapReadyAndStart().Back().Tap("PauseLayer/bgm").Tap("PauseLayer/world").WaitForScene(Constant.SCENE_NAME_WORLD).WaitForLobby();
        var player = game.Server.Player;
        // Neither play was cleared, so neither heart came back, and the booster taken into the
        // first play is gone though that play was retried.
        Assert.Equal((14, 3, 0), (player.MaxClearedStage, player.Hearts, player.Wallet.Count(GoodsKind.LIGHTNING_ITEM)));
        Assert.False(SoundManager.instance.BgmOn);
    }

    [Fact]
    public async Task ACrownIsWonAndLeadsStraightToTheNextStage()
    {
        var game = await Game.Start(Preset.Stage14.WithStage(12, "tiny"));
        game.OpenStageInfo(12);
        game.Tap("ReadyCrown").TapStart().SolveBoard().WaitFor("StarGrade/Crown");
        // The way on from a replayed stage 12 opens the info window of stage 13 without passing
        // through the map.
        game.Tap("Center/button").TapThroughWorldBest().WaitForLayer<StageInfoLayer>();
        Assert.Equal((4, "13"), (game.Server.Player.Progress.GradeOf(12), game.Text("Title/StageNo")));

        game.Tap("Child/Ready").Tap("StageReady_Layer/Close").WaitForScene(Constant.SCENE_NAME_WORLD);
    }

    /// <summary>
    /// Start is never tapped here: the end of the ad starts the stage.
    /// </summary>
    [Fact]
    public async Task AnAdsGiftStartsTheStageAndLastsOnlyForIt()
    {
        var game = await Game.Start(Preset.Showcase("tiny"));
        var before = game.Server.Player.Wallet;
        game.OpenStageInfo(Stage);
        game.Tap("Child/Ready").Tap("StageFreeHeartButton").Tap("Skip");

        // The gift is told by the banner that goes by itself, under the ready window's own words for it.
        var banner = game.WaitFor(() => SceneObject.FindOfType<MissionRankingBonusTrophyLayer2>(), what: "the gift's banner");
        var told = SharedData.instance.adRewardGoods![0].goodsType;
        Assert.Contains(ItemTypeUtil.GetGoodsName(told), banner.Get<Label>("item/p/desc").Text);
        game.WaitForPlay();
        var gift = (GoodsKind)Assert.Single(SharedData.instance.adRewardGoods!).goodsType;

        game.SolveBoard().WaitForStageResult();
        // The count is the same as before the ad, so the gift was neither left over in the wallet
        // nor paid for from the player's own.
        Assert.Equal(before.Count(gift), game.Server.Player.Wallet.Count(gift));
    }

    [Fact]
    public async Task AnOwnedPassSkipsOnlyTheNewStage()
    {
        var game = await Game.Start(Preset.AtStage(13).With(GoodsKind.ADHOC_STAGE_PASS_OWN, 1));
        game.OpenStageInfo(12);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        // Stage 12 is behind this player already, so the owned pass is not offered for it.
        Assert.Null(game.Find("StageFreePassButton"));

        game.Tap("StageReady_Layer/Close").OpenStageInfo(13);
        game.Tap("Child/Ready").Tap("StageFreePassButton").Tap("freepass/Ok").TapThroughRewards();
        game.WaitForScene(Constant.SCENE_NAME_LOADING).WaitForLobby();
        var player = game.Server.Player;
        // The pass is used up, and the game and the server both move from 13 to 14 with no board
        // played.
        Assert.Equal((14, 14, 0), (game.User.activeStage, player.ActiveStage, player.Wallet.Count(GoodsKind.ADHOC_STAGE_PASS_OWN)));
    }

    [Fact]
    public async Task TheFifthFailureOffersAPassAndGivesASavedHeartBack()
    {
        var game = await Game.Start(Preset.Showcase("tiny").With(GoodsKind.HEART_SAVE, 1).With(call =>
        {
            // Two counts are set to four: the failed tries behind the saved heart, and the stage's
            // losing streak behind the pass. The loss below makes each the fifth.
            call.Section<SpentHearts>().FailedTries = 4;
            var streak = call.Section<Server.StagePass.LosingStreak>();
            (streak.Stage, streak.Failures) = (Stage, 4);
        }));
        // The stage is ended directly, so the test doesn't wait for its clock.
        game.StartStage(Stage).Stage.GameOver();
        game.Tap("sell/No");
        Assert.Contains("Heart saved!", game.TapThroughRewards());
        game.TapThroughResults();
        Assert.Equal((5, 5), (game.User.totalHeart, game.Server.Player.Hearts));
    }

    [Fact]
    public async Task APassBoughtAfterTheFifthFailureWalksOnToTheNextStage()
    {
        var game = await Game.Start(Preset.Showcase("tiny").With(call =>
        {
            // The streak alone is enough to bring the offer of a pass.
            var streak = call.Section<Server.StagePass.LosingStreak>();
            (streak.Stage, streak.Failures) = (Stage, 4);
        }));
        var diamonds = game.Server.Player.Diamonds;
        game.StartStage(Stage).Stage.GameOver();
        game.Tap("sell/buttons/ProductButton").TapThroughRewards();
        game.WaitForScene(Constant.SCENE_NAME_WORLD).WaitUntilIdle();

        var player = game.Server.Player;
        // The pass costs 30 diamonds and moves the player on from a stage that was just lost.
        Assert.Equal((Stage + 1, diamonds - 30), (player.ActiveStage, player.Diamonds));
        Assert.Equal(Stage + 1, game.User.activeStage);
        Assert.Null(game.Find("StagePassTicketConfirm"));
    }
}
