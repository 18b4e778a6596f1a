/*
 * Holds the mission, ranking and race data of a reply as plain settable properties, with no logic
 * of its own. The first class covers boards, seasons, rewards and countdowns, and the second the
 * missions in progress. Reference types and the one nullable number stay null until something sets
 * them, so readers must test them first; the other numbers and flags start at 0 and false.
 */
namespace Pimbel.Model;

/// <summary>What the shared replies say about the missions, the rankings and the race, read by the events alone.</summary>
public sealed class MissionsReply : IReplySection
{
    /// <summary>
    /// Nullable so that a missing time differs from 0 seconds left. WholeReplies.DailyMissions
    /// tests a property of this name on Result: a list without a time fails, while no list at all
    /// passes.
    /// </summary>
    public long? dailyMissionResetRemainSeconds { get; set; }
    public List<DailyMission>? dailyMissions { get; set; }
    public Event? dailymissionEvent { get; set; }
    /// <summary>
    /// Not nullable, so 0 can mean either that no time is left or that none was set.
    /// </summary>
    public long missionRankingRemainSeconds { get; set; }
    public long missionRankingRewardRemainSeconds { get; set; }
    public RankingSeason? missionRankingSeason { get; set; }
    public List<MissionRanking>? missionRankingRankings { get; set; }
    public int lastMissionRankingMinTrophyLimit { get; set; }
    /// <summary>
    /// Keyed by string, so a lookup with a number has to turn it into text first.
    /// </summary>
    public Dictionary<string, RankingReward>? missionRankingRewards { get; set; }
    public Goods? missionRankingShuffleCost { get; set; }
    public bool missionRankingShuffleFree { get; set; }
    public bool missionRankingNewReward { get; set; }
    public List<Product>? missionRankingShuffleProducts { get; set; }
    public bool isMissionRankingEvent { get; set; }
    public FreeMissionRankingShuffleEvent? missionRankingFreeShuffleEvent { get; set; }
    public int missionRankingFreeShuffleEventRemainCount { get; set; }
    public RacingCompetitionEvent? racingCompetitionEvent { get; set; }
    public RacingCompetitionInfo? userRacingCompetition { get; set; }
    /// <summary>
    /// A key leads to a list, so one finish can give several goods.
    /// </summary>
    public Dictionary<string, List<Goods>>? racingCompetitionFinishRewards { get; set; }
    public RacingCompetitionResult? racingCompetitionFinishResult { get; set; }
    public bool isRacingCompetitionFirst { get; set; }
    public bool isRacingCompetitionRankingChanged { get; set; }
    public SpecialMissionEvent? specialMissionEvent { get; set; }
    public int missionRankingDailyRewardTrophy { get; set; }
    public int missionRankingTotalTrophy { get; set; }
    public bool isNewQuestMission { get; set; }
    public long questMissionRemainSeconds { get; set; }
    public List<QuestMissionInfo>? userQuestMissions { get; set; }
    public QuestMissionRewardInfo? userQuestMissionRewards { get; set; }
    public QuestMissionSeason? questMissionSeason { get; set; }
    public List<QuestMissionRewardResult>? questMissionRewardResult { get; set; }
    public QuestMissionInfo? changeQuestMission { get; set; }
    public long periodEventRemainSeconds { get; set; }
    public bool isPeriodEvent { get; set; }
    public List<PeriodMissionInfo>? periodMission { get; set; }
    public PeriodMissionRewardResult? periodMissionReward { get; set; }
}

/// <summary>The missions that a reply says the player works on: the ranking's, the special ones and the kinds of the period's.</summary>
public sealed class MissionProgressReply : IReplySection
{
    /// <summary>Null where the reply left it out.</summary>
    public List<RankingMissionProgress>? missionRankingMissions { get; set; }
    public List<SpecialMission>? specialMissions { get; set; }
    /// <summary>
    /// The kinds are plain strings and not an enum, so one that the client doesn't know can still
    /// be held here.
    /// </summary>
    public List<string>? periodMissionTypes { get; set; }
}
