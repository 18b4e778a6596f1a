/*
 * Plays whole stages through the screen, by taps, drags and item buttons, and checks what the
 * board, the clock and the server's copy of the player show afterwards. Most journeys begin on a
 * showcase board chosen for one rule, bring about the situation, and then solve the rest to show
 * that the stage can still be won and recorded. Those that start bare enter the stage themselves,
 * because they must act or listen before play begins. Some helpers at the end are shared with the
 * other stage journeys.
 */
using Pimbel.Server;
using static Pimbel.BoardController;
using static Pimbel.Model.GoodsType;

namespace Pimbel.Headless.Journeys;

public class StageJourneys
{
    /// <summary>
    /// The first pair is dragged and the others are tapped, so both ways of matching are used in
    /// one stage. The count of saves at the end shows that two phases still make one result.
    /// </summary>
    [Fact]
    public async Task TwoPhasesAreClearedByTapsAndDragsAndTheNextStageOpens()
    {
        var game = (await Game.Start(Preset.Showcase("long-combo"))).PlayStage(Preset.ShowcaseStage);
        // Noted before play, to show later that the hammer earned by the combo is not taken from
        // the player's own stock.
        var hammers = game.Server.Player.Wallet.Count(GoodsKind.HAMMER_ITEM);

        // The closest open pair keeps the drag short.
        var (from, to) = game.OpenPairs().MinBy(pair => Vector2.Distance(Game.PointOf(pair.First), Game.PointOf(pair.Second)));
        game.DragBlock(from, to);
        Assert.Equal(1, game.Board.NumberOfMatch);

        game.SolveBoard(until: () => game.Stage.ingameCombo.ReachMaxCombo).WaitUntil(() => game.Board.HammerMode);
        // The dragged pair counts as well: it and nine tapped pairs make the ten matches at which
        // the combo is full.
        Assert.Equal(10, game.Board.NumberOfMatch);

        game.SolveBoard();
        var result = game.WaitForStageResult();
        // Phases count from zero, so 1 is the second.
        Assert.Equal(1, MapData.instance.CurrentPhase);
        Assert.Equal((true, true, 3), (result.cleared, result.nextStageOpen, result.clearGrade));
        game.WaitForLayer<ResultClearLayer>();
        Assert.True(SharedData.instance.isOpenNextStage);
        Assert.Equal(
            (Preset.ShowcaseStage + 1, hammers),
            (game.Server.Player.ActiveStage, game.Server.Player.Wallet.Count(GoodsKind.HAMMER_ITEM)));

        game.TapThroughResults();
        Assert.Equal((Preset.ShowcaseStage + 1, 1), (game.User.activeStage, Saves(game)));
    }

    /// <summary>
    /// Every button is tapped twice but only one use may be charged, so each label falls from 5 to
    /// 4. The wallet on the server is compared only after the clear and a new entry.
    /// </summary>
    [Fact]
    public async Task EachItemIsUsedFromItsButtonAndChargedOnce()
    {
        GoodsType[] items = [HINT_ITEM, SHUFFLE_ITEM, MISSILE_ITEM, HAMMER_ITEM];
        // Adds five of each item to one preset. The cast relies on both enums giving an item the
        // same number.
        var game = await Game.PlayShowcase(items.Aggregate(Preset.Showcase("roomy"), (preset, item) => preset.With((GoodsKind)item, 5)));

        // The second tap of each falls into the cooldown.
        game.TapItem(HINT_ITEM).TapItem(HINT_ITEM).MatchPair();
        game.TapItem(SHUFFLE_ITEM).TapItem(SHUFFLE_ITEM).WaitForPlay();
        var blocks = game.Board.RemainBlocks;
        game.TapItem(MISSILE_ITEM).TapItem(MISSILE_ITEM).WaitUntil(() => !MagicMissileController.instance.IsFiring).Wait(1);
        Assert.True(game.Board.RemainBlocks < blocks);
        game.TapItem(HAMMER_ITEM).Wait(2).TapItem(HAMMER_ITEM).MatchPair();
        Assert.False(game.Board.HammerMode);
        Assert.All(items, item => Assert.Equal("4", ButtonOf(item).Get<Label>("Count/Label").Text));
        // The record on the device lists each item once, in the order of use, although the buttons
        // were tapped twice.
        Assert.Equal("HINT,SHUFFLE,MISSILE,HAMMER", Prefs.GetString(PendingProgress.UsedItemsKey));

        // This time the wait lets the cooldown pass. The first tap is the second hint of the stage
        // and locks the button, so the last tap uses nothing.
        game.TapItem(HINT_ITEM).Wait(2).TapItem(HINT_ITEM);
        Assert.True(ButtonOf(HINT_ITEM).Get("Lock").ActiveSelf);

        Assert.True(game.SolveBoard().WaitForStageResult().cleared);
        game.EnterStage(Preset.ShowcaseStage);
        // Two hints were used, so 5 becomes 3, and one of each other item, so 5 becomes 4.
        // Entering the stage again would reveal a record that was left behind and charged twice.
        Assert.Equal([3, 4, 4, 4], items.Select(item => game.Server.Player.Wallet.Count((GoodsKind)item)));
    }

