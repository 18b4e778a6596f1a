using Pimbel.Server;
using Pimbel.Server.DiceGame;

namespace Pimbel.Headless.Journeys;

public sealed class DiceBoardJourneys
{
    private static DiceBoard Board(Game game) => game.Server.Ask(call => call.Section<DiceBoard>());

    // While the board runs, the stage's information marks the start whose clear would earn a die: a new stage's plain start. Without
    // the board's event the information has no mark.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheStageInformationMarksTheStartWhoseClearEarnsADie(bool boardRuns)
    {
        var game = await Game.Start(boardRuns ? Preset.Named(DiceGameFeature.Code) : Preset.Stage14);
        game.CloseLobbyPopups();
        var info = game.OpenStageInfo(14);
        var marks = info.Get("Child/extra").FindAllInChildren<Anchor>();
        if (!boardRuns)
        {
            Assert.Empty(marks);
            return;
        }

        var mark = Assert.Single(marks);
        Assert.True(mark.Object.ActiveInTree);
        Assert.Equal((info.Get("Child/Ready"), Pivot.Left), (mark.Target, mark.Side));
    }

    // A copy of the board under another name gives the information its own mark beside the board's: the screen gathers every
    // feature's marks, and names none.
    [Fact]
    public async Task ACopyOfTheBoardMarksTheStageInformationBesideIt()
    {
        var game = await Game.Start(Preset.Named(DiceGameFeature.Code));
        ClientFeatures.PlayWith([new DiceRace()]);
        game.CloseLobbyPopups();
        var info = game.OpenStageInfo(14);

        var targets = info.Get("Child/extra").FindAllInChildren<Anchor>().Select(mark => mark.Target?.Name).Order().ToList();
        Assert.Equal(["Ready", "ReadyCrown"], targets);
    }

    // The kept die holds the board from its request to the piece's last step, whatever answer lands meanwhile: the "+", the keep
    // button and the back key thrown at it open nothing, spend no second die, and leave the piece where the server put it.
    [Fact]
    public async Task AnImpatientPlayerNeitherCutsTheWalkShortNorSpendsTwoDice()
    {
        var game = await Game.Start(Preset.Named(DiceGameFeature.Code));
        game.Server.Edit(call => (call.Section<DiceBoard>().Dice, call.Section<DiceBoard>().Chances) = (2, []));
        var board = game.OpenDiceBoard();
        game.RollDie(board);
        var (plus, keep) = (game.TopBarPlus, Game.PointOf(game.Get("dice/c/confirm")));
        using var drawn = game.DrawFrames();

        game.LatencyFrames = 40;
        game.TapAt(keep);
        game.PokeWhile(() => board.processing && game.TopLayer == board, "the walk", plus, keep);
        game.LatencyFrames = 0;

        // A back key pressed in the very frame in which the walk ends may close the board: it opens again where the piece stopped.
        game.SettleDiceBoard(board);
        if (board.IsClosed)
            board = game.WaitForNoLayer().OpenDiceBoard();
        Assert.Equal(1, Board(game).Dice);
        Assert.Equal(Board(game).Pos, board.current.id);
    }

    // The die shows the face that the server dealt, and a paid re-roll the next one; the piece walks the face shown. A die left
    // on screen by the back key comes back with its face when the board opens again, so closing the board rolls nothing anew.
    [Fact]
    public async Task TheDieRollsTheFaceThatTheServerDealtAndAReRollTheNext()
    {
        var game = await Game.Start(Preset.Named(DiceGameFeature.Code));
        game.Server.Edit(call => (call.Section<DiceBoard>().Chances, call.Section<DiceBoard>().Face) = ([], 4));
        var board = game.OpenDiceBoard();
        var skin = () => board.Get<Skeleton>("dice/1").Skin;
        game.RollDie(board);
        Assert.Equal("4", skin());

        game.Back().WaitUntil(() => board.IsClosed, what: "the board to close");
        board = game.WaitForNoLayer().OpenDiceBoard();
        game.RollDie(board);
        Assert.Equal("4", skin());

        var coins = game.Server.Player.Coins;
        game.Tap("dice/c/retry").WaitUntil(() => Board(game).Retries == 1 && game.CanTap("dice/c/confirm"), what: "the re-roll");
        var dealt = Board(game).Face;
        Assert.Equal(dealt.ToString(), skin());
        Assert.Equal(coins - 300, game.Server.Player.Coins);

        game.ConfirmDie(board);
        var landing = DiceBoardPlaces.WalkForward(DiceBoardPlaces.Start, dealt)[^1];
        Assert.Equal((landing, landing, 2), (Board(game).Pos, board.current.id, Board(game).Dice));
        Assert.Equal(board.apiResult!.goAroundResult!.diceFace, Board(game).Face);
    }

