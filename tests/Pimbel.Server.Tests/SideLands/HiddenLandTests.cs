/*
 * Follows a player through a run of the hidden land: the joining gift, the three lands in order,
 * the capsule drawn at the end, and the extra draws bought with diamonds. Starting a land costs
 * ALBA_LAND_RESUME tickets, and clearing the last one uses up a draw and opens the lands afresh.
 * The tests play through the same requests as a client and check the wallet and the run's counters
 * afterwards. Where a state would take long to play to, they edit the player's HiddenLandVisit on
 * the server.
 */
namespace Pimbel.Server.Tests;

public class HiddenLandTests
{
    private const string Info = "/api/albaland";
    private const int FirstLand = 50001;
    /// <summary>
    /// The order matters: a land's place here, added to FirstLand, is its stage number, so
    /// GONNO_LAND is 50002.
    /// </summary>
    private static readonly string[] Lands = ["ZELAN_FARM", "GONNO_LAND", "BRUKO_CAFE"];

    [Fact]
    public async Task TheJoiningGiftIsGivenOnceARun()
    {
        using var test = new TestServer(Preset.Named("hidden-land"));
        var client = await test.LogIn();
        var lobby = await client.Lobby();
        Assert.True(lobby.Flag("isAlbaLandOn") && lobby.Flag("isNewAlbaLandJoinReward"));

        Assert.Equal(3, (await client.Get("/api/albaland/giveJoinReward")).Int("albaLandGivedJoinReward.amount"));
        Assert.Equal(ErrorCode.ALREADY_PURCHASED, await client.TryGet("/api/albaland/giveJoinReward"));
        // The wallet holds just the one gift of three, so the refused second request added none.
        Assert.Equal(3, test.Player.Wallet.Count(GoodsKind.ALBA_LAND_RESUME));
        Assert.False((await client.Lobby()).Flag("isNewAlbaLandJoinReward"));
    }

    [Fact]
    public async Task TheRunSaysWhatTheScreenNeeds()
    {
        using var test = new TestServer(Preset.Named("hidden-land"));
        var client = await test.LogIn();
        var run = await client.Get(Info);

        Assert.Equal(4, run.List("products").Count);
        Assert.True(run.Int("albaLandRefreshSeconds") > 0);
        Assert.Equal(3, run.Int("userAlbaLandRemainCount"));
        Assert.NotEmpty(run.List("albaLandInfo.albaLandRewardInfo.albaLandSpecialRewardInfoList"));
        Assert.False(run.Has("albaLandInfo.albaLandRewardInfo.albaLandNormalTreasureRewardList"));
        Assert.Equal(Lands, run.List("albaLandInfo.albaLandStageTypeInfoList").Select(land => (string)land!["id"]!));
        // The next run may begin the moment this one ends, but not before.
        Assert.True((long)run["nextAlbaLand.begin"] >= (long)run["albaLandInfo.end"]);
    }

    [Fact]
    public async Task LandsOpenInOrderAndTheLastDrawsOneCapsule()
    {
        using var test = new TestServer(Preset.Named("hidden-land-joined"));
        var client = await test.LogIn();
        var before = await client.Get(Info);
        // A closed land is refused at both doors, its detail page and the start of its stage, so
        // neither check can stand in for the other.
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryPost("/api/albaland/stageDetail", new { albaLandStageType = Lands[1] }));
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet($"/api/game/start?stageNum={FirstLand + 1}"));

        TestReply? last = null;
        foreach (var (index, land) in Lands.Index())
        {
            var detail = await client.Post("/api/albaland/stageDetail", new { albaLandStageType = land });
            Assert.Equal((FirstLand + index, "ALBA"), (detail.Int("stageNum"), detail.Text("playMap.stageDetailType")));
            Assert.True(detail.Has("playMap.albaStageInfo"));
            last = await client.Play(FirstLand + index);
            // The first two lands bring no reward list; only the third, at index 2, draws.
            Assert.Equal(index == 2, last.Has("gameResult.albaLandRewardResultList"));
        }

        // Ten held, three from the joining gift, and one, one and two for the lands.
        Assert.Equal(10 + 3 - 4, test.Player.Wallet.Count(GoodsKind.ALBA_LAND_RESUME));
        var after = await client.Get(Info);
        // The whole round of three lands used one of the three draws.
        Assert.Equal(2, after.Int("userAlbaLandRemainCount"));
        // The capsules left are compared with the count read earlier, so the test doesn't depend
        // on how many the run holds.
        Assert.Equal(
            before.Int("albaLandInfo.albaLandRewardInfo.totalCapsuleRemainAmount") - 1,
            after.Int("albaLandInfo.albaLandRewardInfo.totalCapsuleRemainAmount"));
        // Clearing the last land wipes the marks of all three, ready for the next round.
        Assert.All(after.List("albaLandInfo.albaLandStageTypeInfoList"), land => Assert.False((bool)land!["cleared"]!));

        // The prize is paid once, however often the same save comes again.
        var prize = last!.List("gameResult.albaLandRewardResultList")[0]!;
        Assert.True(prize["goods"] is not null || prize["userMopple"] is not null);
        // ToDictionary copies the balances. Comparing against the live wallet itself would pass
        // whatever the second save did.
        var wallet = test.Player.Wallet.Balances.ToDictionary();
        // The key of the latest recorded play is sent again, which makes this a repeat of the last
        // land's save and not a new play.
        await client.Post("/api/game/save", TestClient.SaveBody(FirstLand + 2, test.Server.Ask(call => call.Section<PlayHistory>().Plays[^1].Key)));
        Assert.Equal(wallet, test.Player.Wallet.Balances.ToDictionary());
    }

    [Fact]
    public async Task AStartWantsTheTicketsAndDrawsRunOutUntilMoreAreBought()
    {
        using var test = new TestServer(Preset.Named("hidden-land").With(GoodsKind.ALBA_LAND_RESUME, 1).With(GoodsKind.DIAMOND, 100));
        var client = await test.LogIn();
        // An extra draw isn't for sale while the run's own draws remain.
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet("/api/albaland/addExtraLimitCount"));
        await client.Play(FirstLand);
        // The single ticket went on the first land, so the second is open but can't be paid for.
        Assert.Equal(ErrorCode.LACK_OF_ITEM, await client.TryGet($"/api/game/start?stageNum={FirstLand + 1}"));

        // Three is the run's full number of draws, so none are left.
        test.Server.Edit(call => call.Section<SideLands.HiddenLandVisit>().DrawsMade = 3);
        // With no land marked as cleared, the refusal of the first land can only come from the
        // lack of draws.
        test.Server.Edit(call => call.Section<SideLands.HiddenLandVisit>().Cleared.Clear());
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryPost("/api/albaland/stageDetail", new { albaLandStageType = Lands[0] }));

        var bought = await client.Get("/api/albaland/addExtraLimitCount");
        // One purchase costs 20 of the 100 diamonds and raises the draws left from none to two.
        Assert.Equal((2, 1, 80), (bought.Int("userAlbaLandRemainCount"), bought.Int("userAlbaLandAddRemainCount"), test.Player.Diamonds));
        await client.Post("/api/albaland/stageDetail", new { albaLandStageType = Lands[0] });
    }
}