    // A stage allows two hints: the button that locks after the second, with hints still in stock, says why as it locks and again when
    // its lock is pressed, in the player's language.
    [Theory]
    [InlineData(SystemLanguage.English, "Up to 2 hints in one stage!")]
    [InlineData(SystemLanguage.Korean, "힌트는 한 판에 2번까지 쓸 수 있어요!")]
    public async Task TheHintThatLocksAtTheStagesLimitSaysWhy(SystemLanguage language, string note)
    {
        var game = await Game.Start(Preset.AtStage(9).With(GoodsKind.HINT_ITEM, 5), new GameOptions { Language = language });
        game.CloseLobbyPopups();
        game.StartStage(9);
        game.TapItem(HINT_ITEM).Wait(2);
        Assert.Null(game.Find("Hint/LimitNote"));

        game.TapItem(HINT_ITEM).Wait(0.5f);
        Assert.True(ButtonOf(HINT_ITEM).Get("Lock").ActiveSelf);
        Assert.Equal(note, game.Text("Hint/LimitNote/Balloon/Label"));
        game.Wait(3.5f);
        Assert.Null(game.Find("Hint/LimitNote"));

        game.TapItem(HINT_ITEM).Wait(0.5f);
        Assert.Equal(note, game.Text("Hint/LimitNote/Balloon/Label"));
        // The press on the lock brings the note back but is not counted as a use.
        Assert.Equal(2, game.Stage.GetItemAmountUsed(HINT_ITEM));
    }

