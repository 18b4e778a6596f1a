/*
 * Shapes the arrival event's two replies: one brings the stage where the strip starts and its
 * bags, the other reward results.
 */
using Pimbel.Model;

namespace Pimbel;

public class UserArrivedStage2
{
    public int startStageNum { get; set; }
}

public class ArrivedStage2ApiResult : ApiResult
{
    public UserArrivedStage2? userArrivedStage2 { get; set; }
    public List<ArrivedStage2RewardInfo>? arrivedStage2RewardInfos { get; set; }
}

public class GiveArrivedStage2RewardApiResult : ApiResult
{
    public List<CommonRewardResult>? rewardResults { get; set; }
}
