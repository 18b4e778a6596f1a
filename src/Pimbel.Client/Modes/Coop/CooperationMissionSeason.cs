namespace Pimbel;

public class CooperationMissionSeason : Event
{
    public int seasonNum { get; set; }

    /// <summary>The stars a member must bring to share the reward.</summary>
    public int rewardLimitStar { get; set; }

    public long remainRewardSeconds { get; set; }
    public int sendLimitCount { get; set; }
    public int sendLimitHour { get; set; }

    public double RealtimeRemainSecondsReward => remainRewardSeconds - (Clock.Now - _remainSecondsSettingTime).TotalSeconds;
}

/// <summary>The mood a member shows to the group.</summary>
public enum EmoticonType
{
    NONE = 0,
    HAPPY = 1,
    FUN = 2,
    SAD = 3,
    ANGRY = 4,
    COOL = 5,
    HATE = 6,
    LIKE = 7,
    SHAME = 8,
    BEST = 9,
    CHEER_UP = 10,
    DISAPPOINT = 11,
    SCARED = 12,
}
