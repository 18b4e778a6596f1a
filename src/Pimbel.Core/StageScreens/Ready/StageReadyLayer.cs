/*
 * Initialize builds the window in a fixed order: features take the parameters, the card and item
 * buttons are made and filled, features mark the items, and the start button is dressed before the
 * pass and ad buttons are added. The items stand in two rows, one to buy and one to equip, and
 * Fill matches buttons to goods by position. A change of selection on an equip button runs
 * UpdateEquipCount, which refreshes the count and the ad button. Closing is refused while
 * isReadyButtonClick marks a start under way.
 */
using static Pimbel.AssetBundleManager;
using static Pimbel.Constant;
using static Pimbel.Model.GoodsType;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// Where the player buys items, picks boosters and starts the stage, whose details must be loaded already.
/// Parameters: whether it is a try for the crown, and the hint-boost event.
/// </summary>
public sealed partial class StageReadyLayer : CloseableWindowBase
{
    /// <summary>
    /// The number of slots in each row, and the total shown after the slash in the equip count.
    /// </summary>
    private const int itemCountMax = 4;
    private const int startPosX = -199;
    private const int ItemPitch = 134;

    private static readonly Vector2 CardPlace = new(0, 6);

    /// <summary>
    /// Index is slot in both lists, left to right, and must keep in step with buyItemOrder and
    /// equipItemOrder.
    /// </summary>
    private readonly List<ItemButton> buyItemButtons = [];
    private readonly List<ItemButton> equipItemButtons = [];

    // Bound by the template.
    private SceneObject child = null!;
    private Template itemButtonObj = null!;
    private SceneObject moppleInfoObj = null!;
    private SceneObject titleNormal = null!, titleBoss = null!;
    private SceneObject buyBoard = null!, equipBoard = null!;
    private Label equipCount = null!;
    /// <summary>
    /// Optional: ShowEvent does nothing where it is null.
    /// </summary>
    private SceneObject? itemBackEvent = null;

    /// <summary>
    /// Stays null when the mode shows no card or the card has no such component, so calls on it are
    /// conditional.
    /// </summary>
    private ICompanionCard? companions;
    private bool crownStage;

    // From the start's tap to the scene's change, unless the start is called off.
    private TouchHold? starting;

    private static SharedData Shared => SharedData.instance;

    private static SceneManager Scene => SceneManager.instance;

    /// <summary>
    /// Asked of the registry at each use rather than kept by the window.
    /// </summary>
    private static IReadOnlyList<IStageReadyPart> Parts => ClientFeatures.Game.All<IStageReadyPart>();

    private static GoodsType[] buyItemOrder => [HINT_ITEM, SHUFFLE_ITEM, HAMMER_ITEM, MISSILE_ITEM];

    /// <summary>
    /// A mode with its own items replaces the whole row. Otherwise only the second slot varies:
    /// lightning on a boss stage, three extra seconds elsewhere.
    /// </summary>
    private static GoodsType[] equipItemOrder => StageMode.Chosen is IOwnReadyItems own
        ? own.ReadyItems
        : [EASY_ITEM, StageWindows.IsBossChosen ? LIGHTNING_ITEM : PLUS_3_SEC_ITEM, AUTO_HINT_ITEM, SCORE_BALL_ITEM];

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        crownStage = GetParameter<bool>(0, param);
        Shared.OpenReadyScreen();
        // Features see the parameters first, since later steps call them again to mark items and
        // dress the start button.
        foreach (var part in Parts)
            part.Take(this, param);

        titleBoss.SetActive(StageWindows.IsBossChosen);
        titleNormal.SetActive(!StageWindows.IsBossChosen);
        if (StageMode.Chosen is not IMoppleCardRule { ShowsMoppleCard: false })
            CreateCharacterCard();

        ShowEvent();
        // The buttons must exist before ShowReadyInfo, which would otherwise find empty lists and
        // fill nothing.
        CreateItemButtons();
        ShowReadyInfo();
        ShowItemEvents(param);
        // Goes before the pass button, which hides the "Progress/Towards" words on the start
        // button if they are there by then.
        SetStartButton();
        StageFreePassTicketButton();
        FreeADHeartButton();
        // The gift button prepares its own READY ad; this one readies the HEART ad that WatchAd
        // can also be asked to play.
        if (AdReward.GetReward(AdType.HEART) is { Available: true })
            AdMob.instance.PrepareRewardedAD(AdType.HEART);

