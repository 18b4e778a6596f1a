/*
 * Checks two rankings that pay by the calendar: the world-best records, which earn points by rank
 * within a season, and the weekly stage ranking, which pays for last week's place at the lobby.
 * The tests play or open the lobby, repeat the same step to show that nothing is paid twice, then
 * move the clock seven days on to reach the next season or week. Expected points and places come
 * from WorldBestRules, so they follow the rules in force.
 */
using Pimbel.Server.Social;

namespace Pimbel.Server.Tests;

public class WorldBestTests
{
    [Fact]
    public async Task APlaceIsPaidOnceASeasonAndANewSeasonBeginsFromNothing()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        var rules = WorldBestRules.Current;

        var first = await client.Play(14, secondsLeft: 125);
        // The rank is taken from the reply and not fixed here; the test asks only that the points
        // are those the rules give for it.
        var rank = first.Int("gameResult.worldBestAchievement.rank");
        Assert.Equal(rules.PointsFor(rank), first.Int("gameResult.worldBestAchievement.newPoint"));
        Assert.Equal(3, first.List("gameResult.worldBestAchievement.pointRewards").Count);
        // Both kinds of coupon are added up, so that a second payment in either would show.
        var coupons = test.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_10_COUPON) + test.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_20_COUPON);

        // The same score again takes nothing, and pays nothing.
        var again = await client.Play(14, secondsLeft: 125);
        Assert.False(again.Has("gameResult.worldBestAchievement"));
        Assert.Equal(coupons, test.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_10_COUPON) + test.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_20_COUPON));

        var world = await client.Get("/api/social/worldBestRankings/1");
        Assert.Equal(rules.PointsFor(rank), world.Int("worldBestRecord.point"));
        Assert.Contains(1, world.List("worldBestRankedWorlds").Select(node => (int)node!));
        // Every stage lists as many rankers as the rules have places, with none left empty.
        Assert.All(world.List("worldBestRankings"), stage => Assert.Equal(rules.Places, stage!["rankers"]!.AsArray().Count));

        // A season ends at midnight going into a Monday.
        var end = DateTimeOffset.FromUnixTimeMilliseconds((long)world["worldBestSeason.endDtm"]);
        Assert.Equal((DayOfWeek.Monday, TimeSpan.Zero), (end.DayOfWeek, end.TimeOfDay));
        // The upper bound is one week in seconds, 604,800; the lower one means that the season is
        // still running.
        Assert.InRange(world.Int("worldBestSeason.remainSeconds"), 1, 7 * 24 * 3600);
        // A season has at most seven days left, so this passes its end wherever in the week the
        // clock stands.
        test.Clock.Advance(days: 7);
        var next = await client.Get("/api/social/worldBestRankings/1");
        Assert.Equal(0, next.Int("worldBestRecord.point"));
        // The same 125 seconds that earned nothing as a repeat count again, because the old record
        // went with its season. The var pattern matches whatever the play returns and only gives
        // it a name.
        Assert.True(await client.Play(14, secondsLeft: 125) is var renewed && renewed.Has("gameResult.worldBestAchievement"));
    }

    [Theory]
    [InlineData("/api/social/worldBestRankings/2")]
    [InlineData("/api/social/worldBestRankings/0")]
    public async Task AWorldNotYetReachedIsRefused(string path)
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        // World 2 lies beyond a player at stage 14, and there is no world 0; both get the same
        // error.
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet(path));
    }

    [Fact]
    public async Task TheFriendListHasThePlayerAndTheSeason()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        var reply = await client.Get("/api/social/gameFriends");
        var friends = reply.List("gameFriends");
        // The player's own entry is in the list beside the friends.
        Assert.Contains(friends, friend => (string?)friend!["mid"] == client.Mid);
        Assert.All(friends, friend => Assert.False(string.IsNullOrEmpty((string?)friend!["velmarId"])));
        Assert.True(reply.Int("worldBestSeason.remainSeconds") > 0);
    }
}

public class WeeklyStageRankTests
{
    [Fact]
    public async Task TheFirstLobbyOfAWeekPaysLastWeeksPlaceOnce()
    {
        using var test = new TestServer(Preset.AtStage(170));
        var client = await test.LogIn();
        // A player with no week behind them is paid nothing.
        Assert.False((await client.Lobby()).Has("lastWeekStageRankReward"));

        test.Clock.Advance(days: 7);
        // Counted before the lobby is opened, since opening it is what pays.
        var before = test.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_20_COUPON);
        var lobby = await client.Lobby();
        Assert.Equal((int)GoodsKind.TIME_EXTENDER_20_COUPON, lobby.Int("lastWeekStageRankReward.goodsType"));
        // The player heads last week's list, and that first place is worth the two coupons counted
        // next.
        Assert.True((bool)lobby.List("lastWeekStageRankings")[0]!["mine"]!);
        Assert.Equal(before + 2, test.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_20_COUPON));

        // A second lobby in the same week neither shows the reward nor adds to the coupons.
        Assert.False((await client.Lobby()).Has("lastWeekStageRankReward"));
        Assert.Equal(before + 2, test.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_20_COUPON));
    }
}
