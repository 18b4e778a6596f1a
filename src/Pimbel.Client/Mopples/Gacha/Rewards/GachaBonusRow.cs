namespace Pimbel;

/// <summary>The balls or experience Quibs that come with a draw. They pop in one by one.</summary>
public sealed class GachaBonusRow : Component
{
    private const float StepSeconds = 0.5f;

    /// <param name="view">Rings a ball's sound as its cell pops in.</param>
    public IEnumerator Show(List<Goods> bonusGoods, CharacterRewardView view)
    {
        var hasExperience = bonusGoods.Exists(IsExperience);
        foreach (var (index, goods) in bonusGoods.Index())
        {
            var delay = StepSeconds * (index + 1);
            AddCell(goods).GetComponent<ScaleTween>().Delay = delay;
            view.CallLater(view.PlayBallSound, delay);
        }

        Get("exp").SetActive(hasExperience);
        Get("star").SetActive(!hasExperience);
        Get<Grid>("grid").Reposition();
        SetActive(true);
        yield return null;
    }

    private static bool IsExperience(Goods goods) => goods.goodsType is >= GoodsType.EXP_QUIB_ONE and <= GoodsType.EXP_QUIB_THREE;

    /// <summary>Gives the part of the new cell that pops in.</summary>
    private SceneObject AddCell(Goods goods)
    {
        var cell = PimbelUtils.CopyObject(Get("grid/i"));
        var part = cell.Get(IsExperience(goods) ? "quib" : "item");
        part.SetActive(true);
        if (IsExperience(goods))
        {
            part.GetComponent<Sprite>().SpriteName = goods.goodsType switch
            {
                GoodsType.EXP_QUIB_ONE => "quib_001",
                GoodsType.EXP_QUIB_TWO => "quib_002",
                _ => "quib_003",
            };
            return part;
        }

        PimbelUtils.SetGoodsSprite(goods.goodsType, part.Get<Sprite>("icon"));
        cell.Get<Label>("item/amount/label").Text = Readout.Amount(goods.amount);
        part.Get("amount").SetActive(goods.amount > 0);
        MoppleState.Session.NoteReceived(goods.goodsType);
        return part;
    }
}
