namespace Pimbel;

/// <summary>
/// The shops: the currency counters open the total shop, the coin counter keeps up with the player, and the ready screen offers
/// hearts where a start lacks one.
/// </summary>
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
        on.Answers<IShopCounter>(new ShopCounter());
        on.Answers<IGoodsHelp>(new GoodsHelp());
        on.RewardInfo(CommonRewardType.MOPPLE_PACK, subject => new("MopplePackageInfoLayer", [subject]));
        on.RewardInfo(CommonRewardType.TOLMO_PACK, subject => new("TolmoPackageInfoLayer", [subject]));
        on.Notice<CurrencyShopAsked>(asked => OneStoreLayer.OpenShop(asked.Currency switch
        {
            GoodsType.COIN => OneStoreIconType.Coin,
            GoodsType.HEART => OneStoreIconType.Hearts,
            _ => OneStoreIconType.Diamond,
        }));
        on.Notice<CountersStale>(_ => CoinManager.instance?.UpdateCoins());
        on.Answers<IReadyHearts>(new ReadyHearts());
        on.Notice<LobbyMenuFilled>(filled => TakePromotions(filled.Menu, filled.Result));
    }

    /// <summary>The gift shop's event and the promotions' badges on the counters; a reply that names none keeps those before.</summary>
    private static void TakePromotions(Menu menu, Result world)
    {
        menu.giftShopEvent = world.Shop().giftShop ?? menu.giftShopEvent;
        if (world.Shop().worldPromotionInfos == null)
            return;

        SharedData.instance.promotionInfos = world.Shop().worldPromotionInfos;
        PromotionBadges.ShowOn(menu);
    }
}
