namespace Pimbel.World;

/// <summary>The star event: the player's stars, the time left, and a few of the stages that pay. Parameter: the seconds left.</summary>
public sealed class StarCollectionLayer : CloseableWindowBase
{
    // Bound by the template.
    private SceneObject allStageNotCleared = null!;
    private Label eventRemainTime = null!;
    private Label starCount = null!;
    private StarCollectionItem[] stageItems = [];

    private long remainSeconds;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        remainSeconds = Math.Max(0, GetParameter<long>(0, param));
        starCount.Text = $"{PimbelUtils.User?.star:n0}";
        eventRemainTime.Text = DescribeTimeLeft();
        ProposeStages();
        Show();
    }

    public void Close() => CloseSelf();

    private void ProposeStages()
    {
        var reached = SharedData.instance.stageSpecialEventGiftDic?.Keys.Where(stage => stage <= MapProgress.ActiveStage).ToList() ?? [];
        reached.Shuffle();
        allStageNotCleared.SetActive(reached.Count > 0);
        foreach (var (index, cell) in stageItems.Index())
        {
            cell.SetActive(index < reached.Count);
            if (index < reached.Count)
                cell.Init(reached[index]);
        }
    }

    private string DescribeTimeLeft()
    {
        string hours = remainSeconds > 0 ? $"{remainSeconds / 3600}{Localization.Get("Text.Common.Hour")} " : "";
        return $"{Localization.Get("Text.StarCollection.RemainTime")}{hours}{remainSeconds / 60 % 60}{Localization.Get("Text.Common.Min")}";
    }

    /// <summary>The way to the star shop, which opens while the shop's button shows in the lobby.</summary>
    public void OnStarShop() => Notices.Raise(new StarShopAsked());
}
