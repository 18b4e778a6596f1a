namespace Pimbel.Headless;

// The dice board: its screen from the menu's icon, a die rolled by taps, and the chance roulette.
public sealed partial class Game
{
    private const float LongestWalk = 40;

    /// <summary>Taps the menu's dice icon and reads through the board's guide the first time.</summary>
    public DiceGameLayer OpenDiceBoard()
    {
        WaitForLobby().Tap("Left/DiceGameWorldIcon");
        var board = WaitForLayer<DiceGameLayer>();
        WaitUntil(() => board.initialized && !board.HoldsTouch, what: "the board to be dealt");
        Step(2);
        if (TopLayer is SimpleTutorialLayer)
            TapThroughTutorial();
        return board;
    }

    /// <summary>Taps Roll and waits for the die to offer its face; re-rolls that many times by Retry.</summary>
    public DiceGameLayer RollDie(DiceGameLayer board, int retries = 0)
    {
        Tap("button/roll");
        for (var retry = 0; ; retry++)
        {
            WaitUntil(() => CanTap("dice/c/confirm"), LongestWalk, "the die to stop");
            if (retry == retries)
                break;

            var used = board.apiResult!.goAroundResult!.retryDiceCount;
            Tap("dice/c/retry").WaitUntil(() => board.apiResult?.goAroundResult?.retryDiceCount > used, what: "the re-roll to be paid");
        }

        return board;
    }

    /// <summary>Confirms the face on screen and waits until its walk has played out, reading through what it pays.</summary>
    public DiceGameLayer ConfirmDie(DiceGameLayer board)
    {
        Tap("dice/c/confirm");
        WaitUntil(() => board.processing, what: "the walk to begin");
        return SettleDiceBoard(board);
    }

    /// <summary>Waits until the board takes input again, tapping through reward windows; spins a roulette that opens.</summary>
    public DiceGameLayer SettleDiceBoard(DiceGameLayer board)
    {
        WaitUntil(() =>
        {
            if (TopLayer is RewardWindow)
                TapThroughRewards();
            return board.IsClosed || CanTap("roulette/board/go")
                || (!board.processing && !board.HoldsTouch && TopLayer == board && !board.rolling && !board.Get("roulette").ActiveSelf);
        }, LongestWalk, "the walk to end");
        return board;
    }

    /// <summary>Spins the chance roulette that shows, and waits for its walk.</summary>
    public DiceGameLayer SpinDiceRoulette(DiceGameLayer board)
    {
        Tap("roulette/board/go");
        var wheel = board.Get<DiceGameRoulette>("roulette");
        WaitUntil(() => !wheel.Object.ActiveSelf, LongestWalk, "the roulette to stop");
        return SettleDiceBoard(board);
    }

    /// <summary>The mission of the segment that stands under the roulette's pointer.</summary>
    public static RouletteMissionType? MissionUnderPointer(DiceGameRoulette roulette)
    {
        var wheel = roulette.Get("board/p");
        var halfSlot = 180f / roulette.array.Count;
        var under = Enumerable.Range(1, roulette.array.Count).FirstOrDefault(k =>
            MathF.Abs(MathF.IEEERemainder(wheel.Rotation + wheel.Get($"b{k}").LocalRotation - 90, 360)) < halfSlot);
        return under == 0 ? null : roulette.array[under - 1];
    }
}
