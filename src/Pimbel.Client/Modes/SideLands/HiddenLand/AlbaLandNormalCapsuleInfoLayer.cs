namespace Pimbel;

/// <summary>
/// What a normal capsule may hold: goods and treasures in two rows that scroll sideways, with the amounts that a capsule gives.
/// Parameters: the prizes, and the least and most of the range line.
/// </summary>
public sealed class AlbaLandNormalCapsuleInfoLayer : CloseableWindowBase
{
    private const float ArrowCheckSeconds = 0.1f;
    private const int InView = 5;
    private const float LeftArrowMargin = 20;
    private const float CellWidth = 124;

    // From the treasures' title to the foot of their well, and the gap kept under the goods.
    private const float TreasureRowHeight = 280;

    private List<AlbaLandReward> rewardList_Item = [];
    private List<AlbaLandReward> rewardList_Treasure = [];
    private ScrollView rewardListView_Item = null!;
    private ScrollView rewardListView_Treasure = null!;
    private Panel rewardListViewPanel_Item = null!;
    private Panel rewardListViewPanel_Treasure = null!;
    private SceneObject arrowLeft_Item = null!;
    private SceneObject arrowRight_Item = null!;
    private SceneObject arrowLeft_Treasure = null!;
    private SceneObject arrowRight_Treasure = null!;
    private Label rewardRangeDescLabel = null!;

    public IReadOnlyList<AlbaLandReward> Goods => rewardList_Item;

    public IReadOnlyList<AlbaLandReward> Treasures => rewardList_Treasure;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        (rewardListView_Item, rewardListView_Treasure) = (Get<ScrollView>("RewardList_Item"), Get<ScrollView>("RewardList_Treasure"));
        (rewardListViewPanel_Item, rewardListViewPanel_Treasure) = (rewardListView_Item.Panel, rewardListView_Treasure.Panel);
        (arrowLeft_Item, arrowRight_Item) = (Get("LeftArrowSprite_Item"), Get("RightArrowSprite_Item"));
        (arrowLeft_Treasure, arrowRight_Treasure) = (Get("LeftArrowSprite_Treasure"), Get("RightArrowSprite_Treasure"));
        rewardRangeDescLabel = Get<Label>("RewardRangeDescLabel");
        if (GetParameter<List<AlbaLandReward>>(0, param) is { } prizes)
        {
            rewardList_Item = prizes.FindAll(prize => string.IsNullOrEmpty(prize.id));
            rewardList_Treasure = prizes.FindAll(prize => !string.IsNullOrEmpty(prize.id));
        }

        if (param?.Length > 2)
            rewardRangeDescLabel.Text =
                Localization.Format("Text.AlbaLand.Normal.Reward.Range", Readout.Amount(GetParameter<int>(1, param)), Readout.Amount(GetParameter<int>(2, param)));

