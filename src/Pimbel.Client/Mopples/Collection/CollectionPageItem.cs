/*
 * Draws one collection entry in a row of the book and claims its reward. The page's list calls
 * UpdateItem, which remembers the entry and index and fills in the reward, title and members by
 * the collection's kind. OnClickReceive sends the claim through the book, and on success the entry
 * is moved on, the row redrawn from the remembered entry and index, and the tabs' marks refreshed.
 * The entry is shared with the page's list, so a change made here is still there when the list
 * draws the row again.
 */
using RewardState = Pimbel.Model.CollectionData.RewardState;

namespace Pimbel;

/// <summary>A row of the book: the collection's title and members, its reward, and whether it can be claimed, is still out of reach or was taken.</summary>
public sealed class CollectionPageItem : Component
{
    private const float RewardIconScale = 0.93f;

    // Bound by the template.
    public Label? titleLabel;
    public Sprite? rewardIconSprite;
    public Sprite? rewardIconShadowSprite;
    public Label? rewardAmountLabel;

    /// <summary>What the level rows ask of their character, by name.</summary>
    public Label? goalLabel;
    public SceneObject? rewardImpossibleObject;
    public SceneObject? rewardPossibleObject;
    public SceneObject? rewardCompleteObject;
    public List<CollectionPageItemMopple> moppleObjects = [];

    /// <summary>
    /// The entry last drawn. It is null until the first one arrives, and a tap on the claim button
    /// does nothing until then.
    /// </summary>
    public CollectionData? collectionData;
    public bool initialized;
    public CollectionLayer? collectionLayer;
    public int _index;

    /// <summary>
    /// Runs its body once for a row, however many entries the row shows later, so the first layer
    /// passed in is the one kept.
    /// </summary>
    public void InitObjects(CollectionLayer? layer)
    {
        if (initialized)
            return;

        initialized = true;
        collectionLayer = layer;
        foreach (var slot in moppleObjects)
            slot.Initialize(layer, collectionData?.collectionType ?? CollectionType.THEME);
    }

    /// <summary>
    /// The list may call this again and again with different entries, so whatever depends on the
    /// entry has to be set here, not in InitObjects. A null entry leaves the row's contents as they
    /// are.
    /// </summary>
    public void UpdateItem(int index, CollectionLayer? layer, CollectionData? data)
    {
        InitObjects(layer);
        if (data is null)
            return;

        (collectionData, _index) = (data, index);
        // Comes before the check for a reward, so an entry without one still shows its state.
        SetRewardState(data.rewardState);
        // Without a reward there is no icon, amount or level to show, so the row logs the error
        // and leaves the rest undrawn.
        if (data.reward is not { } reward)
        {
            DebugLogger.LogError("reward null");
            return;
        }

        var goods = (GoodsType)reward.reward;
        if (rewardIconSprite is { } icon)
        {
            PimbelUtils.SetGoodsSprite(goods, icon);
            icon.Object.SetScale(RewardIconScale);
        }

        rewardIconShadowSprite?.SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(goods);
        rewardAmountLabel?.Text = $"x{Readout.Amount(reward.amount)}";
        var members = data.mopplesIds ?? [];
        switch (data.collectionType)
        {
            case CollectionType.THEME:
                titleLabel?.Text = Localization.Get(data.groupName ?? "");
                // Goes through the slots, not the members, so that spare slots are emptied: with
                // five slots and three members, the last two get an empty id and hide themselves.
                for (var i = 0; i < moppleObjects.Count; i++)
                    moppleObjects[i].SetMopple(layer, data.collectionType, members.ElementAtOrDefault(i) ?? "", i);
                // Done after the slots have been shown or hidden, so that the grid lays out the
                // final set.
                Find("Members")?.FindComponent<Grid>()?.Reposition();
                break;
            case CollectionType.LEVEL_UP:
                // The level of the reward now on offer, not the member's own; once the reward for
                // level 3 is taken, the title may move on to "Lv.5".
                titleLabel?.Text = string.Format("Lv.{0}", reward.level);
                SetFirstMember(layer, data, members);
                break;
            // Takes in LEVEL_MAX, whose title is fixed because its one goal is the highest level.
            default:
                titleLabel?.Text = Localization.Get("최고 레벨");
                SetFirstMember(layer, data, members);
                break;
        }
    }

