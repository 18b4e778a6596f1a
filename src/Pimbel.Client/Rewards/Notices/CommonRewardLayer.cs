/*
 * Fills a notice window from its opening parameters in one pass through Initialize. The reward
 * type picks the block under Body/Content that is switched on, and each branch hands back the
 * description object it ended with. FitFrameTo hangs the button and the frame on that object's
 * LocalY, so it has to run once the text has its final place and before the window is shown.
 */
namespace Pimbel.World;

/// <summary>
/// Announces goods, a Mopple, or that a limit has been reached.
/// Parameters: title, description, <see cref="RewardType"/>, and the list of goods or the Mopple's id.
/// </summary>
public sealed class CommonRewardLayer : CloseableWindowBase
{
    private const int ColumnMax = 3;
    private const float RowHeight = 130;
    private const float LowestDescY = -330;
    private const float ButtonBelowDesc = 112;
    private const float FrameBelowButton = 92;

    public enum RewardType
    {
        Item = 0,
        Mopple = 1,
        Max = 2,
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var title = GetParameter<string>(0, param) ?? "";
        var desc = GetParameter<string>(1, param) ?? "";
        var rewardType = GetParameter<RewardType>(2, param);

        Get("Body/Top/Alert").SetActive(rewardType == RewardType.Max);
        Get("Body/Top/Reward").SetActive(rewardType != RewardType.Max);
        // The blocks are all switched off first, because ShowContent turns on just the one that a
        // branch fills.
        Get("Body/Content").Children.SetActive(false);

        // Types other than Item and Mopple fall to the Max block, which keeps its template's
        // texts; title and desc are not written there.
        var lastText = rewardType switch
        {
            RewardType.Item => ShowGoods(title, desc, [.. GetParameter<IEnumerable<Goods>>(3, param) ?? []]),
            RewardType.Mopple => ShowMopple(title, desc, GetParameter<string>(3, param)),
            _ => ShowContent("Max").Get("Desc"),
        };
        FitFrameTo(lastText);
        Show();
    }

    public void Ok() => CloseSelf();

    /// <summary>
    /// One item outside the three currencies is enough for the sound; a list of coins and hearts
    /// alone stays silent here.
    /// </summary>
    private static void PlayOpenSound(List<Goods> goodsList)
    {
        // Currencies make their own sound as they fly to their counters.
        if (goodsList.Exists(goods => goods.goodsType is not (GoodsType.COIN or GoodsType.HEART or GoodsType.DIAMOND)))
            SoundManager.instance.PlaySound("se_item_get");
    }

    private static SceneObject Write(SceneObject label, string text)
    {
        label.GetComponent<Label>().Text = text;
        return label;
    }

    private SceneObject ShowContent(string name)
    {
        var content = Get($"Body/Content/{name}");
        content.SetActive(true);
        return content;
    }

    private SceneObject ShowMopple(string title, string desc, string? moppleId)
    {
        var content = ShowContent("Mopple");
        // The title is a nickname here and not the game's own text, so the label is marked as user
        // text.
        Get<Label>("Body/Top/Title").IsUserText = true;
        Write(Get("Body/Top/Title"), PimbelUtils.DisplayNickname(title));
        Mopple.Create(moppleId, content.Get("Icon/Mopple"))?.DoAction();
        return Write(content.Get("Desc"), desc);
    }

    private SceneObject ShowGoods(string title, string desc, List<Goods> goodsList)
    {
        Write(Get("Body/Top/Title"), title);
        // Without goods the plain Desc block stands in for the grid, and no sound is played.
        if (goodsList.Count == 0)
            return Write(ShowContent("Desc"), desc);

        var content = ShowContent("Items");
        var rowCount = InitRewardItemIcon(content.Get<Grid>("p/Grid"), goodsList);
        PlayOpenSound(goodsList);
        // Each row past the first pushes the text down by one row height, as far as LowestDescY: 1
        // row gives 0, 2 give -130, 3 give -260, and 4 would give -390 but stop at -330.
        content.Get("Desc").LocalY = Math.Max(LowestDescY, RowHeight - RowHeight * rowCount);
        return Write(content.Get("Desc"), desc);
    }

    private static int InitRewardItemIcon(Grid grid, List<Goods> goodsList)
    {
        // Seven goods make rows of 3, 3 and 1. Cell names count on across rows, so the first cell
        // of the second row is item4.
        var rows = goodsList.Chunk(ColumnMax).ToList();
        foreach (var (rowIndex, rowGoods) in rows.Index())
        {
            var row = PimbelUtils.CopyObject(grid.Get("Items"));
            row.Name = $"itemSet{rowIndex + 1}";
            foreach (var (column, goods) in rowGoods.Index())
            {
                var cell = PimbelUtils.CopyObject(row.Get("ItemObj"));
                cell.Name = $"item{rowIndex * ColumnMax + column + 1}";
                cell.Get<Label>("Amount").Text = $"{goods.amount}";

                var icon = cell.Get<ItemIcon>("Icon");
                (icon.goodsType, icon.withShadow) = (goods.goodsType, true);
                icon.UpdateIcon();
            }

            row.GetComponent<Grid>().Reposition();
        }

        grid.Reposition();
        return rows.Count;
    }

    /// <summary>The window is as tall as what it holds, and stays in the middle of the screen.</summary>
    private void FitFrameTo(SceneObject lastText)
    {
        var button = Get("Body/Ok");
        button.LocalY = lastText.LocalY - ButtonBelowDesc;

        var frame = Get<Sprite>("Body/Frame");
        frame.Height = frame.Object.LocalY - button.LocalY + FrameBelowButton;
        // Puts the middle of the frame, which hangs down from its own LocalY, at zero. With the
        // frame at 200 and the text at 0, the button lies at -112, the height is 404 and Body
        // moves to 2.
        Get("Body").LocalY = frame.Height / 2 - frame.Object.LocalY;
    }
}
