namespace Pimbel;

/// <summary>The state of asking dormant friends to come back.</summary>
public class WakeUpFriend
{
    public List<GameFriend>? dormantFriendList { get; set; }

    /// <summary>By member id, the Unix time in milliseconds from which they may be asked again.</summary>
    public Dictionary<string, long>? myDormantFriendSocialHistory { get; set; }

    public int totalRequestCount { get; set; }
    public int todayRequestCount { get; set; }
    public int todayRequestLimitCount { get; set; }
    public List<WakeUpFriendReward>? cumulativeRewards { get; set; }
    public CommonRewardResult? givedCumulativeRewards { get; set; }
}

public class WakeUpFriendReward
{
    public int inviteCount { get; set; }
    public SpecialShopPackageMopplePackProduct? mopplePackage { get; set; }
    public EventReward? reward { get; set; }
}
