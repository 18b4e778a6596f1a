/*
 * Runs the treasure screen from its first request to tab switches and book choices. Initialize
 * asks the server for the player's treasures, OnMyTreasure stores the book and the slot products,
 * and ShowScreen then builds the slots and the reward strip, fills the panels and shows the
 * window. SelectItem and SelectTab both go through SwitchPanel, which keeps the visible parts and
 * currentTabType in step. SwitchTab wraps SelectTab in the box animation for a player's click.
 */
using System.Globalization;
using System.Text;

namespace Pimbel.World;

/// <summary>
/// The treasure screen: a tab of magic treasures with the three magic slots, and a tab of reward treasures with a strip of their level
/// rewards. Parameter: the id of a treasure to show first.
/// </summary>
public sealed partial class TreasureMainLayer : WindowBase
{
    private const string RadioGroup = "ContainerInfoPanel";
    private const float SlotPitch = 218;
    private const int RewardCellCount = 10;
    private const float RewardCellPitch = 220;
    private const float RewardCellStart = -254;
    private const float RewardCellY = -10;
    /// <summary>
    /// The strip is not scrolled further left than this, however many rewards are reached.
    /// </summary>
    private const float StripFurthest = -1480;

    public int magicSlotMax = 3;

    /// <summary>
    /// Indexed by tab, like treasurePanel: 0 is magic and 1 is reward.
    /// </summary>
    private readonly RadioButton[] btnTab = new RadioButton[(int)TreasureTabType.Max];
    private readonly TreasureInfoPanel[] treasurePanel = new TreasureInfoPanel[(int)TreasureTabType.Max];
    private TreasureSlot[] magicSlots = [];
    private readonly GridItemForTreasureFragment[] rewardSlots = new GridItemForTreasureFragment[RewardCellCount];
    /// <summary>
    /// The slot last opened, read again when its purchase completes. The initial -1 matches no
    /// slot.
    /// </summary>
    private int selectSlotIndex = -1;
    private Skeleton? spineBox;
    private SceneObject magicSlotView = null!;
    private ScrollView rewardSlotScroll = null!;
    private TreasureTipWindow containerTip = null!;
    private int currentTabType;
    private List<Product> products = [];
    private string selectedTreasureId = "";

    public override bool Closeable => true;

    public int CurrentTab => currentTabType;

    public IReadOnlyList<TreasureSlot> Slots => magicSlots;

