using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The sales that stand beside the total shop: the lobby's limited-time sale, with its button, and the sale that a stage offers.</summary>
internal sealed class SalesFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_SHOP, "ConditionalShopLayer");
        on.Layers(ASSET_BUNDLES.WORLD_SHOP, ShopLayerName.LIMITED_SHOP_LAYER);
        on.MenuEntry(MenuSlot.Right, "LimitedShop", order: -8);
        on.Notice<ConditionalSaleOffered>(offered => SceneManager.instance.ShowLayer("ConditionalShopLayer", param: [offered.Sale]));
        on.Adds<IStageInfoPart>(new SaleOnStageInfo());
        on.Adds<IFailAdviceWay>(new SaleAdviceWay());
        on.Answers<IReplySale>(new ReplySale());

        // Also the reply that the sale asks for after a purchase, which the lobby's menu does not hear.
        on.Reply(ReplyKind.World, result => ShopState.Session.limitedSales = result.Shop().limitedSales);

        on.Greeting(
            2000,
            "OneStoreLayer",
            world => WorldInitializer.Change(ref LimitedShopLayer.autoDisplayedAtStart, to: true) && world?.Shop().limitedSales is { Count: > 0 });
        on.GreetingMark(shown => LimitedShopLayer.autoDisplayedAtStart = shown);
    }
}
