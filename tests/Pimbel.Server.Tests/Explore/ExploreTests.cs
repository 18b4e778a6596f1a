/*
 * Tests expeditions, on which a player's Mopples leave for a set time and bring back a reward. The
 * usual path is to buy places, start, wait, then take the reward, after which the Mopples rest
 * before they can leave again; stopping early or drinking a juice departs from it. The tests move
 * the server's clock instead of waiting, and check both the replies and the stored duties and
 * slots. In the replies a remaining time of -1 means no expedition, and 0 one that has ended with
 * its reward still to take.
 */
using System.Text.Json.Nodes;
using Pimbel.Server.Explore;
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Tests;

public class ExploreTests
{
    private const string Bronze = "exploreSlotType=3";

    /// <summary>
    /// Finds the Mopple by its id in the reply's user data. First throws if the player does not own
    /// it, so a missing Mopple fails the test right here.
    /// </summary>
    private static JsonNode? Owned(TestReply reply, string id) =>
        reply.List("user.ownPets").First(pet => (string)pet!["moppleId"]! == id);

    [Fact]
    public async Task MetasMatchTheProductsAndEveryKindHasItsPlacesAndBrackets()
    {
        using var test = new TestServer(Preset.AtStage(30));
        var client = await test.LogIn();
        var metas = await client.Get("/api/explore/metas");
        var explore = await client.Get("/api/explore");

        Assert.Equal([1, 2, 3], metas.List("exploreMeta").Select(meta => (int)meta!["slotType"]!).Order());
        // Each expedition must last less than a day: 1439 minutes would pass and 1440 would not.
        Assert.All(metas.List("exploreMeta"), meta => Assert.True((int)meta!["minute"]! * 60 < 24 * 3600));
        Assert.Equal(9, metas.List("exploreReward").Count);
        // The product ids are gathered from the prices of every slot type and sorted on both
        // sides. Order is therefore free, but a price without its product, or a product without
        // its price, fails.
        var priced = metas.List("exploreMeta").SelectMany(meta => meta!["slotPrices"]!.AsArray().Select(price => (string)price!["productId"]!));
        Assert.Equal(priced.Order(), explore.List("products").Select(product => (string)product!["productId"]!).Order());

        Assert.Equal(18, explore.List("userExplore.userExploreMopples").Count);
        Assert.Equal(-1, explore.Int("userExplore.bronzeRemainTime"));
        // Of the eighteen places, three are open to a player who has bought none.
        Assert.Equal(3, explore.List("userExplore.userExploreMopples").Count(place => (bool)place!["purchased"]!));
    }

