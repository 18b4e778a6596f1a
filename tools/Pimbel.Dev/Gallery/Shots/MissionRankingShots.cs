/*
 * Pictures the mission ranking's season, its long list, a claim, the change confirmation, the
 * rewards and the result of a season. Season opens the layer by the lobby's icon, while most other
 * methods go through ShowSeason, which opens it directly and waits until it is at rest. Server
 * edits come before the layer is opened, so that it loads with the changed missions and trophies.
 * The result is reached by moving the clock on and restarting.
 */
using Pimbel.Model;
using Pimbel.Server.Missions;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Dev;

internal static class MissionRankingShots
{
    [Shot("MissionRankingLayer", Preset = "mission-ranking", From = StartAt.Lobby, Settle = 1.5f)]
    private static void Season(Game game)
    {
        // Marked as shown before the layer opens, so that its guide does not start over the
        // picture.
        PimbelUtils.SetTutorialShown(TutorialType.MISSION_RANKING);
        game.Tap("Left/MissionRanking").WaitForLayer("MissionRankingLayer");
        game.WaitUntilIdle();
        game.Wait(1.5f);
    }

    /// <summary>A group of fifty at its top, and again after its rows went all the way down and back, taking their kept frames.</summary>
    [Shot("MissionRankingLayer.Scrolled", Preset = "mission-ranking-50", From = StartAt.Lobby, Settle = 1.5f)]
    private static IEnumerable<string> Scrolled(Game game)
    {
        ShowSeason(game);
        var layer = game.WaitForLayer<MissionRankingLayer>();
        yield return "top";
        var list = layer.RankingListView;
        // Row indices start at 0, so the last of fifty rows is 49. The wait after each move gives
        // the list time to arrive before its name is yielded.
        list.SetFocus(layer.missionRankings.Count - 1, false);
        game.Wait(2);
        yield return "bottom";
        list.SetFocus(0, true);
        game.Wait(2);
        yield return "back";
    }

    [Shot("MissionRankingLayer.Claim", Preset = "mission-ranking", From = StartAt.Lobby, Settle = 1.5f)]
    private static IEnumerable<string> Claim(Game game)
    {
        game.Server.Edit(call =>
        {
            call.Section<MissionStanding>().TotalTrophy = 42;

            // Achieved with a trophy-skilled Mopple and Tolmo along, so that the bonus shows where its trophies come from.
            var (mopples, tolmos) = (call.Section<MoppleRoster>(), call.Section<TolmoRoster>());
            (mopples.Levels["F-4"], tolmos.Levels["M-2"]) = (5, 3);
            // The levels are set first, so that both companions are owned at their level when they
            // are equipped. Both are equipped before the progress is raised, since the bonus
            // depends on who was along.
            mopples.Equip("F-4");
            tolmos.Equip("M-2");
            var first = call.Section<RankingState>().Missions[0];
            // Raises just what is missing: a mission at 4 of 10 would get a progress of 6 and so
            // reach its goal exactly.
            call.Raise(new Progressed(first.Deed, first.Achieve - first.Current));
        });
        ShowSeason(game);
        game.Tap("MissionLetter0");
        game.Wait(0.5f);
        yield return "claimable";
        game.Tap("Missions/MissionInfo/Reward").Wait(0.3f);
        yield return "bonus";
    }

    [Shot("MissionChangeConfirmLayer", Preset = "mission-ranking", From = StartAt.Lobby)]
    private static IEnumerable<string> Confirm(Game game)
    {
        ShowSeason(game);
        game.Tap("ShuffleButton_Left").WaitForLayer("MissionChangeConfirmLayer");
        yield return "free";
        // The first confirmation is closed without a choice, so the second button can be tapped on
        // the same, unchanged season.
        game.Back().WaitUntilIdle();
        game.Tap("ShuffleButton_Right").WaitForLayer("MissionChangeConfirmLayer");
        yield return "gold";
    }

    [Shot("MissionRankingRewardLayer", Preset = "mission-ranking", From = StartAt.Lobby)]
    private static void Rewards(Game game)
    {
        ShowSeason(game);
        game.Tap("Header/RewardButton").WaitForLayer("MissionRankingRewardLayer");
    }

    [Shot("MissionRankingMinPointLayer", From = StartAt.Lobby)]
    private static void MinPoint(Game game) => game.ShowLayer("MissionRankingMinPointLayer", 30);

    [Shot("MissionRankingResultLayer", Preset = "mission-ranking", From = StartAt.Lobby, Settle = 1.5f)]
    private static void Result(Game game)
    {
        // The order matters: the ranking is asked for while the season runs, the trophies are set
        // on the server, and only then does the clock move six days on. After the restart the
        // result layer comes up by itself and is only waited for.
        game.Call(MissionsRequests.MissionRanking(null));
        game.Server.Edit(call => call.Section<MissionStanding>().TotalTrophy = 64);
        game.AdvanceClock(TimeSpan.FromDays(6)).Restart();
        game.WaitForLayer("MissionRankingResultLayer");
    }

    // Over the lobby, whose icon opens it.
    private static void ShowSeason(Game game)
    {
        // Popups are closed first so that none lies over the layer. The final wait runs after the
        // game is idle, which gives every caller the same settled screen to tap on.
        game.CloseLobbyPopups();
        PimbelUtils.SetTutorialShown(TutorialType.MISSION_RANKING);
        game.ShowLayer("MissionRankingLayer");
        game.WaitForLayer("MissionRankingLayer");
        game.WaitUntilIdle();
        game.Wait(1.5f);
    }
}
