namespace Pimbel;

/// <summary>The missions of one period, such as a day or a week.</summary>
public class PeriodMissionInfo
{
    private Countdown countdown = new(0);

    public string? periodType { get; set; }
    public string? rewardBoxType { get; set; }
    public int currentValue { get; set; }
    public int achieveValue { get; set; }
    public List<PeriodMission>? missionList { get; set; }
    public List<CommonRewardView>? rewardList { get; set; }
    public bool isNewTag { get; set; }
    public bool isAllClearRewarded { get; set; }

    /// <summary>The seconds left now. It counts down by itself, past zero.</summary>
    public long remainSeconds
    {
        get => countdown.Seconds;
        set => countdown = new Countdown(value);
    }

    /// <summary>The row that stands for clearing them all.</summary>
    public PeriodMission allClearMission => field ??= new PeriodMission
    {
        missionType = "ALL_CLEAR",
        achieveValue = achieveValue,
        currentValue = currentValue,
        isAchieved = currentValue >= achieveValue,
        isRewarded = isAllClearRewarded,
        allClearRewards = rewardList,
        allClearBoxType = rewardBoxType,
        isOldDailyMission = periodType == "DAILY_OLD",
    };
}

public class PeriodMission
{
    public int missionId { get; set; }
    public string? missionType { get; set; }

    /// <summary>A negative value counts as done and rewarded.</summary>
    public int currentValue { get; set; }

    public int achieveValue { get; set; }
    public Goods? goods { get; set; }
    public bool isAchieved { get; set; }
    public bool isRewarded { get; set; }
    public List<CommonRewardView>? allClearRewards { get; set; }
    public string? allClearBoxType { get; set; }
    public bool isOldDailyMission { get; set; }
}

public class PeriodMissionRewardResult
{
    public CommonRewardResult? reward { get; set; }
    public List<CommonRewardResult>? allClearReward { get; set; }
    public Goods? fortuneCookieGoods { get; set; }
}
