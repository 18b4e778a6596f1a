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
        var lines = views.Index().Chunk(PerRow(views.Count)).ToList();
        List<SceneObject> rows = [.. lines.Skip(1).Select(_ => PimbelUtils.CopyObject(Object)), Object];
        foreach (var (row, line) in rows.Zip(lines))
        {
            foreach (var (index, view) in line)
            {
                var goods = cell.Instantiate(row).GetComponent<OneStoreShopGoods>();
                goods.Object.Name = $"p{index}";
                goods.ShowPart("sp", index != line[^1].Index);
                setUp(goods, view);
                goods.Initialize(view);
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
