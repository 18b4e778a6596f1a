/*
 * Opens as one of two pages, chosen by the first parameter, with just one of the two content
 * objects active. The guide needs nothing more; the other page hands the game result to ListItems,
 * which copies the template's cell once per item. The window shows last, once its page is filled.
 */
namespace Pimbel;

/// <summary>Lists what a failed stage gave back, or explains that it will. Parameters: the page, and the game's result.</summary>
public sealed class ItemBackLayer : WindowBase
{
    // Bound by the template.
    private SceneObject mainContents = null!;
    private Grid mainContentsItemListGrid = null!;
    private SceneObject mainContentsItemListObj = null!;
    private SceneObject howtoContents = null!;

    public enum LayerType
    {
        MAIN = 0,
        HOWTO = 1,
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var explains = GetParameter<LayerType>(0, param) == LayerType.HOWTO;
        howtoContents.SetActive(explains);
        mainContents.SetActive(!explains);
        if (!explains)
            ListItems(GetParameter<GameResult>(1, param));

        Show();
    }

    public void Close() => CloseSelf();

    private void ListItems(GameResult? gameResult)
    {
        mainContentsItemListObj.SetActive(false);
        // A null result, a null map and an empty one end here; the pattern cell is already hidden,
        // so the page opens without cells.
        if (gameResult?.giveBackItems is not { Count: > 0 } items)
            return;

        foreach (var (name, count) in items)
        {
            var cell = PimbelUtils.CopyObject(mainContentsItemListObj);
            cell.Get<Label>("Amount").Text = $"x{Readout.Amount(count)}";
            if (PimbelUtils.GetStringToGoodsType(name) is not GoodsType.NONE and var type)
                PimbelUtils.SetGoodsSprite(type, cell.Get<Sprite>("Icon"));
        }

        // Four items stand two to a line, six stand three, and seven stand four and three.
        mainContentsItemListGrid.MaxPerLine = items.Count switch { < 5 => 2, < 7 => 3, _ => 4 };
        mainContentsItemListGrid.Reposition();
    }
}
