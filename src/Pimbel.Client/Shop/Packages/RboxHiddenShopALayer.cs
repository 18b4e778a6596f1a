using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>Says what the secret shop's mystery box may hold. A goods cell's help button opens it for that box.</summary>
public sealed class RboxHiddenShopALayer : CloseableWindowBase
{
    private const float DescWithoutGradesY = -24;

    /// <summary>What the box may hold, as the server draws it.</summary>
    private static readonly Goods[] Contents =
    [
        new() { goodsType = COIN, amount = 2500 },
        new() { goodsType = MISSILE_ITEM, amount = 5 },
        new() { goodsType = ADHOC_HEART_FREE_PASS_60, amount = 1 },
        new() { goodsType = DIAMOND, amount = 15 },
        new() { goodsType = PREMIUM_MOPPLE_SPIN_COUPON, amount = 1 },
    ];

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        PimbelUtils.SetGoodsSprite(RBOX_HIDDEN_SHOP_A, Get<Sprite>("package/p/pack"));
        this.SetText("desc/title", ItemTypeUtil.GetGoodsName(RBOX_HIDDEN_SHOP_A));
        // No grades to show, so the description moves up into their place.
        this.ShowPart("desc/grade", false);
        Get("desc/desc").LocalY = DescWithoutGradesY;
        this.SetText("desc/desc", Localization.Get($"Text.Item.{(int)RBOX_HIDDEN_SHOP_A}.Desc"));

        var cell = Get("items/0");
        cell.SetActive(false);
        foreach (var goods in Contents)
        {
            var copy = cell.Clone(cell.Parent);
            copy.Name = $"{goods.goodsType}";
            copy.SetActive(true);
            PimbelUtils.SetGoodsSprite(goods.goodsType, copy.Get<Sprite>("icon"));
            copy.Get<Label>("amount").Text = goods.amount > 1 ? Readout.Amount(goods.amount) : "";
        }

        Get<Grid>("items").Reposition();
        Show();
    }

    public void OnClickClose() => CloseSelf();
}
