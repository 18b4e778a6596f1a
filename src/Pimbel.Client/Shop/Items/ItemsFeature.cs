using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of buying items before a stage, and in play.</summary>
internal sealed class ItemsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_STAGEINFO, "ItemBuy_Layer", "ItemBuyConfirm_Layer");
        on.CoverMenu("ItemBackLayer");
        on.Answers<IItemPurchaseInPlay>(new ItemPurchaseInPlay());
    }
}
