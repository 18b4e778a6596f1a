/*
 * Fills a row of reward slots, an optional profile frame first and the goods after it, and locks
 * or unlocks the row. Initialize and LockReward both begin with LookUp, which finds the template's
 * parts once. The last content is remembered, so filling the row again with equal content returns
 * early. In a list row, Initialize has to come before LockReward, because the lock strip's width
 * follows the number of slots then visible. Each slot draws its own goods or frame and owns the
 * objects it loads for that.
 */
namespace Pimbel;

/// <summary>The reward of a rank: a short row of slots, each goods or a frame, with a lock while too few trophies are held.</summary>
public sealed class MissionRankingReward : Component
{
    // How far the lock's badge sits in from the right end of the dimmed strip.
    private const float LockBadgeInset = 6;

    /// <summary>
    /// Keyed by the number of visible slots. A count with no entry, such as 0 or 4, leaves the
    /// strip's width as it was.
    /// </summary>
    private static readonly Dictionary<int, float> bgWidthByRewardCountForList = new() { [1] = 80, [2] = 150, [3] = 210 };

    /// <summary>
    /// Set this before Initialize: it picks the frame's scale and the strip's sizing, but is not
    /// part of the comparison in Shows, so a change alone does not redraw the row.
    /// </summary>
    public MissionRankingRewardShowType showType;

    // The optional parts may be left out of a template.
    private Sprite? bgSprite, rewardLockObject;
    private Grid? itemGrid;
    private readonly List<MissionRankingRewardSlot> rewardSlots = [];
    /// <summary>
    /// Holds copies of type and amount, not the goods themselves, so a reward list that is later
    /// changed in place still compares as different.
    /// </summary>
    private readonly List<(GoodsType Type, int Amount)> shownGoods = [];
    private string shownFrame = "";
    private bool initialized, hasShown;

    public enum MissionRankingRewardShowType
    {
        LIST_ITEM = 0,
        REWARD_LAYER = 1,
        REWARD_LAYER_1ST = 2,
        RESULT_LAYER = 3,
    }

    public IReadOnlyList<MissionRankingRewardSlot> Slots => rewardSlots;

    /// <summary>
    /// When the row has its own lock sprite, that alone decides; the slots are asked only in a
    /// template without one.
    /// </summary>
    public bool IsLocked => rewardLockObject?.Object.ActiveSelf ?? rewardSlots.Any(slot => slot.IsLocked);

    public void Initialize(string? frameId, List<Goods> rewards, RankingSeason? seasonData)
    {
        LookUp();
        // Comes before the early return, so that a row hidden by Hide appears again even when its
        // reward is unchanged.
        Object.SetActive(true);
        if (Shows(frameId, rewards))
            return;

        Remember(frameId, rewards);
        var slot = 0;
        // The frame takes the first slot and pushes the goods along. In a row of three slots, a
        // frame and three goods show the frame and two goods; the last is dropped.
        if (!string.IsNullOrEmpty(frameId) && rewardSlots.Count > 0)
            rewardSlots[slot++].InitializeProfileFrame(showType, frameId);
        foreach (var goods in rewards)
        {
            if (slot >= rewardSlots.Count)
                break;
            rewardSlots[slot++].InitializeGoods(goods);
        }

        // Slots beyond the new reward may still show an earlier, longer one.
        for (; slot < rewardSlots.Count; slot++)
            rewardSlots[slot].Hide();

        // Has to follow the hiding above, since VisibleSlots counts active slots: two goods give a
        // width of 150.
        if (showType == MissionRankingRewardShowType.LIST_ITEM && bgSprite != null && bgWidthByRewardCountForList.TryGetValue(VisibleSlots, out var width))
            bgSprite.Size = bgSprite.Size with { X = width };
        itemGrid?.Reposition();
    }

    public void Initialize(RankingReward? rewardInfo, RankingSeason? seasonData)
    {
        LookUp();
        Object.SetActive(true);
        if (rewardInfo != null)
            Initialize(null, rewardInfo.rewards ?? [], seasonData);
        else
        {
            // The slots are hidden next, so the remembered content no longer matches the screen.
            // Without this reset, the same reward given again would return early and leave the row
            // blank.
            hasShown = false;
            rewardSlots.ForEach(slot => slot.Hide());
        }
    }

    public void LockReward(bool lockReward)
    {
        LookUp();
        switch (showType)
        {
            case MissionRankingRewardShowType.LIST_ITEM when rewardLockObject != null:
                rewardLockObject.Object.SetActive(lockReward);
                // Two visible slots give a width of 150 and put the badge at 150 / 2 - 6 = 69 from
                // the centre. For a count with no entry, both the size and the badge stay as they
                // are.
                if (bgWidthByRewardCountForList.TryGetValue(VisibleSlots, out var width))
                {
                    rewardLockObject.Size = rewardLockObject.Size with { X = width };
                    rewardLockObject.Object.Find("Lock")?.LocalX = (width / 2) - LockBadgeInset;
                }

                break;
            case MissionRankingRewardShowType.RESULT_LAYER:
                // This layout locks slot by slot and does not touch the row's own lock sprite.
                rewardSlots.ForEach(slot => slot.LockReward(lockReward));
                break;
        }
    }

    public void Hide() => Object.SetActive(false);

    private int VisibleSlots
    {
        get
        {
            var visible = 0;
            foreach (var slot in rewardSlots)
                visible += slot.Object.ActiveSelf ? 1 : 0;
            return visible;
        }
    }

