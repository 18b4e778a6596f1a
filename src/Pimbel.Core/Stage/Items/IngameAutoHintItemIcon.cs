/*
 * Names the auto hint whatever goods type is passed in; the base class does the showing and the
 * flying.
 */
namespace Pimbel;

/// <summary>Announces the auto hint.</summary>
public sealed class IngameAutoHintItemIcon : IngameItemIcon
{
    public static IngameAutoHintItemIcon? GetInstance(SceneObject? parent) =>
        Create<IngameAutoHintItemIcon>("AutoHintItemIcon", parent);

    protected override void Dress(GoodsType itemType) => SetName(ItemTypeUtil.GetGoodsName(GoodsType.AUTO_HINT_ITEM));
}
