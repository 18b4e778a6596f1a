namespace Pimbel;

/// <summary>The shops: the currency counters open the total shop, and the coin counter keeps up with the player.</summary>
internal sealed class ShopFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Section<Result, ShopReply>();
        on.Section<PurchaseResult, PurchaseFrame>();
        on.Adds<IPurchaseView>(new PurchaseFrameView());
        on.Adds<IStartStandIn>(new ConditionalSaleAtStart());
        on.Layers(ASSET_BUNDLES.WORLD_SHOP, "ShopLayer", "ShopTipLayer");
        on.Layers(ASSET_BUNDLES.WORLD_UI, "MopplePackageInfoLayer", "GoodsInfoLayer", "GoodsListPopupLayer", "TolmoPackageInfoLayer");
        on.Layers(ASSET_BUNDLES._2_8, "OneStoreLayer", "OneStorePurhcaseResultLayer");
        on.Layers(ASSET_BUNDLES._3_2, "ItemBackLayer", "NeedHeartLayer");
        on.Layers(ASSET_BUNDLES._3_3, "StagePassTicketConfirm");
        on.Notice<CurrencyShopAsked>(asked =>
            OneStoreLayer.OpenShop(asked.Currency == GoodsType.COIN ? OneStoreIconType.Coin : OneStoreIconType.Diamond));
        on.Notice<CountersStale>(_ => CoinManager.instance?.UpdateCoins());
    }
}
