/*
 * Keeps two lists for the items in use: time items, which get the pause, resume and tick calls,
 * and icons, which serve the opening of the stage. The Initialize methods fill them from the
 * user's data and the equipment flags in SharedData, and one flag may feed both lists. PrepareToGo
 * readies what is in them before play starts or resumes. During play TickTimeItem finds a time
 * item by name, hands it its seconds and drops it when they run out.
 */
namespace Pimbel;

// The items that the player brought: icons that fly in before play, and time items that sit on the clock.
public partial class IngameHeader
{
    protected readonly List<IAdditionalTimeItem> additionalTimeItems = [];
    protected readonly List<IIngameItemIcon> itemIcons = [];

    protected SceneObject iconPlaceholder = null!;

    public virtual void AddAdditionalTimeItem(IAdditionalTimeItem? item)
    {
        if (item == null)
            return;

        additionalTimeItems.Add(item);
        // This kind brings its own icon here; the icons of the other items come from
        // InitializeIcons.
        if (item is IngameTimeExtendItem)
            AddIcon(IngameTimeExtendItemIcon.GetInstance(iconPlaceholder), item.ItemType);
    }

    protected virtual void PrepareToGo(bool first)
    {
        // Items and icons can be destroyed between two calls, so the dead ones are dropped before
        // Ready is called on the rest.
        additionalTimeItems.RemoveAll(item => item is Component { IsDestroyed: true });
        itemIcons.RemoveAll(icon => icon is Component { IsDestroyed: true });
        additionalTimeItems.ForEach(item => item.Ready(first));
        itemIcons.ForEach(icon => icon.Ready(first));
        // The backdrop belongs to the icons' entrance: it is not played on a resume, nor when
        // there are no icons.
        if (!first || itemIcons.Count == 0)
            return;

        var back = Get<Skeleton>("Items/spine");
        back.SetActive(true);
        back.Play("ingame_ready_itembackimage");
    }

    protected virtual void InitializeAdditionalTimeItem()
    {
        // Without a user no time item is added here, not even the one that depends on SharedData
        // alone.
        if (PimbelUtils.User is not { } user)
            return;

        if (user.gameFreezerPurchased)
            AddAdditionalTimeItem(IngameTimeFreezeItem.GetInstance(timerObject)?.Initialize());
        if (SharedData.instance.gameStart_Plus3SecItemEquipped)
            AddAdditionalTimeItem(Ingame3SecItem.GetInstance(timerObject)?.Initialize());
    }

    protected virtual void InitializeIcons()
    {
        var shared = SharedData.instance;
        if (shared.gameStart_Plus3SecItemEquipped)
            AddIcon(Ingame3SecItemIcon.GetInstance(iconPlaceholder), GoodsType.PLUS_3_SEC_ITEM);
        if (shared.gameStart_ExpUpEquipped)
            AddIcon(IngameExpupItemIcon.GetInstance(iconPlaceholder), GoodsType.TOWER_EXP_UP);

        // An item that an event makes free is brought by Quib.
        if (shared.gameStart_EasyItemEquipped && shared.easyItemFreeTimeEvent == null)
            AddIcon(IngameEasyModeItemIcon.GetInstance(iconPlaceholder), GoodsType.EASY_ITEM, HighlightPortrait);
        if (BringsAutoHint(shared))
            AddIcon(IngameAutoHintItemIcon.GetInstance(iconPlaceholder), GoodsType.AUTO_HINT_ITEM, HighlightPortrait);
        if (shared.gameStart_ScoreBallEquipped)
            AddIcon(IngameBaseItemIcon.GetInstance(iconPlaceholder), GoodsType.SCORE_BALL_ITEM, HighlightPortrait);
        if (BoostsBlinkBlocks(shared))
            AddIcon(BlinkBoostMagicJuiceItemIcon.GetInstance(iconPlaceholder), GoodsType.NONE);

        // Done after the last icon is added, because each place depends on the total as well as on
        // the index.
        for (int i = 0; i < itemIcons.Count; i++)
            itemIcons[i].Reposition(i, itemIcons.Count);
    }

    private static bool BringsAutoHint(SharedData shared)
    {
        // With no user the comparison is with null and yields false, so the item counts as not yet
        // open.
        bool isOpen = PimbelUtils.User?.activeStage >= shared.GetUseItemOepnStage(GoodsType.AUTO_HINT_ITEM);
        bool isFromCookie = IFortuneCookieOfPlay.OfThisPlay == FortuneCookieBuffType.AUTO_HINT_EFFECT;
        // Once the stage is open, an equipped item is enough by itself. A cookie's hint counts
        // just while no free-time event is running.
        return isOpen && (shared.gameStart_AutoHintItemEquipped || (isFromCookie && shared.autoHintFreeTimeEvent == null));
    }

    private static bool BoostsBlinkBlocks(SharedData shared) =>
        IJuicesOfPlay.Running?.StartedWith(MagicJuiceType.BLINKER_BLOCK_BOOST) == true
        && BlockManager.instance.Blocks.OfType<Block_Blink>().Any();

    private void AddIcon(IIngameItemIcon? icon, GoodsType itemType, Action? onArrived = null)
    {
        // GetInstance may give null, and the item then simply has no icon.
        if (icon != null)
            itemIcons.Add(icon.Initialize(itemType, onArrived));
    }

    /// <summary>False when no item has that name.</summary>
    private bool TickTimeItem(string? name, int remains)
    {
        // An empty or unknown name returns false, which tells SetRemainTime to treat the seconds
        // as the stage's own.
        if (string.IsNullOrEmpty(name) || additionalTimeItems.Find(item => item.TimeName == name) is not { } running)
            return false;

        running.Tick(remains);
        // The item gets its final tick of 0 before it is removed. The result is still true, so
        // that 0 does not reach the stage's clock.
        if (remains < 1)
            additionalTimeItems.Remove(running);
        return true;
    }
}
