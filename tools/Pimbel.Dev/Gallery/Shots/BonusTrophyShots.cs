/*
 * Shows the trophy bonus window, its banner and its two-page guide from the lobby. The values they
 * report are written into session state or the last world result first, then the window is shown
 * or the banner activated. Banner is one long run, so each message needs its wait to finish before
 * the next is raised.
 */
using Pimbel.Model;

namespace Pimbel.Headless.Dev;

internal static class BonusTrophyShots
{
    [Shot("MissionRankingBonusTrophyLayer", From = StartAt.Lobby)]
    private static void Login(Game game)
    {
        (MissionRankingState.Session.missionRankingLoginTrophy, MissionRankingState.Session.missionRankingTotalTrophy) = (4, 120);
        game.ShowLayer("MissionRankingBonusTrophyLayer");
    }

    [Shot("MissionRankingBonusTrophyLayer2", From = StartAt.Lobby, Settle = 0.6f)]
    private static IEnumerable<string> Banner(Game game)
    {
        // Login trophies and today's stars are both set before a single activation, and the banner
        // tells them in turn, about 4 seconds apart.
        var shared = SharedData.instance;
        MissionRankingState.Session.missionRankingLoginTrophy = 5;
        shared.LastWorldResult!.Modes().cooperationMissionTodayStarReward = 2;
        MissionRankingBonusTrophyLayer2.GetInstance()!.SetActive(true);
        yield return "login";
        game.Wait(4);
        yield return "stars";
        game.Wait(4);

        // A bag for the player's current stage gives the banner its next message, which takes a
        // second activation.
        shared.LastWorldResult!.Events().arrivedStage2RewardInfos = [new() { seq = 7, stageNum = shared.stage }];
        MissionRankingBonusTrophyLayer2.GetInstance()!.SetActive(true);
        yield return "bag";
        game.Wait(4);

        // One goods comes with an ad watched on a stage's ready window, and is told over it.
        game.OpenStageInfo(PimbelUtils.User!.activeStage);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        game.WaitUntilIdle();
        var hint = Goods.Of(GoodsType.HINT_ITEM, 3);
        MissionRankingBonusTrophyLayer2.GetInstance()!.Announce(hint, Localization.Format("RewardAdDesc3", ItemTypeUtil.GetGoodsName(hint.goodsType)));
        yield return "goods";
        game.Wait(4);
        // Backs out of at most three layers and stops early once none is open; the wait below then
        // confirms that the lobby is clear.
        for (var step = 0; step < 3 && game.TopLayer != null; step++)
            game.Back().Wait(0.5f);
        game.WaitForNoLayer();

        // The mailbox's ad tells its goods over the mail.
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
        game.WaitUntilIdle().Tap("PostADItem/button");
        // Merely finding the banner is not enough, as it may exist without playing this message;
        // the wait ends only when it is playing "item".
        game.WaitFor(() => SceneObject.FindOfType<MissionRankingBonusTrophyLayer2>() is { Playing: "item" } shown ? shown : null, what: "the banner");
        game.Wait(0.6f);
        yield return "mail";
    }

    [Shot("MissionRankingBonusGuideLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Guide(Game game)
    {
        game.ShowLayer("MissionRankingBonusGuideLayer");
        game.Wait(1);
        yield return "first";
        game.Tap("indicator/r").Wait(1);
        yield return "second";
    }
}
