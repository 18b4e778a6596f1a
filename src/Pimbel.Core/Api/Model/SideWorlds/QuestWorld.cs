/*
 * Holds a quest world's dates, stage grades, gifts and rewards, along with the types that describe
 * its prizes. The two difficulties are two records of the same type, one reachable from the other
 * through subQuestWorld. Clone copies the record only at the top level: a number or id set on the
 * copy leaves the source alone, while a change inside a list, a goods object or subQuestWorld
 * shows in both. Nothing here checks that the fields agree with each other.
 */
namespace Pimbel.Model;

/// <summary>A dated world with stages and rewards of its own, in one of its two difficulties.</summary>
public class QuestWorld
{
    public long begin { get; set; }
    public long end { get; set; }
    /// <summary>
    /// A stored figure that does not run down by itself, so it is only right for the moment it was
    /// set.
    /// </summary>
    public int remainSeconds { get; set; }
    public bool available { get; set; }

    /// <summary>The number of a <see cref="QuestRewardType"/>.</summary>
    public int rewardType { get; set; }

    /// <summary>
    /// This id and the three after it name rewards of different kinds. Each may be null, so check
    /// the one you need before looking it up.
    /// </summary>
    public string? rewardMoppleId { get; set; }
    public string? rewardTreasureId { get; set; }
    public string? rewardFrameId { get; set; }
    public string? rewardProfilePictureId { get; set; }
    public string? questMapId { get; set; }
    /// <summary>
    /// The offset between stage numbers and list positions: with 101 here, stage 103 has its grade
    /// at index 2 of clearGrades. Subtract it, and check the list's length, before indexing.
    /// </summary>
    public int minStageNum { get; set; }
    public string? message { get; set; }

    /// <summary>The grade reached on each stage, counted from <see cref="minStageNum"/>.</summary>
    public List<int>? clearGrades { get; set; }

    public List<StageSpecialGift>? specialGifts { get; set; }
    public List<StageReward>? stageArriveRewards { get; set; }
    public RandomGoods? randomGoods { get; set; }
    public long stageSpecialEventGiftsRemainTime { get; set; }
    public List<StageSpecialGift>? stageClearEventRewards { get; set; }
    public string? rewardMoppleShopPackageId { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
    public Goods? crownGoods { get; set; }
    public int id { get; set; }
    public string? description { get; set; }
    public bool luckyEvent { get; set; }
    public int totalStar { get; set; }
    public List<QuestWorldMoppleBallReward>? rewardMoppleBalls { get; set; }
    public bool isSubMode { get; set; }
    public GoodsType clearRewardGoodsType { get; set; }

    /// <summary>The record of the other difficulty.</summary>
    public QuestWorld? subQuestWorld { get; set; }

    public string? difficulty { get; set; }
    public List<StageReward>? stageClearRewards { get; set; }

    /// <summary>A shallow copy: the lists are shared.</summary>
    public QuestWorld Clone() => (QuestWorld)MemberwiseClone();
}

/// <summary>One step of the Mopple balls earned by stars.</summary>
public class QuestWorldMoppleBallReward
{
    /// <summary>
    /// A total of stars, to be compared with a count such as the world's totalStar. No comparison
    /// is made here.
    /// </summary>
    public int requireStarAmount { get; set; }
    public string? desc { get; set; }
    public int index { get; set; }
    public int nextLevelStarAmount { get; set; }
}

public partial class QuestWorldClearReward : SectionedRecord
{
    /// <summary>
    /// Typed as the enum, whereas QuestWorld keeps its rewardType as a plain int, so comparing the
    /// two needs a cast.
    /// </summary>
    public QuestRewardType rewardType { get; set; }
    public List<Goods>? goodsList { get; set; }
    public UserPet? mopple { get; set; }
}

/// <summary>
/// QuestWorld.rewardType refers to these by number, for example 7 for TREASURE, so renumbering an
/// entry changes what existing values mean.
/// </summary>
public enum QuestRewardType
{
    None = 0,
    MOPPLE = 1,
    PREMIUM_PET_SPIN_COUPON = 2,
    GOLD_BOX = 3,
    SILVER_BOX = 4,
    BRONZE_BOX = 5,
    NORMAL_MOPPLE_SPIN_COUPON = 6,
    TREASURE = 7,
    STAR_NORMAL_BOX = 8,
    STAR_PREMIUM_BOX = 9,
    STAR_SUPER_PREMIUM_BOX = 10,
    COIN_NORMAL_BOX = 11,
    COIN_PREMIUM_BOX = 12,
    COIN_SUPER_PREMIUM_BOX = 13,
    MOPPLE_SHOP_PACKAGE = 14,
    DIAMOND_BOX = 15,
    MOPPLES_BALL_RANDOM = 16,
    FRAME = 17,
    TICKET_A = 18,
    TICKET_B = 19,
    PROFILE_PICTURE = 20,
}
