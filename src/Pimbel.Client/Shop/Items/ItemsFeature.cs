using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of buying items before a stage, from the ready screen's slots or the fail screen's advice, and in play.</summary>
internal sealed class ItemsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_STAGEINFO, "ItemBuy_Layer", "ItemBuyConfirm_Layer");
        on.CoverMenu("ItemBackLayer");
        on.Answers<IItemPurchaseInPlay>(new ItemPurchaseInPlay());
        on.Adds<IStageInfoPart>(new ItemsOnStageInfo());
        on.Adds<IFailAdviceWay>(new ItemAdviceWay());
        on.Answers<IItemPurchase>(new ItemPurchase());
        on.Answers<IItemsGivenBack>(new ItemsGivenBack());
        on.Adds<IStageReadyPart>(new ItemBackOnReady());
    }
}