        Bind("RewardList_Item/Row", rewardList_Item);
        Bind("RewardList_Treasure/Row", rewardList_Treasure);
        CloseUpOverNoTreasures();
        CallLater(nameof(UpdateItemListArrow), ArrowCheckSeconds);
        CallLater(nameof(UpdateTreasureListArrow), ArrowCheckSeconds);
        Show();
    }

    // A list with nothing in it is left out, with its title.
    private void Bind(string row, List<AlbaLandReward> prizes)
    {
        string kind = row[(row.IndexOf('_') + 1)..row.IndexOf('/')];
        foreach (var part in new[] { "Title", "Well", "RewardList" })
            Get($"{part}_{kind}").SetActive(prizes.Count > 0);

        var cells = Get(row).Children;
        for (int i = 0; i < cells.Count; i++)
            cells[i].GetComponent<AlbaLandNormalRewardListItem>().UpdateItem(i, prizes.ElementAtOrDefault(i));

        // A row too short to scroll stands in the middle of its well.
        var list = Get<ScrollView>($"RewardList_{kind}");
        list.Object.LocalX += Math.Max(0, list.Size.X - prizes.Count * CellWidth) / 2;
    }

    // The capsules of a run hold goods alone, most often; the window then closes up over the treasures' place instead of keeping it empty.
    private void CloseUpOverNoTreasures()
    {
        if (rewardList_Treasure.Count > 0)
            return;

        var frame = Get<Widget>("Frame");
        frame.Height -= TreasureRowHeight;
        foreach (var child in Object.Children.Where(child => child != frame.Object))
            child.LocalY -= TreasureRowHeight / 2;
        rewardRangeDescLabel.Object.LocalY += TreasureRowHeight;
    }

    /// <summary>Which arrows a row shows, by its entries, its length and how far it is scrolled; and whether to look again.</summary>
    public static (bool Left, bool Right, bool Again) Arrows(int entries, float length, float offset)
    {
        if (entries < InView + 1)
            return (false, false, false);

        return offset >= length / entries * (entries - InView) ? (true, false, true) : (offset > LeftArrowMargin, true, true);
    }

    private void UpdateItemListArrow() =>
        UpdateArrows(rewardListView_Item, rewardList_Item.Count, arrowLeft_Item, arrowRight_Item, nameof(UpdateItemListArrow));

    private void UpdateTreasureListArrow() =>
        UpdateArrows(rewardListView_Treasure, rewardList_Treasure.Count, arrowLeft_Treasure, arrowRight_Treasure, nameof(UpdateTreasureListArrow));

    private void UpdateArrows(ScrollView list, int entries, SceneObject arrowLeft, SceneObject arrowRight, string again)
    {
        float length = entries * CellWidth;
        float offset = list.Progress.X * length / Math.Max(1, entries) * Math.Max(0, entries - InView);
        var (left, right, more) = Arrows(entries, length, offset);
        arrowLeft.SetActive(left);
        arrowRight.SetActive(right);
        if (more)
            CallLater(again, ArrowCheckSeconds);
    }
}

/// <summary>A prize that a normal capsule may hold, with its amounts; a treasure opens its page.</summary>
public sealed class AlbaLandNormalRewardListItem : Component
{
    private const float GradeScale = 0.4f;

    private string? treasure;

    public void UpdateItem(int index, AlbaLandReward? albaLandReward)
    {
        treasure = null;
        SetActive(albaLandReward != null);
        if (albaLandReward == null)
            return;

        Get("DivideLineSprite").SetActive(index > 0);
        var count = Get<Label>("CountLabel");
        var item = Get<Sprite>("ItemSprite");
        var texture = Get<TextureWidget>("TreasureTexture");
        var grade = Get<Sprite>("StarSprite");
        count.Text = $"{Readout.Amount(albaLandReward.minAmount)} ~ {Readout.Amount(albaLandReward.maxAmount)}";
        (item.Enabled, texture.Enabled, grade.Enabled, count.Enabled) = (false, false, false, true);
        switch (albaLandReward.rewardType)
        {
            case AlbaLandRewardType.GOODS:
                item.Enabled = true;
                PimbelUtils.SetGoodsSprite(albaLandReward.goodsType, item);
                break;
            case AlbaLandRewardType.TREASURE when TreasureInspector.instance.GetTreasureByID(albaLandReward.id) is { } found:
                treasure = albaLandReward.id;
                texture.Enabled = true;
                texture.Picture = TreasureInspector.instance.GetTextureLarge(found.id);
                grade.Enabled = true;
                grade.ShowStars(PimbelUtils.GetGradeSpriteName(found.grade), GradeScale);
                break;
            default:
                count.Enabled = false;
                Get("DivideLineSprite").SetActive(false);
                break;
        }
    }

    public void OnClickItem()
    {
        if (treasure != null)
            SceneManager.instance.ShowLayer("TreasureInfoLayer", SceneManager.HidePrevLayerType.NONE, [treasure, 0, false]);
    }
}
