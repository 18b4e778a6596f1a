namespace Pimbel;

/// <summary>What the world reply says of the shops, their sales and the ads, copied into the session.</summary>
internal sealed class ShopReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Reply(ReplyKind.Every, TakeProducts);
        on.Reply(ReplyKind.World, result => Take(result, SharedData.instance));
    }

    /// <summary>The products that a stage offers in play, from whichever reply brings them; what a reply leaves out stays as it is.</summary>
    private static void TakeProducts(Result result)
    {
        var shared = SharedData.instance;
        shared.inplayProducts = result.Shop().inplayProducts ?? shared.inplayProducts;
        shared.timeExtendProducts = result.Shop().timeExtendProducts ?? shared.timeExtendProducts;
    }

    public static void Take(Result result, SharedData shared)
    {
        var shop = shared.StateOf<ShopState>();
        shop.onePlusOneEvent = result.Shop().onePlusOneEvent;
        shop.secretShopEvent = result.Shop().secretShopEvent;
        shop.packageShopProductForTimeSync = result.Shop().moppleShop;
        shop.newOneTimeSaleDaily = result.Shop().newOneTimeSaleDaily;
        shop.itemGachaInfo = result.Shop().gachaEvent;
        shop.magicJuiceSystemMaintenance = result.Shop().magicJuiceSystemMaintenance;
        AdReward.AdRewards = result.Shop().adRewards;
        AdReward.AdInfos = result.Shop().adInfos;
    }
}
