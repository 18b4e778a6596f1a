/*
 * Brings up the friend ranking with its tabs and the two layers that report a change in the world
 * ranking. Ranking walks the tabs in one visit, so each tap starts from the tab before it. Change
 * and Points first lay a stage board through OverBoard, then show their layer with a GameResult
 * built by Result. OverBoard and Result both take the stage before the active one, so the score
 * belongs to the stage on the board.
 */
using Pimbel.Model;

namespace Pimbel.Headless.Dev;

internal static class RankingShots
{
    [Shot("FriendRankingLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Ranking(Game game)
    {
        game.Tap("Bottom/Ranking").WaitForLayer("FriendRankingLayer");
        game.Wait(2);
        yield return "stage";
        game.Tap("Tab/Crown").Wait(1);
        yield return "crowns";
        game.Tap("Tab/MissionRanking").Wait(1);
        yield return "missions";
        game.Tap("Tab/WorldRanking").WaitForLayer<SimpleTutorialLayer>();
        game.Wait(1.5f);
        yield return "world.help";
        // The world tab was opened with its tutorial over it, which must be tapped away before the
        // board can be shown alone.
        game.TapThroughTutorial().WaitUntilIdle().Wait(1);
        yield return "world";
    }

    [Shot("WorldBestRankingChangeLayer")]
    private static IEnumerable<string> Change(Game game)
    {
        // Over the board of the stage whose end brings it, as the result's steps show it.
        OverBoard(game);

        // A first place pays a time ticket, the narrowest of the rewards.
        game.ShowLayer("WorldBestRankingChangeLayer", Result(game, new() { rank = 1, rankReward = Goods.Of(GoodsType.TIME_EXTENDER_20_COUPON, 1) }), (Action)(() => { }));
        game.Wait(2);
        yield return "refresh";
        // The first layer and the rewards it leads to have to be gone before the same layer is
        // shown again with the second result.
        game.Back().TapThroughRewards();
        game.WaitUntilIdle();
        var target = new GameFriend("100030", "9100030") { nickname = "Pip", showProfile = true, showNickname = true };
        game.ShowLayer("WorldBestRankingChangeLayer", Result(game, new() { rank = 2, catchupTarget = target, rankReward = Goods.Of(GoodsType.COIN, 500) }), (Action)(() => { }));
        game.Wait(0.3f);
        yield return "passing";
        // Waits add up across yields: passing is taken after 0.3 seconds and passed after 2.3.
        game.Wait(2);
        yield return "passed";
    }

    [Shot("WorldBestRankingRewardLayer")]
    private static IEnumerable<string> Points(Game game)
    {
        // Going from 180 to 320 points crosses just the 300 mark: 100 was already passed and 500
        // is still ahead.
        var achievement = new WorldBestAchievement
        {
            oldPoint = 180,
            newPoint = 320,
            pointRewards =
            [
                new() { point = 100, goodsType = GoodsType.COIN, amount = 1000 },
                new() { point = 300, goodsType = GoodsType.HEART, amount = 5 },
                new() { point = 500, goodsType = GoodsType.DIAMOND, amount = 20 },
            ],
        };
        OverBoard(game);
        game.ShowLayer("WorldBestRankingRewardLayer", Result(game, achievement), (Action)(() => { }));
        game.Wait(0.45f);
        yield return "counting";
        game.Wait(2);
        yield return "stamped";
    }

    /// <summary>
    /// With stage 15 active this lays the board of stage 14.
    /// </summary>
    private static void OverBoard(Game game) => StageScreenShots.OverBoard(game, game.Server.Player.Progress.ActiveStage - 1);

    // The score is the player's own best on the last stage they cleared, as the server keeps it.
    private static GameResult Result(Game game, WorldBestAchievement achievement)
    {
        var progress = game.Server.Player.Progress;
        return new GameResult { score = progress.BestScoreOf(progress.ActiveStage - 1) }.With(new WorldBestOfPlay { worldBestAchievement = achievement });
    }
}
