using Pimbel.Server.Missions;
using Pimbel.Server.Missions.LoginRewards;
using Pimbel.Server.Missions.Periods;
using Pimbel.Server.Missions.Quests;
using Pimbel.Server.Missions.Special;

namespace Pimbel.Server.Tests;

public class DailyRewardTests
{
    [Fact]
    public async Task EachClaimPaysOnceAndWhatIsNotYetDueIsRefused()
    {
        using var test = new TestServer(Preset.Named("period-missions").WithEvent(QuestMissionsFeature.SeasonEvent).WithEvent(SpecialMissionsFeature.Event))
        {
            ExpectsErrors = true,
        };
        var client = await test.LogIn();

        // The daily heart is claimed once; the all-clear is never claimed by hand; a mission not yet reached is refused.
        await client.Get("/api/dailymission/reward?dailyMissionType=1");
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/dailymission/reward?dailyMissionType=1"));
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/dailymission/reward?dailyMissionType=99"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/dailymission/reward?dailyMissionType=4"));
        var list = await client.Post("/api/dailymission/list");
        Assert.Equal(-1, list.Int("dailyMissions.0.progress"));
        Assert.Equal((1, true), (list.Int("dailyMissions.3.progress"), list.Flag("dailyMissions.3.rewardExists")));

        // A period claim returns the whole list; a period that does not exist is refused.
        var week = await client.Get("/api/periodMission/reward?periodType=WEEKLY&missionId=101");
        Assert.Equal(2, week.List("periodMission").Count);
        Assert.True(week.Has("periodMissionReward.reward"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/periodMission/reward?periodType=WEEKLY&missionId=101"));
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/periodMission/reward?periodType=YEARLY&missionId=101"));

        // A box before its points, a change of a reached mission, a step before its missions: all refused, nothing spent.
        var diamonds = test.Player.Wallet.Count(GoodsKind.DIAMOND);
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/questMission/reward/1"));
        test.Server.Edit(call => QuestMissionsFeature.Board(call)!.Slots[0].Progress = 1);
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/questMission/shuffle/1"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/specialMission/reward"));
        Assert.Equal(diamonds, test.Player.Wallet.Count(GoodsKind.DIAMOND));

        // The points of a reached mission are taken once.
        var points = await client.Get("/api/questMission/point/1");
        Assert.Equal(20, points.Int("userQuestMissionRewards.userPoint"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/questMission/point/1"));
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/questMission/point/77"));
    }

    [Fact]
    public async Task AQuestBoxTellsWhatItsRandomBallsAndItsPackTurnedOutToBe()
    {
        using var test = new TestServer(Preset.Named("quest-mission"));
        var client = await test.LogIn();
        test.Server.Edit(call => QuestMissionsFeature.Board(call)!.Points = 100);

        // The track shows the pack that the last box holds, beside its goods.
        var board = await client.Get("/api/questMission");
        Assert.Equal("MK001", board.Text("userQuestMissionRewards.questMissionRewards.4.moppleShopPackage.id"));
        Assert.Equal(2, board.List("userQuestMissionRewards.questMissionRewards.4.goodsList").Count);

        // Two random balls: one entry, with the two group balls drawn from it.
        var balls = await client.Get("/api/questMission/reward/3");
        Assert.Equal((int)GoodsKind.MOPPLE_BALL_RANDOM, balls.Int("questMissionRewardResult.0.goods.goodsType"));
        var drawn = balls.List("questMissionRewardResult.0.subRewardResult.goodsList");
        Assert.Equal(2, drawn.Sum(ball => (int)ball!["amount"]!));
        Assert.All(drawn, ball => Assert.InRange((int)ball!["goodsType"]!, (int)GoodsKind.MOPPLE_BALL_BRUKO, (int)GoodsKind.MOPPLE_BALL_FENDRO));
        Assert.Equal((int)GoodsKind.DIAMOND, balls.Int("questMissionRewardResult.1.goods.goodsType"));

        // The pack: the character drawn from it, or what made up for one already at its top level.
        var pack = await client.Get("/api/questMission/reward/5");
        Assert.Equal("MK001", pack.Text("questMissionRewardResult.0.moppleShopPackageId"));
        Assert.True(pack.Has("questMissionRewardResult.0.subRewardResult.userMopple.moppleId") || pack.Has("questMissionRewardResult.0.subRewardResult.goodsList.0"));
        Assert.Equal(3, pack.List("questMissionRewardResult").Count);
    }

    [Fact]
    public async Task TheMonthsBoardPaysTodayOnceAndTellsTheLobbyOnceADay()
    {
        using var test = new TestServer(Preset.Named("monthly-attendance"));
        var client = await test.LogIn();
        var coins = test.Player.Wallet.Count(GoodsKind.COIN);
        var first = await client.Get("/api/world/stages");
        Assert.InRange(first.List("cumulativeLoginRewardInfo.cumulativeLoginRewards").Count, 28, 31);
        var again = await client.Get("/api/world/stages");
        Assert.False(again.Has("cumulativeLoginRewardInfo"));
        await test.LogIn();
        Assert.Equal(coins, test.Player.Wallet.Count(GoodsKind.COIN));
        Assert.Equal(DateOnly.FromDateTime(test.Clock.Now.DateTime), test.Server.Ask(call => call.Section<MonthlyAttendance>().PaidDay));
    }
}
