/*
 * Lays out one day's rewards in a grid built from a row template and a cell template. Initialize
 * takes the DayReward from its first parameter, and CreateItems makes the rows, which FillRow and
 * FillCell then fill. In both steps the template itself serves as the last element, so nothing
 * unused is left over to hide.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>The rewards of one day of the returning players' calendar, three to a row.</summary>
public sealed class ComebackRewardInfoLayer : WindowBase
{
    private const int PerRow = 3;

    public DayReward? reward;

    public override bool Closeable => !HoldsTouch;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        reward = GetParameter<DayReward>(0, param);
        if (reward is { day: > 0 } day)
            Find<Label>("Ribbon/Title")?.Text = Localization.Format("Text.Comeback.Day.TitleOf", day.day);
        CreateItems();
        Show(withAnimation: false);
    }

    /// <summary>Every goods of every reward counts, and a Mopple or a Mopple pack counts one.</summary>
    public static int ItemCount(IEnumerable<EventReward> rewards) => rewards.Sum(each =>
        (each.goodsList?.Count ?? 0) + (string.IsNullOrEmpty(each.moppleId) ? 0 : 1) + (string.IsNullOrEmpty(each.moppleShopPackageId) ? 0 : 1));

    /// <summary>
    /// Gives 1 row for 3 items, 2 for 4, and 4 for 7, where 3.5 is rounded up.
    /// </summary>
    public static int RowCount(int items) => items <= 3 ? 1 : items <= 6 ? 2 : (int)Math.Ceiling(items * 0.5);

    public void CreateItems()
    {
        // With no rewards or no row template nothing is built, and the layout stays as it was.
        if (reward?.rewards is not { Count: > 0 } rewards || Find("items/g") is not { } rowTemplate)
            return;

        var rows = RowCount(ItemCount(rewards));
        // ToList makes all the clones before any row is filled, so they copy the empty template
        // and not its finished content.
        var built = Enumerable.Range(0, rows).Select(r => r == rows - 1 ? rowTemplate : rowTemplate.Clone(rowTemplate.Parent)).ToList();
        for (int r = 0; r < rows; r++)
        {
            built[r].Name = $"g{r}";
            FillRow(built[r], rewards, r * PerRow);
        }

        Find<Grid>("items")?.Reposition();
    }

    private static void FillRow(SceneObject row, List<EventReward> rewards, int first)
    {
        if (row.Find("1") is not { } cellTemplate)
            return;

        // Row 1 covers rewards 3 to 5, and stops early when the list ends.
        for (int i = first; i < first + PerRow && i < rewards.Count; i++)
        {
            // With 5 rewards, row 1 clones a cell for reward 3 and uses the template for reward 4.
            // Filling the template last keeps the clones clean.
            var isLastInRow = i == first + PerRow - 1 || i == rewards.Count - 1;
            var cell = isLastInRow ? cellTemplate : cellTemplate.Clone(cellTemplate.Parent);
            cell.LocalScale = cellTemplate.LocalScale;
            FillCell(cell, rewards[i]);
        }

        row.FindComponent<Grid>()?.Reposition();
    }

    private static void FillCell(SceneObject cell, EventReward reward)
    {
        var view = cell.FindInChildren<CommonRewardObject>();
        var name = cell.Find("name")?.FindComponent<Label>();
        // The first match decides: goods come before a Mopple, and a Mopple before a pack. Only
        // the first goods of a reward is drawn.
        if (reward.goodsList is [var goods, ..])
        {
            view?.SetReward(CommonRewardView.Of(goods.goodsType, goods.amount));
        }
        else if (!string.IsNullOrEmpty(reward.moppleId))
        {
            view?.SetReward(new CommonRewardView { moppleId = reward.moppleId, amount = reward._amount });
            name?.Text += Localization.Format(" x{0}", reward._amount);
        }
        else if (!string.IsNullOrEmpty(reward.moppleShopPackageId))
        {
            // A pack changes only the name's text and leaves the picture as the template has it.
            name?.Text += Localization.Format(" x{0}", reward._amount);
        }
    }

    public override void CloseByButton() => Close();

    public void Close() => CloseSelf();
}
