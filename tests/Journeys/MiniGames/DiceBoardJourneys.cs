using Pimbel.Server;
using Pimbel.Server.DiceGame;

namespace Pimbel.Headless.Journeys;

public sealed class DiceBoardJourneys
{
    private static DiceBoard Board(Game game) => game.Server.Ask(call => call.Section<DiceBoard>());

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
        Assert.Equal(1, SharedData.instance.diceCount);
        if (game.IsWalkingThroughTheFirstDraw)
            game.FollowGachaWalkthrough().WaitForLobby();
        if (game.TopLayer is StageInfoLayer)
            game.Tap("Child/Close").WaitForNoLayer();
        Assert.True(game.Get("Left/DiceGameWorldIcon/new").ActiveSelf);

        var board = game.OpenDiceBoard();
        Assert.Equal(0, SharedData.instance.diceCount);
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
                    game.TapThroughRewards();
                return !board.processing && !board.IsLocked && !board.rolling && game.TopLayer == board && !board.Get("roulette").ActiveSelf;
            }, 40, "the walk to end");
        }

        Assert.Subset(new HashSet<int> { 18, 19, 0 }, walked.ToHashSet());
        Assert.Equal(1, Board(game).Rounds);
        Assert.True(game.Server.Player.Diamonds >= diamonds);
        Assert.True(game.Get("button/next").ActiveSelf);

        // The next board is dealt from the start.
        game.Tap("button/next").WaitUntil(() => !board.IsLocked && board.apiResult != null, what: "the next board");
        Assert.False(Board(game).Completed);
        Assert.Equal(DiceBoardPlaces.Start, Board(game).Pos);
        Assert.Equal(DiceBoardPlaces.Start, board.current.id);
        Assert.True(game.Get("button/roll").ActiveSelf || game.Get("button/disabled").ActiveSelf);
    }
}