    // A list's row is filled again each time it scrolls in, mostly with the same reward as before, which then stays as it is.
    private bool Shows(string? frameId, List<Goods> rewards)
    {
        // A null frame id and an empty one count as the same. Goods are compared by position, so
        // the same goods in another order are drawn again.
        if (!hasShown || shownFrame != (frameId ?? "") || shownGoods.Count != rewards.Count)
            return false;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (shownGoods[i] != (rewards[i].goodsType, rewards[i].amount))
                return false;
        }

        return true;
    }

    private void Remember(string? frameId, List<Goods> rewards)
    {
        (hasShown, shownFrame) = (true, frameId ?? "");
        shownGoods.Clear();
        foreach (var goods in rewards)
            shownGoods.Add((goods.goodsType, goods.amount));
    }

    private void LookUp()
    {
        if (initialized)
            return;

        initialized = true;
        bgSprite = Find<Sprite>("BgSprite");
        rewardLockObject = Find<Sprite>("LockSprite");
        itemGrid = Find<Grid>("ItemGrid");
        // A template without a grid holds its slots directly under this object.
        var slots = Find("ItemGrid") ?? Object;
        // Children without a slot component give null and are dropped by OfType. The order of the
        // children becomes the order in which rewards fill the slots.
        rewardSlots.AddRange(slots.Children.Select(child => child.FindComponent<MissionRankingRewardSlot>()).OfType<MissionRankingRewardSlot>());
    }
}

/// <summary>One slot of a rank's reward: goods with their amount, or a profile frame.</summary>
public sealed class MissionRankingRewardSlot : Component
{
    private Sprite itemIconSprite = null!;
    private Label itemCountLabel = null!;
    private SceneObject? defaultProfile, lockObject, frameObject, titleObject;
    private TextureWidget? profileTexture;
    private bool initialized;

    public bool IsLocked => lockObject?.ActiveSelf ?? false;

    /// <summary>
    /// Empty for a frame and for box goods, because both hide the label while its old text may
    /// remain.
    /// </summary>
    public string AmountText => itemCountLabel.Object.ActiveSelf ? itemCountLabel.Text : "";

    public void InitializeGoods(Goods goods)
    {
        LookUp();
        // A slot is reused, so a frame and title left from an earlier reward must go before the
        // goods are drawn.
        ReleaseFrameObject();
        defaultProfile?.SetActive(false);
        PimbelUtils.SetGoodsSprite(goods.goodsType, itemIconSprite);
        itemCountLabel.Text = PimbelUtils.CountText(goods.amount);
        itemCountLabel.Object.SetActive(!PimbelUtils.IsBoxGoods(goods.goodsType));
        itemIconSprite.Object.SetActive(true);
        profileTexture?.Object.SetActive(false);
        Object.SetActive(true);
    }

    public void InitializeProfileFrame(MissionRankingReward.MissionRankingRewardShowType showType, string frameId)
    {
        LookUp();
        ReleaseFrameObject();
        itemCountLabel.Object.SetActive(false);
        var scale = showType switch
        {
            MissionRankingReward.MissionRankingRewardShowType.REWARD_LAYER => 0.47f,
            MissionRankingReward.MissionRankingRewardShowType.REWARD_LAYER_1ST => 0.6f,
            MissionRankingReward.MissionRankingRewardShowType.RESULT_LAYER => 0.65f,
            MissionRankingReward.MissionRankingRewardShowType.LIST_ITEM => 0.35f,
            _ => 1f,
        };
        // Only the result layout shows the player's own picture and title inside the frame, and
        // only if the template has a texture for it.
        if (showType == MissionRankingReward.MissionRankingRewardShowType.RESULT_LAYER && profileTexture != null)
        {
            profileTexture.Object.SetActive(true);
            var user = PimbelUtils.User;
            ProfilePhotoManager.instance.LoadMine(profileTexture);
            titleObject = KingContestTitleObject.LoadTitleObject(user?.contestTitle ?? default, 0.325f, profileTexture);
        }

        frameObject = ProfileFrameLoader.LoadProfileFrame(frameId, ProfileFrameLoader.ProfileFrameType.BASIC, scale, itemIconSprite);
        // Placed directly under the slot, so that switching off the icon below cannot hide the
        // frame along with it.
        frameObject?.SetParent(Object);
        defaultProfile?.SetActive(true);
        itemIconSprite.Object.SetActive(false);
        Object.SetActive(true);
    }

    public void LockReward(bool lockReward)
    {
        LookUp();
        lockObject?.SetActive(lockReward);
    }

    public void Hide() => Object.SetActive(false);

    /// <summary>
    /// Clears both fields after destroying, so repeated calls do nothing and no destroyed object is
    /// kept.
    /// </summary>
    public void ReleaseFrameObject()
    {
        frameObject?.Destroy();
        titleObject?.Destroy();
        (frameObject, titleObject) = (null, null);
    }

    private void LookUp()
    {
        if (initialized)
            return;

        initialized = true;
        itemIconSprite = Get<Sprite>("ItemIconSprite");
        itemCountLabel = Get<Label>("ItemCountLabel");
        defaultProfile = Find("DefaultProfile");
        profileTexture = Find<TextureWidget>("ProfileTexture");
        lockObject = Find("LockSprite");
    }
}
