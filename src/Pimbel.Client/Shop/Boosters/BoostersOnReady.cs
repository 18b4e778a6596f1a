using static Pimbel.AssetBundleManager;
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>
/// The shop's boosters on the ready screen: the hint event's badge and count, from the screen's second parameter, and the badge
/// of an item that an event gives for free.
/// </summary>
internal sealed class BoostersOnReady : IStageReadyPart
{
    private static SharedData Shared => SharedData.instance;

    private static HintBoostShopIcon.HintBoostEvent? HintBoostOf(object?[]? param) =>
        WindowBase.GetParameter<HintBoostShopIcon.HintBoostEvent>(1, param);

    public void Take(StageReadyLayer ready, object?[]? param) => Shared.raisedHintLimit = HintBoostOf(param)?.limitedCount ?? 0;

    public void MarkItems(StageReadyLayer ready, object?[]? param)
    {
        if (HintBoostOf(param) is { IsOK: true } hintBoost)
            EventIcon<HintBoostShopIcon>(ready.BuyButtonOf(HINT_ITEM))?.Initialize(hintBoost);

        GiveForFree(AUTO_HINT_ITEM, Shared.autoHintFreeTimeEvent);
        GiveForFree(EASY_ITEM, Shared.easyItemFreeTimeEvent);

        void GiveForFree(GoodsType item, Event? freeTime)
        {
            if (freeTime is not { IsOK: true } || !PimbelUtils.IsNormalStage() || ready.EquipButtonOf(item) is not { } button)
                return;

            EventIcon<ItemFreeTimeShopIcon>(button)?.Initialize(freeTime, item);
            button.SetAutoHintFreeEvent();
        }

        static T? EventIcon<T>(ItemButton? button) where T : class => button == null
            ? null
            : AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES._3_3, typeof(T).Name, button.Object)?.FindComponent<T>();
    }
}
