namespace Pimbel;

/// <summary>After the expedition rush has ended: the steps reached but not collected, which the server has paid.</summary>
public sealed class ExploreBurningResultLayer : WorldPopupLayer
{
    private const float RowStep = 100;
    private const float WellPadding = 24;
    private const float DescFromTop = 130;
    private const float WellFromTop = 175;
    private const float ButtonBelowWell = 72;
    private const float BelowButton = 88;

    private readonly List<ExploreBurningResultPanelItem> rows = [];

    public IReadOnlyList<ExploreBurningResultPanelItem> Rows => rows;

    public override void GetRefObject() { }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var rewards = ExploreBurningState.Session.explorerBurningUserRewards ?? [];
        rows.Clear();
        if (Find("Contents/List/Grid/Row") is { } template)
        {
            for (var i = 0; i < rewards.Count; i++)
            {
                var row = i == 0 ? template : template.Clone(template.Parent);
                var item = row.FindComponent<ExploreBurningResultPanelItem>() ?? row.AddComponent<ExploreBurningResultPanelItem>();
                item.UpdateItem(i, rewards[i]);
                rows.Add(item);
            }

            template.SetActive(rewards.Count > 0);
            template.Parent?.FindComponent<Grid>()?.Reposition();
        }

        FitToRows(Math.Max(1, rewards.Count));
        Show();
    }

    /// <summary>Grows or shrinks the well and the frame to the rows, so that neither leaves an empty band nor runs past its edge.</summary>
    private void FitToRows(int count)
    {
        var well = count * RowStep + WellPadding;
        var height = WellFromTop + well + ButtonBelowWell + BelowButton;
        var top = height / 2;
        ReseatFrame(height, 0);
        Get<Widget>("Contents/Well").Height = well;
        Get("Desc").LocalY = top - DescFromTop;
        Get("Contents").LocalY = top - WellFromTop - (well / 2);
        Get("Ok").LocalY = top - WellFromTop - well - ButtonBelowWell;
    }

    public override void CloseByButton()
    {
        ExploreBurningState.Session.explorerBurningUserRewards = null;
        Close();
    }
}

/// <summary>A row of the end list: a step's goal and its goods.</summary>
public sealed class ExploreBurningResultPanelItem : Component
{
    public void UpdateItem(int index, ExplorerBurningReward reward)
    {
        Object.Name = $"Row{index}";
        if (Find<Label>("Goal") is { } goal)
            goal.Text = Localization.Format("{0}점", Readout.Amount(reward.goal));
        (Find("Rewards")?.FindComponent<ExploreBurningResultReward>() ?? Find("Rewards")?.AddComponent<ExploreBurningResultReward>())
            ?.Initialize(reward.goodsList ?? []);
    }
}

/// <summary>The goods of a row, a slot for each; slots beyond the goods are hidden.</summary>
public sealed class ExploreBurningResultReward : Component
{
    public void Initialize(List<Goods> goods)
    {
        for (var i = 0; Find($"Slot{i}") is { } slot; i++)
        {
            slot.SetActive(i < goods.Count);
            if (i < goods.Count)
                (slot.FindComponent<ExploreBurningRewardSlot>() ?? slot.AddComponent<ExploreBurningRewardSlot>()).SetGoods(goods[i]);
        }

        FindComponent<Grid>()?.Reposition();
    }
}

public sealed class ExploreBurningRewardSlot : Component
{
    public void SetGoods(Goods goods)
    {
        if (Find<Sprite>("Icon") is { } icon)
            PimbelUtils.SetGoodsSprite(goods.goodsType, icon);
        if (Find<Label>("Amount") is { } amount)
            amount.Text = $"x{Readout.Amount(goods.amount)}";
    }
}
