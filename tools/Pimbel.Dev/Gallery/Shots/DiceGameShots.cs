/*
 * Shows the dice board through one roll, then as completed, and its icon in the lobby. The roll is
 * stopped at timed points, so the waits decide which moment of the movement is seen.
 */
using Pimbel.Server.DiceGame;

namespace Pimbel.Headless.Dev;

internal static class DiceGameShots
{
    [Shot("DiceGameLayer", Preset = "dice-board", From = StartAt.Lobby, Settle = 0.1f)]
    private static IEnumerable<string> Board(Game game)
    {
        var board = game.OpenDiceBoard();
        yield return "";
        // With all places but the start turned into chances, the roulette does not depend on which
        // number the die shows.
        game.Server.Edit(call => call.Section<DiceBoard>().Chances = [.. DiceBoardPlaces.All.Where(place => place != DiceBoardPlaces.Start)]);
        game.Tap("button/roll").Wait(1.2f);
        yield return "rolling";
        game.RollDie(board);
        game.Wait(0.3f);
        yield return "die";
        game.ConfirmDie(board);
        game.Wait(0.6f);
        yield return "chance";
        game.Tap("roulette/board/go").Wait(1.6f);
        yield return "spinning";
    }

    [Shot("DiceGameLayer.complete", Preset = "dice-board", From = StartAt.Lobby, Settle = 0.6f)]
    private static void Complete(Game game)
    {
        // The last board as a run leaves it: dealt, walked round to the start and paid.
        game.OpenDiceBoard();
        // The board is closed during the edit, so that the second opening builds it from the
        // changed record.
        game.Tap("Close").WaitForNoLayer();
        game.Server.Edit(call =>
        {
            var board = call.Section<DiceBoard>();
            (board.Rounds, board.Completed, board.Background) = (3, true, "C");
        });
        game.OpenDiceBoard();
    }

    [Shot("DiceGameWorldIcon", Preset = "dice-board", From = StartAt.Lobby, Settle = 0.2f)]
    private static void Icon(Game game) => game.WaitForLobby();
}
