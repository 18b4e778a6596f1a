/*
 * Shows the ended pot that the last world reply carries: Initialize writes the totals and has
 * Calendar build a cell per day, or closes the layer when there is no ended pot.
 */
namespace Pimbel;

/// <summary>The lobby's word on a pot whose days are over: each day watered or missed, and the goods gathered of all it could have given.</summary>
public sealed class GemPotFailLayer : WorldPopupLayer
{
    public override bool Closeable => !HoldsTouch;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (SharedData.instance.LastWorldResult?.Events().endUserWaterFlowers is not { } ended)
        {
            Close();
            return;
        }

        Find<Label>("a/1")?.Text = Localization.Format(" 내가 획득한 {0} 개수:", ItemTypeUtil.GetGoodsName(ended.goodsType));
        Find<Label>("a/c/1")?.Text = PimbelUtils.CountText(ended.gotAmount);
        Find<Label>("a/c/2")?.Text = $"/{ended.totalAmount}";
        if (ended.joinDays != null)
            Calendar(ended);

        Show();
    }

    public void Calendar(EndUserWaterFlowers ended)
    {
        if (Find("calendar/g") is not { } grid || grid.Find("-") is not { } template)
            return;

        // The template stays, since the new cells are cloned from it; ToList fixes the set before
        // any child is destroyed.
        foreach (var child in grid.Children.Where(child => child != template).ToList())
            child.Destroy();
        template.SetActive(false);
        for (int i = 0; i < ended.joinDays!.Count; i++)
        {
            var cell = template.Clone(grid);
            cell.Name = $"{i}";
            // Days beyond the end of joins, or all of them when it is null, count as missed: with
            // 7 days and 5 entries, cells 5 and 6 show Failed.
            var joined = ended.joins?.ElementAtOrDefault(i) == true;
            cell.EnsureComponent<GemPotCalendar>().Initialize(PimbelUtils.JavaTimeStampToDateTime(ended.joinDays[i]), joined);
        }

        grid.FindComponent<Grid>()?.Reposition();
    }

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow()
    {
        if (!HoldsTouch)
            Close();
    }
}
