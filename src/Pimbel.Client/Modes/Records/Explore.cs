/*
 * Plain data for expeditions, with no logic of its own: Explore holds a slot type's times, mopple
 * grades and slot prices, ExploreReward ties a range of luck to goods with amounts and
 * probabilities, and ExploreResultReward pairs goods with a slot type.
 */
namespace Pimbel;

/// <summary>The rules of one kind of expedition.</summary>
public class Explore
{
    public ExploreSlotType slotType { get; set; }
    public int minute { get; set; }
    public int breakMinute { get; set; }
    public List<MOPPLE_GRADE>? moppleGrades { get; set; }
    public List<ExploreMoppleSlotPrice>? slotPrices { get; set; }
}

public class ExploreMoppleSlotPrice
{
    public int no { get; set; }
    public string? productId { get; set; }
}

/// <summary>What an expedition can bring when its luck lies in this bracket.</summary>
public class ExploreReward
{
    public ExploreSlotType slotType { get; set; }
    public int id { get; set; }
    public int minLucky { get; set; }
    public int maxLucky { get; set; }
    public List<ExploreRewardProb>? rewardProb { get; set; }
}

public class ExploreRewardProb
{
    public GoodsType goodsType { get; set; }
    public int minAmount { get; set; }
    public int maxAmount { get; set; }
    public double prob { get; set; }
}

public class ExploreResultReward
{
    public ExploreSlotType exploreSlotType { get; set; }
    public Goods? goods { get; set; }
}

public enum ExploreSlotType
{
    /// <summary>
    /// Also what a slotType that was never set reads as, since 0 is the enum's default.
    /// </summary>
    None = 0,
    Gold = 1,
    Silver = 2,
    Bronze = 3,
}
