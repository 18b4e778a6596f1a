/*
 * Takes both name and picture from the goods type given to Initialize, so that one template serves
 * different goods; the base class presents it.
 */
namespace Pimbel;

/// <summary>Announces any goods with its shop picture.</summary>
public sealed class IngameBaseItemIcon : IngameItemIcon
{
    public static IngameBaseItemIcon? GetInstance(SceneObject? parent) => Create<IngameBaseItemIcon>("IngameBaseItemIcon", parent);

    protected override void Dress(GoodsType itemType)
    {
        SetName(ItemTypeUtil.GetGoodsName(itemType));
        Get<Sprite>("root/icon").SpriteName = PimbelUtils.GetGoodsShopIconName(itemType);
    }
}
