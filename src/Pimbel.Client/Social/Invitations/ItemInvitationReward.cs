/*
 * Fills one reward cell and decides whether it shows a character or goods, and what a tap on it
 * opens. Init finds the child objects and must come first; SetInvitationComplete then sets the
 * done mark, and UpdateRewardInfo reads that mark through KindOf to choose the kind. The chosen
 * rewardType steers the rest: ShowItem or ShowCharacter fills the cell, ShownGoods picks the
 * goods, and OnClick picks the window. The character's figure is kept between updates and replaced
 * when the id changes.
 */
namespace Pimbel;

/// <summary>One step's reward on the invitation track: a Mopple, a Tolmo, or goods.</summary>
public sealed class ItemInvitationReward : Component
{
    /// <summary>
    /// Compared for equality, so a character counts as fully raised at exactly this level.
    /// </summary>
    private const int MaxLevel = 10;
    private const float FigureScale = 0.42f;
    private const int FigureAboveWindow = 30;
    /// <summary>
    /// Larger than FigureAboveWindow so that the done mark and the grade are drawn over the figure.
    /// </summary>
    private const int MarksAboveWindow = 35;
    private const float DoneEffectSeconds = 10;
    private const float EffectSeconds = 5;

    /// <summary>
    /// Goods whose name is looked up under a key ending in ".Short".
    /// </summary>
    private static readonly HashSet<GoodsType> ShortNamed = [(GoodsType)7, (GoodsType)8, (GoodsType)9, (GoodsType)21];

    private Label? condLabel;
    private SceneObject? donePanel;
    private SceneObject? moppleInfo;
    private SceneObject? moppleObj;
    private Label? moppleLabel;
    private Sprite? moppleGrade;
    private SceneObject? itemInfo;
    private Sprite? itemSprite;
    private Label? itemLabel;
    private Mopple? mopple;
    /// <summary>
    /// Used when the label is missing or empty; the condition then reads as the bare number.
    /// </summary>
    private string condFormat = "{0}";
    private InviteReward? rewardInfo;

    public enum RewardType
    {
        /// <summary>
        /// The value before the first UpdateRewardInfo; KindOf does not return it, and OnClick does
        /// nothing for it.
        /// </summary>
        None = 0,
        Item = 1,
        Mopple = 2,
        Tolmo = 3,
    }

    public RewardType rewardType { get; private set; }

    /// <summary>
    /// The done panel's active flag is the sole record of this state, so it reads false before Init
    /// or where the cell has no such panel.
    /// </summary>
    public bool IsDone => donePanel?.ActiveSelf == true;

    public string? ItemText => itemLabel?.Text;

    public void Init()
    {
        condLabel = Object.Find<Label>("Cond");
        // The label's initial text is the format, and UpdateRewardInfo later overwrites it with
        // the filled-in result, so it has to be saved here first.
        condFormat = condLabel?.Text is { Length: > 0 } format ? format : condFormat;
        donePanel = Object.Find("Done");
        moppleInfo = Object.Find("Mopple");
        moppleObj = Object.Find("Mopple/Texture");
        moppleLabel = Object.Find<Label>("Mopple/Label");
        moppleGrade = Object.Find<Sprite>("Mopple/OverPanel/Grade");
        itemInfo = Object.Find("Item");
        itemSprite = Object.Find<Sprite>("Item/Sprite");
        itemLabel = Object.Find<Label>("Item/Label");
    }

    public void SetInvitationComplete(bool isDone)
    {
        donePanel?.SetActive(isDone);
        if (itemInfo?.Find("effect")?.FindComponent<Tween>() is { } effect)
            effect.Duration = isDone ? DoneEffectSeconds : EffectSeconds;
    }

    public void UpdateRewardInfo(InviteReward reward, bool current)
    {
        rewardInfo = reward;
        condLabel?.Text = Localization.Format(condFormat, reward.inviteCount);
        rewardType = KindOf(reward, IsDone);
        moppleInfo?.SetActive(rewardType is RewardType.Mopple or RewardType.Tolmo);
        itemInfo?.SetActive(rewardType == RewardType.Item);
        // The ids cannot be null in the second branch, as KindOf returns a character's kind just
        // when that id is non-empty.
        if (rewardType == RewardType.Item)
            ShowItem();
        else
            ShowCharacter(rewardType == RewardType.Mopple ? reward.reward!.moppleId! : reward.reward!.petId!);

        // A cell is a button only where a tap has something to show: goods without an explanation, such as gems, are no button at all.
        var opens = ShownGoods is not { } goods || GoodsInfoLayer.Explains(goods.goodsType);
        // ShownGoods is null for a character, which leaves its cell open to taps.
        Object.FindComponent<TapButton>()?.Enabled = opens;
        Object.FindComponent<HitArea>()?.Enabled = opens;

        Object.FindComponent<Sprite>()?.SpriteName = current ? "invite_cha_box_line" : "invite_cha_box";
        if (Object.FindComponent<Tween>() is { } pulse)
            pulse.Enabled = current;
    }

