namespace Pimbel;

/// <summary>One goods icon ("1") with its amount ("a/a") on a plate.</summary>
public sealed class GoodsComponent : Component
{
    public void Initialize(Goods? g)
    {
        if (g == null || g.goodsType == GoodsType.NONE)
        {
            Hide();
            return;
        }

        PimbelUtils.SetGoodsSprite(g.goodsType, Get<Sprite>("1"));
        Get<Label>("a/a").Text = g.amount.ToString();
        Get("a").SetActive(g.amount > 0);
    }

    public void Hide() => SetActive(false);
}
