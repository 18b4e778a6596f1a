/*
 * Tests the mopple machine on two levels. The pool and draw rules are called directly on
 * MoppleMachines with seeded random numbers, which makes the results repeatable. Prices, coupons,
 * mileage, event runs and rewards go through a TestServer, where a request is sent and then the
 * reply is compared with the player's wallet, roster and spin state. Server tests set the wallet
 * or the clock before the request that depends on it.
 */
using Pimbel.Server.Gacha;
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Tests;

public class MoppleMachineTests
{
    [Theory]
    [InlineData("normal", 1, 3)]
    [InlineData("premium", 2, 4)]
    [InlineData("super", 3, 4)]
    public void EachPoolHoldsItsStarsAndNoFiveStar(string pool, int fewest, int most)
    {
        var sheets = MoppleMachines.Pool(pool, limitedRunning: false);
        Assert.Equal(fewest, sheets.Min(sheet => sheet.Stars));
        Assert.Equal(most, sheets.Max(sheet => sheet.Stars));
        // The pool must hold as many sheets as the whole cast has within these stars, so a
        // character in the range that goes missing from its pool fails here.
        Assert.Equal(Cast.Mopples.Count(sheet => sheet.Stars >= fewest && sheet.Stars <= most), sheets.Count);
    }

    /// <summary>
    /// The rows give the mileage before and after one draw with a maximum of 10. TP001 goes from 9
    /// to 10, and from 10 back to 0 as the full mileage is spent; TP002 and TP005 leave it as it
    /// was, even when it is full.
    /// </summary>
    [Theory]
    [InlineData("TP001", 9, 10)]
    [InlineData("TP001", 10, 0)]
    [InlineData("TP004", 3, 4)]
    [InlineData("TP002", 5, 5)]
    [InlineData("TP005", 10, 10)]
    public void PremiumDrawsFillTheMileageAndAFullOneGivesAFourStar(string product, int before, int after)
    {
        var draw = MoppleMachines.Draw(product);
        // The mileage rule must hold whatever is drawn, so twenty seeds are tried for each row.
        for (var seed = 0; seed < 20; seed++)
        {
            var (drawn, mileage) = MoppleMachines.DrawOne(draw, before, 10, limitedRunning: false, new Random(seed));
            Assert.Equal(after, mileage);
            // A full mileage alone does not promise four stars; the product must also take part in
            // it. TP005 starts at 10 as well, but its mileage stays there unspent.
            if (before == 10 && draw.Mileage)
            {
                Assert.Equal(4, drawn.Stars);
            }
        }
    }

    [Fact]
    public void AMileageMaximumOfNoneNeverGivesTheSureDraw()
    {
        // With a maximum of 0 the mileage stays at 0, where the usual maximum of 10 would let this
        // draw raise it to 1.
        var (_, mileage) = MoppleMachines.DrawOne(MoppleMachines.Draw("TP001"), 0, 0, limitedRunning: false, new Random(1));
        Assert.Equal(0, mileage);
    }

    /// <summary>
    /// Each row names a request, the coupons it takes and the price it asks without them. A retry
    /// costs half of a spin, 15 for 30 or 1500 for 3000, but still a whole coupon.
    /// </summary>
    [Theory]
    [InlineData("/api/mopple/spin?premiumSpin=true", GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 1, GoodsKind.DIAMOND, 30)]
    [InlineData("/api/mopple/spin?premiumSpin=false", GoodsKind.NORMAL_MOPPLE_SPIN_COUPON, 1, GoodsKind.COIN, 3000)]
    [InlineData("/api/mopple/spin/retry?premiumSpin=false", GoodsKind.NORMAL_MOPPLE_SPIN_COUPON, 1, GoodsKind.COIN, 1500)]
    [InlineData("/api/mopple/spin/retry?premiumSpin=true", GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 1, GoodsKind.DIAMOND, 15)]
    [InlineData("/api/mopple/spin/multi", GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 3, GoodsKind.DIAMOND, 270)]
    public async Task ADrawTakesItsCouponsFirstAndElseItsPrice(string request, GoodsKind coupon, int coupons, GoodsKind currency, int price)
    {
        using var test = new TestServer(Preset.Named("mopple-gacha-multi"));
        var client = await test.LogIn();
        test.Server.Edit(call =>
        {
            // The wallet holds exactly one draw's coupons and one draw's price. The same request
            // sent three times is therefore paid by coupon, then by currency, and then refused.
            call.Wallet.Set(coupon, coupons);
            call.Wallet.Set(currency, price);
        });

        var withCoupon = await client.Get(request);
        Assert.Equal((0, price), (test.Player.Wallet.Count(coupon), test.Player.Wallet.Count(currency)));
        // One coupon stands for one mopple, so the number of coupons is also the number drawn: 1
        // for a spin and 3 for the multi draw.
        Assert.Equal(coupons, withCoupon.List("newMopples").Count);
        Assert.True(withCoupon.Has("maxPremiumSpinMileage") && withCoupon.Has("premiumSpinMileage"));

        await client.Get(request);
        Assert.Equal(0, test.Player.Wallet.Count(currency));
        Assert.Equal(currency == GoodsKind.COIN ? ErrorCode.LACK_OF_COIN : ErrorCode.LACK_OF_DIAMOND, await client.TryGet(request));
    }