    [Fact]
    public async Task ADieEarnedByAStageWalksTheBoardThroughAChanceToTheNextBoard()
    {
        var game = await Game.Start(Preset.Named(DiceGameFeature.Code));
        game.Server.Edit(call => call.Section<DiceBoard>().Dice = 0);

        // A first clear earns a die, which the clear screen counts and the menu marks as new.
        game.StartStage(14).SolveBoard();
        Assert.Equal(1, game.WaitForStageResult().diceCount);
        game.TapThroughResults();
        Assert.Equal(1, Board(game).Dice);
        Assert.Equal(1, DiceState.Session.diceCount);
        if (game.IsWalkingThroughTheFirstDraw)
            game.FollowGachaWalkthrough().WaitForLobby();
        if (game.TopLayer is StageInfoLayer)
            game.Tap("Child/Close").WaitForNoLayer();
        Assert.True(game.Get("Left/DiceGameWorldIcon/new").ActiveSelf);

        var board = game.OpenDiceBoard();
        Assert.Equal(0, DiceState.Session.diceCount);
        Assert.False(game.Find("Left/DiceGameWorldIcon/new")?.ActiveSelf ?? false);
        Assert.Equal(DiceBoardPlaces.Start, board.current.id);

        // Every place is a chance now, so that whatever the die says, the roulette comes.
        game.Server.Edit(call => call.Section<DiceBoard>().Chances = [.. DiceBoardPlaces.All.Where(place => place != DiceBoardPlaces.Start)]);
        var coins = game.Server.Player.Coins;
        game.RollDie(board, retries: 1);
        Assert.Equal(coins - 300, game.Server.Player.Coins);
        Assert.Equal(1, Board(game).Retries);
        game.ConfirmDie(board);
        Assert.True(game.CanTap("roulette/board/go"));
        var chance = Board(game);
        Assert.Equal(DiceGameFeature.MissionCount, board.apiResult!.goAroundResult!.missionTypes!.Count);
        Assert.Equal(chance.Pos, board.current.id);

        game.Server.Edit(call => call.Section<DiceBoard>().Chances = []);
        var wheel = board.Get<DiceGameRoulette>("roulette");
        game.SpinDiceRoulette(board);
        var mission = board.apiResult.goAroundResult.missionType;
        Assert.Equal(mission, Game.MissionUnderPointer(wheel));
        Assert.Equal(Board(game).Pos, board.current.id);
        Assert.Equal(mission is >= RouletteMissionType.MOVE_BACKWARD_1_SPACE and <= RouletteMissionType.MOVE_BACKWARD_3_SPACE, board.apiResult.goAroundResult.backward);

        // From the last places before the start, every face ends the lap there, never beyond it.
        game.Server.Edit(call => (call.Section<DiceBoard>().Pos, call.Section<DiceBoard>().Dice) = (18, 3));
        game.Tap("Close").WaitForNoLayer();
        board = game.OpenDiceBoard();
        Assert.Equal(18, board.current.id);
        List<int> walked = [];
        List<string> paid = [];
        var promised = board.Get("boardReward/g").FindAllInChildren<Label>().Where(label => label.Object.ActiveInTree && label.Text.Length > 0)
            .Select(label => label.Text).ToList();
        Assert.NotEmpty(promised);
        var diamonds = game.Server.Player.Diamonds;
        while (!Board(game).Completed)
        {
            game.RollDie(board);
            game.Tap("dice/c/confirm");
            game.WaitUntil(() =>
            {
                if (walked.LastOrDefault(-1) != board.current.id)
                    walked.Add(board.current.id);
                if (game.TopLayer is RewardWindow)
                    paid.AddRange(game.TapThroughRewards().Where(_ => Board(game).Completed));
                return !board.processing && !board.HoldsTouch && !board.rolling && game.TopLayer == board && !board.Get("roulette").ActiveSelf;
            }, 40, "the walk to end");
        }

        Assert.Subset(new HashSet<int> { 18, 19, 0 }, walked.ToHashSet());

        // Finishing the board pays what its card promised.
        Assert.All(promised, goods => Assert.Contains(paid, text => text.Contains(goods, StringComparison.Ordinal)));
        Assert.Equal(1, Board(game).Rounds);
        Assert.True(game.Server.Player.Diamonds >= diamonds);
        Assert.True(board.Get("button/next").ActiveSelf);

        // The next board is dealt from the start.
        game.Tap("button/next").WaitUntil(() => !board.HoldsTouch && board.apiResult != null, what: "the next board");
        Assert.False(Board(game).Completed);
        Assert.Equal(DiceBoardPlaces.Start, Board(game).Pos);
        Assert.Equal(DiceBoardPlaces.Start, board.current.id);
        Assert.True(board.Get("button/roll").ActiveSelf || board.Get("button/disabled").ActiveSelf);
    }
}

