namespace Pimbel;

/// <summary>An empty row that becomes as many rows of goods cells as a product needs. Its owner places them.</summary>
public sealed class GoodsRows : Component
{
    public const int MostInARow = 5;

    // Bound by the template.
    private Template cell = null!;

    /// <param name="setUp">Sets a cell's switches before it is filled.</param>
    /// <returns>The rows from the top down; the last is this object.</returns>
    public List<SceneObject> Fill(IReadOnlyList<CommonRewardView?> views, Action<OneStoreShopGoods, CommonRewardView?> setUp)
    {
        var perRow = PerRow(views.Count);
        var lineCount = Math.Max(1, (views.Count + perRow - 1) / perRow);
        List<SceneObject> rows = [];
        for (var line = 1; line < lineCount; line++)
            rows.Add(PimbelUtils.CopyObject(Object));
        rows.Add(Object);

        // Loops, not LINQ over pairs of index and view, whose code would be compiled while the shop opens.
        for (var line = 0; line * perRow < views.Count; line++)
        {
            var (row, last) = (rows[line], Math.Min(views.Count, (line + 1) * perRow) - 1);
            for (var index = line * perRow; index <= last; index++)
            {
                var goods = cell.Instantiate(row).GetComponent<OneStoreShopGoods>();
                goods.Object.Name = $"p{index}";
                goods.ShowPart("sp", index != last);
                setUp(goods, views[index]);
                goods.Initialize(views[index]);
            }

            row.GetComponent<Grid>().Reposition();
        }

        return rows;
    }

    // Two rows of like length look better than a full one and a stub.
    private static int PerRow(int count) => count switch
    {
        6 => 3,
        7 or 8 => 4,
        _ => MostInARow,
    };
}
