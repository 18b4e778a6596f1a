/*
 * Checks the shops that sell for stars, the timed juices, and the package sales that run as
 * events. The star shop and juice tests buy by id and then look at the star balance, the order or
 * the running buffs, moving the test clock forward to let juices run out. The package tests switch
 * an event on or off in the preset and check that the lobby and the product list agree about it.
 * Refusals are matched by exact error code, because an unknown id, a sold-out product and an owned
 * look each answer differently.
 */
namespace Pimbel.Server.Tests;

public sealed class StarShopTests
{
    private const string Buy = "/api/starShop/buy?starShopId=";
    private const string Drink = "/api/magicJuice/buy?magicJuiceId=";

    [Fact]
    public async Task EveryProductSaysWhatItIsAndHowOftenItSells()
    {
        using var test = new TestServer(Preset.Veteran.WithEvent("star-week"));
        var client = await test.LogIn();
        var shop = await client.Get("/api/starShop/");
        Assert.All(shop.List("starShop"), product =>
        {
            Assert.True((int)product!["sellLimitCount"]! >= 1);
            // Comparing the two conditions tests both directions: a MOPPLES product must name a
            // mopple, and a product of another type must say NONE.
            Assert.Equal((string)product["saleType"]! == "MOPPLES", (string)product["moppleId"]! != "NONE");
        });
        Assert.NotEmpty(shop.List("magicJuice"));
        Assert.True(shop.Has("user"));
        Assert.Contains(shop.List("starShop"), product => (bool)product!["isEvent"]! && (int)product["remainSeconds"]! > 0);
    }

    [Fact]
    public async Task APurchaseIsPaidOnceAndAnOwnedLookIsRefused()
    {
        using var test = new TestServer(Preset.Veteran);
        var client = await test.LogIn();
        var bought = await client.Get(Buy + "ST001");
        Assert.Equal("ST001", bought.Text("starShopOrder.starShopId"));
        Assert.True(bought.Flag("starShopOrder.disabled"));
        // This preset starts with 600 stars, so ST001 cost 20. The refused second purchase comes
        // after this reading.
        Assert.Equal(580, bought.Int("user.star"));
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Buy + "ST001"));

        await client.Get(Buy + "ST105");
        Assert.Equal(ErrorCode.ALREADY_OWN_FRAME, await client.TryGet(Buy + "ST105"));
        await client.Get(Buy + "ST106");
        Assert.Equal(ErrorCode.ALREADY_OWN_PROFILE_PICTURE, await client.TryGet(Buy + "ST106"));
        // A juice's id is unknown to this shop although the juice shop sells MJ001, so the answer
        // is NO_SUCH_PRODUCT and not PRODUCT_NOT_AVAILABLE.
        Assert.Equal(ErrorCode.NO_SUCH_PRODUCT, await client.TryGet(Buy + "MJ001"));
        Assert.Equal(ErrorCode.NO_SUCH_PRODUCT, await client.TryGet(Buy + "CP001"));
    }

    [Fact]
    public async Task JuicesTakeDistinctSlotsUntilTheirTimeIsUp()
    {
        using var test = new TestServer(Preset.Veteran);
        var client = await test.LogIn();
        await client.Get(Drink + "MJ001");
        await client.Get(Drink + "MJ003");
        var buffs = (await client.Get(Drink + "MJ002")).List("userBuffs");
        // The slots are sorted first, so the test asks only that the three juices hold 0, 1 and 2
        // between them, not which holds which.
        Assert.Equal([0, 1, 2], buffs.Select(buff => (int)buff!["slot"]!).Order());
        // With all three slots taken, a fourth juice is refused until one runs out.
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Drink + "MJ004"));

        // Time's up for the calm juice, whose slot is the first to come free.
        test.Clock.Advance(minutes: 31);
        await client.Get(Drink + "MJ004");
        var now = (await client.Get("/api/magicJuice/")).List("userBuffs");
        Assert.Equal(["INCREASE_BONUS_SCORE_1", "INCREASE_STAGE_TIME", "REDUCE_CHARGE_HEART_AUTOGEN_TIME"],
            now.Select(buff => (string)buff!["buffId"]!).Order());
        // The new juice sits in slot 1, one of the three used before, so a freed slot is handed
        // out again and no fourth one appears.
        Assert.Equal(1, (int)now.Single(buff => (string)buff!["buffId"]! == "REDUCE_CHARGE_HEART_AUTOGEN_TIME")!["slot"]!);

        // That makes 61 minutes since the first three juices, which have all run out by now. MJ004
        // was bought at minute 31, so it is only 30 minutes old and must still count when a play
        // starts.
        test.Clock.Advance(minutes: 30);
        var start = await client.Get("/api/game/start?stageNum=1");
        Assert.Equal(["REDUCE_CHARGE_HEART_AUTOGEN_TIME"], start.List("userBuffs").Select(buff => (string)buff!["buffId"]!));
    }

    [Theory]
    [InlineData("MJ007", ErrorCode.NO_MOPPLES_ON_BREAK)]
    [InlineData("MJ006", (ErrorCode)1026)]
    public async Task AJuiceWithNothingToActOnIsNotSold(string juice, ErrorCode refusal)
    {
        using var test = new TestServer(Preset.Veteran);
        var client = await test.LogIn();
        Assert.Equal(refusal, await client.TryGet(Drink + juice));
        // The full 600 stars are still there, so a refused juice costs nothing.
        Assert.Equal(600, (await client.Get("/api/starShop/")).Int("user.star"));
    }
}

public sealed class PackageShopTests
{
    [Theory]
    [InlineData("frame-sale", "framePackageEvent", "framePackages")]
    [InlineData("big-sale", "bigSaleEvent", "bigSales")]
    public async Task ARunningSaleIsNamedInTheLobbyAndListsItsPackages(string sale, string eventField, string listField)
    {
        using var test = new TestServer(Preset.Veteran.WithEvent(sale));
        var client = await test.LogIn();
        var lobby = await client.Lobby();
        Assert.True(lobby.Int($"{eventField}.maxBonusRate") >= 0);
        Assert.True(lobby.Int($"{eventField}.remainSeconds") > 0);
        // The list's name serves twice, as the last part of the path and as the field that holds
        // the packages.
        Assert.NotEmpty((await client.Get($"/api/shop/product/{listField}")).List(listField));
    }

    [Fact]
    public async Task ASaleThatIsOverIsNotOffered()
    {
        using var test = new TestServer(Preset.Veteran.WithEvent("frame-sale", false));
        var client = await test.LogIn();
        // A sale that is over leaves its field out of the lobby altogether, and the product list
        // does the same.
        Assert.False((await client.Lobby()).Has("framePackageEvent"));
        Assert.False((await client.Get("/api/shop/product/framePackages")).Has("framePackages"));
    }
}
