/*
 * Builds a list of goods from template objects and sizes the window around it. Initialize closes
 * the window when there is nothing to list; otherwise it splits the goods into lines, has AddRow
 * copy and fill a row for each, and calls FitTo before showing the result.
 */
namespace Pimbel;

/// <summary>Lists what a box may hold. Its opener fills it right after opening it.</summary>
public sealed class GoodsListPopupLayer : CloseableWindowBase
{
    private const float RowPitch = 170;
    private const float FirstRowY = -84;
    private const float ListMargin = 30;

    /// <summary>The window's height less the list's.</summary>
    private const float FrameMargin = 280;
    private const int LeastForWideRows = 5;

    public void Initialize(string title, string desc1, string desc2, Goods[]? goods)
    {
        if (goods is not { Length: > 0 })
        {
            CloseSelf();
            return;
        }

        this.SetText("frame/title/title", title);
        this.SetText("desc/1", desc1);
        this.SetText("desc/2", desc2);

        // Five goods or more go three to a line, fewer go two: five make lines of 3 and 2, four
        // make 2 and 2. Rows then sit at -84, -254 and so on downwards.
        var lines = goods.Chunk(goods.Length >= LeastForWideRows ? 3 : 2).ToList();
        foreach (var (index, line) in lines.Index())
            AddRow(line, FirstRowY - RowPitch * index, showsAmounts: goods.Length > 1);

        // Two rows give a list height of 2 * 170 + 30 = 370, and a frame of 650.
        FitTo(lines.Count * RowPitch + ListMargin);
        Show();
    }

    public void OnClickClose() => CloseSelf();

    private void AddRow(Goods[] line, float y, bool showsAmounts)
    {
        var row = PimbelUtils.CopyObject(Get("items/rows"));
        row.LocalY = y;
        foreach (var goods in line)
        {
            var cell = PimbelUtils.CopyObject(row.Get("item"));
            PimbelUtils.SetGoodsSprite(goods.goodsType, cell.Get<Sprite>("icon"));
            // A lone item shows no amount, and neither does an amount below 1.
            cell.Get("amount").SetActive(showsAmounts && goods.amount >= 1);
            cell.Get<Label>("amount/label").Text = PimbelUtils.CountText(goods.amount);
            cell.Get<Label>("name").Text = ItemTypeUtil.GetGoodsName(goods.goodsType);
        }

        // The grid can place the cells once they have all been added.
        row.GetComponent<Grid>().Reposition();
    }

    // Everything else is anchored to the frame.
    private void FitTo(float listHeight)
    {
        Get<Widget>("items/bg").Height = listHeight;
        Get<Widget>("frame").Height = listHeight + FrameMargin;
    }
}
