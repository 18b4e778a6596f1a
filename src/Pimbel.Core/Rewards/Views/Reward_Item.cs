/*
 * Lays out one or more goods in rows and reveals any bonus. Fill turns the reward into goodsArray,
 * and the window's tag decides the split: a number says how many goods are main ones, the rest
 * going to the bonus section below, while "bonus" shrinks the rows and leaves room for a cell
 * beside them. FillRows keeps the rows it builds, and Show slides them aside through RevealBonus
 * before that cell appears. Show also closes the window by itself when the reward asks for it.
 */
using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>Goods in rows, with any bonus goods below or beside them.</summary>
public sealed class Reward_Item : RewardView
{
    private const string BonusTag = "bonus";
    private const float BonusModeScale = 0.8f;
    private const float BonusModeX = -150;
    private const float SlideSeconds = 0.3f;
    private const float AutoCloseSeconds = 2;
    private const float SeveralGoodsLight = 0.55f;

    /// <summary>Several goods with nothing below them stand lower, to fill the screen evenly.</summary>
    private const float SeveralGoodsOffset = -100;

    private readonly List<SceneObject> rows = [];
    private Goods[] goodsArray = [];
    private bool autoClose;
    private bool isBonusMode;
    private string postText = "";

    private RewardFrom Source => rewardWindow.CurrentInfo?.from ?? RewardFrom.None;

    /// <summary>
    /// True unless the source matches one of these cases, so a window without current info has the
    /// note as well.
    /// </summary>
    private bool HasPostDesc => rewardWindow.CurrentInfo is not (
        { rewardFrom: BoxType and >= BoxType.ExplorerBronze and <= BoxType.QuestGold }
        or { from: RewardFrom.Box, rewardFrom: "3" or "4" }
        or { from: RewardFrom.SpecialShop or (>= RewardFrom.ItemGacha and <= RewardFrom.MoppleReplaceReward) });

    /// <summary>Fills the cell that appears beside the goods when the window's tag is "bonus".</summary>
    public void AddBonus(Goods bonus) => Get<RewardGoodsCell>("bonusRow/item").Show(bonus, withName: true, withAmount: false);

    public override IEnumerator Show()
    {
        Appear();
        rewardWindow.ShowButtons(autoClose ? RewardWindowButton.None : RewardWindowButton.Ok);
        if (isBonusMode)
            yield return RevealBonus();

        // In bonus mode this comes only after the reveal, so the player is not let in while the
        // rows are still sliding.
        rewardWindow.LetPlayerIn();
        yield return Wait.Seconds(RevealSeconds);
        rewardWindow.HideRewardFrom();
        if (!autoClose)
            yield break;

        yield return Wait.Seconds(AutoCloseSeconds);
        rewardWindow.CloseByButton();
    }

    public override void SetPostDesc(bool active)
    {
        // The ticket warning does not depend on the argument: with false, the note still shows if
        // such a ticket is among the goods.
        List<string> lines = active ? [postText] : [];
        if (goodsArray.Any(goods => PimbelUtils.IsHeartGenHalfTicket(goods.goodsType)))
            lines.Add(Localization.Get("Text.HeartGenTime.Reduce.Item.Warn"));

        var note = Get<Label>("PostDesc");
        note.Text = string.Join('\n', lines);
        note.SetActive(lines.Count > 0);
    }

    protected override bool Fill(object? reward)
    {
        IEnumerable<Goods> given = reward switch
        {
            Goods one => [one],
            Goods[] several => several,
            SpecificRewardMoppleParam { replacedReward: { } instead } => [instead],
            _ => [],
        };
        // Entries that convert to false are dropped here, so the later steps can count on at least
        // one usable entry.
        goodsArray = [.. given.Where(goods => goods)];
        if (goodsArray.Length == 0)
            return false;

        // Adding up applies to more than seven entries, or to balls alone. A numeric tag rules it
        // out, because it counts entries in the list as given, and merging would move the point
        // where the bonus begins.
        var needsAddingUp = goodsArray.Length > Layout.MostGoods || goodsArray.All(goods => PimbelUtils.IsMoppleBall(goods.goodsType));
        if (needsAddingUp && rewardWindow.Tag is not int)
            goodsArray = AddUp(goodsArray);

        autoClose = reward is SpecificRewardMoppleParam { autoClose: true };
        isBonusMode = rewardWindow.Tag is BonusTag;
        // With five goods, a tag of 2 puts two in the rows and three in the bonus section. A tag
        // of 0, or of 5 and above, makes all five main goods.
        var mainCount = rewardWindow.Tag is int count && count >= 1 && count < goodsArray.Length ? count : goodsArray.Length;
        FillRows(goodsArray[..mainCount]);
        FillBonusSection(goodsArray[mainCount..]);
        FillSummary(hasBonus: isBonusMode || mainCount < goodsArray.Length);

        // The template's own text is kept before SetPostDesc overwrites the label, so later calls
        // can write it again.
        postText = Get<Label>("PostDesc").Text;
        SetPostDesc(HasPostDesc);
        if (Source == RewardFrom.MoppleReplaceReward)
            SetReplaceRewardDesc(true, ReplaceRewardType.MOPPLE);
        return true;
    }

