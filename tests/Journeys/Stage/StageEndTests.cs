/*
 * Drives stages to their end through lost replies, refusals, restarts and calls that arrive too
 * late, and checks that the outcome is settled once. A result is stored on the device until the
 * server has taken it or refused it for its content, and a restart sends a stored one again. The
 * journeys therefore compare three things: the number of save requests, the presence of the stored
 * copy, and the player as the server holds it. Faults are added to the server before the board is
 * solved and cleared or used up before the credit is expected.
 */
using Pimbel.Server;
using static Pimbel.BoardController;
using static Pimbel.Headless.Journeys.StageJourneys;

namespace Pimbel.Headless.Journeys;

/// <summary>A stage ends once, and its result is credited once, whatever happens to it on the way.</summary>
public class StageEndTests
{
    /// <summary>
    /// The part of the save's address by which faults are aimed at that request alone.
    /// </summary>
    private const string Save = "/game/save";
    private const int LeftoverSeconds = 5;

    // The most pairs that one missile takes, where the day's cookie does not double it.
    private const int MissilePairs = 4;

    /// <summary>
    /// The fault lasts through the whole first run, so the credit can only be confirmed after the
    /// crash, from the copy on the device. The second restart shows that a confirmed result is not
    /// sent again.
    /// </summary>
    [Theory]
    [InlineData("drop")]
    [InlineData("lose-reply")]
    public async Task AClearThatWasNeverAnsweredIsCreditedOnceAfterARestart(string fault)
    {
        var game = (await Game.Start(Preset.Showcase("roomy").With(GoodsKind.HINT_ITEM, 3))).PlayStage(Preset.ShowcaseStage);
        var coins = game.Server.Player.Coins;
        game.Server.Faults.Add(ServerFault.Parse(fault), Save, InjectedFaults.Always);
        game.TapItem(GoodsType.HINT_ITEM).SolveBoard().WaitForLayer<PopupLayer>();
        game.Server.Faults.Clear();

        game.Restart(crash: true);
        var credited = game.Server.Player;
        // One of the three hints was used, so 2 left means that the item was charged once,
        // together with the clear.
        Assert.Equal((Preset.ShowcaseStage + 1, 2), (credited.ActiveStage, credited.Wallet.Count(GoodsKind.HINT_ITEM)));
        // One clear pays at least 300 coins here, so a second credit would bring 600 or more and
        // leave the range.
        Assert.InRange(credited.Coins - coins, 300, 599);
        Assert.False(HasStoredResult);

        var saves = Saves(game);
        game.Restart(crash: true);
        Assert.Equal((saves, credited.Coins), (Saves(game), game.Server.Player.Coins));
    }

    /// <summary>
    /// Each row is a different kind of failed answer, and all of them must lead to the same retries
    /// and the same question to the player.
    /// </summary>
    [Theory]
    [InlineData("http-500")]
    [InlineData("bad-json")]
    [InlineData("empty")]
    [InlineData("without:gameResult")]
    [InlineData("GENERAL_ERROR")]
    public async Task ASaveThatKeepsFailingIsLeftToThePlayer(string fault)
    {
        var game = await Game.PlayShowcase("tiny");
        var before = game.Server.Player.Coins;
        // Seven failures outlast the five automatic tries and use up two of those that follow the
        // player's OK, so the eighth save is the first to succeed.
        game.Server.Faults.Add(ServerFault.Parse(fault), Save, times: 7);

        game.SolveBoard().WaitForText("could not be sent").Wait(10);
        // The ten seconds of waiting show that nothing more is sent while the popup is open: the
        // count stays at 5 and the copy is kept.
        Assert.Equal((5, true), (Saves(game), HasStoredResult));

        game.Tap("PopupLayer/Ok").WaitForLayer("ResultClearLayer");
        Assert.Equal((8, false, Preset.ShowcaseStage + 1), (Saves(game), HasStoredResult, game.Server.Player.ActiveStage));

        // A save carried out with its result left out of the answer was credited once, however often it went again: one clear's
        // coins, and nothing more after a restart.
        var coins = game.Server.Player.Coins;
        Assert.InRange(coins - before, 300, 599);
        game.Restart(crash: true);
        Assert.Equal((8, coins, Preset.ShowcaseStage + 1), (Saves(game), game.Server.Player.Coins, game.Server.Player.ActiveStage));
    }