    /// <summary>
    /// The crash comes before any result could carry the shuffle, so its use is known only from the
    /// device. Starting the next play takes it from the wallet, and the following tap has to offer
    /// one for sale.
    /// </summary>
    [Fact]
    public async Task ItemsOfAnAbandonedPlayAreChargedAtTheNextOne()
    {
        var game = await Game.PlayShowcase(Preset.Showcase("roomy").With(GoodsKind.SHUFFLE_ITEM, 1));
        game.TapItem(SHUFFLE_ITEM).Restart(crash: true).PlayStage(Preset.ShowcaseStage);

        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.SHUFFLE_ITEM));
        StandInWindow.Prepare(game, ShopLayerName.ITEM_BUY_CONFIRM_LAYER);
        var offer = StandInWindow.Await(game.TapItem(SHUFFLE_ITEM), ShopLayerName.ITEM_BUY_CONFIRM_LAYER);
        Assert.Equal((SHUFFLE_ITEM, BoardStatus.Paused), (((Product)offer.Parameters[0]!).goodsType, game.Stage.boardStatus));
    }

    [Fact]
    public async Task APauseHidesTheFacesAndStopsTheClock()
    {
        var game = await Game.PlayShowcase("roomy");
        game.Wait(2.5f).Tap("Pause").WaitForLayer<PauseLayer>();
        var seconds = IngameTimeManager.instance.RemainTime;

        game.Wait(10);
        Assert.Equal(seconds, IngameTimeManager.instance.RemainTime);
        Assert.Equal(0, FacesShown(game));

        game.Tap("PauseLayer/continue").WaitForPlay().Wait(2);
        Assert.Equal(game.Board.RemainBlocks, FacesShown(game));
        // Only the two seconds after play resumed may be missing; the ten seconds of the pause
        // cost nothing.
        Assert.Equal(seconds - 2, IngameTimeManager.instance.RemainTime);
        AssertClearIsRecorded(game);
    }

    /// <summary>
    /// The game is sent away before play has begun, so the pause has to wait for the first moment
    /// of play, and hardly any time may have passed by then.
    /// </summary>
    [Fact]
    public async Task ComingBackDuringTheIntroPausesAsSoonAsPlayStarts()
    {
        var game = (await Game.StartBare(Preset.Showcase("tiny"))).EnterStage(Preset.ShowcaseStage);

        game.Minimise(TimeSpan.FromMinutes(6)).WaitForLayer("PauseLayer");
        Assert.InRange(IngameTimeManager.instance.TimePassed, 0, 0.2f);
        Assert.Contains(game.Server.Requests, request => request.Contains("/api/service/heart"));
    }

    /// <summary>
    /// Each round lets the clock run out, buys an extension and plays on. When the second extension
    /// is spent, the stage is lost, and a lost play is recorded on the server too.
    /// </summary>
    [Fact]
    public async Task TimeIsExtendedTwiceAndThenTheFailureIsRecorded()
    {
        var game = await Game.PlayShowcase("short-clock");
        var before = game.Server.Player;

        Extend("Item1", ADHOC_TIME_EXTENDER_10, 10);
        Extend("Item2", ADHOC_TIME_EXTENDER_2_20, 20);
        // The limit leaves some room beyond the 20 seconds just bought.
        game.WaitForStatus(BoardStatus.GameOver, seconds: 25);

        game.WaitForLayer<ResultFailLayer>();
        var after = game.Server.Player;
        // Both extensions together cost 17 diamonds, while the hearts and the active stage are as
        // they were before.
        Assert.Equal((Preset.ShowcaseStage, before.Hearts, before.Diamonds - 17), (after.ActiveStage, after.Hearts, after.Diamonds));
        Assert.True(after.Section<PlayHistory>().Latest(Preset.ShowcaseStage)?.IsSaved);

        void Extend(string slot, GoodsType extender, int seconds)
        {
            game.WaitForLayer<TimeOverLayer>();
            Assert.Equal(0, FacesShown(game));
            game.Tap($"{slot}/Buy").Tap("General/Ok");
            // The purchase already resumes the stage. A second call for the same extension must be
            // turned down, or its seconds would be added twice.
            Assert.False(game.Stage.Resume(extender));
            game.WaitForPlay();
            Assert.Equal(seconds, IngameTimeManager.instance.RemainTime);
        }
    }

    /// <summary>
    /// When the clock runs out, even just after a match, the guide lights a pair that was open as it stopped, and speaks of it as past:
    /// the board takes no more taps.
    /// </summary>
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.5f)]
    public async Task AtTheEndOfTheClockTheGuideShowsAPairThatWasStillOpen(float matchedBeforeTheEnd)
    {
        var game = await Game.PlayShowcase("short-clock");
        // Waits for the last second and then for all but the given part of it: with 0.15 the match
        // starts after another 0.85 seconds, so the clock stops just after it.
        game.WaitUntil(() => IngameTimeManager.instance.RemainTime <= 1).Wait(1 - matchedBeforeTheEnd).MatchPair(pace: 0.05f);
        game.WaitForLayer<TimeOverLayer>();
        game.Tap("TimeOverLayer/Close").WaitForStatus(BoardStatus.GameOver).Wait(0.5f);

        var lit = game.Board.All(block => block.BlockSelectionBox?.SelectionType == BlockManager.SelectionType.ByTimeOver);
        // Exactly two blocks may be lit, and they must form a valid match on the board as it
        // stands.
        Assert.True(lit is [var first, var second] && game.Board.CheckMatch(first, second, buildFoldingPoints: false));
        game.TapBlock(lit[0]).TapBlock(lit[1]).Wait(0.5f);
        Assert.DoesNotContain(lit, block => block.IsDead);
        Assert.Equal("So close! This pair was still open.", game.Text("HintQuib/bubble"));
    }

    /// <summary>
    /// Each row is a board with mission blocks and the zero-based phase in which the last of them
    /// goes. The stage must end there, even with ordinary blocks left.
    /// </summary>
    [Theory]
    [InlineData("two-stews", 1)]
    [InlineData("one-monster", 0)]
    [InlineData("one-jail", 0)]
    [InlineData("two-lanterns", 0)]
    public async Task AMissionStageEndsWithItsLastMissionBlock(string showcase, int lastPhase)
    {
        var game = await Game.PlayShowcase(showcase);
        // Starting at -1 makes an event that never came fail the checks below, since they expect 0
        // missions and more than 0 blocks.
        var (missionsLeft, blocksLeft) = (-1, -1);
        game.Board.OnRecalculatedMissionBlocksEvent += amounts => missionsLeft = amounts.Values.Sum();
        // Keeps the block count from the moment of the clear, because the board may be emptied
        // afterwards.
        game.Stage.OnBoardStatusChanged += (_, status) =>
            blocksLeft = status == BoardStatus.ClearAll ? game.Board.RemainBlocks : blocksLeft;

        Assert.True(game.SolveBoard().WaitForStageResult().cleared);
        Assert.Equal((lastPhase, 0), (MapData.instance.CurrentPhase, missionsLeft));
        Assert.True(blocksLeft > 0);
        Assert.Equal(Preset.ShowcaseStage + 1, game.Server.Player.ActiveStage);
    }

    /// <summary>
    /// During the switch between phases a recount could take the board for a finished one. No save
    /// may have been sent once play goes on.
    /// </summary>
    [Fact]
    public async Task ARecountOnTheWayIntoTheLastPhaseDoesNotClearTheStage()
    {
        var game = await Game.PlayShowcase("two-stews");
        game.SolveBoard(pace: 0.1f, until: () => game.Stage.boardStatus == BoardStatus.PhaseSwitch);

        game.Board.RecalculateMatchable(simulated: false);
        game.WaitForPlay();
        Assert.Equal(0, Saves(game));
    }

    [Fact]
    public async Task RowsShiftAfterEveryMatchWhileTheClockStands()
    {
        var game = await Game.PlayShowcase("rows-left");
        game.MatchPair(pace: 0.1f).WaitForStatus(BoardStatus.Animation);
        var played = IngameTimeManager.instance.TimePassed;

        game.WaitForPlay();
        Assert.Equal(played, IngameTimeManager.instance.TimePassed, tolerance: 0.05f);
        // Each row must be closed up from the first column without gaps: a row of three blocks
        // stands at 1, 2 and 3.
        Assert.All(game.Board.All(_ => true).GroupBy(block => block.BlockPosition.y), row =>
            Assert.Equal(Enumerable.Range(1, row.Count()), row.Select(block => block.BlockPosition.x).Order()));
        AssertClearIsRecorded(game);
    }

    /// <summary>
    /// Chance decides when the skill gets ready, hence the long limit of 190 seconds.
    /// </summary>
    [Fact]
    public async Task TheCompanionsSkillGetsReadyByChanceAndWorksOnce()
    {
        var game = await Game.PlayShowcase(Preset.Veteran.WithStage(Preset.ShowcaseStage, "roomy"));
        var skill = IngameSkillController.instance;
        game.WaitUntil(() => skill.GetTAS_State() == IngameSkillController.E_TAS_SkillState.READY, seconds: 190);
        // Readiness can come only one second into a span of 15 seconds, so at about 1, 16 or 31
        // seconds of play.
        Assert.Equal(1, IngameTimeManager.instance.TimePassed % 15, tolerance: 0.2f);

        var blocks = game.Board.RemainBlocks;
        game.Tap("TolmoSkillIcon/bubble").WaitUntil(() => skill.GetTAS_State() == IngameSkillController.E_TAS_SkillState.COMPLETE).Wait(2);
        Assert.Equal(blocks - 4, game.Board.RemainBlocks);
        Assert.False(game.CanTap("TolmoSkillIcon/bubble"));
        AssertClearIsRecorded(game);
    }

    /// <summary>
    /// Each row gives a skill, a board, the kind of block it acts on and how many must go. The last
    /// row has none of that kind, and the skill must still complete.
    /// </summary>
    [Theory]
    [InlineData(TolmoSkillType.TAS_CHANGE_QUESTION, "block-question", BlockType.Question, 4)]
    [InlineData(TolmoSkillType.TAS_CHANGE_BLINK, "block-blink", BlockType.Blink, 4)]
    [InlineData(TolmoSkillType.TAS_DESTROY_ANGEL_DEVIL, "block-destiny", BlockType.Destiny, 2)]
    [InlineData(TolmoSkillType.TAS_DESTROY_INTERRUPTIVE, "block-walls", BlockType.Obstacle, 3)]
    [InlineData(TolmoSkillType.TAS_DESTROY_KEY, "block-keys", BlockType.Lock, 4)]
    [InlineData(TolmoSkillType.TAS_DESTROY_KEY, "roomy", BlockType.Lock, 0)]
    public async Task ACompanionTakesItsKindOfBlockAndAddsNone(TolmoSkillType type, string showcase, BlockType kind, int taken)
    {
        var game = (await Game.PlayShowcase(showcase)).Wait(1);
        var skill = IngameSkillController.instance;
        var (before, all) = (game.Board.CountBlocks(block => block.BlockType == kind), game.Board.RemainBlocks);
        skill.SetTAS_Type(type);

        skill.TAS_Action();
        game.Wait(2);

        Assert.Equal(IngameSkillController.E_TAS_SkillState.COMPLETE, skill.GetTAS_State());
        Assert.Equal(before - taken, game.Board.CountBlocks(block => block.BlockType == kind));
        // Blocks may turn into another kind or disappear, but the total may not grow.
        Assert.InRange(game.Board.RemainBlocks, 0, all);
        AssertClearIsRecorded(game);
    }

    /// <summary>
    /// The skill gives up to three hints, or fewer where the board has fewer matches, and marks the
    /// next pair once the last one is taken.
    /// </summary>
    [Fact]
    public async Task ACompanionsHintsComeOneAfterAnotherAndThenEnd()
    {
        var game = (await Game.PlayShowcase("roomy")).Wait(1);
        var skill = IngameSkillController.instance;
        var hints = Math.Min(3, game.Board.RemainMatches);
        skill.SetTAS_Type(TolmoSkillType.TAS_ALL_HINT);

        skill.TAS_Action();
        // Goes on only while exactly two blocks carry a hint, and so stops by itself when no
        // further pair is marked.
        while (game.Board.All(block => block.BlockSelectionBox is BlockHintBox) is [var hinted, _])
            game.TapBlock(hinted).Wait(0.3f);

        Assert.Equal((hints, IngameSkillController.E_TAS_SkillState.COMPLETE), (game.Board.NumberOfMatch, skill.GetTAS_State()));
    }

    /// <summary>
    /// The board offers no match, which the status list must show. The stage shuffles by itself,
    /// and the player's two shuffles stay untouched.
    /// </summary>
    [Fact]
    public async Task ADeadBoardIsShuffledForNothing()
    {
        var game = (await Game.StartBare(Preset.Showcase("dead-end").With(GoodsKind.SHUFFLE_ITEM, 2))).EnterStage(Preset.ShowcaseStage);
        var statuses = new List<BoardStatus>();
        // Listens before play is awaited, because the dead end may be found on the way into it.
        game.Stage.OnBoardStatusChanged += (_, status) => statuses.Add(status);

        Assert.True(game.WaitForPlay().SolveBoard().WaitForStageResult().cleared);
        Assert.Contains(BoardStatus.NoMatchables, statuses);
        Assert.Equal(2, game.Server.Player.Wallet.Count(GoodsKind.SHUFFLE_ITEM));
    }

    [Fact]
    public async Task ABoardThatNoShuffleHelpsAsksForTheHammer()
    {
        var game = (await Game.StartBare(Preset.Showcase("walled-in").With(GoodsKind.HAMMER_ITEM, 2))).EnterStage(Preset.ShowcaseStage);
        game.WaitForLayer<NoMatchLayer>();
        Assert.Equal("2", game.Wait(0.5f).Text("Hammer/Amount/Label"));

        // Going back must not close this window: its button is still there to be tapped
        // afterwards.
        game.Back().Tap("NoMatchLayer/use");

        // The last pair is let off.
        Assert.True(game.WaitForPlay().MatchPair().WaitForStageResult().cleared);
    }

    /// <summary>
    /// The no-match window closes before its hammer is bought, so the stage buys it as its own, holding touch until the answer: paid
    /// once, and swung once its popup is read. The window shows no buy button, so the test presses it in code.
    /// </summary>
    [Fact]
    public async Task AHammerBoughtAtANoMatchIsPaidOnceWithNoWindowLeftToAsk()
    {
        var game = (await Game.StartBare(Preset.Showcase("walled-in"))).EnterStage(Preset.ShowcaseStage);
        var layer = game.WaitForLayer<NoMatchLayer>();
        var coins = game.Server.Player.Coins;
        var hammer = SharedData.instance.inplayProducts!.Find(product => product.productGroup == ProductGroup.HAMMER)!;
        // Delays the answers, which leaves time to look at the state between the request and its
        // reply.
        game.LatencyFrames = 10;
        layer.BuyItem();
        game.WaitUntil(() => game.Server.Requests.Any(request => request.Contains("/api/shop/purchase")), what: "the purchase to be sent");
        // While the answer is out, the window is already gone, touch is held and the purchase is
        // marked as running, so nothing can start a second one.
        Assert.True(layer.IsClosed && !TouchGate.IsOpen && CoinManager.instance!.IsPurchasing);

        game.LatencyFrames = 0;
        game.Tap("General/Ok");
        Assert.Equal(coins - (int)hammer.salePrice, game.Server.Player.Coins);
        Assert.True(game.WaitForPlay().MatchPair().WaitForStageResult().cleared);
        Assert.Single(game.Server.Requests, request => request.Contains("/api/shop/purchase"));
    }

    /// <summary>
    /// Counts requests, not successes: a save that the server refused or failed to answer properly
    /// is included.
    /// </summary>
    internal static int Saves(Game game) => game.Server.Requests.Count(request => request.Contains("/api/game/save"));

    /// <summary>
    /// Solves whatever is left of the board, so it has to be a journey's last step, and it looks
    /// only at the showcase stage.
    /// </summary>
    private static void AssertClearIsRecorded(Game game)
    {
        Assert.True(game.SolveBoard().WaitForStageResult().cleared);
        Assert.True(game.Server.Player.Section<PlayHistory>().Latest(Preset.ShowcaseStage)?.IsSaved);
        Assert.InRange(game.Server.Player.Progress.GradeOf(Preset.ShowcaseStage), 1, 3);
    }

    /// <summary>
    /// Takes for granted that the item has a button on the stage's screen.
    /// </summary>
    private static SceneObject ButtonOf(GoodsType item) => IngameUIManager.instance.GetItemButton(item)!;

    /// <summary>
    /// Counts blocks that stand face up; those of other classes than Block_Base are left out. It
    /// gives 0 while the board is hidden.
    /// </summary>
    private static int FacesShown(Game game) => game.Board.CountBlocks(block => block is Block_Base { IsFlipped: false });
}
