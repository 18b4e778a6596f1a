namespace Pimbel;

/// <summary>What the replies said of the trophy season: its standings, its trophies of the day and how long it and its rewards run.</summary>
public sealed class MissionRankingState : FeatureState
{
    public static MissionRankingState Session => SharedData.instance.StateOf<MissionRankingState>();

    private Countdown remain = new(0);
    private Countdown rewardRemain = new(0);

    public List<MissionRanking>? missionRankingResult { get; set; }
    public int missionRankingMinTrophyLimit { get; set; }
    public bool existMissionRankingReward { get; set; }
    public bool reservedExistMissionRankingReward { get; set; }
    public int missionRankingLoginTrophy { get; set; }
    public int missionRankingTotalTrophy { get; set; }

    public long missionRankingRemainSeconds
    {
        get => remain.Seconds;
        set => remain = new(value);
    }

    public long missionRankingRewardRemainSeconds
    {
        get => rewardRemain.Seconds;
        set => rewardRemain = new(value);
    }
}
