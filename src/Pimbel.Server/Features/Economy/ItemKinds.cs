/*
 * Translates between three views of goods: the kind that is named, the kind that its stock is
 * counted under, and the number that the client knows it by. Wallet passes kinds through HeldAs
 * when it reads or writes a balance, so aliases share one entry. Describe then turns those entries
 * into the owned items of the user record.
 */
using static Pimbel.Server.GoodsKind;

namespace Pimbel.Server;

/// <summary>How goods appear among the user record's owned items, which the client numbers differently.</summary>
internal static class ItemKinds
{
    /// <summary>
    /// A kind without an entry, such as COIN, is left out of the owned items. Keys must be kinds
    /// that HeldAs returns, because balances are stored under those; an entry for
    /// ADHOC_NORMAL_PET_SPIN would find no stock.
    /// </summary>
    private static readonly Dictionary<GoodsKind, int> ItemTypes = new()
    {
        [HAMMER_ITEM] = 1,
        [HINT_ITEM] = 2,
        [SHUFFLE_ITEM] = 3,
        [BLIND_ITEM] = 4,
        [EASY_ITEM] = 5,
        [MISSILE_ITEM] = 6,
        [HEART_EXTENDER] = 8,
        [GAME_FREEZER] = 9,
        [TIME_EXTENDER_10_COUPON] = 10,
        [TIME_EXTENDER_20_COUPON] = 11,
        [NORMAL_MOPPLE_SPIN_COUPON] = 12,
        [PREMIUM_MOPPLE_SPIN_COUPON] = 13,
        [PLUS_3_SEC_ITEM] = 15,
        [LIGHTNING_ITEM] = 16,
        [PET_SLOT_2] = 17,
        [PET_SLOT_3] = 18,
        [TREASURE_SLOT_2] = 19,
        [TREASURE_SLOT_3] = 20,
        [GACHA_COUPON] = 21,
        [AUTO_HINT_ITEM] = 22,
        [ALBA_LAND_RESUME] = 23,
        [MOPPLE_BALL_BRUKO] = 24,
        [MOPPLE_BALL_PELISA] = 25,
        [MOPPLE_BALL_GONNO] = 26,
        [MOPPLE_BALL_ZELAN] = 27,
        [MOPPLE_BALL_TIFFO] = 28,
        [MOPPLE_BALL_RAXO] = 29,
        [MOPPLE_BALL_FENDRO] = 30,
        [EXP_QUIB_ONE] = 31,
        [EXP_QUIB_TWO] = 32,
        [EXP_QUIB_THREE] = 33,
        [SCORE_BALL_ITEM] = 35,
        [HEART_SAVE] = 36,
        [HEART_POTION] = 37,
        [TOWER_ENERGY_DRINK] = 39,
        [TOWER_EXP_UP] = 40,
        [ADHOC_STAGE_PASS_OWN] = 41,
        [EVENT_TICKET_A] = 42,
        [EVENT_TICKET_B] = 43,
        [PET_BALL_TOLMO] = 45,
    };

    /// <summary>Several kinds name the same stock; this is the one that it is counted under.</summary>
    public static GoodsKind HeldAs(GoodsKind kind) => kind switch
    {
        ADHOC_TIME_EXTENDER_10 or ADHOC_TIME_EXTENDER_2_10 => TIME_EXTENDER_10_COUPON,
        ADHOC_TIME_EXTENDER_20 or ADHOC_TIME_EXTENDER_2_20 => TIME_EXTENDER_20_COUPON,
        ADHOC_NORMAL_PET_SPIN => NORMAL_MOPPLE_SPIN_COUPON,
        ADHOC_PREMIUM_PET_SPIN => PREMIUM_MOPPLE_SPIN_COUPON,
        _ => kind,
    };

    /// <summary>
    /// Spending the last item leaves an entry of 0, which the filter drops; its key check also
    /// protects the lookup below. Three HINT_ITEM become itemType 2 with amount 3.
    /// </summary>
    public static IEnumerable<object> Describe(Wallet wallet) => wallet.Balances
        .Where(balance => balance.Value > 0 && ItemTypes.ContainsKey(balance.Key))
        .Select(balance => new { itemType = ItemTypes[balance.Key], amount = balance.Value });
}