    protected override void ShowTitle(TitleRibbonType ribbon, string? title)
    {
        var hasOwnTitle = Source is RewardFrom.ItemGacha or RewardFrom.BlockCollectEvent;
        // The template's own title serves two sources only, and gives way to any ribbon.
        Get("title").SetActive(hasOwnTitle && ribbon == TitleRibbonType.NONE);
        TitleRibbon.ShowNew(Object, ribbon, title);
    }

    /// <summary>Boxes give the same kind many times over. Added up, a long list fits and each ball has one counter.</summary>
    private static Goods[] AddUp(Goods[] all) =>
        [.. all.GroupBy(goods => goods.goodsType, (type, same) => Goods.Of(type, same.Sum(goods => goods.amount)))];

    private void FillRows(Goods[] main)
    {
        var layout = Layout.For(main.Length);
        // Applies only when no goods were split off as a bonus, since those need the space below.
        var offset = main.Length > 1 && main.Length == goodsArray.Length ? SeveralGoodsOffset : 0;
        var waiting = new Queue<Goods>(main);
        var template = Get("goods/rows");

        // The full glare would drown the small names of several goods.
        Get<Visual>("light").Alpha = main.Length > 1 ? SeveralGoodsLight : 1;
        foreach (var columns in layout.Columns.TakeWhile(_ => waiting.Count > 0))
        {
            var row = PimbelUtils.CopyObject(template);
            // The rows built so far give the height. Five goods without a bonus stand at -30 and
            // 170: base 70, less 100, with a step of 200.
            row.LocalY = offset + layout.BaseY + layout.RowStep * rows.Count;
            row.SetScale(isBonusMode ? BonusModeScale : 1);
            rows.Add(row);

            var first = row.Get("item");
            // The copied row brings its first cell along, so only the missing ones are cloned.
            // With five goods in rows of three, the second row stops at two.
            while (row.Children.Count < Math.Min(columns, waiting.Count))
                first.Clone(row);

            foreach (var cell in row.Children)
            {
                cell.SetScale(layout.CellScale);
                // A single good leaves its name and amount to the summary, except in bonus mode,
                // where the summary is hidden.
                cell.GetComponent<RewardGoodsCell>().Show(waiting.Dequeue(), main.Length > 1 || isBonusMode, withAmount: main.Length > 1);
            }

            var grid = row.GetComponent<Grid>();
            grid.CellWidth = layout.CellWidth;
            grid.Reposition();
        }
    }

    private void FillBonusSection(Goods[] bonus)
    {
        var template = Get("bonus/rows/0");
        foreach (var goods in bonus)
        {
            var cell = PimbelUtils.CopyObject(template);
            cell.GetComponent<CommonRewardObject>().SetGoods(goods);
            cell.Get<Label>("name/1").Text = ItemTypeUtil.GetGoodsName(goods.goodsType);
            cell.Get<Label>("name/2").Text = $"x{Readout.Amount(goods.amount)}";
            cell.Get("GoodsItem/CountLabel").SetActive(false);
        }

        Get<Grid>("bonus/rows").Reposition();
        Get("bonus").SetActive(bonus.Length > 0);
    }

    private void FillSummary(bool hasBonus)
    {
        Get<Label>("info/name").Text = Summary();
        Get("info/name").SetActive(!hasBonus);
        Get("info/amount").SetActive(!isBonusMode && goodsArray.Length == 1);
        // Indexing is possible because Fill has already refused an empty list.
        Get<AmountTween>("info/amount").CountUpTo(goodsArray[0].amount);
    }

    private string Summary()
    {
        // The order of the checks matters: one entry gives its plain name, several entries of
        // balls alone a shared text, and several of one other kind a text with that name. Mixed
        // goods get no text.
        var types = goodsArray.Select(goods => goods.goodsType).Distinct().ToList();
        var name = ItemTypeUtil.GetGoodsName(types[0]);
        var hasTolmoBalls = types.Contains(GoodsType.PET_BALL_TOLMO);
        if (goodsArray.Length == 1)
            return name;
        if (types.TrueForAll(PimbelUtils.IsMoppleBall))
            return Localization.Get(hasTolmoBalls ? "RewardItem.Multiple.Tolmo.Balls" : "RewardItem.Multiple.Balls");
        return types.Count == 1 ? Localization.Format("RewardItem.Multiple.SameItems", name) : "";
    }

    private IEnumerator RevealBonus()
    {
        yield return Wait.Seconds(RevealSeconds);
        foreach (var row in rows)
            PositionTween.Begin(row, SlideSeconds, row.LocalPosition with { X = BonusModeX });

        // The wait of 0.5 s outlasts the slide of 0.3 s, so the bonus cell appears beside rows
        // that have come to rest.
        yield return Wait.Seconds(RevealSeconds);
        Get("bonusRow").SetActive(true);
    }

    /// <summary>Rows are filled from the bottom.</summary>
    private sealed record Layout(int[] Columns, float CellWidth, float CellScale, float BaseY = 70, float RowStep = 200)
    {
        public const int MostGoods = 7;

        /// <summary>
        /// The columns are upper limits, and FillRows stops when the goods run out: three goods use
        /// [2, 2] as two below and one above.
        /// </summary>
        public static Layout For(int count) => count switch
        {
            1 => new([1], 230, 1),
            <= 4 => new([2, 2], 230, 0.7f),
            <= 6 => new([3, 3], 190, 0.6f),
            _ => new([2, 3, 2], 190, 0.5f, BaseY: 20, RowStep: 150),
        };
    }
}
