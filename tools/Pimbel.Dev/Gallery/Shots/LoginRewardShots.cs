using Pimbel.Model;
using Pimbel.Server.Missions.Quests;

namespace Pimbel.Headless.Dev;

/// <summary>The month's attendance board with today stamped, a returning player's days, and the coupon popup of the profile card.</summary>
internal static class LoginRewardShots
{
    [Shot("CumulativeAttendanceRewards_Layer", Preset = "monthly-attendance", From = StartAt.Lobby, Settle = 1.5f)]
    private static void Month(Game game)
    {
        game.WaitForLayer<CumulativeAttendanceRewardLayer>();
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart().AdvanceClock(TimeSpan.FromDays(1)).Restart();
        game.WaitForLayer<CumulativeAttendanceRewardLayer>();
    }

    [Shot("ComebackRewardLayer", Preset = "comeback", From = StartAt.Lobby, Settle = 1)]
    private static void Comeback(Game game)
    {
        game.WaitForLobby();
        game.AdvanceClock(TimeSpan.FromDays(8)).Restart().AdvanceClock(TimeSpan.FromDays(1)).Restart();
        var board = game.WaitForLayer<CumulativeAttendanceRewardLayer>();
        game.WaitUntil(() => board.Stamped, what: "today's stamp");
        game.Tap("CumulativeAttendanceRewards_Layer/Close").WaitForLayer<ComebackRewardLayer>();
    }

    /// <summary>The help of a day in the returning player's list, tapped on that day's row.</summary>
    [Shot("ComebackRewardInfoLayer", Preset = "comeback", From = StartAt.Lobby, Settle = 1)]
    private static void ComebackDay(Game game)
    {
        Comeback(game);
        game.Tap("ComebackRewardLayer/panel/4/help").WaitForLayer<ComebackRewardInfoLayer>();
    }

    [Shot("CouponInfoLayer", Settle = 0.5f, From = StartAt.Lobby)]
    private static void Coupons(Game game)
    {
        game.CloseLobbyPopups();
        PimbelUtils.User!.heartHalfGenTicketRemainSec = 90_000;
        PimbelUtils.User.ownItems = [new() { itemType = ItemsType.NORMAL_MOPPLE_SPIN_COUPON, amount = 3 }, new() { itemType = ItemsType.HEART_EXTENDER, amount = 1 }];
        game.ShowLayer("CouponInfoLayer", true);
    }
}

/// <summary>The day's missions and the period missions, with some of them under way.</summary>
internal static class PeriodMissionShots
{
    [Shot("DailyMissionLayer", Preset = "period-missions", Settle = 0.5f, From = StartAt.Lobby)]
    private static void Daily(Game game)
    {
        game.CloseLobbyPopups();
        game.ShowLayer("DailyMissionLayer");
    }

    [Shot("PeriodMissionLayer", Preset = "period-missions", Settle = 0.5f, From = StartAt.Lobby)]
    private static IEnumerable<string> Periods(Game game)
    {
        game.CloseLobbyPopups();
        // The layer opens on the last tab that has a reward waiting, which is the week's here.
        game.ShowLayer("PeriodMissionLayer");
        game.Tap("PeriodMissionLayer/Tab/Tab_1").WaitUntilIdle();
        yield return "daily";
        game.Tap("PeriodMissionLayer/Tab/Tab_2").WaitUntilIdle();
        yield return "weekly";
    }
}

/// <summary>The quest-mission board with a goal reached, and its change popup.</summary>
internal static class QuestMissionShots
{
    // The list's title changes half a second after the board opens and springs into place; the picture waits until it has.
    [Shot("QuestMissionLayer", Preset = "quest-mission", Settle = 2.5f)]
    private static void Board(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.QUEST_MISSION);
        game.ShowLayer("QuestMissionLayer");
    }

    /// <summary>The last box, which holds a pack, chosen on a full track and then claimed: its Mopple comes under the pack's intro.</summary>
    [Shot("QuestMissionLayer.Pack", Preset = "quest-mission", Settle = 1.5f)]
    private static IEnumerable<string> Pack(Game game)
    {
        game.Server.Edit(call => QuestMissionsFeature.Board(call)!.Points = 100);
        PimbelUtils.SetTutorialShown(TutorialType.QUEST_MISSION);
        var board = game.ShowLayer<QuestMissionLayer>("QuestMissionLayer");
        game.WaitUntilIdle().Wait(1);
        game.Tap(board.Track.Markers.Single(marker => marker.Reward?.orderNum == 5).Object).Wait(0.5f);
        yield return "chosen";
        // The pack's flash and the Mopple's level-up take some seconds; the picture shows the window at rest.
        game.Tap("RewardInfo/ReceiveButton").WaitForLayer<RewardWindow>();
        game.Wait(7);
        yield return "claimed";
    }

    /// <summary>A mission whose points were taken by a tap: its row carries the stamp, and the track has its points.</summary>
    [Shot("QuestMissionLayer.Cleared", Preset = "quest-mission", Settle = 2.5f)]
    private static void Cleared(Game game)
    {
        game.Server.Edit(call =>
        {
            var slot = QuestMissionsFeature.Board(call)!.Slots[0];
            slot.Progress = Array.Find(QuestMissionsFeature.Table.Missions, rule => rule.OrderNum == slot.OrderNum)!.AchieveValue;
        });
        PimbelUtils.SetTutorialShown(TutorialType.QUEST_MISSION);
        var board = game.ShowLayer<QuestMissionLayer>("QuestMissionLayer");
        game.WaitUntilIdle().Wait(1);
        var reached = board.Get("Quest/QuestList").FindAllInChildren<QuestMissionListItem>(includeInactive: false)
            .First(row => row.Object.Get("ReceivePossible").ActiveSelf);
        game.Tap(reached.Object.Get("ReceivePossible")).WaitUntilIdle();
        var points = board.RewardInfo!;
        game.WaitUntil(() => board.Track.BarWidth >= QuestMissionProgressObject.TargetWidth(points.userPoint, points.totalPoint), what: "the bar to fill");
    }

    [Shot("QuestMissionChangeLayer", Preset = "quest-mission", From = StartAt.Lobby)]
    private static void Change(Game game) =>
        game.CloseLobbyPopups().ShowLayer("QuestMissionChangeLayer", Goods.Of(GoodsType.DIAMOND, 5), (Action)(() => { }));
}

/// <summary>The special missions on their first step, with one mission reached.</summary>
internal static class SpecialMissionShots
{
    [Shot("SpecialMissionLayer", Preset = "special-mission", From = StartAt.Lobby, Settle = 3.5f)]
    private static void Steps(Game game) => game.CloseLobbyPopups().ShowLayer("SpecialMissionLayer");
}