    [Fact]
    public async Task TheRosterGainsWhatIsDrawnAndADuplicateLevelsUpToItsCap()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        // The sum of all levels is the measure of progress, since both a new mopple and a
        // duplicate that levels up raise it.
        var before = test.Player.Section<MoppleRoster>().Levels.Values.Sum();
        // Pays for exactly forty premium draws at 30 diamonds each.
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.DIAMOND, 30 * 40));
        for (var i = 0; i < 40; i++)
        {
            var reply = await client.Get("/api/mopple/spin?premiumSpin=true");
            var id = reply.Text("newMopples.0.moppleId");
            // The level in the reply must be the one stored after the draw, also when the mopple
            // drawn is a duplicate.
            Assert.Equal(test.Player.Section<MoppleRoster>().LevelOf(id), reply.Int("newMopples.0.level"));
            Assert.Contains(reply.List("user.ownPets"), pet => (string?)pet!["moppleId"] == id);
        }

        var levels = test.Player.Section<MoppleRoster>().Levels;
        Assert.True(levels.Values.Sum() > before);
        Assert.All(levels, level => Assert.InRange(level.Value, 1, 10));

        // Ten draws fill the mileage and the eleventh spends it.
        Assert.Equal(40 % 11, test.Player.Section<MoppleSpins>().Mileage);
    }

    [Fact]
    public async Task TheHubListsTheMultiDrawsUsed()
    {
        using var test = new TestServer(Preset.Named("mopple-gacha-multi"));
        var client = await test.LogIn();
        // Three coupons pay for one multi draw, so the count and the mileage below also show that
        // a draw paid by coupon is counted.
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 3));
        Assert.Equal(0, (await client.Get("/api/shop/product/mopplespin")).Int("multiMoppleSpinCount"));
        await client.Get("/api/mopple/spin/multi");
        var products = await client.Get("/api/shop/product/mopplespin");
        Assert.Equal(1, products.Int("multiMoppleSpinCount"));
        // The multi draw counts once as a use but fills the mileage by three, one for each mopple.
        Assert.Equal(3, products.Int("premiumSpinMileage"));
        Assert.True(products.Int("maxPremiumSpinMileage") > 0);
    }

    /// <summary>
    /// The multi draw is sold only while its event runs, and only as often as the run's limit, which the lobby's reply names; a draw
    /// past either is refused and pays nothing. The next run counts afresh.
    /// </summary>
    [Fact]
    public async Task TheMultiDrawIsSoldOnlyInItsRunAndUpToItsLimit()
    {
        // Enough for twelve multi draws. The limit has to stay below that, or the refusal could
        // come from an empty wallet and the draw in the next run could not be paid.
        using var test = new TestServer(Preset.Stage14.With(GoodsKind.DIAMOND, 270 * 12));
        var client = await test.LogIn();
        Assert.False((await client.Lobby()).Has("multiMoppleSummonEvent"));
        Assert.Equal(ErrorCode.EVENT_NOT_AVAILABLE, await client.TryGet("/api/mopple/spin/multi"));
        // The event is not running yet, and the refused draw has left the diamonds alone.
        Assert.Equal(270 * 12, test.Player.Wallet.Count(GoodsKind.DIAMOND));

        test.Clock.Now = new DateTimeOffset(2025, 1, 23, 12, 0, 0, TimeSpan.FromHours(9));
        var lobby = await client.Lobby();
        // Read from the lobby and not written down here, so the test follows the limit the server
        // names and checks that it is the one enforced.
        var limit = lobby.Int("multiMoppleSummonEvent.limitCount");
        Assert.True(lobby.Flag("premiumSpinEventTag"));
        for (var i = 0; i < limit; i++)
        {
            Assert.Equal(3, (await client.Get("/api/mopple/spin/multi")).List("newMopples").Count);
        }

        Assert.Equal(ErrorCode.EVENT_NOT_AVAILABLE, await client.TryGet("/api/mopple/spin/multi"));
        Assert.Equal(limit, (await client.Get("/api/shop/product/mopplespin")).Int("multiMoppleSpinCount"));
        Assert.Equal(270 * (12 - limit), test.Player.Wallet.Count(GoodsKind.DIAMOND));

        // Moves the clock into a later run, where the used count must read 0 and a draw must be
        // sold again. The diamonds left over from the first run pay for it.
        test.Clock.Advance(days: 28);
        Assert.Equal(0, (await client.Get("/api/shop/product/mopplespin")).Int("multiMoppleSpinCount"));
        await client.Get("/api/mopple/spin/multi");
    }

    /// <summary>
    /// While the rate-up runs, each favoured character comes three times as often as another of its stars in a premium draw, and the
    /// chance of each number of stars stays; a normal draw favours nobody.
    /// </summary>
    [Fact]
    public void TheRateUpFavoursItsCharactersWithinTheirStars()
    {
        // Two four-star characters, each with three times the usual weight.
        var favoured = (Mopples: (IReadOnlySet<string>)new HashSet<string> { "P-4", "Z-4" }, Times: 3.0);
        var fourStars = MoppleMachines.Pool("premium", limitedRunning: false).Count(sheet => sheet.Stars == 4);
        var random = new Random(7);
        // Mileage and maximum are both 0, so no draw is made sure by a full mileage, which would
        // add four-stars and spoil the measured shares.
        var premium = Enumerable.Range(0, 60_000)
            .Select(_ => MoppleMachines.DrawOne(MoppleMachines.Draw("TP001"), 0, 0, false, random, favoured: favoured).Drawn).ToList();
        var fours = premium.Count(sheet => sheet.Stars == 4);
        Assert.InRange(fours / 60_000.0, 0.07, 0.09);
        var share = (double)premium.Count(sheet => sheet.Id == "P-4") / fours;
        // Two characters weigh 3 and the others 1, so the weights add up to fourStars - 2 + 6,
        // which is fourStars + 4. With 20 four-stars the expected share is 3 / 24 = 0.125, and 15
        // percent either way allows about 0.106 to 0.144.
        Assert.InRange(share, 3.0 / (fourStars + 4) * 0.85, 3.0 / (fourStars + 4) * 1.15);

        // The same favoured pair is passed to the normal draw, where P-3 must keep an even share
        // among the three-stars: with ten of them 0.1, give or take a fifth.
        var normal = Enumerable.Range(0, 20_000)
            .Select(_ => MoppleMachines.DrawOne(MoppleMachines.Draw("TP002"), 0, 0, false, random, favoured: favoured).Drawn)
            .Where(sheet => sheet.Stars == 3).ToList();
        var threes = MoppleMachines.Pool("normal", limitedRunning: false).Count(sheet => sheet.Stars == 3);
        Assert.InRange((double)normal.Count(sheet => sheet.Id == "P-3") / normal.Count, 1.0 / threes * 0.8, 1.0 / threes * 1.2);
    }

    /// <summary>The rate-up comes by the calendar and by its preset with its characters and texts, and marks the premium draws.</summary>
    [Theory]
    [InlineData("the calendar")]
    [InlineData("the preset")]
    public async Task TheRateUpComesWithItsCharacters(string how)
    {
        using var test = new TestServer(how == "the preset" ? Preset.Named("mopple-gacha-rate-up") : Preset.Stage14);
        // The calendar row starts from an ordinary preset and moves the clock into the event,
        // while the other row leaves the clock to its preset. Both must lead to the same lobby
        // fields.
        if (how == "the calendar")
        {
            test.Clock.Now = new DateTimeOffset(2025, 1, 18, 12, 0, 0, TimeSpan.FromHours(9));
        }

        var lobby = await (await test.LogIn()).Lobby();
        Assert.Equal(35, lobby.Int("premiumSpinMopplesProbabilityUpEvent.eventType"));
        Assert.NotEmpty(lobby.Text("premiumSpinMopplesProbabilityUpEvent.mainTextLineOne"));
        Assert.Equal(3, lobby.List("premiumSpinMopplesProbabilityUpList").Count);
        Assert.True(lobby.Int("premiumMoppleSummonEvent.remainSeconds") > 0);
        Assert.Equal(11, lobby.Int("premiumMoppleSummonEvent.eventType"));
    }

    [Fact]
    public async Task TheFirstClearOfStageFourteenBringsOneCouponForTheWalkthrough()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        var cleared = await client.Play(stage: 14);
        Assert.Equal((9, 1), (cleared.Int("gameResult.moppleSpinCoupon.goodsType"), cleared.Int("gameResult.moppleSpinCoupon.amount")));
        Assert.Equal(1, test.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));

        // Refills the hearts so that the second play cannot fail for want of them. It clears the
        // same stage again and must bring no coupon, which leaves the wallet at 1.
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.HEART, 5));
        Assert.False((await client.Play(stage: 14)).Has("gameResult.moppleSpinCoupon"));
        Assert.Equal(1, test.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
    }
}