    /// <summary>
    /// The three marks exclude one another, so each is set on every call; a row drawn again would
    /// otherwise keep the mark of its former entry.
    /// </summary>
    public void SetRewardState(RewardState state)
    {
        rewardImpossibleObject?.SetActive(state == RewardState.RECEIVE_IMPOSSIBLE);
        rewardPossibleObject?.SetActive(state == RewardState.RECEIVE_POSSIBLE);
        rewardCompleteObject?.SetActive(state == RewardState.COMPLETE);
    }

    /// <summary>
    /// THEME entries claim by id alone; the other kinds add the level of the reward on offer, or 0
    /// if there is none.
    /// </summary>
    public void OnClickReceive()
    {
        // The pattern also fails on a null layer, so a row without a book cannot claim. Checking
        // HoldsTouch keeps a second tap from sending the same claim again while the first is
        // unanswered.
        if (collectionLayer is not { HoldsTouch: false } book || collectionData is not { } data)
            return;

        // The book holds touch until the answer, and drops one that comes after it closed; a refusal gets the common popup and
        // leaves the book as it was.
        var request = data.collectionType == CollectionType.THEME
            ? MopplesRequests.ReceiveCollectionReward_Group(data.collectionId)
            : MopplesRequests.ReceiveCollectionReward_Level(data.collectionId, data.reward?.level ?? 0);
        book.Send(request, result => OnSuccessCollectionReward(book, result));
    }

    /// <summary>
    /// Works on the book that sent the claim and on the row's remembered entry.
    /// </summary>
    private void OnSuccessCollectionReward(CollectionLayer book, Result result)
    {
        // A reply without goods leaves the entry unclaimed on screen, and closing the popup closes
        // the book as well.
        if (result.rewardResult?.goodsList is not [var first, ..])
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("보상정보가 없어요!"), () => book.CloseSelf());
            return;
        }

        if (SceneManager.instance.ShowLayer<RewardWindow>(nameof(RewardWindow)) is { } window)
        {
            window.InitializeWindow(RewardWindow.RewardFrom.ItemGacha, null, first, RewardWindow.TitleRibbonType.NONE);
            window.Present();
        }

        // The order matters: the entry takes its next reward and state first, then the row draws
        // them, and the tabs ask last, when the shared collection data already counts this claim.
        collectionData?.SetDirtyNextRewardState();
        UpdateItem(_index, book, collectionData);
        book.UpdateTabNewTag();
    }

    /// <summary>
    /// The level kinds have a single character, so only the first slot and the first member are
    /// used. With no members, neither the slot nor the goal text is touched.
    /// </summary>
    private void SetFirstMember(CollectionLayer? layer, CollectionData data, List<string> members)
    {
        if (moppleObjects is [var first, ..] && members is [var member, ..])
            first.SetMopple(layer, data.collectionType, member, 0);

        if (goalLabel is not null && members is [var id, ..])
        {
            // Mopples and Tolmos keep their names under different text keys, so the id's kind has
            // to be settled first. The name then fills the placeholder in the goal's text.
            var name = Localization.Get(PetInspector.instance.IsMopple(id) ? $"Text.Pet.{id}.Name" : $"Text.Tolmo.{id}.Name");
            var goal = data.collectionType == CollectionType.LEVEL_UP ? "Text.Collection.Goal.LevelUp" : "Text.Collection.Goal.LevelMax";
            goalLabel.Text = string.Format(Localization.Get(goal), name);
        }
    }
}
