/*
 * Checks three kinds of package sale: the mopple shop, the frame packages and the seasonal big
 * sale. Each test loads a named preset, reads the list that the client would show, buys from it,
 * and then compares the purchase results and the lists that follow. Results are read by position,
 * because their order is part of what is promised. Ids turns a list of packages into their ids for
 * these comparisons.
 */
using System.Text.Json.Nodes;

namespace Pimbel.Server.Tests;

public sealed class PackageSaleTests
{
    private const string Purchase = "/api/shop/purchase?productId=";
    private const string MoppleShopBuy = "/api/moppleShop/buy?productId=";

    [Fact]
    public async Task TheMoppleShopAgreesWithTheLobbyAndLeavesOutWhatCanNoLongerBeBought()
    {
        using var test = new TestServer(Preset.Named("mopple-shop"));
        var client = await test.LogIn();
        var lobby = (await client.Lobby()).List("moppleShop");
        var shop = (await client.Get("/api/moppleShop/")).List("moppleShop");
        // The lobby and the shop's own address must name the same packages in the same order, as
        // the lists are compared entry by entry.
        Assert.Equal(Ids(lobby), Ids(shop));
        Assert.Equal(["MS001", "MS002", "MS003"], Ids(shop));
        Assert.All(shop, package => Assert.True((int)package!["remainSeconds"]! > 0));
        Assert.Equal([3, 2], shop[1]!["moppleSummonTypeGrades"]!.AsArray().Select(grade => (int)grade!).Take(2));

        var bought = await client.Get(MoppleShopBuy + "MS003");
        // What a package held is split over two lists, mopples in one and goods in the other, so
        // only their sum is checked.
        Assert.True(bought.List("moppleShopResult.moppleList").Count + bought.List("rewardResult.goodsList").Count >= 2);
        Assert.Contains(bought.List("rewardResult.goodsList"), goods => (int)goods!["goodsType"]! == (int)GoodsKind.DIAMOND);
        Assert.Equal(["MS001", "MS002"], Ids(bought.List("moppleShop")));
        // 300 gems at first, less the price of 120, plus the 20 that the package gives back: 200.
        Assert.Equal(300 - 120 + 20, bought.Int("user.totalDiamond"));
        // Two different refusals: MS003 is known but used up, while CP001 is no product of this
        // shop at all.
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(MoppleShopBuy + "MS003"));
        Assert.Equal(ErrorCode.NO_SUCH_PRODUCT, await client.TryGet(MoppleShopBuy + "CP001"));
    }

    [Fact]
    public async Task AnEndedMoppleShopListsNothingAndSellsNothing()
    {
        using var test = new TestServer(Preset.Named("mopple-shop").WithEvent("mopple-shop", false));
        var client = await test.LogIn();
        // When the event has ended the lobby leaves the key out, while the shop's address still
        // answers and its list reads as empty.
        Assert.False((await client.Lobby()).Has("moppleShop"));
        Assert.Empty((await client.Get("/api/moppleShop/")).List("moppleShop"));
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(MoppleShopBuy + "MS001"));
    }

    [Fact]
    public async Task AFramePackageGivesItsFrameThenItsMoppleThenItsPackAndTheSaleGoesWhenAllIsBought()
    {
        using var test = new TestServer(Preset.Named("package-sales"));
        var client = await test.LogIn();
        var list = await client.Get("/api/shop/product/framePackages");
        // Index 1 is FP002, the package that is bought below and then looked up again at the same
        // place.
        var bundle = list["framePackages"][1]!["framePackageBundle"]!;
        Assert.Equal(("night", "Z-2", "MK001"), ((string)bundle["frame"]!["id"]!, (string)bundle["moppleId"]!, (string)bundle["moppleShopPackage"]!["id"]!));

        var results = (await client.Get(Purchase + "FP002")).List("purchaseResults");
        Assert.True(results[0]!["userFrame"] is not null);
        // The mopple may come as coins in its place, so either form is accepted in the second
        // result.
        Assert.True(results[1]!["userMopple"] is not null || (int)results[1]!["goodsType"]! == (int)GoodsKind.COIN);
        Assert.Equal("MK001", (string)results[2]!["mopplePackageShopId"]!);
        // A package that was bought stays in the list, marked as sold out, so the index still
        // holds.
        Assert.True((bool)(await client.Get("/api/shop/product/framePackages"))["framePackages"][1]!["isSoldOut"]!);

        await client.Get(Purchase + "FP001");
        // With both packages bought the lobby stops announcing the sale, but the product page
        // still carries it.
        Assert.False((await client.Lobby()).Has("framePackageEvent"));
        Assert.True((await client.Get("/api/shop/product/framePackages")).Has("framePackageEvent"));
    }

    [Fact]
    public async Task ASeasonalPackageListsItsBoxesAndWhatTheyMayHold()
    {
        using var test = new TestServer(Preset.Named("package-sales"));
        var client = await test.LogIn();
        var reply = await client.Get("/api/shop/product/bigSales");
        var package = reply.List("bigSales").Single(sale => (string)sale!["productId"]! == "BS004")!["bigSaleBundle"]!;
        Assert.Equal(2, package["moppleShopPackageList"]!.AsArray().Count);
        Assert.Equal(2, package["randomBoxList"]!.AsArray().Count);
        // The possible contents are keyed by the number of the box's goods type, not by its name.
        Assert.NotEmpty(reply[$"bigSalesRandomBoxes.{(int)GoodsKind.RANDOMBOX_GOLD_COIN}"].AsArray());

        // The character first, then the packs, then each box as what it held.
        var results = (await client.Get(Purchase + "BS004")).List("purchaseResults");
        // One character, two packs and two boxes make five results.
        Assert.Equal(5, results.Count);
        Assert.Equal(["MK001", "MK001"], results.Skip(1).Take(2).Select(result => (string)result!["mopplePackageShopId"]!));
        // The first three results are the character and the packs. The boxes are reported as the
        // coins that were in them, never as boxes.
        Assert.All(results.Skip(3), result => Assert.Equal((int)GoodsKind.COIN, (int)result!["goodsType"]!));
    }

    /// <summary>
    /// Keeps the order of the list, so comparing the ids checks the order as well.
    /// </summary>
    private static List<string> Ids(JsonArray packages) => [.. packages.Select(package => (string)package!["id"]!)];
}
