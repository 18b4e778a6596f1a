/*
 * Loads its template from another bundle than the base class's Create does, and so repeats its
 * steps here: instance, scale, component. Without an instance the result is null.
 */
namespace Pimbel;

/// <summary>Announces the tower's experience booster as the floor begins.</summary>
public sealed class IngameExpupItemIcon : IngameItemIcon
{
    private const float IconScale = 1.2f;

    public static IngameExpupItemIcon? GetInstance(SceneObject? parent)
    {
        var icon = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES._3_0, "IngameExpupItemIcon", parent);
        icon?.SetScale(IconScale);
        return icon?.FindComponent<IngameExpupItemIcon>();
    }

    protected override void Dress(GoodsType itemType) => SetName(ItemTypeUtil.GetGoodsName(GoodsType.TOWER_EXP_UP));
}
