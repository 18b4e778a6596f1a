/*
 * Builds a small goods display from a template and fills in its icon and amount. FromGoods creates
 * it and hands over to Initialize, which can also be called directly and looks the goods type up
 * in infos.
 */
namespace Pimbel;

/// <summary>A spade or a heart with an amount. Any other goods hide it.</summary>
public sealed class DisplayGoods : Component
{
    private static readonly DisplayGoodsInfos[] infos =
    [
        new(GoodsType.SPADE, "ItemAtlas", "spd_s_s"),
        new(GoodsType.HEART, "ItemAtlas", "heart_s_s"),
    ];

    /// <summary>
    /// Gives null for null goods or a missing template. For goods outside infos it still returns a
    /// display, but a hidden one.
    /// </summary>
    public static DisplayGoods? FromGoods(Goods? goods, SceneObject? parent, bool displayAmount)
    {
        if (goods == null)
            return null;

        var display = AssetBundleManager.instance.LoadFrom<Template>("Ingame", nameof(DisplayGoods))?.Instantiate<DisplayGoods>(parent);
        display?.Initialize(goods, displayAmount);
        return display;
    }

    public void Initialize(Goods? goods, bool displayAmount)
    {
        if (goods == null || Array.Find(infos, info => info.type == goods.goodsType) is not { } info)
        {
            SetActive(false);
            return;
        }

        var amountLabel = Get<Label>("Count");
        amountLabel.SetActive(displayAmount);
        // Written even when the label is hidden, so showing it later gives the right amount.
        amountLabel.Text = goods.amount.ToString();

        var itemSprite = Get<Sprite>("Item");
        (itemSprite.Atlas, itemSprite.SpriteName) = (info.atlasName, info.spriteName);
        // Comes after the atlas and name are set, since the size depends on the picture.
        itemSprite.UseNaturalSize();
    }

    private sealed record DisplayGoodsInfos(GoodsType type, string atlasName, string spriteName);
}
