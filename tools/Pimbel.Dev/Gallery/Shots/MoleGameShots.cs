using Pimbel.Model;
using Pimbel.Server.BonusGame;
using Pimbel.World;

namespace Pimbel.Headless.Dev;

internal static class MoleGameShots
{
    /// <summary>The player's best before this round, which the result's shot beats.</summary>
    private const int PastBest = 2000;

    // The offer comes the way play brings it, so that its best score is the one the stage's reply carried.
    [Shot("MoleGameInfoLayer", Preset = "bonus-due", From = StartAt.Lobby, Settle = 0.4f)]
    private static IEnumerable<string> Offer(Game game)
    {
        game.Server.Edit(call => call.Section<BonusGames>().TopScore = PastBest);
        game.OpenStageInfo(14);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        game.Tap("StageReady_Layer/Start").WaitForLayer<MoleGameInfoLayer>();
        // Taken while the demonstration moles are up, as a player mostly sees them.
        game.Wait(1.5f);
        yield return "";
        game.Tap("MoleGameInfoLayer/Close").Wait(0.5f);
        yield return "cancel";
    }

    [Shot("MoleGame", Preset = "bonus-due", Settle = 0.2f)]
    private static IEnumerable<string> Play(Game game)
    {
        game.EnterMoleGame().Wait(3).WhackMoles(enough: 2200).Wait(1.3f);
        yield return "";
        game.WaitUntil(() => game.Moles.remainTime < 8, 80, "the last seconds").Wait(0.1f);
        yield return "warning";
    }

    [Shot("MoleResultSubLayer", Preset = "bonus-due", Settle = 0.2f, From = StartAt.Lobby)]
    private static IEnumerable<string> Result(Game game)
    {
        var bonus = BonusGameState.Session;
        bonus.TakeBonusStage(bonus.bonusStageInfo, new() { dailyHeartMileage = bonus.dailyHeartMileage, bonusStageCount = bonus.bonusStageCount, topScore = PastBest });
        var record = new MoleGameRecord { score = 6350, coinCount = 7, star2reward = true, star3reward = true };
        var result = new MoleGameResult
        {
            score = 6350,
            clearGrade = 3,
            star2Reward = Goods.Of(GoodsType.DIAMOND, 1),
            star3Reward = Goods.Of(GoodsType.RANDOMBOX_BONUS_STAGE, 1),
            gainStar2Reward = Goods.Of(GoodsType.DIAMOND, 1),
            gainStar3Reward = Goods.Of(GoodsType.HINT_ITEM, 1),
        };
        game.ShowLayer("MoleResultSubLayer", [null, record, result]);
        // Caught while the score counts: the best beside it is still the one the offer showed, until the count ends and it is beaten.
        game.Wait(0.45f);
        yield return "counting";
        game.Wait(5);
        yield return "";
    }
}
