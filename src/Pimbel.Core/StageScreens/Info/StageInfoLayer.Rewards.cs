/*
 * Works out what the stage can still give and dresses the window for it. ShowNormalStage calls
 * ListRewards and hands the resulting record to SetStageReward for the icons, title and ribbon.
 * SetCrown runs later, from Present, for boss and normal stages alike: it lays out the start
 * buttons, lets the features mark them, and swaps the stars for the crown once that is won. All of
 * it reads lastResult and stageInfo, so the reply must have been stored first.
 */
namespace Pimbel;

// What there is to win: the gifts, and the crown with its own start button.
public sealed partial class StageInfoLayer
{
    private const float LoneIconScale = 0.8f;
    private const float PairedIconScale = 0.7f;
    private const float GoodsPictureScale = 0.8f;

    /// <summary>
    /// The touch area is wider than the button: 288 against 262 alone, 230 against 212 beside the
    /// crown's button.
    /// </summary>
    private static readonly ButtonPlace LoneButton = new(X: 0, Width: 262, TouchSize: new(288, 112));
    private static readonly ButtonPlace PairedButton = new(X: -110, Width: 212, TouchSize: new(230, 112));

    private StageRewards ListRewards()
    {
        // The crown's prize is listed at exactly three stars: with fewer it is not yet on offer,
        // and with the crown it has been won.
        var crown = stageInfo.clearGrade == ThreeStars && lastResult.crownStageClearReward ? lastResult.crownStageClearReward : null;
        return new StageRewards(crown, GiftIn(Shared.stageSpecialGiftDic), GiftIn(Shared.stageSpecialEventGiftDic));

        // Null where there are no gifts at all, none for this stage, or an entry whose kind is
        // NONE.
        Goods? GiftIn(Dictionary<int, StageSpecialGift>? gifts) =>
            gifts?.GetValueOrDefault(currentStage) is { goodsType: not GoodsType.NONE } gift
                ? Goods.Of(gift.goodsType, gift.amount)
                : null;
    }

    private void SetStageReward(StageRewards rewards)
    {
        var reward = stagePanel.Get("StageType/Reward");
        reward.SetActive(rewards.Any);
        if (!rewards.Any)
            return;

        // Nulls drop out, and a special gift goes before an event's, so there are one or two icons
        // here, never three.
        Goods[] shown = [.. new[] { rewards.Crown, rewards.Special ?? rewards.Event }.OfType<Goods>()];
        foreach (var goods in shown)
        {
            var icon = reward.Get("rewardIcon").Clone(reward.Get("p")).GetComponent<IngameResultRewardIcon>();
            icon.Initizlize(shown.Length == 1 ? LoneIconScale : PairedIconScale);
            icon.SetIconScale(goods.goodsType is GoodsType.RANDOMBOX_STAR or GoodsType.RBOX_STAR_B ? 1 : GoodsPictureScale);
            icon.SetItem(goods.goodsType, goods.amount, usePouchAlterStar: true).Show(showWithEffect: false);
        }

        // The grid can place the icons only after they have been cloned into it.
        reward.Get<Grid>("p").Reposition();

        var hasCrown = rewards.Crown != null;
        reward.Get<Label>("Title/Label").Text = rewards.Title;
        reward.Get<Sprite>("Title").SpriteName = hasCrown ? "crown_reward_ribbon" : "special_reward_ribbon";
        Get<Sprite>("Child/Top/Stage/Extra/Condition").SpriteName = hasCrown ? "deco_bar_03" : "deco_bar_01";
    }

    private void SetCrown()
    {
        var (ready, readyCrown) = (Get("Child/Ready"), Get("Child/ReadyCrown"));
        // Still true once the crown is won, so the stage can be started for the crown again.
        var offersCrown = stageInfo.clearGrade >= ThreeStars;
        var place = offersCrown ? PairedButton : LoneButton;
        var anchor = ready.GetComponent<Anchor>();
        anchor.Offset = anchor.Offset with { X = place.X };
        ready.GetComponent<HitArea>().Size = place.TouchSize;
        foreach (var widget in new[] { ready, ready.Get("Frame"), ready.Get("shadow") })
            widget.GetComponent<Widget>().Width = place.Width;

        readyCrown.SetActive(offersCrown);
        // Comes after both buttons have their place, width and visibility, so a feature marks them
        // as they will be shown.
        foreach (var part in Parts)
            part.MarkButtons(this, ready, readyCrown);
        if (stageInfo.clearGrade == Crown)
            ShowCrownWon();
    }

    private void ShowCrownWon()
    {
        // The two templates differ: the boss's swaps the background of its number, the normal one
        // loses the leaves around its titles.
        if (isBossStageInfo)
        {
            Get("Child/Top/Stage/StageType/Boss/StageNoBG").SetActive(false);
            Get("Child/Top/Stage/StageType/Boss/StageNoBG2").SetActive(true);
        }
        else
        {
            stagePanel.Get("StageType").SetPartsActive(false, "Normal/Leaf1", "Normal/Leaf2", "Special/Leaf1", "Special/Leaf2");
        }

        // Undoes the stars that ShowStageInfo lit, as the crown stands in their place.
        foreach (var grade in starGrades)
            grade.SetActive(false);
        Get("Child/Top/Stage/StarGrade/BG").SetActive(false);
        var crown = Get<Skeleton>("Child/Top/Stage/StarGrade/Crown");
        crown.SetActive(true);
        crown.Play(isBossStageInfo ? "loop2" : "loop", loop: true);
    }

    private sealed record ButtonPlace(float X, float Width, Vector2 TouchSize);

    private sealed record StageRewards(Goods? Crown, Goods? Special, Goods? Event)
    {
        /// <summary>
        /// Leaves the crown out, because only a gift calls for the special title and rules out the
        /// compact layout.
        /// </summary>
        public bool HasGift => Special != null || Event != null;

        public bool Any => HasGift || Crown != null;

        /// <summary>One kind is spelled out; several are only listed.</summary>
        public string Title
        {
            get
            {
                (Goods? Goods, string Name)[] kinds = [(Crown, "크라운"), (Special, "스페셜"), (Event, "이벤트")];
                var names = kinds.Where(kind => kind.Goods != null).Select(kind => kind.Name).ToList();
                // A crown alone is looked up as the whole phrase "크라운 보상"; a crown with an event
                // gift has each name looked up and joined, as "크라운/이벤트".
                return names is [var only] ? Localization.Get($"{only} 보상") : string.Join('/', names.Select(Localization.Get));
            }
        }
    }
}
