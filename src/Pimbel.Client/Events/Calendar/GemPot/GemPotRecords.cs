using Pimbel.Model;

namespace Pimbel;

/// <summary>One day of the gem pot: its reward, its bonus on some days, and whether it was watered.</summary>
public class WaterFlowersRewardInfo
{
    public int seq { get; set; }
    public CommonRewardView? commonRewardView { get; set; }
    public CommonRewardView? commonBonusRewardView { get; set; }
    public bool confirmed { get; set; }
}

/// <summary>The gem pot's window: the player's pot, if joined, and a day per reward.</summary>
public class WaterFlowerApiResult : ApiResult
{
    public UserWaterFlowers? userWaterFlowers { get; set; }
    public List<WaterFlowersRewardInfo>? waterFlowersRewardInfos { get; set; }
    public long todayRemainSeconds { get; set; }
    public Product? product { get; set; }
}

public class WaterFlowerGiveWaterApiResult : ApiResult
{
    public List<CommonRewardResult>? rewardResults { get; set; }
    public List<CommonRewardResult>? bonusRewardResults { get; set; }
}
