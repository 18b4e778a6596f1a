/*
 * Puts event badges on the ready screen's item buttons. TakeHintBoost must run before
 * ShowBoosterBadges, which reads the event it stored.
 */
using static Pimbel.AssetBundleManager;
using static Pimbel.Model.GoodsType;

namespace Pimbel;

// The shop's boosters on the ready screen: the hint event's badge and count, and the badge of an item that an event gives for free.
public sealed partial class StageReadyLayer
{
    private HintBoostShopIcon.HintBoostEvent? hintBoostEvent;

    partial void TakeHintBoost(object?[]? param)
    {
        hintBoostEvent = GetParameter<HintBoostShopIcon.HintBoostEvent>(1, param);
        // Written even without an event, so 0 replaces a limit left by an earlier stage.
        Shared.raisedHintLimit = hintBoostEvent?.limitedCount ?? 0;
    }

    partial void ShowBoosterBadges()
    {
        if (hintBoostEvent is { IsOK: true })
            EventIcon<HintBoostShopIcon>(buyItemButtons.Find(button => button.GetItemType() == HINT_ITEM))?.Initialize(hintBoostEvent);

        GiveForFree(AUTO_HINT_ITEM, Shared.autoHintFreeTimeEvent);
        GiveForFree(EASY_ITEM, Shared.easyItemFreeTimeEvent);

        // Does nothing unless the event is running, the stage is a normal one and the item has an
        // equip button.
        void GiveForFree(GoodsType item, Event? freeTime)
        {
            if (freeTime is not { IsOK: true } || !PimbelUtils.IsNormalStage() || EquipButtonOf(item) is not { } button)
                return;

            EventIcon<ItemFreeTimeShopIcon>(button)?.Initialize(freeTime, item);
            button.SetAutoHintFreeEvent();
        }

        // The asset is looked up by the class name, so renaming a badge class means renaming its
        // asset too. A missing button gives null, and the callers then skip Initialize.
        static T? EventIcon<T>(ItemButton? button) where T : class => button == null
            ? null
            : AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES._3_3, typeof(T).Name, button.Object)?.FindComponent<T>();
    }
}
