/*
 * Measures a dice board that is kept in motion, with a new roll started whenever the last one has
 * played out.
 */
using Pimbel.Server.DiceGame;

namespace Pimbel.Headless.Dev;

internal static class DiceGameBench
{
    [Bench("dice-board")]
    private static async Task Walk(Bench bench)
    {
        var game = await Game.Start(Preset.Named(DiceGameFeature.Code));
        // The dice are granted before the board opens, so that it opens with them.
        game.Server.Edit(call => call.Section<DiceBoard>().Dice = 30);
        var board = game.OpenDiceBoard();

        // The die tumbles, then the piece walks its places with their effects, again and again.
        board.RollDiceTest(false);
        bench.Frames(game, _ =>
        {
            if (game.TopLayer is RewardWindow reward)
                reward.CloseSelf();
            // A roll waits for its confirm button. The next one starts only when the board is
            // idle, takes touches and shows no roulette; in between, frames simply pass.
            if (board.rolling && game.CanTap("dice/c/confirm"))
                board.OnClickConfirm();
            else if (!board.rolling && !board.processing && !board.HoldsTouch && !board.Get("roulette").ActiveSelf)
                board.RollDiceTest(false);
            return false;
        });
    }
}
