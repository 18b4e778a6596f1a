using Pimbel.Model;

namespace Pimbel;

/// <summary>One reward on a collection's gauge: its number, its prize, and whether it was received.</summary>
public sealed class EventRewardGagueUnit : Component
{
    private const float ReceivedAlpha = 0.5f;

    private Label? count;
    private Sprite? icon;
    private SceneObject? completeObj;

    public PuzzleReward? reward { get; private set; }

    public Sprite? Icon => icon ??= Find<Sprite>("Reward/Icon");

    /// <summary>The first goods of the reward, if any.</summary>
    public Goods? FirstGoods => reward?.reward?.goodsList?.FirstOrDefault();

    public void Init(int index, PuzzleReward? rewardInfo)
    {
        count = Find<Label>("Count");
        completeObj = Find("Reward/Complete");
        reward = rewardInfo;
        count?.Text = $"{index}";
        if (FirstGoods is { goodsType: not GoodsType.NONE } goods && !PimbelUtils.IsBoxGoods(goods.goodsType) && Icon is { } sprite)
        {
            PimbelUtils.SetGoodsSprite(goods.goodsType, sprite);
            ShowAmount(sprite.Object, goods.amount);
        }
    }

    /// <summary>A box or a character keeps a gift: the bigger one at the end.</summary>
    public void SetLastIcon(bool isLast)
    {
        if (FirstGoods is { } goods && !PimbelUtils.IsBoxGoods(goods.goodsType))
            return;

        Icon?.SpriteName = isLast ? "alphabet_gift_02" : "alphabet_gift_01";
    }

    public bool IsReceived { get; private set; }

    public void SetComplete(bool completed)
    {
        IsReceived = completed;
        Icon?.Alpha = completed ? ReceivedAlpha : 1;
        (completeObj ?? Find("Reward/Complete"))?.SetActive(completed);
        Icon?.Object.FindComponent<ScaleTween>()?.Enabled = !completed;
    }

    /// <summary>The amount beside an icon, under the icon's parent.</summary>
    internal static void ShowAmount(SceneObject icon, int amount)
    {
        if (icon.Parent?.Find<Label>("Amount/Count") is not { } label)
            return;

        label.Text = $"{amount:n0}";
        label.Object.Parent?.SetActive(amount > 0);
    }
}
