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
        Assert.Equal(Cast.Mopples.Count(sheet => sheet.Stars >= fewest && sheet.Stars <= most), sheets.Count);
    }

    [Theory]
    [InlineData("TP001", 9, 10)]
    [InlineData("TP001", 10, 0)]
    [InlineData("TP004", 3, 4)]
    [InlineData("TP002", 5, 5)]
    [InlineData("TP005", 10, 10)]
    public void PremiumDrawsFillTheMileageAndAFullOneGivesAFourStar(string product, int before, int after)
    {
        var draw = MoppleMachines.Draw(product);
        for (var seed = 0; seed < 20; seed++)
        {
            var (drawn, mileage) = MoppleMachines.DrawOne(draw, before, 10, limitedRunning: false, new Random(seed));
            Assert.Equal(after, mileage);
            if (before == 10 && draw.Mileage)
            {
                Assert.Equal(4, drawn.Stars);
            }
        }
    }

    [Fact]
    public void AMileageMaximumOfNoneNeverGivesTheSureDraw()
    {
        var (_, mileage) = MoppleMachines.DrawOne(MoppleMachines.Draw("TP001"), 0, 0, limitedRunning: false, new Random(1));
        Assert.Equal(0, mileage);
    }

    [Theory]
    [InlineData("/api/mopple/spin?premiumSpin=true", GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 1, GoodsKind.DIAMOND, 30)]
    [InlineData("/api/mopple/spin?premiumSpin=false", GoodsKind.NORMAL_MOPPLE_SPIN_COUPON, 1, GoodsKind.COIN, 3000)]
    [InlineData("/api/mopple/spin/retry?premiumSpin=false", GoodsKind.NORMAL_MOPPLE_SPIN_COUPON, 1, GoodsKind.COIN, 1500)]
    [InlineData("/api/mopple/spin/retry?premiumSpin=true", GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 1, GoodsKind.DIAMOND, 15)]
    [InlineData("/api/mopple/spin/multi", GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 3, GoodsKind.DIAMOND, 270)]
    public async Task ADrawTakesItsCouponsFirstAndElseItsPrice(string request, GoodsKind coupon, int coupons, GoodsKind currency, int price)
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        test.Server.Edit(call =>
        {
            call.Wallet.Set(coupon, coupons);
            call.Wallet.Set(currency, price);
        });

        var withCoupon = await client.Get(request);
        Assert.Equal((0, price), (test.Player.Wallet.Count(coupon), test.Player.Wallet.Count(currency)));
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
        var before = test.Player.Section<MoppleRoster>().Levels.Values.Sum();
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.DIAMOND, 30 * 40));
        for (var i = 0; i < 40; i++)
        {
            var reply = await client.Get("/api/mopple/spin?premiumSpin=true");
            var id = reply.Text("newMopples.0.moppleId");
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
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 3));
        Assert.Equal(0, (await client.Get("/api/shop/product/mopplespin")).Int("multiMoppleSpinCount"));
        await client.Get("/api/mopple/spin/multi");
        var products = await client.Get("/api/shop/product/mopplespin");
        Assert.Equal(1, products.Int("multiMoppleSpinCount"));
        Assert.Equal(3, products.Int("premiumSpinMileage"));
        Assert.True(products.Int("maxPremiumSpinMileage") > 0);
    }
}
