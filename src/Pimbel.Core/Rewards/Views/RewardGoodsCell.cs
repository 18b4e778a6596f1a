namespace Pimbel;

/// <summary>A reward view has shown balls that the player was given.</summary>
public sealed record BallsShown(GoodsType Ball);

/// <summary>One kind of goods in a reward view: its picture, with its name and amount or, for balls, the count towards a Mopple.</summary>
public sealed class RewardGoodsCell : Component
{
    /// <summary>A name brings its own amount; <paramref name="withAmount"/> is for a cell that shows none.</summary>
    public void Show(Goods goods, bool withName, bool withAmount)
    {
        var isBall = PimbelUtils.IsMoppleBall(goods.goodsType);
        var isNamed = withName && !isBall;
        PimbelUtils.SetGoodsSprite(goods.goodsType, Get<Sprite>("icon"));

        Get("name").SetActive(isNamed);
        Get<Label>("name/1").Text = ItemTypeUtil.GetGoodsName(goods.goodsType);
        Get<AmountTween>("name/2").CountUpTo(goods.amount);
        Get("amount").SetActive(!isNamed && (withAmount || withName) && goods.amount > 0);
        Get<Label>("amount/label").Text = Readout.Amount(goods.amount);

        Get("ballAmount").SetActive(isBall);
        if (!isBall)
            return;

        Notices.Raise(new BallsShown(goods.goodsType));
        Get<BallCounter>("ballAmount").Prepare(goods);
    }
}
