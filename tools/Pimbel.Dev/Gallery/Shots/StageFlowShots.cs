/*
 * Captures moments of a stage in play: the effects of items, the clock extended after time runs
 * out, and a save the server refuses. Items and Extension settle for 0 seconds, so their own waits
 * decide which instant is seen. Whatever a play depends on, such as stock or a fault, is set on
 * the server before the stage starts.
 */
using Pimbel.Server;
using static Pimbel.Model.GoodsType;

namespace Pimbel.Headless.Dev;

internal static class StageFlowShots
{
    private const int Stage = 14;

    [Shot("StageItems", Settle = 0)]
    private static IEnumerable<string> Items(Game game)
    {
        Give(game, (GAME_FREEZER, 1), (HINT_ITEM, 0), (SHUFFLE_ITEM, 0), (HAMMER_ITEM, 150), (MISSILE_ITEM, 3));
        game.EnterStage(Stage, PLUS_3_SEC_ITEM, EASY_ITEM, AUTO_HINT_ITEM, SCORE_BALL_ITEM).WaitFor("placeholder/name");
        game.Wait(0.7f);
        yield return "equipped";
        game.Wait(0.9f);
        yield return "flying";
        game.WaitForPlay().TapItem(MISSILE_ITEM).Wait(2.2f);
        yield return "frozen";
        game.WaitFor("TimeFreezeItem/broken");
        game.Wait(0.25f);
        yield return "thawing";
        game.Wait(1.5f);
        yield return "three-seconds";
    }

    [Shot("StageExtension", Settle = 0)]
    private static IEnumerable<string> Extension(Game game)
    {
        foreach (var bonus in new[] { 0, 5 })
        {
            game.PlayStage(Stage);
            // Written after PlayStage, into that play's start result, and before Resume uses the
            // extender; each bonus therefore gets a play of its own.
            SharedData.instance.gameStartResult!.Events().timeExtendAddEvent = new() { timeExtender20AddSec = bonus };
            game.Stage.ChangeStatusTo(BoardController.BoardStatus.TimeOver);
            game.Stage.Resume(ADHOC_TIME_EXTENDER_20);
            game.Wait(0.7f);
            yield return bonus > 0 ? "event" : "plain";
        }
    }

    [Shot("StageSaveFailed")]
    private static void SaveFailed(Game game)
    {
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/game/save", InjectedFaults.Always);
        game.PlayStage(1).SolveBoard().WaitForLayer<PopupLayer>();
    }

    /// <summary>
    /// Sets amounts rather than adding to them, so a 0 leaves none of that item whatever the player
    /// held.
    /// </summary>
    private static void Give(Game game, params (GoodsType Item, int Amount)[] stock)
    {
        foreach (var (item, amount) in stock)
            game.Server.Edit(call => call.Wallet.Set((GoodsKind)item, amount));
    }
}