    [Fact]
    public async Task AnExpeditionRunsPaysOnceAndLeavesItsMopplesResting()
    {
        using var test = new TestServer(Preset.AtStage(30));
        var client = await test.LogIn();
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.DIAMOND, 100));

        // Places are bought in order: the third is refused while the second is still unbought, and
        // the same refusal must cost no diamonds, since 80 of the 100 remain after the second is
        // paid for.
        Assert.Equal(ErrorCode.EXPLORE_MOPPLE_SLOT_NOT_PURCHASED, await client.TryGet($"/api/explore/buyMoppleSlot?{Bronze}&no=3"));
        var bought = await client.Get($"/api/explore/buyMoppleSlot?{Bronze}&no=2");
        Assert.Equal(80, test.Player.Wallet.Count(GoodsKind.DIAMOND));
        Assert.True((bool)bought.List("userExplore.userExploreMopples").First(place => (int)place!["slotType"]! == 3 && (int)place["no"]! == 2)!["purchased"]!);
        Assert.Equal(ErrorCode.EXPLORE_MOPPLE_SLOT_ALREADY_PURCHASED, await client.TryGet($"/api/explore/buyMoppleSlot?{Bronze}&no=2"));

        // Two Mopples can leave only because the second bronze place was just bought; the hour
        // shows as 3600 seconds.
        var started = await client.Post("/api/explore/start", new { exploreSlotType = 3, moppleIds = new[] { "B-1", "T-1" } });
        Assert.Equal(3600, started.Int("userExplore.bronzeRemainTime"));
        Assert.Equal(2 + 3, started.Int("userExplore.bronzeLucky"));
        Assert.Equal(3, (int)Owned(started, "B-1")!["slot"]!);
        // T-1 is refused for another slot type as well, since a Mopple can be on one expedition at
        // a time.
        Assert.Equal(ErrorCode.EXPLORE_MOPPLE_ALREADY_SET, await client.TryPost("/api/explore/start", new { exploreSlotType = 2, moppleIds = new[] { "T-1" } }));
        Assert.Equal(ErrorCode.EXPLORE_NOT_END, await client.TryGet($"/api/explore/giveReward?{Bronze}"));

        Assert.Empty((await client.Get("/api/notice/newIcons")).List("newIcons"));
        // One minute past the hour ends the expedition. The time left stops at 0 instead of going
        // negative, and the notice icon, absent before, appears.
        test.Clock.Advance(minutes: 61);
        Assert.Equal(0, (await client.Get("/api/explore")).Int("userExplore.bronzeRemainTime"));
        Assert.Equal([0], (await client.Get("/api/notice/newIcons")).List("newIcons").Select(icon => (int)icon!));
        // The balance is read before the reward is taken, for the comparison below.
        var coins = test.Player.Wallet.Count(GoodsKind.COIN);
        var reward = await client.Get($"/api/explore/giveReward?{Bronze}");
        var goods = reward["exploreRewardResult.goods"];
        // The reply gives the kind as a number, and Enum.Parse accepts the digits as text.
        var kind = Enum.Parse<GoodsKind>($"{(int)goods["goodsType"]!}");
        Assert.Equal(3, reward.Int("exploreRewardResult.exploreSlotType"));
        Assert.Equal(-1, reward.Int("userExplore.bronzeRemainTime"));
        // Taking the reward frees the slot but starts a rest of 1800 seconds, so the Mopple is no
        // longer away and still cannot leave.
        Assert.Equal(1800, (int)Owned(reward, "B-1")!["remainBreakEndTime"]!);
        Assert.Equal(-1, (int)Owned(reward, "B-1")!["slot"]!);
        Assert.Equal(ErrorCode.HAVE_NO_SUCH_EXPLORE_REWARD, await client.TryGet($"/api/explore/giveReward?{Bronze}"));
        // The kind of reward is not fixed, so the balance is compared only when coins came.
        if (kind == GoodsKind.COIN)
        {
            Assert.Equal(coins + (int)goods["amount"]!, test.Player.Wallet.Count(GoodsKind.COIN));
        }

        Assert.Equal(["B-1", "T-1"], (await client.Get("/api/explore/mopplesOnBreak")).List("mopplesOnBreak").Select(pet => (string)pet!["moppleId"]!).Order());
        Assert.Equal(ErrorCode.EXPLORE_MOPPLE_BREAK_TIME, await client.TryPost("/api/explore/start", new { exploreSlotType = 3, moppleIds = new[] { "B-1" } }));
        // 31 minutes outlast the 30 of rest, and B-1 may leave again.
        test.Clock.Advance(minutes: 31);
        Assert.Equal(3600, (await client.Post("/api/explore/start", new { exploreSlotType = 3, moppleIds = new[] { "B-1" } })).Int("userExplore.bronzeRemainTime"));
    }

    /// <summary>
    /// The order of the checks shows in the rows. Two different Mopples lack a second place, but
    /// B-1 named twice is refused as already set, so repeats are found before places are counted.
    /// P-2 is refused for gold and R-2 for bronze, so the grade must suit the slot type.
    /// </summary>
    [Theory]
    [InlineData(3, new string[0], ErrorCode.EXPLORE_MOPPLE_NOT_SET)]
    [InlineData(3, new[] { "B-1", "T-1" }, ErrorCode.EXPLORE_SLOT_NOT_PURCHASED)]
    [InlineData(3, new[] { "B-1", "B-1" }, ErrorCode.EXPLORE_MOPPLE_ALREADY_SET)]
    [InlineData(3, new[] { "Z-5" }, ErrorCode.EXPLORE_MOPPLE_NOT_SET)]
    [InlineData(1, new[] { "P-2" }, ErrorCode.EXPLORE_INVALID_MOPPLE_GRADE)]
    [InlineData(3, new[] { "R-2" }, ErrorCode.EXPLORE_INVALID_MOPPLE_GRADE)]
    [InlineData(3, new[] { "G-3" }, ErrorCode.EXPLORE_MOPPLE_ALREADY_SET)]
    public async Task AStartThatCannotGoIsRefusedAndSendsNobody(int slotType, string[] ids, ErrorCode refusal)
    {
        using var test = new TestServer(Preset.AtStage(30));
        var client = await test.LogIn();
        Assert.Equal(refusal, await client.TryPost("/api/explore/start", new { exploreSlotType = slotType, moppleIds = ids }));
        // The refusal must leave no trace on either side: no Mopple on duty and the slot still
        // idle.
        Assert.Empty(test.Player.Section<MoppleDuties>().Expeditions);
        Assert.True(test.Player.Section<ExploreSlots>()[(ExploreKind)slotType].IsIdle);
    }

    // T-1 is away on the bronze expedition, or home again with its reward taken.
    [Theory]
    [InlineData(false, "GET /api/explore/giveReward?exploreSlotType=3", null, ErrorCode.EXPLORE_NOT_END)]
    [InlineData(true, "GET /api/explore/giveReward?exploreSlotType=3", null, ErrorCode.HAVE_NO_SUCH_EXPLORE_REWARD)]
    [InlineData(false, "GET /api/explore/giveReward?exploreSlotType=2", null, ErrorCode.HAVE_NO_SUCH_EXPLORE_REWARD)]
    [InlineData(false, "GET /api/explore/giveReward?exploreSlotType=4", null, ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData(false, "GET /api/explore/stop?exploreSlotType=1", null, ErrorCode.HAVE_NO_SUCH_EXPLORE_REWARD)]
    [InlineData(false, "GET /api/explore/buyMoppleSlot?exploreSlotType=3&no=3", null, ErrorCode.EXPLORE_MOPPLE_SLOT_NOT_PURCHASED)]
    [InlineData(false, "GET /api/explore/buyMoppleSlot?exploreSlotType=3&no=7", null, ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData(false, "POST /api/explore/start", """{ "exploreSlotType": 2, "moppleIds": ["T-1"] }""", ErrorCode.EXPLORE_MOPPLE_ALREADY_SET)]
    [InlineData(false, "POST /api/explore/start", """{ "exploreSlotType": 3, "moppleIds": ["B-1"] }""", ErrorCode.EXPLORE_NOT_END)]
    [InlineData(true, "POST /api/explore/start", """{ "exploreSlotType": 3, "moppleIds": [{ "id": "B-1" }] }""", ErrorCode.PARAMETER_TYPE_MISMATCH)]
    public async Task AForgedRequestIsRefusedAndPaysNothing(bool taken, string forged, string? body, ErrorCode refusal)
    {
        using var test = new TestServer(Preset.AtStage(30));
        var client = await test.LogIn();
        await client.Post("/api/explore/start", new { exploreSlotType = 3, moppleIds = new[] { "T-1" } });
        // Without this step the bronze slot is busy, so sending even the free B-1 is refused as
        // not ended. With it the slot is idle, and a second claim finds no reward.
        if (taken)
        {
            test.Clock.Advance(minutes: 61);
            await client.Get($"/api/explore/giveReward?{Bronze}");
        }

        Assert.Equal(refusal, await test.Forge(client, forged, body));
    }

    [Fact]
    public async Task AStoppedExpeditionBringsNothingAndNeedsNoRest()
    {
        using var test = new TestServer(Preset.AtStage(30));
        var client = await test.LogIn();
        // With nothing under way there is nothing to stop, and the refusal is the one given for a
        // missing reward.
        Assert.Equal(ErrorCode.HAVE_NO_SUCH_EXPLORE_REWARD, await client.TryGet($"/api/explore/stop?{Bronze}"));
        await client.Post("/api/explore/start", new { exploreSlotType = 3, moppleIds = new[] { "T-1" } });
        var stopped = await client.Get($"/api/explore/stop?{Bronze}");
        Assert.Equal(-1, stopped.Int("userExplore.bronzeRemainTime"));
        // A rest is the price of taking a reward; a stopped expedition leaves 0 seconds instead of
        // 1800.
        Assert.Equal(0, (int)Owned(stopped, "T-1")!["remainBreakEndTime"]!);
        Assert.Empty(test.Player.Section<MoppleDuties>().Expeditions);
    }

    // The gold juice ends the gold expedition at once, and the recovery juice ends one Mopple's rest; each refuses with nothing to act on.
    [Fact]
    public async Task TheJuicesFinishAnExpeditionAndEndARest()
    {
        using var test = new TestServer(Preset.AtStage(100));
        var client = await test.LogIn();
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.STAR, 100));
        const string Drink = "/api/magicJuice/buy?magicJuiceId=";

        Assert.Equal((ErrorCode)1026, await client.TryGet(Drink + "MJ006"));
        Assert.Equal(ErrorCode.NO_MOPPLES_ON_BREAK, await client.TryGet(Drink + "MJ007&moppleId=B-4"));
        // Both drinks were refused for want of something to act on, and neither may cost stars.
        Assert.Equal(100, test.Player.Wallet.Count(GoodsKind.STAR));

        await client.Post("/api/explore/start", new { exploreSlotType = 1, moppleIds = new[] { "B-4" } });
        // The clock is not moved here, so only the juice can have brought the remaining time to 0.
        // The reward can then be taken as usual, and the rest that follows is what the second
        // juice needs.
        await client.Get(Drink + "MJ006");
        Assert.Equal(0, (await client.Get("/api/explore")).Int("userExplore.goldRemainTime"));
        await client.Get("/api/explore/giveReward?exploreSlotType=1");
        Assert.True(test.Player.Section<MoppleDuties>().IsResting("B-4", test.Clock.GetUtcNow()));

        await client.Get(Drink + "MJ007&moppleId=B-4");
        Assert.False(test.Player.Section<MoppleDuties>().IsResting("B-4", test.Clock.GetUtcNow()));
        // The two drinks that worked cost 25 and 10 stars, leaving 65.
        Assert.Equal(100 - 25 - 10, test.Player.Wallet.Count(GoodsKind.STAR));
    }
}