public sealed class DiceBoardPassJourneys
{
    [Fact]
    public async Task APassOnTheActiveStageEarnsTheDieThatItsClearWould()
    {
        var game = await Game.Start(Preset.Named(DiceGameFeature.Code).With(GoodsKind.ADHOC_STAGE_PASS_OWN, 1));
        game.Server.Edit(call => call.Section<DiceBoard>().Dice = 0);

        game.OpenStageInfo(14);
        game.Tap("Child/Ready").Tap("StageFreePassButton").Tap("freepass/Ok");
        game.WaitUntil(() => game.TopLayer is RewardWindow, what: "the pass's reward");
        Assert.Equal(1, DiceState.Session.diceCount);
        game.TapThroughRewards();
        game.WaitForScene(Constant.SCENE_NAME_LOADING).WaitForLobby();

        var board = game.Server.Ask(call => call.Section<DiceBoard>());
        Assert.Equal((1, true), (board.Dice, board.NewDice));
        Assert.Equal(15, game.Server.Player.ActiveStage);
        if (game.IsWalkingThroughTheFirstDraw)
            game.FollowGachaWalkthrough().WaitForLobby();
        if (game.TopLayer is StageInfoLayer)
            game.Tap("Child/Close").WaitForNoLayer();
        Assert.True(game.Get("Left/DiceGameWorldIcon/new").ActiveSelf);
        Assert.Equal(1, game.OpenDiceBoard().apiResult!.goAroundResult!.diceCount);
    }
}

public sealed class DiceBoardFaultJourneys
{
    private static DiceBoard Board(Game game) => game.Server.Ask(call => call.Section<DiceBoard>());

    private static async Task<(Game, DiceGameLayer)> OnAChance()
    {
        var game = await Game.Start(Preset.Named(DiceGameFeature.Code));
        var board = game.OpenDiceBoard();
        game.Server.Edit(call => call.Section<DiceBoard>().Chances = [.. DiceBoardPlaces.All.Where(place => place != DiceBoardPlaces.Start)]);

        // The test's own roll: a face drawn evenly, taken back once as a free re-roll, then confirmed.
        board.RollDiceTest(false);
        game.WaitUntil(() => game.CanTap("dice/c/confirm"), 10, "the die");
        var die = board.Get<Skeleton>("dice/1");
        Assert.Contains(die.Skin, new[] { "1", "2", "3", "4", "5", "6" });
        Assert.InRange(die.Animations[0].Duration, 0.5f, 3.6f);
        board.RollDiceTest(false);
        game.WaitUntil(() => Board(game).Retries == 1 && game.CanTap("dice/c/confirm"), 10, "the free re-roll");
        game.ConfirmDie(board);
        Assert.True(game.CanTap("roulette/board/go"));
        return (game, board);
    }

