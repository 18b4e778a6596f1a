/*
 * Buys the two extra treasure slots through the shop's purchase address and checks the order of
 * sale, the gems spent and the shelf that results. The steps are one run, each building on the
 * state that the last one left: TS003 is refused until TS002 is owned, and the third slot is
 * filled after both are bought.
 */
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Tests;

public class TreasureSlotTests
{
    private const string Purchase = "/api/shop/purchase?productId=";

    [Fact]
    public async Task SlotsAreSoldInTurnOnceEachAndListedInSlotOrder()
    {
        using var test = new TestServer(Preset.AtStage(30));
        var client = await test.LogIn();
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.DIAMOND, 100));

        var mine = await client.Get("/api/treasure/myTreasure");
        Assert.Equal(["TS002", "TS003"], mine.List("products").Select(product => (string)product!["productId"]!));
        Assert.Equal(3, mine.List("user.activeTreasures").Count);
        Assert.Equal("", mine.Text("user.activeTreasures.2.treasureId"));

        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Purchase + "TS003"));
        var second = await client.Get(Purchase + "TS002");
        Assert.True(second.Flag("user.secondTreasureSlotPurchased"));
        Assert.False(second.Flag("user.thirdTreasureSlotPurchased"));
        // TS002 took 20 of the 100 gems, and the refused try at TS003 took none.
        Assert.Equal(80, test.Player.Wallet.Count(GoodsKind.DIAMOND));

        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(Purchase + "TS002"));
        Assert.True((await client.Get(Purchase + "TS003")).Flag("user.thirdTreasureSlotPurchased"));
        Assert.Equal(40, test.Player.Wallet.Count(GoodsKind.DIAMOND));
        Assert.Null(await client.TryGet("/api/treasure/changeSlot?slot=2&treasureId=TR-1"));
        // The slot number counts from zero, so slot=2 fills the third place and leaves two empty
        // ones before it.
        Assert.Equal(",,TR-1", string.Join(',', test.Player.Section<TreasureShelf>().Slots));
    }
}
