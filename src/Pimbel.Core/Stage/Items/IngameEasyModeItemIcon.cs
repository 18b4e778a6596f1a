/*
 * Names the easy item whatever goods type is passed in; the base class does the showing and the
 * flying.
 */
namespace Pimbel;

/// <summary>Announces the easy item.</summary>
public sealed class IngameEasyModeItemIcon : IngameItemIcon
{
    public static IngameEasyModeItemIcon? GetInstance(SceneObject? parent) =>
        Create<IngameEasyModeItemIcon>("EasyModeItemIcon", parent);

    protected override void Dress(GoodsType itemType) => SetName(ItemTypeUtil.GetGoodsName(GoodsType.EASY_ITEM));
}
