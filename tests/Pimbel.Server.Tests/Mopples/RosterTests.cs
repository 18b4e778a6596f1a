/*
 * Checks how Mopples that are away, resting or making goods are shown, and what they can't do
 * meanwhile. Each test starts from Preset.Veteran, writes duties or levels straight into the
 * player's sections through test.Server.Edit, and then sends requests as the client would. Replies
 * are compared with times worked out from those edits, and the wallet, hearts or equipped id show
 * what was really changed.
 */
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Tests;

public class RosterTests
{
    [Fact]
    public async Task TheHubHearsOfPricesMileageAndWhoIsAway()
    {
        using var test = new TestServer(Preset.Veteran);
        var client = await test.LogIn();
        test.Server.Edit(call =>
        {
            var duties = call.Section<MoppleDuties>();
            // The start lies an hour back and the end thirty minutes ahead, so the Mopple is still
            // away when the hub is asked.
            duties.Expeditions["B-2"] = new(Slot: 2, call.Now.AddHours(-1), call.Now.AddMinutes(30));
            duties.RestsUntil["B-3"] = call.Now.AddMinutes(10);
        });

        var hub = await client.Get("/api/shop/product/mopplespin");

        Assert.Equal(["TP001", "TP002", "TP003", "TP004", "TP005", "TP006"], hub.List("products").Select(p => (string)p!["productId"]!));
        Assert.Equal(10, hub.Int("maxPremiumSpinMileage"));
        Assert.Equal(0, hub.Int("premiumSpinMileage"));
        Assert.True(hub.Flag("immediateMoppleRecoveryIcon"));
        Assert.True(hub.Has("currentMillis"));
        Assert.Equal(1, hub.Int("bonusPlatinumMoppleNums"));
        Assert.Equal("EXPLORE_SILVER", hub.Text("exploreMopples.0.moppleSlot"));
        // The time left is in milliseconds and negative: 30 * 60 * 1000. The rest checked below is
        // in positive seconds instead, 10 * 60 = 600.
        Assert.Equal(-1_800_000, hub.Int("exploreMopples.0.remainTime"));

        var owned = hub.List("user.ownPets").ToDictionary(pet => (string)pet!["moppleId"]!);
        // The slot tells where a Mopple is: its expedition slot while away, 0 for the equipped
        // B-5, -1 for one that is neither.
        Assert.Equal(2, (int)owned["B-2"]!["slot"]!);
        Assert.Equal(600, (int)owned["B-3"]!["remainBreakEndTime"]!);
        Assert.Equal(0, (int)owned["B-5"]!["slot"]!);
        Assert.Equal(-1, (int)owned["B-1"]!["slot"]!);
    }

    [Theory]
    [InlineData("B-2")]
    [InlineData("B-3")]
    public async Task NoOneAwayOrRestingIsEquipped(string id)
    {
        using var test = new TestServer(Preset.Veteran);
        var client = await test.LogIn();
        // Both duties are set for either id, so each case is refused for its own reason: B-2 is
        // away and B-3 rests.
        test.Server.Edit(call =>
        {
            call.Section<MoppleDuties>().Expeditions["B-2"] = new(Slot: 1, call.Now, call.Now.AddHours(1));
            call.Section<MoppleDuties>().RestsUntil["B-3"] = call.Now.AddMinutes(10);
        });

        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet($"/api/mopple/change?moppleId={id}"));
        Assert.Equal("B-5", test.Player.Section<MoppleRoster>().Equipped);
    }

    [Fact]
    public async Task ABatchIsCollectedOnceAndTheNextBeginsAtOnce()
    {
        using var test = new TestServer(Preset.Veteran);
        var client = await test.LogIn();
        test.Server.Edit(call => call.Section<MoppleRoster>().Levels["R-2"] = 3);
        var coins = test.Player.Wallet.Count(GoodsKind.COIN);

        var first = await client.Get("/api/mopple/receiveProductReward?moppleId=R-2");
        Assert.Equal(200, first.Int("rewardGoods.amount"));
        // Collecting starts the next batch, so asking again at once finds nothing ready and pays
        // nothing.
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/mopple/receiveProductReward?moppleId=R-2"));
        Assert.Equal(coins + 200, test.Player.Wallet.Count(GoodsKind.COIN));

        // Two levels take twelve minutes off the two hours.
        var owned = first.List("user.ownPets").Single(pet => (string)pet!["moppleId"]! == "R-2")!;
        Assert.Equal(108 * 60, (int)owned["remainProductEndTime"]!);
        // The clock moves by exactly the time left, so a batch must be ready at its end and not
        // only after it.
        test.Clock.Advance(minutes: 108);
        await client.Get("/api/mopple/receiveProductReward?moppleId=R-2");
        Assert.Equal(coins + 400, test.Player.Wallet.Count(GoodsKind.COIN));
    }

    /// <summary>
    /// B-1 is refused although it has a level, R-2 because level 0 means it isn't owned, and G-2
    /// because its hearts would go over the limit.
    /// </summary>
    [Theory]
    [InlineData("B-1", 1, ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("R-2", 0, ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("G-2", 1, ErrorCode.EXCEED_HEART_LIMIT)]
    public async Task NothingIsCollectedFromWhatCannotGiveIt(string id, int level, ErrorCode refusal)
    {
        using var test = new TestServer(Preset.Veteran);
        var client = await test.LogIn();
        test.Server.Edit(call => call.Section<MoppleRoster>().Levels[id] = level);
        // Read after the edit and before the request, so a refused batch that still paid hearts
        // would show.
        var hearts = test.Player.Hearts;

        Assert.Equal(refusal, await client.TryGet($"/api/mopple/receiveProductReward?moppleId={id}"));
        Assert.Equal(hearts, test.Player.Hearts);
    }
}
