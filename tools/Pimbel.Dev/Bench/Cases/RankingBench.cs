/*
 * Times the friend ranking while its list scrolls from end to end. The layer first opens on the
 * preset's own ranking, from which the player's row is taken and joined to made-up friends. These
 * replace the leaderboard, and the layer is then set up again to show them. The rows bound in each
 * frame steer the list and tell how deep it went.
 */
using Pimbel.Model;

namespace Pimbel.Headless.Dev;

internal static class RankingBench
{
    private const int Members = 100;

    /// <summary>A brisk flick, turned round at each end.</summary>
    private const float UnitsPerFrame = 30;

    [Bench("friend-ranking-scrolling")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.Start(Preset.Stage14);
        game.Tap("Bottom/Ranking");
        var layer = game.WaitForLayer<FriendRankingLayer>();
        game.Wait(1);

        // A hundred members, the player among them, each with a Mopple and most with a Tolmo.
        var families = new[] { "B", "P", "G", "Z", "T", "R", "F" };
        // Friends 1 to 99 stand at stages 199 down to 101, so no two of them tie. First throws if
        // no row is marked as the player's.
        var members = Enumerable.Range(1, Members - 1).Select(i => new GameFriend($"{200000 + i}", $"9{200000 + i}")
        {
            nickname = $"Friend {i}",
            activeStage = 200 - i,
            moppleId = $"{families[i % families.Length]}-{1 + i % 3}",
            petId = i % 4 == 0 ? null : $"M-{1 + i % 3}",
            showProfile = true,
            showNickname = true,
            messageBlocked = false,
        }).Append(layer.GetRankings(SdkManager.StageLocationBoard).First(row => row.mine).gameFriend!).ToList();
        SdkManager.instance.UpdateLeaderboard(members);
        layer.InitRankinfo();
        layer.InitListView();
        layer.ChangeTab(RankingType.STAGE);
        game.Wait(1);

        var view = layer.CurrentListView!.m_ScrollView;
        var list = layer.CurrentListView!;
        var (direction, deepest, turns) = (1f, 0, 0);
        bench.Frames(game, _ =>
        {
            var shown = list.GetList().Select(item => item.m_Index).ToList();
            deepest = Math.Max(deepest, shown.Max());
            // The direction test keeps an end row that is still in view from turning the list
            // twice.
            if (direction > 0 && shown.Max() >= Members || direction < 0 && shown.Min() <= 0)
                (direction, turns) = (-direction, turns + 1);
            view.Momentum = new Vector2(0, direction * UnitsPerFrame * GameTime.StepsPerSecond);
            return false;
        });
        bench.Report($"rows bound down to {deepest} of {Members}, turned {turns} times");
    }
}
