/*
 * Copies a cell for each bonus, staggers the pop-ins and their sounds, then lays out the grid and
 * switches the row on. AddCell fills either the quib or the item part of the template and returns
 * it, so that Show can delay that part's tween.
 */
namespace Pimbel;

/// <summary>The balls or experience Quibs that come with a draw. They pop in one by one.</summary>
public sealed class GachaBonusRow : Component
{
    private const float StepSeconds = 0.5f;

    public IEnumerator Show(List<Goods> bonusGoods)
    {
        // A single experience Quib decides between the exp and star objects for the whole row.
        var hasExperience = bonusGoods.Exists(IsExperience);
        foreach (var (index, goods) in bonusGoods.Index())
        {
            // The first cell waits 0.5 seconds and the third 1.5, each together with its sound.
            var delay = StepSeconds * (index + 1);
            AddCell(goods).GetComponent<ScaleTween>().Delay = delay;
            SoundManager.instance.DelayedPlaySound("se_grade5_bead_bonus", delay);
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
        var part = PimbelUtils.CopyObject(Get("grid/i")).Get(IsExperience(goods) ? "quib" : "item");
        part.SetActive(true);
        if (IsExperience(goods))
        {
            // EXP_QUIB_ONE gives quib_001; the number grows with the enum value.
            part.GetComponent<Sprite>().SpriteName = $"quib_00{goods.goodsType - GoodsType.EXP_QUIB_ONE + 1}";
            return part;
        }

        PimbelUtils.SetGoodsSprite(goods.goodsType, part.Get<Sprite>("icon"));
        part.Get<Label>("amount/label").Text = $"{goods.amount}";
        part.Get("amount").SetActive(goods.amount > 0);
        RewardGoodsCell.NoteReceived(goods.goodsType);
        return part;
    }
}
