/*
 * Decides which boosts apply to the running game and holds the stage at which items and tutorials
 * open. The auto-hint and easy-item properties each join three sources: the equipped flag, a
 * free-time event and the start reply, with a fortune-cookie buff as a fourth for auto hint. All
 * but the equipped flag pass through IsItemOpen, which reads its threshold from
 * useItemOpenStageInfo.
 */
namespace Pimbel;

// From which stage each item and tutorial appears, and whether an item takes part in the running game.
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

    /// <summary>
    /// Each world gets its own dictionary from StageTutorials, so changing one leaves the other two
    /// alone.
    /// </summary>
    private readonly Dictionary<int, TutorialType> _tutorials = StageTutorials();
    private readonly Dictionary<int, TutorialType> _questWorldTutorials = StageTutorials();
    private readonly Dictionary<int, TutorialType> _easyQuestWorldTutorials = StageTutorials();

    public Dictionary<int, TutorialType> Tutorials => _tutorials;

    public Dictionary<int, TutorialType> questWorldTutorials => _questWorldTutorials;

    public Dictionary<int, TutorialType> easyQuestWorldTutorials => _easyQuestWorldTutorials;

    /// <summary>
    /// The equipped flag counts without a stage check; the other sources need the item open, so a
    /// user at stage 6 gets no auto hint from an event.
    /// </summary>
    public bool IsUseAutoHintItem =>
        gameStart_AutoHintItemEquipped
        || IsApplyAutoHintFreeTimeEvent
        || IsApplyFortuneCookieAutoHintEvent
        || (IsItemOpen(GoodsType.AUTO_HINT_ITEM) && gameStartResult?.usedAutoHintItem == true);

    public bool IsApplyAutoHintFreeTimeEvent => IsItemOpen(GoodsType.AUTO_HINT_ITEM) && autoHintFreeTimeEvent != null;

    public bool IsApplyFortuneCookieAutoHintEvent =>
        IsItemOpen(GoodsType.AUTO_HINT_ITEM) && gameStartResult?.fortuneCookieBuffType == FortuneCookieBuffType.AUTO_HINT_EFFECT;

    public bool IsUseEasyItemItem =>
        gameStart_EasyItemEquipped
        || IsApplyEasyItemFreeTimeEvent
        || (IsItemOpen(GoodsType.EASY_ITEM) && gameStartResult?.usedEasyItem == true);

    public bool IsApplyEasyItemFreeTimeEvent => IsItemOpen(GoodsType.EASY_ITEM) && easyItemFreeTimeEvent != null;

    /// <summary>The first stage at which the item may be used; 0 for goods that are no stage item.</summary>
    public int GetUseItemOepnStage(GoodsType goodsType) => useItemOpenStageInfo.GetValueOrDefault(goodsType);

    /// <summary>
    /// With no user the comparison is false, so nothing is open. Goods missing from the table have
    /// threshold 0.
    /// </summary>
    private bool IsItemOpen(GoodsType item) => PimbelUtils.IsNormalStage() && PimbelUtils.User?.activeStage >= GetUseItemOepnStage(item);

    private static Dictionary<int, TutorialType> StageTutorials() => new()
    {
        [1] = TutorialType.NORMAL,
        [6] = TutorialType.ACTIVE_ITEM,
        [7] = TutorialType.EQUIP_ITEM,
        [15] = TutorialType.BOSS,
    };
}
