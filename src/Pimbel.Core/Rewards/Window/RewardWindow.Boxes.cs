/*
 * Maps two unrelated enums, the goods type of a random box and the reward type of a quest world
 * box, onto the one BoxType. Both methods are pure lookups that read no window state. A value that
 * neither lists gives None instead of throwing, so a new kind of box stays None until it has an
 * arm here.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

// Which box the intro draws for a random box.
public sealed partial class RewardWindow
{
    /// <summary>
    /// Silver, gold and rainbow match the other families' normal, premium and special:
    /// RANDOMBOX_GOLD_COIN and RANDOMBOX_QUEST_CROWN_PREMIUM_COIN both give Coin2.
    /// </summary>
    public static BoxType GetBoxTypeByGoodsType(GoodsType type) => type switch
    {
        RANDOMBOX_SILVER_COIN or RANDOMBOX_ALBA_LAND_NORMAL_COIN
            or RANDOMBOX_NORMAL_CROWN_NORMAL_COIN or RANDOMBOX_QUEST_CROWN_NORMAL_COIN => BoxType.Coin1,
        RANDOMBOX_GOLD_COIN or RANDOMBOX_ALBA_LAND_PREMIUM_COIN
            or RANDOMBOX_NORMAL_CROWN_PREMIUM_COIN or RANDOMBOX_QUEST_CROWN_PREMIUM_COIN => BoxType.Coin2,
        RANDOMBOX_RAINBOW_COIN or RANDOMBOX_ALBA_LAND_SPECIAL_COIN
            or RANDOMBOX_NORMAL_CROWN_SPECIAL_COIN or RANDOMBOX_QUEST_CROWN_SPECIAL_COIN => BoxType.Coin3,
        RANDOMBOX_SILVER_STAR or RANDOMBOX_ALBA_LAND_NORMAL_STAR
            or RANDOMBOX_NORMAL_CROWN_NORMAL_STAR or RANDOMBOX_QUEST_CROWN_NORMAL_STAR => BoxType.Star1,
        RANDOMBOX_GOLD_STAR or RANDOMBOX_ALBA_LAND_PREMIUM_STAR
            or RANDOMBOX_NORMAL_CROWN_PREMIUM_STAR or RANDOMBOX_QUEST_CROWN_PREMIUM_STAR => BoxType.Star2,
        RANDOMBOX_RAINBOW_STAR or RANDOMBOX_ALBA_LAND_SPECIAL_STAR
            or RANDOMBOX_NORMAL_CROWN_SPECIAL_STAR or RANDOMBOX_QUEST_CROWN_SPECIAL_STAR => BoxType.Star3,
        RANDOMBOX_QUEST_CROWN_DIAMOND => BoxType.Diamond,
        _ => BoxType.None,
    };

    /// <summary>
    /// Normal, premium and super premium become tiers 1 to 3, so STAR_SUPER_PREMIUM_BOX gives
    /// Star3, as RANDOMBOX_RAINBOW_STAR does above.
    /// </summary>
    public static BoxType GetBoxTypeByQuestworldBox(QuestRewardType type) => type switch
    {
        QuestRewardType.COIN_NORMAL_BOX => BoxType.Coin1,
        QuestRewardType.COIN_PREMIUM_BOX => BoxType.Coin2,
        QuestRewardType.COIN_SUPER_PREMIUM_BOX => BoxType.Coin3,
        QuestRewardType.STAR_NORMAL_BOX => BoxType.Star1,
        QuestRewardType.STAR_PREMIUM_BOX => BoxType.Star2,
        QuestRewardType.STAR_SUPER_PREMIUM_BOX => BoxType.Star3,
        QuestRewardType.DIAMOND_BOX => BoxType.Diamond,
        _ => BoxType.None,
    };
}