    [Fact]
    public async Task AMissionThatTheWheelDoesNotShowIsHandedOnWithoutAiming()
    {
        var (game, board) = await OnAChance();
        var wheel = board.Get<DiceGameRoulette>("roulette");
        var at = board.current.id;
        wheel.array = [.. Enumerable.Repeat(RouletteMissionType.MOVE_FORWARD_1_SPACE, DiceGameMissions.Count)];
        game.Server.Edit(call => call.Section<DiceBoard>().Missions = [.. Enumerable.Repeat(14, DiceGameFeature.MissionCount)]);
        var angle = wheel.Get("board/p").Rotation;

        game.SpinDiceRoulette(board);
        Assert.Equal(RouletteMissionType.LOSING_TICKET, board.apiResult!.goAroundResult!.missionType);
        Assert.Equal(angle, wheel.Get("board/p").Rotation, 1);
        Assert.Equal((at, at), (board.current.id, Board(game).Pos));
        Assert.False(board.IsClosed);
    }

    [Fact]
    public async Task ARouletteWithoutAResultClosesTheBoard()
    {
        var (game, board) = await OnAChance();
        game.Server.Faults.Add(ServerFault.Http500, "/api/goAround/runRoulette");
        game.Tap("roulette/board/go");
        if (game.WaitUntil(() => board.IsClosed || game.CanTap("PopupLayer/Ok"), what: "the roulette to give up").CanTap("PopupLayer/Ok"))
            game.Tap("PopupLayer/Ok");
        game.WaitUntil(() => board.IsClosed || board.IsDestroyed, what: "the board to close");

        // Nor does a wheel open without its eight segments.
        GoAroundResult? heard = new();
        var opened = game.OpenDiceBoard();
        var wheel = opened.Get<DiceGameRoulette>("roulette");
        wheel.Show(opened, new DiceGameHomeApiResult { goAroundResult = new() { missionTypes = [RouletteMissionType.LOSING_TICKET] } }, result => heard = result);
        Assert.Null(heard);
        Assert.False(wheel.Object.ActiveSelf);
    }

    [Fact]
    public async Task WithoutDiceTheBoardSaysHowToEarnThem()
    {
        var game = await Game.Start(Preset.Named(DiceGameFeature.Code));
        game.Server.Edit(call => call.Section<DiceBoard>().Dice = 0);
        var board = game.OpenDiceBoard();
        Assert.False(board.Get("button/roll").ActiveSelf);
        game.Tap("button/disabled");
        game.WaitForText(Localization.Get("DiceGame.NoDice"));
        game.Tap("PopupLayer/Ok").WaitUntil(() => board.IsClosed, what: "the board to close");
    }

    [Fact]
    public async Task WithEveryBoardDoneTheCardNoLongerOffersOne()
    {
        var game = await Game.Start(Preset.Named(DiceGameFeature.Code));
        game.Server.Edit(call => call.Section<DiceBoard>().Rounds = 3);
        game.OpenDiceBoard();
        Assert.True(game.Find("button/complete")!.ActiveInTree);
        Assert.Equal(Localization.Get("Text.DiceGame.BoardRewardDone"), game.Text("boardReward/Title"));
    }
}

/// <summary>A second board, as a copy of the dice board would be, whose mark stands by the crown's start.</summary>
file sealed class DiceRace : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Adds<IStageInfoPart>(new RaceMark());

    private sealed class RaceMark : IStageInfoPart
    {
        public void MarkButtons(StageInfoLayer info, SceneObject ready, SceneObject readyCrown)
        {
            var mark = AssetBundleManager.instance.Instantiate<Anchor>(AssetBundleManager.ASSET_BUNDLES._3_3, info.Get("Child/extra"), "StageDiceMark");
            (mark!.Target, mark.Side) = (readyCrown, Pivot.Right);
        }
    }
}
