namespace Pimbel;

/// <summary>What the world reply says of the shops, their sales and the ads, copied into the session.</summary>
internal sealed class ShopReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Reply(ReplyKind.World, result => Take(result, SharedData.instance));

    public static void Take(Result result, SharedData shared)
    {
        var shop = shared.StateOf<ShopState>();
        shop.onePlusOneEvent = result.onePlusOneEvent;
        shop.secretShopEvent = result.secretShopEvent;
        shop.packageShopProductForTimeSync = result.moppleShop;
        shop.newOneTimeSaleDaily = result.newOneTimeSaleDaily;
        shop.itemGachaInfo = result.gachaEvent;
        shop.magicJuiceSystemMaintenance = result.magicJuiceSystemMaintenance;
        AdReward.AdRewards = result.adRewards;
        AdReward.AdInfos = result.adInfos;
    }
}
