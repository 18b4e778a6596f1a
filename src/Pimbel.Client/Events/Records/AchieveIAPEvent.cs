namespace Pimbel;

/// <summary>One milestone of the level pass.</summary>
public class AchieveIAPEvent
{
    public int stage { get; set; }
    public GoodsType rewardGoodsType { get; set; }
    public int rewardAmount { get; set; }
    public string? rewardMoppleId { get; set; }
    public GoodsType rewardSubGoodsType { get; set; }
    public int rewardSubAmount { get; set; }
    public bool receive { get; set; }
}

/// <summary>What the lobby shows of the level pass.</summary>
public class AchieveIAPEventDisplay
{
    public bool newReward { get; set; }
    public bool purchased { get; set; }
    public int discountRate { get; set; }
}
