/*
 * Sorts goods types into families, such as boxes, coupons, tickets and hearts, and maps them to
 * and from related values. Each method works from its arguments alone and keeps no state. Many
 * families are ranges over the enum's underlying numbers, so a member that is renumbered, or added
 * inside a range, changes family without any edit here. Several yes-or-no checks rest on a mapping
 * beside them: the box check on what a box holds, the title check on the contest number, and the
 * package check on the heart check. Change such a mapping and its check changes too.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

// Which family a kind of goods belongs to.
public static partial class PimbelUtils
{
    /// <summary>Goods that the player holds as they are, unlike boxes, titles and unlocks.</summary>
    public static bool IsRealGoods(GoodsType type) => type
        is (>= COIN and <= GAME_FREEZER)
        or (>= ADHOC_TIME_EXTENDER_10 and <= ADHOC_PREMIUM_PET_SPIN)
        or (>= NORMAL_MOPPLE_SPIN_COUPON and <= SPADE_FREE_PASS)
        or BLIND_ITEM or EASY_ITEM or MISSILE_ITEM or PLUS_3_SEC_ITEM or LIGHTNING_ITEM or GACHA_COUPON or AUTO_HINT_ITEM
        or ALBA_LAND_RESUME or ADHOC_HEART_FREE_PASS_30 or ADHOC_HEART_FREE_PASS_90 or ADHOC_HEART_FREE_PASS_60
        or (>= MOPPLE_BALL_RANDOM and <= EXP_QUIB_THREE)
        or (>= SCORE_BALL_ITEM and <= HEART_POTION)
        or (>= HEART_HALF_GEN_TICKET_1DAY and <= HEART_HALF_GEN_TICKET_4DAY)
        or (>= ADHOC_HEART_FREE_PASS_3H and <= ADHOC_HEART_FREE_PASS_24H)
        or (>= LITTLE_WORLD_BOARDING_PASS and <= PREMIUM_LITTLE_MOPPLE_SPIN_COUPON)
        or (GoodsType)100003;

    /// <summary>
    /// A box is recognised by GetBoxGoods turning it into something else: RBOX_WB_DIAMOND becomes
    /// DIAMOND, so it counts, while DIAMOND stays itself and does not. RANDOMBOX_PUZZLE has no
    /// content named there, so it is tested by itself.
    /// </summary>
    public static bool IsBoxGoods(GoodsType type) => type == RANDOMBOX_PUZZLE || GetBoxGoods(type) != type;

    /// <summary>What a box holds; anything else is its own content.</summary>
    public static GoodsType GetBoxGoods(GoodsType type) => type switch
    {
        (>= RANDOMBOX_REWARD_STAR and <= RANDOMBOX_SILVER_STAR)
            or (>= RANDOMBOX_ALBA_LAND_SPECIAL_STAR and <= RANDOMBOX_ALBA_LAND_NORMAL_STAR)
            or (>= RANDOMBOX_NORMAL_CROWN_SPECIAL_STAR and <= RANDOMBOX_NORMAL_CROWN_NORMAL_STAR)
            or (>= RANDOMBOX_QUEST_CROWN_SPECIAL_STAR and <= RANDOMBOX_QUEST_CROWN_NORMAL_STAR)
            or (>= RBOX_WB_SPECIAL_STAR and <= RBOX_WB_STAR) => STAR,
        (>= RANDOMBOX_RAINBOW_COIN and <= RANDOMBOX_SILVER_COIN)
            or (>= RANDOMBOX_ALBA_LAND_SPECIAL_COIN and <= RANDOMBOX_ALBA_LAND_NORMAL_COIN)
            or (>= RANDOMBOX_NORMAL_CROWN_SPECIAL_COIN and <= RANDOMBOX_NORMAL_CROWN_NORMAL_COIN)
            or (>= RANDOMBOX_QUEST_CROWN_SPECIAL_COIN and <= RANDOMBOX_QUEST_CROWN_NORMAL_COIN)
            or (>= RBOX_WB_SPECIAL_COIN and <= RBOX_WB_COIN) => COIN,
        RANDOMBOX_QUEST_CROWN_DIAMOND or RBOX_WB_DIAMOND => DIAMOND,
        _ => type,
    };

    /// <summary>
    /// Coupons are named one by one, so a new kind counts only once it is added here.
    /// </summary>
    public static bool IsCouponGoods(GoodsType type) => type
        is TIME_EXTENDER_10_COUPON or TIME_EXTENDER_20_COUPON or PREMIUM_MOPPLE_SPIN_COUPON or NORMAL_MOPPLE_SPIN_COUPON or GACHA_COUPON;

    public static bool IsMoppleBall(GoodsType type) => type is (>= MOPPLE_BALL_BRUKO and <= MOPPLE_BALL_FENDRO) or PET_BALL_TOLMO;

    public static bool IsMoppleBallRandomGoods(GoodsType type) =>
        type is MOPPLE_BALL_RANDOM or (>= MOPPLE_BALL_BRONZE and <= MOPPLE_BALL_GOLD);

    /// <summary>
    /// Two ranges, so whatever is numbered between HEART_HALF_GEN_TICKET and
    /// HEART_HALF_GEN_TICKET_1_5_DAY stays out.
    /// </summary>
    public static bool IsHeartGenHalfTicket(GoodsType type) => type
        is (>= HEART_HALF_GEN_TICKET_1DAY and <= HEART_HALF_GEN_TICKET)
        or (>= HEART_HALF_GEN_TICKET_1_5_DAY and <= HEART_HALF_GEN_TICKET_4DAY);

    /// <summary>
    /// Tower titles count as well: TOWER_TITLE_A maps to 11, which is not 0.
    /// </summary>
    public static bool IsKingContestTitle(GoodsType type) => SwitchGoodsTypeToContestType(type) != 0;

    /// <summary>The number of the contest that awards a title; 0 for other goods.</summary>
    public static int SwitchGoodsTypeToContestType(GoodsType type) => type switch
    {
        SOCIAL_CONTEST_KING_TITLE => 1,
        LUCKY_CONTEST_KING_TITLE => 2,
        PLAY_CONTEST_KING_TITLE => 3,
        MISSION_CONTEST_KING_TITLE => 4,
        TOWER_TITLE_A => 11,
        TOWER_TITLE_B => 12,
        TOWER_TITLE_C => 13,
        TOWER_TITLE_D => 14,
        TOWER_TITLE_E => 15,
        _ => 0,
    };

    /// <summary>
    /// The order matters: GetExpQuibGradeInt reads the grade from the position in this list.
    /// </summary>
    public static List<GoodsType> GetExpQuibGoodsTypeList() => [EXP_QUIB_ONE, EXP_QUIB_TWO, EXP_QUIB_THREE];

    /// <summary>
    /// IndexOf gives -1 for goods not in the list, so they get grade 0; EXP_QUIB_TWO, at index 1,
    /// gets grade 2.
    /// </summary>
    public static int GetExpQuibGradeInt(GoodsType type) => GetExpQuibGoodsTypeList().IndexOf(type) + 1;

    /// <summary>
    /// Free passes count as much as hearts do, so a package with only a pass passes
    /// IsPackageContainHeartProduct.
    /// </summary>
    public static bool IsHeartGoodsType(GoodsType type) => type
        is HEART or HEART_FREE_PASS or ADHOC_HEART_FREE_PASS_30 or ADHOC_HEART_FREE_PASS_60 or ADHOC_HEART_FREE_PASS_90
        or (>= ADHOC_HEART_FREE_PASS_3H and <= ADHOC_HEART_FREE_PASS_24H);

    public static bool IsPackageContainHeartProduct(Product? product)
    {
        // Hearts may sit in any of four places: the product's own type, its bundle type, or either
        // list of extra goods. A null product has none.
        return product != null
            && (IsHeartGoodsType(product.goodsType)
                || IsHeartGoodsType(product.bundleGoodsType)
                || HasHearts(product.additionalGoods)
                || HasHearts(product.bundleGoods));

        // A missing list makes the comparison null == true, which is false, just as an empty list
        // gives false.
        static bool HasHearts(IEnumerable<Goods>? list) => list?.Any(goods => IsHeartGoodsType(goods.goodsType)) == true;
    }

    /// <summary>
    /// A method outside these three gives NONE, which callers must be ready for.
    /// </summary>
    public static GoodsType PurchaseMethodGoodsType(PurchaseMethod method) => method switch
    {
        PurchaseMethod.DIAMOND => DIAMOND,
        PurchaseMethod.COIN => COIN,
        PurchaseMethod.STAR => STAR,
        _ => NONE,
    };

    /// <summary>
    /// The match is exact and case-sensitive: "HINT" gives HINT_ITEM, while "hint", null or an
    /// unknown word gives NONE.
    /// </summary>
    public static GoodsType GetStringToGoodsType(string? text) => text switch
    {
        "HAMMER" => HAMMER_ITEM,
        "HINT" => HINT_ITEM,
        "SHUFFLE" => SHUFFLE_ITEM,
        "BLIND" => BLIND_ITEM,
        "EASY" => EASY_ITEM,
        "MISSILE" => MISSILE_ITEM,
        "PLUS_3_SEC" => PLUS_3_SEC_ITEM,
        "AUTO_HINT" => AUTO_HINT_ITEM,
        "LIGHTNING" => LIGHTNING_ITEM,
        "SCORE_BALL" => SCORE_BALL_ITEM,
        _ => NONE,
    };
}