    /// <summary>1 for a reward treasure's type, else 0.</summary>
    public static int GetTabType(int type) => type == (int)TreasureType.REWARD ? 1 : 0;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Send(MopplesRequests.MyTreasure(), OnMyTreasure, error =>
        {
            // Nothing to show, but the player must not be left under a screen that never appears.
            DebugLogger.Log(error.ToString());
            CloseSelf();
        });
        // Used only in ShowScreen, after the reply. Without the parameter the id stays empty,
        // which means that no treasure was asked for.
        if (GetParameter<string>(0, param) is { } id)
            selectedTreasureId = id;
    }

    public override void GetRefObject()
    {
        var template = Get("ContainerInfoPanel");
        for (var tab = 0; tab < (int)TreasureTabType.Max; tab++)
        {
            btnTab[tab] = Get<RadioButton>($"ContainerTab/{tab}");
            btnTab[tab].index = tab;
            MGRRadioButtons.Add(RadioGroup, btnTab[tab]);
            // The click handler captures this local, which is new on each pass. Capturing the loop
            // variable would leave every handler with its final value.
            var button = btnTab[tab];
            button.OnMouseClick += _ => OnTab(button);
            var copy = template.Clone(template.Parent);
            copy.Name = tab == 0 ? "PanelMagic" : "PanelReward";
            copy.LocalScale = Vector3.One;
            treasurePanel[tab] = copy.EnsureComponent<TreasureInfoPanel>();
        }

        // Only the reward panel drives the strip of level rewards; the magic tab has none.
        treasurePanel[(int)TreasureTabType.Reward].onChangedItem = UpdateRewardSlots;
        // Both panels are clones of the template, so it can go only after the loop.
        template.Destroy();
        spineBox = Find<Skeleton>("SpBG/Box");
        magicSlotView = Get("ContainerBottom/ContainerMagicSlots");
        rewardSlotScroll = Get<ScrollView>("ContainerBottom/ScrollViewFragments");
        containerTip = Get("ContainerTip").EnsureComponent<TreasureTipWindow>();
    }

    public override void SetActiveStatus()
    {
        // These parts stay hidden until the reply has arrived and ShowScreen fills them.
        magicSlotView.SetActive(false);
        containerTip.SetActive(false);
        spineBox?.SetActive(false);
    }

    public override void CloseByButton() => OnClickClose();

    public void OnTab(RadioButton button)
    {
        // A click on the open tab does nothing. SelectItem relies on this when it clicks a button
        // only to mark it.
        if (button.index != currentTabType)
            StartRoutine(SwitchTab(button.index));
    }

    public void OnClickMagicSlot(TreasureSlot slot)
    {
        SoundManager.instance.PlaySound("se_select_button");
        OpenSlot(slot.slotIndex);
    }

    public void OnClickMagicSlotButton(Button button)
    {
        // The button is a child of its slot, so the slot is found on the button's parent.
        if (button.Object.Parent?.FindComponent<TreasureSlot>() is { } slot)
            OpenSlot(slot.slotIndex);
    }

    /// <summary>
    /// Opens the treasure book, whose choice comes back through SelectItem, and deactivates both
    /// panels.
    /// </summary>
    public void OnScroll()
    {
        if (SceneManager.instance.ShowLayer("TreasureBookLayer") is { } book)
            book.OnActivatedFromBack2 = SelectItem;
        foreach (var panel in treasurePanel)
            panel.Deactivate();
    }

    public void OnClickClose() => CloseSelf();

    public void ShowTutorial()
    {
        SimpleTutorialLayer.OpenTutorial(TutorialType.TREASURE, isReplay: true, hideBackground: false);
    }

    /// <summary>Shows a treasure of the book on its own tab; the book hands back null when nothing was chosen.</summary>
    public void SelectItem(string? id)
    {
        // A null id, as when the book is closed without a choice, and an unknown id both end here
        // with the screen unchanged.
        if (TreasureInspector.instance.GetTreasureByID(id) is not { } treasure)
            return;

        var tab = treasure.type == TreasureType.REWARD ? 1 : 0;
        SwitchPanel(tab);
        treasurePanel[tab].SetTreasure(treasure.id!);
        // SwitchPanel has already set currentTabType, so OnTab sees the same tab and starts no
        // animation.
        btnTab[tab].OnClick();
    }

    public void OnChangeMagicSlot(string? equipped)
    {
        // The equipped id is not needed: the panel and the slots read the current state again.
        treasurePanel[currentTabType].ResetPanel();
        UpdateMagicSlots();
    }

    protected override void OnDestroyed()
    {
        (OnDeactivated, OnActivatedFromBack) = (null, null);
        // The buttons were registered in a shared group, which would otherwise go on holding them
        // after the window is gone.
        MGRRadioButtons.Reset();
    }

    private void OnMyTreasure(Result result)
    {
        // A reply without a book keeps the list that is already there.
        if (result.Mopples().treasureBook is { } book)
            TreasureInspector.instance.treasureBookList = [.. book];
        products = result.Shop().products ?? [];

        // The reply comes in the frame that also built the screen; the screen fills itself in the next, and a first visit's help
        // page comes after its first drawing.
        FillInSteps(ShowScreen);
    }

    private void ShowScreen()
    {
        // The slots and the strip are built before the panels are initialized, because a change in
        // the reward panel calls UpdateRewardSlots, which writes to the strip's cells.
        BuildMagicSlots();
        BuildRewardStrip();
        treasurePanel[0].Init(0);
        treasurePanel[1].Init(1);
        UpdateMagicSlots();
        containerTip.SetActive(true);
        spineBox?.SetActive(true);

        var inspector = TreasureInspector.instance;
        // A requested treasure comes first, then one newly gained, and otherwise the magic tab
        // opens.
        if (selectedTreasureId.Length > 0)
            SelectItem(selectedTreasureId);
        else if (TreasureInspector.IsNewTreasureExists && TreasureInspector.NewTreasureID is { } newId)
            SelectItem(newId);
        else
            SelectTab((int)TreasureTabType.Magic);

        // A book id that is not in the book leaves the magic tab.
        if (inspector.GetTreasureByID(selectedTreasureId) is null && selectedTreasureId.Length > 0)
            SelectTab((int)TreasureTabType.Magic);

        base.Show(withAnimation: false);
        AfterFirstSight(() =>
        {
            if (PimbelUtils.CheckTutorial(TutorialType.TREASURE))
                SimpleTutorialLayer.ShowTutorial(isReplay: false, [TutorialType.TREASURE]);
        });
    }

    private void BuildMagicSlots()
    {
        var origin = Get("ContainerBottom/ContainerMagicSlots/SlotOrigin");
        magicSlots = new TreasureSlot[magicSlotMax];
        for (var i = 0; i < magicSlotMax; i++)
        {
            var copy = origin.Clone(origin.Parent);
            copy.Name = $"Slot_{i}";
            copy.SetActive(false);
            // Slots stand 218 apart from the template's place, so slot 2 is 436 to its right.
            copy.LocalPosition = new Vector3(origin.LocalX + i * SlotPitch, origin.LocalY, 0);
            copy.LocalScale = Vector3.One;
            magicSlots[i] = copy.EnsureComponent<TreasureSlot>();
            magicSlots[i].slotIndex = i;
        }

        origin.Destroy();
    }

    private void BuildRewardStrip()
    {
        var grid = rewardSlotScroll.Get("Grid");
        for (var i = 0; i < RewardCellCount; i++)
        {
            var cell = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.OLD_WORLD, "GridItemTreasureFragment", grid)!;
            cell.Name = i.ToString(CultureInfo.InvariantCulture);
            // Cell 0 sits at -254 and each next one 220 further, so cell 9 is at 1726.
            cell.LocalXY = new Vector2(i * RewardCellPitch + RewardCellStart, RewardCellY);
            cell.EnsureComponent<TouchArea>();
            rewardSlots[i] = cell.EnsureComponent<GridItemForTreasureFragment>();
        }
    }

    private void SelectTab(int tab)
    {
        // Marked without a click, which would start a switch to the tab that is on its way.
        MGRRadioButtons.UpdateState(RadioGroup, btnTab[tab]);
        treasurePanel[tab].ResetPanel();
        SwitchPanel(tab);
    }

    private void SwitchPanel(int tab)
    {
        var magic = tab == (int)TreasureTabType.Magic;
        treasurePanel[0].SetActive(magic);
        magicSlotView.SetActive(magic);
        treasurePanel[1].SetActive(!magic);
        rewardSlotScroll.SetActive(!magic);
        containerTip.ShowTip(tab);
        currentTabType = tab;
    }

    private IEnumerator SwitchTab(int tab)
    {
        // Touch is held for the whole second of the switch, so that a further click cannot start a
        // second one on top of it.
        var switching = HoldTouch("the box switching tabs");
        foreach (var panel in treasurePanel)
            panel.HideUI(false);
        // currentTabType still names the old tab here, so it is the old picture that shrinks.
        treasurePanel[currentTabType].ShowEffect(false);
        if (spineBox is { } box)
            box.Play("animation");
        SoundManager.instance.PlaySound("se_treasure_box_open");
        yield return Wait.Seconds(0.5f);

        // The panels change half a second in, after the old picture has shrunk; from here on the
        // new tab's picture grows.
        SelectTab(tab);
        treasurePanel[tab].ShowEffect(true);
        yield return Wait.Seconds(0.2f);

        foreach (var panel in treasurePanel)
            panel.HideUI(true);
        yield return Wait.Seconds(0.3f);
        switching.End();
    }

    private void UpdateRewardSlots(string id)
    {
        // Moving by the negative of the current offset brings the strip back to 0, so that the
        // later move counts from the start.
        rewardSlotScroll.MoveRelative(new Vector2(-rewardSlotScroll.Object.LocalX, 0));
        var treasure = TreasureInspector.instance.GetTreasureByID(id);
        var level = TreasureInspector.instance.GetMyTreasure(id)?.level ?? 0;
        for (var i = 0; i < RewardCellCount; i++)
        {
            var effect = treasure?.effects?.ElementAtOrDefault(i);
            // Cells beyond the treasure's rewards are hidden: with four effects, cells 4 to 9 go
            // off. An unknown id hides them all.
            rewardSlots[i].SetActive(effect is not null);
            if (effect is not null)
                rewardSlots[i].Init(effect, level);
        }

        // A hidden cell was not initialized for this treasure and may still carry the last one's
        // mark, so only active cells count.
        var reached = Array.FindLastIndex(rewardSlots, cell => cell.Object.ActiveSelf && cell.isComplite);
        if (reached < 0)
            return;

        var cellWidth = RewardCellPitch;
        // Brings the last reached reward near the left edge. Reached index 3 gives 132 - 880 =
        // -748; index 9 would give -2068 and is held at -1480.
        rewardSlotScroll.MoveRelative(new Vector2(Math.Max(cellWidth * 0.6f - cellWidth * (reached + 1), StripFurthest), 0));
    }
}
