namespace Pimbel;

// From which stage each item appears, and whether an item takes part in the running game.
public sealed partial class SharedData
{
    public readonly Dictionary<GoodsType, int> useItemOpenStageInfo = new()
    {
        [GoodsType.HINT_ITEM] = 6,
        [GoodsType.SHUFFLE_ITEM] = 6,
        [GoodsType.HAMMER_ITEM] = 6,
        [GoodsType.MISSILE_ITEM] = 6,
        [GoodsType.EASY_ITEM] = 7,
        [GoodsType.PLUS_3_SEC_ITEM] = 7,
        [GoodsType.LIGHTNING_ITEM] = 7,
        [GoodsType.AUTO_HINT_ITEM] = 7,
        [GoodsType.SCORE_BALL_ITEM] = 7,
        [GoodsType.TOWER_EXP_UP] = 1,
    };

    public bool IsUseAutoHintItem =>
        gameStart_AutoHintItemEquipped
        || IsApplyAutoHintFreeTimeEvent
        || IsApplyFortuneCookieAutoHintEvent
        || (IsItemOpen(GoodsType.AUTO_HINT_ITEM) && gameStartResult?.usedAutoHintItem == true);

    public bool IsApplyFortuneCookieAutoHintEvent => IsItemOpen(GoodsType.AUTO_HINT_ITEM)
        && gameStartResult is { } start
        && ClientFeatures.Game.Answer<IAutoHintGift>()?.GivesAutoHint(start) == true;

    public bool IsApplyAutoHintFreeTimeEvent => IsItemOpen(GoodsType.AUTO_HINT_ITEM) && autoHintFreeTimeEvent != null;

    public bool IsUseEasyItemItem =>
        gameStart_EasyItemEquipped
        || IsApplyEasyItemFreeTimeEvent
        || (IsItemOpen(GoodsType.EASY_ITEM) && gameStartResult?.usedEasyItem == true);

    public bool IsApplyEasyItemFreeTimeEvent => IsItemOpen(GoodsType.EASY_ITEM) && easyItemFreeTimeEvent != null;

    /// <summary>The event that gives the auto hint for free, open or not yet; null where none does.</summary>
    public Event? autoHintFreeTimeEvent => IFreeItemTimes.Running?.FreeTimeOf(GoodsType.AUTO_HINT_ITEM);

    /// <summary>The event that gives the easy mode for free, open or not yet; null where none does.</summary>
    public Event? easyItemFreeTimeEvent => IFreeItemTimes.Running?.FreeTimeOf(GoodsType.EASY_ITEM);

    /// <summary>The first stage at which the item may be used; 0 for goods that are no stage item.</summary>
    public int GetUseItemOepnStage(GoodsType goodsType) => useItemOpenStageInfo.GetValueOrDefault(goodsType);

    private bool IsItemOpen(GoodsType item) => PimbelUtils.IsNormalStage() && PimbelUtils.User?.activeStage >= GetUseItemOepnStage(item);
}