    public void OnClick()
    {
        if (rewardType == RewardType.Tolmo)
            SceneManager.instance.ShowLayer("TolmoInfoLayer", param: [TolmoInspector.instance.GetTolmoInfo(rewardInfo?.reward?.petId), TOLMO_INFO_CALL_TYPE.REWARD_INFO]);
        else if (rewardType == RewardType.Mopple)
            SceneManager.instance.ShowLayer("PetInfoLayer", param: [PetInspector.instance.GetPetInfo(rewardInfo?.reward?.moppleId), PET_INFO_CALL_TYPE.SARVO_FRIEND]);
        else if (ShownGoods is { } goods && GoodsInfoLayer.Explains(goods.goodsType))
            SceneManager.instance.ShowLayer(nameof(GoodsInfoLayer), param: [goods.goodsType]);
    }

    /// <summary>The goods that an item cell shows: those that a fully raised character gives instead, or the step's own.</summary>
    private Goods? ShownGoods => rewardType != RewardType.Item || rewardInfo is null
        ? null
        : !string.IsNullOrEmpty(rewardInfo.reward?.moppleId ?? rewardInfo.reward?.petId) ? rewardInfo.subGoods : rewardInfo.reward?.goodsList?.FirstOrDefault();

    /// <summary>A character that the player has fully raised is shown as what it gives instead, until the step is done.</summary>
    public static RewardType KindOf(InviteReward reward, bool done)
    {
        // The Mopple is tried before the Tolmo, and an empty id counts as none. A Mopple at level
        // 10 on a step not yet done falls through, and with no Tolmo id the cell becomes an Item
        // showing subGoods; once the step is done, the same reward is a Mopple again.
        if (reward.reward?.moppleId is { Length: > 0 } mopple && (PetInspector.instance.GetLevel(mopple) != MaxLevel || done))
            return RewardType.Mopple;
        if (reward.reward?.petId is { Length: > 0 } tolmo && (TolmoInspector.instance.GetLevelTolmo(tolmo) != MaxLevel || done))
            return RewardType.Tolmo;
        return RewardType.Item;
    }

    /// <summary>"Name x amount", with the short name for the goods that have one.</summary>
    public static string ItemLabel(Goods goods)
    {
        // The key is built from the type's number: type 7 gives "Text.Item.7.Name.Short", while a
        // type outside ShortNamed gives the key without the suffix.
        var key = $"Text.Item.{(int)goods.goodsType}.Name" + (ShortNamed.Contains(goods.goodsType) ? ".Short" : "");
        return Localization.Format("{0}x{1}", Localization.Get(key), Readout.Amount(goods.amount));
    }

    private void ShowItem()
    {
        // With no goods to show, the sprite and label keep what they had.
        if (ShownGoods is not { } goods)
            return;

        if (itemSprite != null)
            PimbelUtils.SetGoodsSprite(goods.goodsType, itemSprite);
        itemLabel?.Text = ItemLabel(goods);
    }

    private void ShowCharacter(string id)
    {
        var isMopple = rewardType == RewardType.Mopple;
        moppleLabel?.Text = Localization.Get(isMopple ? $"Text.Pet.{id}.Name" : $"Text.Tolmo.{id}.Name");
        moppleLabel?.SetActive(false);
        moppleGrade?.SpriteName = isMopple
            ? PetInspector.instance.GetGradeSpriteName(id, isLarge: false, useMoppleGradeFive: true)
            : TolmoInspector.instance.GetGradeTolmoSpriteName(id, isLarge: false, useMoppleGradeFive: true);
        moppleGrade?.UseNaturalSize();

        // Status updates call this repeatedly, so a figure with the same id is reused. A changed
        // id destroys the old figure before the new one is made; if creation gave null, the next
        // call tries again.
        if (mopple == null || mopple.code != id)
        {
            mopple?.Object.Destroy();
            mopple = Mopple.Create(id, moppleObj);
            mopple?.Object.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        }

        // Set on reused figures too, so that they follow the window's present order. With a
        // SortingOrderMax of 100 the figure gets 130 and the marks 135.
        if (mopple?.spine is { } figure && Object.FindInParents<WindowBase>() is { } window)
        {
            (figure.SortingLayer, figure.SortingOrder) = (window.SortingLayerName, window.SortingOrderMax + FigureAboveWindow);
            foreach (var marks in new[] { donePanel, moppleGrade?.Object }.OfType<SceneObject>().Select(o => o.FindComponent<Panel>()).OfType<Panel>())
                (marks.SortingLayer, marks.SortingOrder) = (window.SortingLayerName, window.SortingOrderMax + MarksAboveWindow);
        }
    }
}
