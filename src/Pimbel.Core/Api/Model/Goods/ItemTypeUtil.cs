/*
 * Relates goods to the things that depend on their kind: the stock that counts them, the currency
 * a box stands for, their use before or during a stage, their display name and the payment method
 * they serve. The methods keep no state and can be called in any order. GetItemsType lets several
 * goods share one stock, so a stock does not lead back to a single kind. User.GetOwnItemCount goes
 * through it for goods other than its four currencies. The static import lets the bare names in
 * the patterns stand for GoodsType members.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel.Model;

/// <summary>How the kinds of goods relate to items, boxes and prices.</summary>
public static class ItemTypeUtil
{
    /// <summary>The stock in which goods of this kind are counted; NONE for those that are not kept as items.</summary>
    public static ItemsType GetItemsType(GoodsType type) => type switch
    {
        HAMMER_ITEM => ItemsType.HAMMER,
        HINT_ITEM => ItemsType.HINT,
        SHUFFLE_ITEM => ItemsType.SHUFFLE,
        TIME_EXTENDER_10_COUPON or ADHOC_TIME_EXTENDER_10 or ADHOC_TIME_EXTENDER_2_10 => ItemsType.TIME_EXTENDER_10_COUPON,
        TIME_EXTENDER_20_COUPON or ADHOC_TIME_EXTENDER_20 or ADHOC_TIME_EXTENDER_2_20 => ItemsType.TIME_EXTENDER_20_COUPON,
        NORMAL_MOPPLE_SPIN_COUPON or ADHOC_NORMAL_PET_SPIN => ItemsType.NORMAL_MOPPLE_SPIN_COUPON,
        PREMIUM_MOPPLE_SPIN_COUPON or ADHOC_PREMIUM_PET_SPIN => ItemsType.PREMIUM_MOPPLE_SPIN_COUPON,
        HEART_FREE_PASS or ADHOC_HEART_FREE_PASS_30 or ADHOC_HEART_FREE_PASS_60 or ADHOC_HEART_FREE_PASS_90 => ItemsType.HEART_FREE_PASS,
        >= ADHOC_HEART_FREE_PASS_3H and <= ADHOC_HEART_FREE_PASS_24H => ItemsType.HEART_FREE_PASS,
        HEART_EXTENDER => ItemsType.HEART_EXTENDER,
        GAME_FREEZER => ItemsType.GAME_FREEZER,
        BLIND_ITEM => ItemsType.BLIND,
        EASY_ITEM => ItemsType.EASY,
        MISSILE_ITEM => ItemsType.MISSILE,
        RANDOMBOX_STAR => ItemsType.RANDOMBOX_ITEM,
        PLUS_3_SEC_ITEM => ItemsType.PLUS_3_SEC,
        LIGHTNING_ITEM => ItemsType.LIGHTNING,
        GACHA_COUPON => ItemsType.GACHA_COUPON,
        AUTO_HINT_ITEM => ItemsType.AUTO_HINT,
        ALBA_LAND_RESUME => ItemsType.ALBA_LAND_RESUME,
        >= MOPPLE_BALL_BRUKO and <= MOPPLE_BALL_FENDRO => ItemsType.MOPPLE_BALL_BRUKO + (type - MOPPLE_BALL_BRUKO),
        EXP_QUIB_ONE => ItemsType.EXP_QUIB_ONE,
        EXP_QUIB_TWO => ItemsType.EXP_QUIB_TWO,
        EXP_QUIB_THREE => ItemsType.EXP_QUIB_THREE,
        SCORE_BALL_ITEM => ItemsType.SCORE_BALL,
        HEART_SAVE => ItemsType.HEART_SAVE,
        >= HEART_HALF_GEN_TICKET_1DAY and <= HEART_HALF_GEN_TICKET => ItemsType.HEART_HALF_GEN_TICKET,
        >= HEART_HALF_GEN_TICKET_1_5_DAY and <= HEART_HALF_GEN_TICKET_4DAY => ItemsType.HEART_HALF_GEN_TICKET,
        TOWER_EXP_UP => ItemsType.TOWER_EXP_UP,
        ADHOC_STAGE_PASS_OWN => ItemsType.ADHOC_STAGE_PASS_OWN,
        EVENT_TICKET_A => ItemsType.EVENT_TICKET_A,
        EVENT_TICKET_B => ItemsType.EVENT_TICKET_B,
        PET_BALL_TOLMO => ItemsType.PET_BALL_TOLMO,
        _ => ItemsType.NONE,
    };

    /// <summary>The currency that a star or coin box pays out; any other kind is itself.</summary>
    public static GoodsType BoxGoods(GoodsType type) => type switch
    {
        RANDOMBOX_RAINBOW_STAR or RANDOMBOX_GOLD_STAR or RANDOMBOX_SILVER_STAR => STAR,
        RANDOMBOX_ALBA_LAND_SPECIAL_STAR or RANDOMBOX_ALBA_LAND_PREMIUM_STAR or RANDOMBOX_ALBA_LAND_NORMAL_STAR => STAR,
        RANDOMBOX_RAINBOW_COIN or RANDOMBOX_GOLD_COIN or RANDOMBOX_SILVER_COIN => COIN,
        RANDOMBOX_ALBA_LAND_SPECIAL_COIN or RANDOMBOX_ALBA_LAND_PREMIUM_COIN or RANDOMBOX_ALBA_LAND_NORMAL_COIN => COIN,
        _ => type,
    };

    /// <summary>Whether the item is equipped before a stage.</summary>
    public static bool EquipItem(GoodsType type) =>
        type is EASY_ITEM or PLUS_3_SEC_ITEM or LIGHTNING_ITEM or AUTO_HINT_ITEM or SCORE_BALL_ITEM or TOWER_EXP_UP;

    /// <summary>Whether the item is used during a stage.</summary>
    public static bool IngameItem(GoodsType type) => type is HAMMER_ITEM or HINT_ITEM or SHUFFLE_ITEM or MISSILE_ITEM;

    /// <summary>
    /// The key is built from the enum's number, not its name. A kind with the value 5 reads
    /// Text.Item.5.Name, so renumbering a member would lead to another text, while renaming it
    /// changes nothing here.
    /// </summary>
    public static string GetGoodsName(GoodsType type) => Localization.Get($"Text.Item.{(int)type}.Name");

    /// <summary>
    /// A method other than these three gives NONE, which callers have to expect as an answer.
    /// User.HasMoney, given NONE, accepts only an amount of zero or less: a price of 0 passes and a
    /// price of 100 does not.
    /// </summary>
    public static GoodsType GetPurchaseGoodsType(PurchaseMethod method) => method switch
    {
        PurchaseMethod.DIAMOND => DIAMOND,
        PurchaseMethod.COIN => COIN,
        PurchaseMethod.STAR => STAR,
        _ => NONE,
    };
}
