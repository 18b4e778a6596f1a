namespace Pimbel;

/// <summary>What the world reply says of the shops, their sales and the ads, copied into the session.</summary>
internal sealed class ShopReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Reply(ReplyKind.World, result => Take(result, SharedData.instance));

    public static void Take(Result result, SharedData shared)
    {
        shared.onePlusOneEvent = result.onePlusOneEvent;
        shared.levelItemDisplay = result.levelItemDisplay;
        shared.levelItemNpuDisplay = result.levelItemNpuDisplay;
        shared.secretShopEvent = result.secretShopEvent;
        shared.packageShopProductForTimeSync = result.moppleShop;
        shared.newOneTimeSaleDaily = result.newOneTimeSaleDaily;
        shared.itemGachaInfo = result.gachaEvent;
        shared.magicJuiceSystemMaintenance = result.magicJuiceSystemMaintenance;
        AdReward.AdRewards = result.adRewards;
        AdReward.AdInfos = result.adInfos;
    }
}
