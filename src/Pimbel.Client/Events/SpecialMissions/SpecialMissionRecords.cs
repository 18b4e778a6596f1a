using Pimbel.Model;

namespace Pimbel;

/// <summary>The player's step of the special missions, and the progress and state of its missions in the same order.</summary>
public class UserSpecialMission
{
    public int step { get; set; }
    public List<SpecialMission>? specialMissionList { get; set; }
    public List<int>? achieveValueList { get; set; }
    public List<SpecialMissionStatus>? achieveStatusList { get; set; }
}

public class SpecialMissionsResult : ApiResult
{
    public SpecialMissionEvent? specialMissionEvent { get; set; }
    public UserSpecialMission? userSpecialMissionInfo { get; set; }
}

public class SpecialMissionRequestRewardResult : ApiResult
{
    public RewardResult? rewardResult { get; set; }
    public UserSpecialMission? userSpecialMissionInfo { get; set; }
}
