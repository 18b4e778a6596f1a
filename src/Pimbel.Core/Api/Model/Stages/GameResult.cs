/*
 * Carries the outcome of one play as settable values: the grade reached, the score and coins with
 * their separate shares, the friends overtaken, and the gifts and event rewards that came with it.
 * Nothing here computes, checks or links these values, so a total and its shares, or a flag and
 * the reward beside it, agree only as far as whoever fills the record makes them agree.
 * Reference-typed rewards are nullable and stay null until set, while numbers start at 0 and flags
 * at false, so an unset count looks the same as a real zero.
 */
namespace Pimbel.Model;

/// <summary>What a finished play earned.</summary>
public partial class GameResult : SectionedRecord
{
    /// <summary>
    /// The numbers are what clearGrade holds as a plain int, so renumbering a member changes the
    /// meaning of grades already received. They rise from failure to crown, which lets grades be
    /// compared as numbers: 4 beats 3. An unset grade is 0 and therefore reads as Fail.
    /// </summary>
    public enum ClearGrade
    {
        Fail = 0,
        Star1 = 1,
        Star2 = 2,
        Star3 = 3,
        Crown = 4,
    }

    /// <summary>
    /// Set independently of clearGrade; a fresh record has false here and 0 there, which agree, but
    /// changing one does not move the other.
    /// </summary>
    public bool cleared { get; set; }
    public int score { get; set; }
    public int clearCoin { get; set; }
    public int clearGradeCoin { get; set; }

    /// <summary>The number of a <see cref="ClearGrade"/>.</summary>
    public int clearGrade { get; set; }

    public List<Ranking>? friendRankings { get; set; }
    public Ranking? bestRanking { get; set; }
    public bool nextStageOpen { get; set; }

    /// <summary>The friend overtaken on the map.</summary>
    public GameFriend? catchupTarget { get; set; }

    public bool becameTopRanker { get; set; }
    public bool firstClear { get; set; }
    public Goods? masterGift { get; set; }
    public StageReward? stageArriveReward { get; set; }
    public bool gateOpenAvailable { get; set; }
    public Goods? catchupShareReward { get; set; }
    public Goods? rankupShareReward { get; set; }
    public int topRankShareRewardDiamond { get; set; }
    public Dictionary<string, List<Product>>? itemProducts { get; set; }
    public List<LimitedSale>? specialSales { get; set; }

    /// <summary>The friend overtaken in this stage's ranking.</summary>
    public GameFriend? rankupTarget { get; set; }

    public StageSpecialGift? specialGift { get; set; }
    public bool questWorldFirstCleared { get; set; }
    /// <summary>
    /// The type, goods and amount of this reward are three loose values that must be read together;
    /// questWorldClearReward is a separate object, and nothing here keeps the two in step.
    /// </summary>
    public QuestRewardType questWorldClearRewardType { get; set; }
    public GoodsType questWorldClearGoodsType { get; set; }
    public int questWorldClearGoodsAmount { get; set; }
    public string? couponPopupMessage { get; set; }
    public List<Goods>? treasureRewards { get; set; }
    public int treasureScore { get; set; }
    public int treasureCoin { get; set; }
    public StageSpecialGift? stageClearEventReward { get; set; }
    public int moppleCoin { get; set; }
    public int petCoin { get; set; }
    public int moppleScore { get; set; }
    public int petScore { get; set; }
    public int oldClearGrade { get; set; }
    /// <summary>
    /// Starts at 0 rather than 1, so multiplying by a factor that was never set wipes the amount
    /// out: 500 × 0 is 0.
    /// </summary>
    public double bonusFactor { get; set; }
    public int brightPouchCoin { get; set; }
    public int normalPouchCoin { get; set; }
    public QuestWorldClearReward? questWorldClearReward { get; set; }
    public int questDoubleStarCount { get; set; }
    public Goods? itemPouchReward { get; set; }
    public RewardResult? moppleSetGiveResult { get; set; }
    public ConditionalSale? conditionalSale { get; set; }
    public StageSpecialGift? crownStageClearReward { get; set; }
    public RewardResult? randomMoppleBallResult { get; set; }
    public string? albaLandCapsuleType { get; set; }
    public int buffScore { get; set; }
    public int scoreBallScore { get; set; }
    public Goods? racingCompetitionTurnedReward { get; set; }
    public EventReward? materialCollectionEventRewardResult { get; set; }
    public QuestWorldLuckyTicketType questWorldLuckyTicketType { get; set; }
    public Goods? questWorldLuckyReward { get; set; }
    public int questWorldWinnerCount { get; set; }
    public RewardResult? stageClearLampQuibEventReward { get; set; }
    public int contestGivedPoint { get; set; }
    public int cooperationMissionGroupTotalStars { get; set; }
    public int cooperationMissionGivedStars { get; set; }
    public Goods? gainTowerEnergyDrink { get; set; }
    public int remainSecondsScore { get; set; }
    public int towerRank { get; set; }
    public int towerExp { get; set; }
    public int towerItemExp { get; set; }
    public int towerAllClearMemberCount { get; set; }
    public Product? stagePassProduct { get; set; }
    public int diceCount { get; set; }
    public int fortuneCookieCoin { get; set; }

    /// <summary>Items returned to the player, by name.</summary>
    public Dictionary<string, int>? giveBackItems { get; set; }

    public SpecialDay2EventResult? specialDay2EventResult { get; set; }
    public Goods? moppleSpinCoupon { get; set; }
}
