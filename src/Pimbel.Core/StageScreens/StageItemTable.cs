/*
 * Looks up how a stage item is sold, turning a goods type into a StageReadyItem from a fixed table
 * of keys and picture names.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>The items that are sold for a stage: where their offers are filed, and the picture that the purchase sheet shows.</summary>
internal static class StageItemTable
{
    [ProcessWide]
    private static readonly Dictionary<GoodsType, (string Key, string Frame)> rows = new()
    {
        [HINT_ITEM] = ("HINT", "popup_buy_img_01"),
        [SHUFFLE_ITEM] = ("SHUFFLE", "popup_buy_img_02"),
        [HAMMER_ITEM] = ("HAMMER", "popup_buy_img_03"),
        [MISSILE_ITEM] = ("MISSILE", "popup_buy_img_04"),
        [PLUS_3_SEC_ITEM] = ("PLUS_3_SEC", "popup_buy_img_05"),
        [EASY_ITEM] = ("EASY", "popup_buy_img_06"),
        [LIGHTNING_ITEM] = ("LIGHTNING", "popup_buy_img_07"),
        [AUTO_HINT_ITEM] = ("AUTO_HINT", "popup_buy_img_08"),
        [SCORE_BALL_ITEM] = ("SCORE_BALL", "popup_buy_img_09"),
        [TOWER_EXP_UP] = ("TOWER_EXP_UP", "monstertower_popupmini_04"),
    };

    /// <summary>
    /// Null for a type without a row, so callers must check. HINT_ITEM, for example, gives the key
    /// "HINT" and the frame "popup_buy_img_01". The opening stage is not in the table but is asked
    /// of SharedData on each call.
    /// </summary>
    public static StageReadyItem? Find(GoodsType type) => !rows.TryGetValue(type, out var row) ? null : new StageReadyItem
    {
        goodsType = (int)type,
        itemTypeKey = row.Key,
        frame = row.Frame,
        openStage = SharedData.instance.GetUseItemOepnStage(type),
    };
}
