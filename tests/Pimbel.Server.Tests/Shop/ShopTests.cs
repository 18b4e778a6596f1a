/*
 * Checks the ordinary shop and the rewards for watching ads: what each product gives, how often it
 * can be had, and when it comes back. The product tests go through the purchase address and the ad
 * tests through the advertise address, with the test clock moved on to end a pause or a day. After
 * a day's change the client logs in again before it looks at the new day's offers. One test needs
 * no server and compares prices straight from the offers file.
 */
namespace Pimbel.Server.Tests;

public sealed class ShopTests
{
    private const string Purchase = "/api/shop/purchase?productId=";
    private const string WatchAd = "/api/event/advertise/giveReward?step=0&adType=";

    private static Offer[] Offers => DataFiles.Load<Offer[]>("Shop/offers.json");

    [Fact]
    public async Task EveryProductCanBeBoughtAndGivesOneResultForEachEntryInOrder()
    {
        // The doubling event is off so that each product gives its plain contents, and the gems
        // have to last for the whole list.
        using var test = new TestServer(Preset.Named("all-sales").WithEvent("one-plus-one", false).With(GoodsKind.DIAMOND, 9000));
        var client = await test.LogIn();
        foreach (var offer in Offers)
        {
            var results = (await client.Get(Purchase + offer.Id)).List("purchaseResults");
            Assert.Equal(offer.Gives.Count, results.Count);
            // Entries and results are paired by position, which is what checks the order. Only
            // goods are compared by type; other kinds of reward are covered by the count above.
            Assert.All(
                offer.Gives.Zip(results).Where(entry => entry.First.Kind == RewardKind.Goods),
                entry => Assert.Contains((int)entry.Second!["goodsType"]!, GoodsTypesOf(entry.First)));
        }
    }

    // A box comes as what it held.
    private static IEnumerable<int> GoodsTypesOf(Reward goods) => LootBoxes.IsBox(goods.Goods)
        ? LootBoxes.ChancesOf(goods.Goods).Select(chance => (int)chance.Reward.Goods)
        : [(int)goods.Goods];

    [Fact]
    public void ChangingGemsAndCoinsBackAndForthNeverPays()
    {
        var mostForAGem = Offers.Where(offer => offer.Group == OfferGroup.COIN).Max(offer => offer.Gives[0].Amount / offer.Price.Amount);
        var leastPerGem = Offers.Where(offer => offer.Group == OfferGroup.DIAMOND).Min(offer => offer.Price.Amount / offer.Gives[0].Amount);
        // If a gem bought at most 90 coins and cost at least 100, each round trip would lose 10.
        // The strict comparison also rules out breaking even.
        Assert.True(mostForAGem < leastPerGem);
    }

    [Fact]
    public async Task LimitsAndSalesAreKept()
    {
        using var test = new TestServer(Preset.Veteran.WithEvent("big-sale", false));
        var client = await test.LogIn();
        await client.Get(Purchase + "FR001");
        await client.Get(Purchase + "HS001");
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Purchase + "FR001"));
        // A product whose event is not running has an error of its own, distinct from one that has
        // reached its limit.
        Assert.Equal(ErrorCode.EVENT_NOT_AVAILABLE, await client.TryGet(Purchase + "BS001"));
        Assert.False((await client.Lobby()).Flag("newOneTimeSaleDaily"));

        test.Clock.Advance(days: 1);
        await client.LogIn();
        Assert.True((await client.Lobby()).Flag("newOneTimeSaleDaily"));
        // FR001 is limited by the day and can be had again, while HS001 is still used up after one
        // day.
        Assert.Null(await client.TryGet(Purchase + "FR001"));
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Purchase + "HS001"));
    }

    [Fact]
    public async Task OnlyTheFirstPurchaseIsDoubled()
    {
        using var test = new TestServer(Preset.Stage14.WithEvent("one-plus-one").With(GoodsKind.DIAMOND, 0));
        var client = await test.LogIn();
        // The product gives five gems: doubled the first time, 0 + 10, and plain the second, 10 +
        // 5.
        Assert.Equal(10, (await client.Get(Purchase + "DP001")).Int("user.totalDiamond"));
        Assert.Equal(15, (await client.Get(Purchase + "DP001")).Int("user.totalDiamond"));
        // DP001 has used its doubling, so only DP002 is still listed; the right is kept for each
        // product.
        Assert.Equal("DP002", (string?)Assert.Single((await client.Get("/api/shop")).List("onePlusOneProductIds")));
    }

    [Fact]
    public async Task AnAdCoolsDownRunsOutAndComesBackTheNextDay()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        var first = await client.Get(WatchAd + "POST");
        // One of three views is spent, and the next must wait 1800 seconds, the 30 minutes by
        // which the loop below moves the clock.
        Assert.Equal((2, 1800), (first.Int("adInfos.POST.availableCount"), first.Int("adInfos.POST.remainCoolTime")));
        // Each kind of ad has its own count, so watching POST leaves HEART alone.
        Assert.Equal(5, first.Int("adInfos.HEART.availableCount"));
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(WatchAd + "POST"));

        // The two views that are left succeed after their pauses. The third try has waited just as
        // long, so it is refused for the spent count and not for the pause.
        foreach (var outcome in new ErrorCode?[] { null, null, ErrorCode.PRODUCT_NOT_AVAILABLE })
        {
            test.Clock.Advance(minutes: 30);
            Assert.Equal(outcome, await client.TryGet(WatchAd + "POST"));
        }

        Assert.Equal(5600, test.Player.Coins);
        test.Clock.Advance(days: 1);
        await client.LogIn();
        Assert.Equal(3, (await client.Lobby()).Int("adInfos.POST.availableCount"));
    }

    [Fact]
    public async Task TheLadderPaysOnlyItsNextStepOnceEachAfterItsPause()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        const string Step = "/api/event/advertise/giveReward?adType=STEP_REWARD&step=";
        // Step 1 is refused while step 0 is unpaid, so the ladder cannot be entered in the middle.
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Step + 1));

        var first = await client.Get(Step + 0);
        Assert.Equal((4, 300), (first.Int("adInfos.STEP_REWARD.availableCount"), first.Int("adInfos.STEP_REWARD.remainCoolTime")));
        Assert.Equal(100, (int)Assert.Single(first.List("rewardResults"))!["goodsList"]![0]!["amount"]!);
        // Waiting out the 300 seconds first shows that step 0 is refused because it was paid, not
        // because of the pause.
        test.Clock.Advance(minutes: 5);
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Step + 0));

        // The clock moves after each step, so the pause is over before the next one, and also
        // before the try at step 5.
        for (var step = 1; step < 5; step++, test.Clock.Advance(minutes: 5))
            await client.Get(Step + step);
        // The steps run from 0 to 4, so step 5 lies past the end.
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Step + 5));
        Assert.Equal(0, (await client.Lobby()).Int("adInfos.STEP_REWARD.availableCount"));
        Assert.Equal((5100 + 300, 50 + 3), (test.Player.Coins, test.Player.Diamonds));
    }
}
