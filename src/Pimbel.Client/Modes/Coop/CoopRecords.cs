namespace Pimbel;

/// <summary>One member of a co-op group.</summary>
public class UserCooperationMissionInfo
{
    private EmoticonType emoticon;

    public int starCount { get; set; }
    public int rank { get; set; }

    /// <summary>The member's share of the group's stars, in whole percent.</summary>
    public int contributions { get; set; }

    public GameFriend? profile { get; set; }
    public bool enableHeartSend { get; set; }
    public bool confirmed { get; set; }
    public long remainHeartSendSeconds { get; set; }

    /// <summary>A member who never chose a mood shows a happy one.</summary>
    public EmoticonType emoticonType
    {
        get => emoticon == EmoticonType.NONE ? EmoticonType.HAPPY : emoticon;
        set => emoticon = value;
    }
}

/// <summary>The bag of one step, and the group's star target for it.</summary>
public class CooperationMissionReward
{
    public int step { get; set; }
    public int starCount { get; set; }
    public List<CommonRewardView>? commonRewardViews { get; set; }
}

/// <summary>What a member's share of the stars pays, in one band of percentages.</summary>
public class CooperationMissionContributionsReward
{
    public int seq { get; set; }
    public int contributionsMin { get; set; }
    public int contributionsMax { get; set; }
    public List<CommonRewardView>? commonRewardViews { get; set; }
}

/// <summary>A season as the group stands in it.</summary>
public class CooperationApiResult : ApiResult
{
    public UserCooperationMissionInfo? userCooperationMissionInfo { get; set; }
    public List<UserCooperationMissionInfo>? userCooperationMissionInfos { get; set; }
    public List<CooperationMissionReward>? cooperationMissionRewards { get; set; }
    public List<CooperationMissionContributionsReward>? cooperationMissionContributionsRewards { get; set; }

    /// <summary>1 to 5 while a step is under way, 6 once all five are done.</summary>
    public int cooperationMissionGroupStep { get; set; }

    public int cooperationMissionGroupCurrLimitStarAmount { get; set; }
    public int cooperationMissionGroupTotalStarAmount { get; set; }
    public int cooperationMissionGroupCurrStarAmount { get; set; }
    public CooperationMissionSeason? cooperationMissionSeason { get; set; }

    /// <summary>Below 1 when the server proposes no stage.</summary>
    public int cooperationMissionRecommendStageNum { get; set; }

    public int userCooperationMissionTodayHeartSendCount { get; set; }

    /// <summary>The player's own stars, 0 while the reply holds no record of them.</summary>
    public int OwnStars => userCooperationMissionInfo?.starCount ?? 0;

    /// <summary>The player's own share, 0 likewise.</summary>
    public int OwnContributions => userCooperationMissionInfo?.contributions ?? 0;
}

/// <summary>The group after a mood or a heart.</summary>
public class CooperationSaveEmoticonApiResult : ApiResult
{
    public UserCooperationMissionInfo? userCooperationMissionInfo { get; set; }
    public List<UserCooperationMissionInfo>? userCooperationMissionInfos { get; set; }
}

/// <summary>What taking the season's reward granted; an empty list means nothing of that kind.</summary>
public class CooperationRewardApiResult : ApiResult
{
    public CooperationMissionReward? cooperationMissionReward { get; set; }
    public List<CommonRewardResult>? cooperationMissionRewardResults { get; set; }
    public CooperationMissionContributionsReward? cooperationMissionContributionsReward { get; set; }
    public List<CommonRewardResult>? cooperationMissionContributionsRewardResults { get; set; }
}

/// <summary>How the client reads a season: its steps, what is due, and to whom a heart may go.</summary>
public static class CoopRules
{
    public const int Steps = 5;

    /// <summary>The bag pictures by step; every user clamps the step into 1..5 first.</summary>
    public static readonly IReadOnlyDictionary<int, string> boxSpriteName = new Dictionary<int, string>
    {
        [1] = "zelanschool_img_bag_01",
        [2] = "zelanschool_img_bag_02",
        [3] = "zelanschool_img_bag_03",
        [4] = "zelanschool_img_bag_04",
        [5] = "zelanschool_img_bag_05",
    };

    public static string BagOf(int step) => boxSpriteName[Math.Clamp(step, 1, Steps)];

    public static int CompletedSteps(int step) => Math.Clamp(step - 1, 0, Steps);

    /// <summary>The steps are all done, or the season is over with at least one done.</summary>
    public static bool IsComplete(int step, bool isOk) => step > Steps || (step > 1 && !isOk);

    /// <summary>The player may take the bag: a step is done and the player brought the season's least.</summary>
    public static bool IsOpen(int step, int ownStars, int limit) => step > 1 && ownStars >= limit;

    public static bool CanSendHearts(CooperationApiResult result) =>
        result.cooperationMissionSeason is { IsOK: true } season && result.userCooperationMissionTodayHeartSendCount < season.sendLimitCount;
}