    /// <summary>
    /// Cancel gives up the sending, not the result: the player returns to the world with the stage
    /// still uncleared on the server, and the next start delivers the copy.
    /// </summary>
    [Fact]
    public async Task LeavingAFailedSaveKeepsTheResultUntilTheServerTakesIt()
    {
        var game = (await Game.Start(Preset.Showcase("tiny"))).PlayStage(Preset.ShowcaseStage);
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), Save, InjectedFaults.Always);

        game.SolveBoard().WaitForText("could not be sent").Tap("PopupLayer/Cancel").WaitForScene(Constant.SCENE_NAME_WORLD);
        Assert.Equal((true, Preset.ShowcaseStage), (HasStoredResult, game.Server.Player.ActiveStage));

        game.Server.Faults.Clear();
        game.Restart();
        Assert.Equal((false, Preset.ShowcaseStage + 1), (HasStoredResult, game.Server.Player.ActiveStage));
    }

    // Sending it again would only be refused again: the copy goes, the player is told why and led off the stage.
    [Theory]
    [InlineData("PARAMETER_CHECKSUM_FAILED", "The result couldn't be verified.")]
    [InlineData("INVALID_GAMEKEY", "This game couldn't be verified.")]
    public async Task AResultThatTheServerRefusesForWhatItSaysIsSentOnceAndDropped(string refusal, string told)
    {
        var game = await Game.PlayShowcase("tiny");
        game.Server.Faults.Add(ServerFault.Parse(refusal), Save, InjectedFaults.Always);

        game.SolveBoard().WaitForText(told).Wait(10);
        Assert.Equal((1, false), (Saves(game), HasStoredResult));

        game.Tap("PopupLayer/Ok").WaitForScene(Constant.SCENE_NAME_WORLD);
        game.Restart();
        // The count of 1 after the restart proves that the copy was really dropped, and the stage
        // stays uncredited.
        Assert.Equal((1, Preset.ShowcaseStage), (Saves(game), game.Server.Player.ActiveStage));
    }

    // A forged copy on the device reaches the real server, which refuses it; a fault of the server's on the way keeps it for the next try.
    [Fact]
    public async Task AForgedResultOnTheDeviceIsKeptUntilTheServerHasRefusedItOnce()
    {
        var game = (await Game.Start(Preset.Showcase("tiny"))).PlayStage(Preset.ShowcaseStage);
        var forged = new Dictionary<string, object?>
        {
            ["stageNum"] = Preset.ShowcaseStage,
            ["gamekey"] = SharedData.instance.gameKey,
            ["checksum"] = "0123456789abcdef",
            ["cleared"] = "true",
            ["remainSeconds"] = "50",
            ["clearedBlockPairCount"] = 9,
        };
        // Stored the way the game stores a result of its own, so that the next start picks it up
        // and sends it.
        GameResultTemporaryStorage.SaveResultData(GameJson.Write(forged), "/api/game/save");

        // A single fault: the first restart meets it and keeps the copy, the second gets the
        // server's own refusal and drops it, and the third has nothing to send.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), Save, times: 1);
        game.Restart(crash: true);
        Assert.Equal((1, true), (Saves(game), HasStoredResult));

        game.Restart();
        Assert.Equal((2, false, Preset.ShowcaseStage), (Saves(game), HasStoredResult, game.Server.Player.ActiveStage));

        game.Restart();
        Assert.Equal(2, Saves(game));
    }

    // The items of a stage that was left ride on the next stage's details; a record that the server cannot read would bar every stage.
    [Fact]
    public async Task AMalformedRecordOfALeftStageIsRefusedOnceAndBarsNoStage()
    {
        var game = await Game.Start(Preset.AtStage(15));
        // The second entry names no item that the server knows, which makes the whole record
        // unreadable to it.
        Prefs.SetString(PendingProgress.UsedItemsKey, "HINT,FORGED");
        Prefs.SetInt(PendingProgress.UsedItemStageKey, 14);

        game.TapStage(14).WaitForText("That can't be done right now.").Tap("PopupLayer/Ok").WaitForNoLayer();
        // The record has to go along with the refusal. If it stayed, it would be sent with the
        // next tap as well and the stage window would not open.
        Assert.False(Prefs.HasKey(PendingProgress.UsedItemsKey));

        game.TapStage(14).WaitForLayer<StageInfoLayer>();
    }

    /// <summary>
    /// Once a stage is lost, later calls to end, clear or continue it must have no effect, and
    /// neither may an animation that was already running.
    /// </summary>
    [Fact]
    public async Task NothingReopensALostStage()
    {
        var game = await Game.PlayShowcase("tiny");
        var completed = false;
        // The animation lasts one second and would then set the status back to Playing and call
        // back. The two seconds waited below outlast it, so a late return would show.
        game.Stage.PlayAnimation(new[] { Wait.Seconds(1) }.GetEnumerator(), BoardStatus.Playing, () => completed = true);

        game.Stage.GameOver();
        game.Stage.GameOver();
        game.Stage.GameClear();
        game.Stage.ContinuePlay();
        game.Wait(2);

        Assert.Equal((BoardStatus.GameOver, false, 1), (game.Stage.boardStatus, completed, Saves(game)));
        Assert.False(game.WaitForStageResult().cleared);
    }

    /// <summary>
    /// The loss comes in the short span when the first faces are visible but the status is still
    /// Prepare. The opening must not go on to start play afterwards.
    /// </summary>
    [Fact]
    public async Task AStageThatIsLostWhileItsTilesTurnUpNeverStarts()
    {
        var game = (await Game.StartBare(Preset.Showcase("roomy"))).EnterStage(Preset.ShowcaseStage);
        // A block that is not flipped shows its face, so one such block means that the turning has
        // begun.
        game.WaitUntil(() => game.Board.CountBlocks(block => block is Block_Base { IsFlipped: false }) > 0);
        Assert.Equal(BoardStatus.Prepare, game.Stage.boardStatus);

        game.Stage.GameOver();

        Assert.Equal((BoardStatus.GameOver, 1), (game.Wait(2).Stage.boardStatus, Saves(game)));
    }

    [Fact]
    public async Task AStageThatIsLostWhileItResumesStaysLost()
    {
        var game = await Game.PlayShowcase("roomy");
        game.Stage.Pause();
        game.Tap("PauseLayer/continue");

        // Half a second after the tap the stage is still on its way back to play, and that return
        // must not overwrite the loss.
        game.Wait(0.5f).Stage.GameOver();

        Assert.Equal((BoardStatus.GameOver, 1), (game.Wait(2).Stage.boardStatus, Saves(game)));
    }

    /// <summary>
    /// The boss's fall would normally clear the stage. After the loss it may neither change the
    /// status nor send a second save, and the highest cleared stage stays 14.
    /// </summary>
    [Fact]
    public async Task ABossThatFallsAfterTheGameIsOverChangesNothing()
    {
        var game = (await Game.StartBare(Preset.AtStage(15))).PlayStage(15);

        game.Stage.GameOver();
        game.Stage.BossDead();
        game.Wait(2.5f);

        Assert.Equal((BoardStatus.GameOver, 1, 14), (game.Stage.boardStatus, Saves(game), game.Server.Player.MaxClearedStage));
    }

    [Fact]
    public async Task AClearThatWaitsForAMissilePaysItsLeftoverTimeOnceAndCannotBeLost()
    {
        // The order matters: tiles are matched down to eight or fewer, time is let pass, the extra
        // pair is added, and the missile is fired just before the clear is asked for.
        var game = await Game.PlayShowcase(Preset.Showcase("roomy").With(GoodsKind.MISSILE_ITEM, 1));

        // The server takes a clear only as far as the player's matches and the missile account for it: all but a missile's worth.
        game.SolveBoard(until: () => game.Board.RemainBlocks <= 2 * MissilePairs);

        // The server takes no more seconds left than the stage gives, and these tiles are not of its own: some go by first.
        game.Wait(LeftoverSeconds + 1);
        game.Board.GenerateBlockPairs(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.TimeExpand, LeftoverSeconds), smartPosition: false);
        game.TapItem(GoodsType.MISSILE_ITEM);
        // Read after the missile is tapped. The final time must be exactly 5 more, so the clock
        // may not tick on while the clear waits, and the added tiles may not pay twice.
        var seconds = IngameTimeManager.instance.RemainTime;

        game.Stage.ClearAllBlocks();
        // The loss and the second clear arrive while the first clear is still pending. Neither may
        // replace it or start another one.
        game.Stage.GameOver();
        game.Wait(0.6f).Stage.ClearAllBlocks();

        Assert.True(game.WaitForStageResult().cleared);
        Assert.Equal((seconds + LeftoverSeconds, 1), (IngameTimeManager.instance.RemainTime, Saves(game)));
    }

    /// <summary>
    /// The array is the expected order. Filling the result by hand makes every screen due in one
    /// clear, which a plain stage would not do.
    /// </summary>
    [Fact]
    public async Task TheScreensOfAResultComeOnceEachAndInOrder()
    {
        string[] screens =
        [
            "RacingCompetitionTurnedRewardLayer", "ConditionalShopLayer", "StagePassTicketConfirm", "ResultClearLayer",
            "WorldBestRankingChangeLayer", "ResultRankChangeLayer", "ResultStageCatchupLayer",
        ];
        var game = await Game.PlayShowcase("tiny");
        StandInWindow.Prepare(game, [.. screens, Constant.LayerName.STAGE_INFO_LAYER]);
        // The result is filled in as soon as it arrives, before the first screen is awaited,
        // because the screens are chosen from it.
        var result = game.SolveBoard().WaitForStageResult();
        (result.catchupTarget, result.rankupTarget, result.WorldBest().worldBestAchievement) = (new(), new(), new());
        (result.stagePassProduct, result.conditionalSale, result.racingCompetitionTurnedReward) = (new(), new(), new());

        foreach (var screen in screens)
        {
            var window = StandInWindow.Await(game, screen);
            // Raised while the clear window is still open, and kept raised by the |= for the
            // windows that follow. The chain then ends at the stage window.
            SharedData.instance.isRetry |= screen == "ResultClearLayer";
            window.Dismiss();
        }

        game.WaitForLayer(Constant.LayerName.STAGE_INFO_LAYER);
        Assert.Single(game.Layers);
    }

    [Fact]
    public async Task PickupsLieOnTheBoardAndArePaidWithTheClear()
    {
        var game = await Game.StartBare(Preset.AtStage(22).WithStage(22, "roomy").With(GoodsKind.HEART, 2000));
        // Whether a stage carries the pickups differs from one entry to the next, so the stage is
        // entered until both are granted. The large stock of hearts allows for many entries.
        while (SharedData.instance.gameStartResult is not { gainRandomBoxStar: true, gainRandomMoppleBall: true })
            game.EnterStage(22);

        game.WaitForPlay();
        // Stars and clams are counted together, four tiles in all.
        Assert.Equal(4, game.Board.CountBlocks(block => block.BlockType is BlockType.StarPouch or BlockType.MoppleBallClam));
        var stars = game.Server.Player.Stars;

        var result = game.SolveBoard().WaitForStageResult();
        // The pouch's stars come on top of those that a first clear earns.
        var earned = Math.Min(result.clearGrade, 3);
        // With grade 3 and a pouch of 5, the player must have 8 more stars. Assert.Single also
        // demands that there is exactly one treasure.
        Assert.Equal(stars + earned + Assert.Single(result.treasureRewards!).amount, game.Server.Player.Stars);
        Assert.NotEmpty(result.randomMoppleBallResult!.goodsList!);
    }

    /// <summary>
    /// Reads the preferences afresh each time, so the same name gives the state before and after a
    /// restart.
    /// </summary>
    private static bool HasStoredResult => Prefs.HasKey(GameResultTemporaryStorage.PLAYER_PREFS_SAVE_KEY);
}
