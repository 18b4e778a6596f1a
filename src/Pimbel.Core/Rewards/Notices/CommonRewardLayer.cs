/*
 * Fills one window with one of three kinds of content and sizes it to fit. Initialize reads the
 * parameters, hides all contents, and lets the reward type choose which one to fill and switch on.
 * Each branch returns the text that ends its content. FitFrameTo places the button, frame and body
 * by that text, so it must run after the text has been positioned.
 */
namespace Pimbel.World;

/// <summary>
/// Announces goods, a Mopple, or that a limit has been reached.
/// Parameters: title, description, <see cref="RewardType"/>, and the list of goods or the Mopple's id.
/// </summary>
public sealed class CommonRewardLayer : CloseableWindowBase
{
    private const int columnMax = 3;
    private const float RowHeight = 130;
    private const float LowestDescY = -330;
    private const float ButtonBelowDesc = 112;
    private const float FrameBelowButton = 92;

    private SceneObject titleLabel => Get("Body/Top/Title");

    private SceneObject rewardIcon => Get("Body/Top/Reward");

    private SceneObject alertIcon => Get("Body/Top/Alert");

    private SceneObject contentMopple => Get("Body/Content/Mopple");

    private SceneObject contentItems => Get("Body/Content/Items");

    private SceneObject contentMax => Get("Body/Content/Max");

    private SceneObject itemDesc => Get("Body/Content/Items/Desc");

    private Grid itemGrid => Get<Grid>("Body/Content/Items/p/Grid");

    private SceneObject itemsObj => Get("Body/Content/Items/p/Grid/Items");

    private SceneObject moppleDesc => Get("Body/Content/Mopple/Desc");

    private SceneObject moppleObj => contentMopple.Get("Icon/Mopple");

    private SceneObject maxDesc => Get("Body/Content/Max/Desc");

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

        alertIcon.SetActive(rewardType == RewardType.Max);
        rewardIcon.SetActive(rewardType != RewardType.Max);
        Get("Body/Content").Children.SetActive(false);

        // An empty description leaves the text already on the Max label; the other contents write
        // theirs even when it is empty.
        var lastText = rewardType switch
        {
            RewardType.Item => ShowGoods(title, desc, [.. GetParameter<IEnumerable<Goods>>(3, param) ?? []]),
            RewardType.Mopple => ShowMopple(title, desc, GetParameter<string>(3, param)),
            _ => Reveal(contentMax, desc.Length > 0 ? Write(maxDesc, desc) : maxDesc),
        };
        FitFrameTo(lastText);
        Show();
    }

    public void Ok() => CloseSelf();

    /// <summary>
    /// A mix of coins and some other item plays the sound; coins and hearts alone don't.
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

    /// <summary>Shows one of the contents, and gives the text that ends it.</summary>
    private static SceneObject Reveal(SceneObject content, SceneObject lastText)
    {
        content.SetActive(true);
        return lastText;
    }

    private SceneObject ShowMopple(string title, string desc, string? moppleId)
    {
        Reveal(contentMopple, moppleDesc);
        titleLabel.GetComponent<Label>().IsUserText = true;
        Write(titleLabel, PimbelUtils.DisplayNickname(title));
        InitMoppleInfo(moppleId);
        return Write(moppleDesc, desc);
    }

    private void InitMoppleInfo(string? moppleId) => Mopple.Create(moppleId, moppleObj)?.DoAction();

    private SceneObject ShowGoods(string title, string desc, List<Goods> goodsList)
    {
        Write(titleLabel, title);
        // An empty list shows the description alone, in a label of its own outside the items
        // panel, which stays hidden.
        if (goodsList.Count == 0)
            return Write(Reveal(Get("Body/Content/Desc"), Get("Body/Content/Desc")), desc);

        contentItems.SetActive(true);
        var rowCount = InitRewardItemIcon(goodsList);
        PlayOpenSound(goodsList);
        // One row puts the description at 0, two at -130 and three at -260. Four would give -390,
        // but the limit holds it at -330, so the window stops growing there.
        itemDesc.LocalY = Math.Max(LowestDescY, RowHeight - RowHeight * rowCount);
        return Write(itemDesc, desc);
    }

    /// <summary>
    /// Lays the goods out in rows of three copied from the Items template, and returns the number
    /// of rows, by which ShowGoods places the description. Seven goods make three rows, of 3, 3 and
    /// 1.
    /// </summary>
    private int InitRewardItemIcon(List<Goods> goodsList)
    {
        var grid = itemGrid;
        var rows = goodsList.Chunk(columnMax).ToList();
        foreach (var (rowIndex, rowGoods) in rows.Index())
        {
            var row = PimbelUtils.CopyObject(itemsObj);
            row.Name = $"itemSet{rowIndex + 1}";
            foreach (var (column, goods) in rowGoods.Index())
            {
                var cell = PimbelUtils.CopyObject(row.Get("ItemObj"));
                // Numbers run on across the rows: the first cell of the second row is 1 * 3 + 0 +
                // 1, so "item4".
                cell.Name = $"item{rowIndex * columnMax + column + 1}";
                cell.Get<Label>("Amount").Text = Readout.Amount(goods.amount);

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
        // With the text at -130 the button goes to -242. A frame at 200 then gets the height 200 +
        // 242 + 92 = 534, and the body moves to 267 - 200 = 67. That puts the frame's own position
        // at 267, half its height above the middle.
        frame.Height = frame.Object.LocalY - button.LocalY + FrameBelowButton;
        Get("Body").LocalY = frame.Height / 2 - frame.Object.LocalY;
    }
}