        // The top bar's shop can be opened over this window.
        OnActivatedFromHide += ShowReadyInfo;
        Show();
    }

    public override void CloseByButton() => Close();

    public void OnClickClose() => Close();

    /// <summary>Reads the player's stock again, as after a purchase.</summary>
    public void ShowReadyInfo()
    {
        UpdateBuyItemInfo();
        UpdateEquipItemInfo();
    }

    public void UpdateUI()
    {
        ShowReadyInfo();
        ChangeMoppleOrTolmo();
    }

    public void ChangeMoppleOrTolmo() => companions?.ShowEquipped();

    /// <summary>
    /// Also the onSelectedChanged handler of each equip button, so the ad button follows when the
    /// player equips the very booster it offers.
    /// </summary>
    public void UpdateEquipCount()
    {
        equipCount.Text = $"{GetItemEquippedCount()}/{itemCountMax}";
        UpdateAdButton();
    }

    /// <summary>
    /// A free booster counts even when it is not selected, and one that is both counts once: two
    /// selected and a third that is free show as 3/4.
    /// </summary>
    public int GetItemEquippedCount() => equipItemButtons.Count(button => button.GetEquipSelected() || button.IsFreeEvent);

    /// <summary>
    /// Looks at the selection alone, unlike the count above, and is false for a booster that has no
    /// button here.
    /// </summary>
    public bool IsItemEquipped(GoodsType type) => EquipButtonOf(type)?.GetEquipSelected() == true;

    /// <inheritdoc cref="ItemButton.SetEquip"/>
    public void ItemEquip(GoodsType type, bool fake) => EquipButtonOf(type)?.SetEquip(true, fake);

    /// <summary>
    /// Zip stops at the shorter side: with three items for four buttons the fourth keeps what it
    /// had, and a fifth item would be dropped.
    /// </summary>
    private static void Fill(List<ItemButton> buttons, GoodsType[] items)
    {
        foreach (var (button, item) in buttons.Zip(items))
            button.SetItemInfo(Shared.outplayProducts, item);
    }

    // After a retry there is nothing behind this window but the stage that has ended.
    private static void LeaveFinishedStage()
    {
        // The mode is asked first and returns true when it has seen to leaving itself; only
        // otherwise does the world scene load. Outside the in-game scene nothing happens.
        if (PimbelUtils.CurrentSceneIsIngame() && !StageMode.Chosen.LeaveFinishedStage())
            Scene.GoToScene(SCENE_NAME_WORLD);
    }

    private void Close()
    {
        // The back key and the close button both end up here, so this one test keeps the window
        // open during a start.
        if (!isReadyButtonClick)
            CloseSelf(LeaveFinishedStage);
    }

    /// <summary>The button of an item to buy before the stage; null where the screen has none.</summary>
    public ItemButton? BuyButtonOf(GoodsType type) => buyItemButtons.Find(button => button.GetItemType() == type);

    /// <summary>The button of a booster to take into the stage; null where the screen has none.</summary>
    public ItemButton? EquipButtonOf(GoodsType type) => equipItemButtons.Find(button => button.GetItemType() == type);

    private void UpdateBuyItemInfo() => Fill(buyItemButtons, buyItemOrder);

    private void UpdateEquipItemInfo()
    {
        // The free-event look is applied once the items are filled in, and the count comes last so
        // that it sees the final state of the buttons.
        Fill(equipItemButtons, equipItemOrder);
        equipItemButtons.FindAll(button => button.IsFreeEvent).ForEach(button => button.SetAutoHintFreeEvent());
        UpdateEquipCount();
    }

    private void CreateItemButtons()
    {
        for (var slot = 0; slot < itemCountMax; slot++)
        {
            buyItemButtons.Add(CreateItemButton(buyBoard, slot, isEquipType: false));
            equipItemButtons.Add(CreateItemButton(equipBoard, slot, isEquipType: true));
            // Indexing by slot finds the button just added only because the lists are empty when
            // the loop begins.
            equipItemButtons[slot].onSelectedChanged = UpdateEquipCount;
        }
    }

    private ItemButton CreateItemButton(SceneObject board, int slot, bool isEquipType)
    {
        var button = itemButtonObj.Instantiate(board).GetComponent<ItemButton>();
        button.Object.Name = $"Item{slot + 1}";
        // Slots 0 to 3 land at x -199, -65, 69 and 203, named Item1 to Item4.
        button.Object.LocalX = startPosX + slot * ItemPitch;
        button.Initialize(this, isEquipType);
        return button;
    }

    private void ShowItemEvents(object?[]? param)
    {
        foreach (var part in Parts)
            part.MarkItems(this, param);
        // Counted again because marking may have made a booster free.
        UpdateEquipCount();
    }

    /// <summary>
    /// Needs time left on the event and a stage below the quest stages. A mode with its own start
    /// request then decides for itself; otherwise it takes the normal world or the in-game scene.
    /// </summary>
    private void ShowEvent() => itemBackEvent?.SetActive(
        Shared.itemIsBackEvent is { remainSeconds: > 0 }
        && Shared.stage < QUEST_STAGE_START_NUM
        && (StageMode.Chosen is IOwnStartRequest own ? own.ShowsItemBack : PimbelUtils.IsNormalWorld() || PimbelUtils.CurrentSceneIsIngame()));

    private void CreateCharacterCard()
    {
        var card = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_UI, ICompanionCard.Template, moppleInfoObj);
        companions = card?.FindComponent<ICompanionCard>();
        card?.LocalXY = CardPlace;
        companions?.ShowEquipped();
        // A mode may show the card yet forbid changing the companion, in which case only the
        // change button goes.
        if (StageMode.Chosen is IMoppleCardRule { ChangesMopple: false })
            card?.Find("MoppleIcon/BtnChange")?.SetActive(false);
    }
}
