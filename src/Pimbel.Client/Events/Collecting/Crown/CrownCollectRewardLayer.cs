/*
 * Shows the final rewards in a list with a gauge, and animates the box they come out of.
 * CrownCollectRewardLayer.Initialize unpacks its parameters into fields, InitializeRewardInfo
 * filters the rewards and wires the list view, and the list's callbacks fill CrownRewardItem rows
 * from the filtered list. CrownEventRewardBox is driven separately: Initialize finds its parts,
 * SetItems resets them, and the StartTween_Item routine plays them once.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>The crown event's final rewards, with the gauge of crowned stages. Parameters: the rewards, the crowned count, and whether they were claimed.</summary>
public sealed class CrownCollectRewardLayer : CloseableWindowBase
{
    private CUIListView rewardListView = new();

    private List<Goods>? rewardList;
    private List<Goods> shown = [];
    private int stageClearCount;
    private bool isReceived;

    public IReadOnlyList<Goods> Shown => shown;

    public bool IsReceived => isReceived;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // A null array, fewer than three values, a wrong type or a null reward list closes the
        // window before anything is shown; extra values are ignored.
        if (param is not [List<Goods> rewards, int cleared, bool received, ..])
        {
            CloseSelf();
            return;
        }

        (rewardList, stageClearCount, isReceived) = (rewards, cleared, received);
        InitializeRewardInfo();
        Show();
    }

    public void InitializeRewardInfo()
    {
        CrownCollectEventLayer.ShowGauge(Object, ["RewardGauge/Gauge", "RewardGauge/Crown1", "RewardGauge/Crown2"], stageClearCount);
        Find<Label>("Desc")?.Text = Localization.Get("Text.CrownEventReward.Desc");
        // The row count and the row lookup both use this filtered list, so it is built before the
        // list view starts. A null reward list gives no rows.
        shown = rewardList?.Where(goods => goods.goodsType != GoodsType.NONE).ToList() ?? [];
        rewardListView.OnGetItemCount = OnGetItemCount;
        rewardListView.OnUpdateItem = OnUpdateItem;
        rewardListView.Init();
    }

    public int OnGetItemCount() => shown.Count;

    public void OnUpdateItem(int index, SceneObject row)
    {
        var item = row.EnsureComponent<CrownRewardItem>();
        // A negative index is read by its size, so -2 shows the third reward; one past the end
        // gives null, which hides the row.
        item.UpdateItem(index, shown.ElementAtOrDefault(Math.Abs(index)));
        // Comes after UpdateItem, which turns the check off.
        if (isReceived)
            item.SetCheck();
    }

    public void Close() => CloseSelf();
}

/// <summary>A row of the crown event's final rewards.</summary>
public sealed class CrownRewardItem : Component
{
    public void UpdateItem(int index, Goods? goods)
    {
        SetActive(goods != null);
        if (goods == null)
            return;

        if (Find<Sprite>("Icon") is { } icon)
            PimbelUtils.SetGoodsSprite(goods.goodsType, icon);
        Find<Label>("Count")?.Text = $"{goods.amount:n0}";
        Find<Label>("Name")?.Text = ItemTypeUtil.GetGoodsName(goods.goodsType);
        // Clears the mark that an earlier use of the row may have left.
        Find("Check")?.SetActive(false);
    }

    public void SetCheck() => Find("Check")?.SetActive(true);
}

/// <summary>The box that the final rewards come out of: an item flies up and shrinks into it, and it opens.</summary>
public sealed class CrownEventRewardBox : Component
{
    public Vector3 posStep2 = new(0, 160, 0);
    public Vector3 scaleStep2 = new(0.4f, 0.4f, 1);
    public float duration = 0.5f;

    private SceneObject? item;
    private SceneObject? box;
    private SceneObject? effect;
    private SceneObject? backLight;

    public void Initialize()
    {
        item = Find("ItemPivot/Item");
        box = Find("Box");
        effect = Find("effect");
        backLight = Find("effect/BackLight");
    }

    /// <summary>
    /// Needs Initialize first, since a part not yet found is skipped. It leaves the item at its
    /// pivot with scale zero, from where StartTween_Item moves it.
    /// </summary>
    public void SetItems()
    {
        if (item != null)
        {
            item.LocalPosition = Vector3.Zero;
            item.SetScale(0);
            item.Find("root/effect")?.SetActive(false);
        }

        box?.SetActive(false);
        effect?.SetActive(false);
    }

    /// <summary>
    /// Takes three waits of duration, 1.5 seconds at the default 0.5, and ends by destroying its
    /// own object, so it cannot be replayed.
    /// </summary>
    public IEnumerator StartTween_Item(Goods? goods)
    {
        if (item != null)
        {
            if (goods != null && item.Find<Sprite>("root/icon") is { } icon)
                PimbelUtils.SetGoodsSprite(goods.goodsType, icon);
            item.SetActive(true);
            PositionTween.Begin(item, duration, posStep2);
            ScaleTween.Begin(item, duration, scaleStep2);
        }

        yield return Wait.Seconds(duration);
        if (item != null)
        {
            // The fade's 0.2 seconds fit inside the next wait at the default duration, so the item
            // is gone before the box plays.
            foreach (var visual in item.FindAllInChildren<Visual>())
                AlphaTween.Begin(visual.Object, 0.2f, 0);
        }

        box?.SetActive(true);
        effect?.SetActive(true);
        yield return Wait.Seconds(duration);
        box?.FindInChildren<Skeleton>()?.Play("idle");
        yield return Wait.Seconds(duration);
        backLight?.SetActive(false);
        box?.SetActive(false);
        Object.Destroy();
    }
}
