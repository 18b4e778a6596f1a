/*
 * Keeps the state of events, missions and rankings that the game shares through
 * SharedData.instance. Most of it is plain fields, which stay null, false or zero until other code
 * assigns them, and nothing here checks or announces an assignment. The four remaining times are
 * properties instead, each backed by its own private Countdown, so readers get the countdown's
 * current Seconds and not a stored number.
 */
namespace Pimbel;

// Events, missions and rankings.
public sealed partial class SharedData
{
    public PuzzleEvent? puzzleEvent;
    public SpecialDay2Event? specialDay2Event;
    public SpecialDay2EventResult? specialDay2EventResult;
    public SocialPowerEvent? socialPowerEvent;
    public MaterialCollectionEvent? materialCollectionEvent;
    public Event? autoHintFreeTimeEvent;
    public Event? easyItemFreeTimeEvent;
    public Event? crownEvent;
    public NewsChannelEvent? newsChannelEvent;
    public UserFortuneCookie? userFortuneCookie;

    // Login rewards: the lobby offers each one that is set, and its screen clears it.
    public NewUserCumulativeLoginRewards? newUserCumulativeLoginRewards;
    public CumulativeAttendRewards? cumulativeLoginEvent;
    public List<DayReward>? comeBackRewards;
    public AttendanceEvent? attendanceNormalEvent;
    public AttendanceEvent? attendanceNewUserEvent;
    public UserAttendance? userAttendanceNormal;
    public UserAttendance? userAttendanceNewUser;
    public List<AttendanceRewardInfo>? attendanceNormalRewards;
    public List<AttendanceRewardInfo>? attendanceNewUserRewards;
    public Event? continuousAttendanceEvent;

    public bool isNewQuestMission;
    public bool isPeriodEvent;

    public List<MissionRanking>? missionRankingResult;
    public int missionRankingMinTrophyLimit;
    public bool existMissionRankingReward;
    public bool reservedExistMissionRankingReward;
    public int missionRankingLoginTrophy;
    public int missionRankingTotalTrophy;

    public RacingCompetitionEvent? racingCompetitionEvent;
    public RacingCompetitionInfo? racingCompetitionInfo;
    public RacingCompetitionResult? racingCompetitionResult;
    public bool racingCompetitionFirstEntry;
    public bool racingCompetitionRankChanged;

    /// <summary>The welcome popup displaced the racing popup, which is therefore offered later.</summary>
    public bool skippedWorldPopupRacingCompetition;

    /// <summary>
    /// Starting from new(0) means the getters have a Countdown to read before any time has been
    /// set, so they need no null check.
    /// </summary>
    private Countdown _missionRankingRemainSeconds = new(0);
    private Countdown _missionRankingRewardRemainSeconds = new(0);
    private Countdown _questMissionRemainSeconds = new(0);
    private Countdown _periodMissionRemainSeconds = new(0);

    /// <summary>
    /// Setting a time replaces the whole Countdown with one made from the new value, and reading
    /// asks that object for its Seconds. A caller that needs the figure it assigned should keep its
    /// own copy. The three properties below work the same way.
    /// </summary>
    public long missionRankingRemainSeconds
    {
        get => _missionRankingRemainSeconds.Seconds;
        set => _missionRankingRemainSeconds = new(value);
    }

    public long missionRankingRewardRemainSeconds
    {
        get => _missionRankingRewardRemainSeconds.Seconds;
        set => _missionRankingRewardRemainSeconds = new(value);
    }

    public long questMissionRemainSeconds
    {
        get => _questMissionRemainSeconds.Seconds;
        set => _questMissionRemainSeconds = new(value);
    }

    public long periodMissionRemainSeconds
    {
        get => _periodMissionRemainSeconds.Seconds;
        set => _periodMissionRemainSeconds = new(value);
    }

    public AchieveIAPEventDisplay? levelItemDisplay;

    public AchieveIAPEventDisplay? levelItemNpuDisplay;
}
