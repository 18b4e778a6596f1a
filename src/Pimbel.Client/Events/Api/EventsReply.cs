/*
 * Carries the timed events' share of a general reply, and gives the events typed access to that
 * reply and checks on it. The extension methods fetch a section from a Result by its type, and the
 * checks build on them to tell whether a reply holds what a window needs before it is laid out.
 * Each check turns down a reply that is not a Result. The section classes hold data only, so rules
 * about which values belong together rest with their readers.
 */
namespace Pimbel.Model;

/// <summary>What the shared replies say about the timed events and login rewards, read by the events alone.</summary>
public sealed class EventsReply : IReplySection
{
    /// <summary>
    /// Reference-typed members here are nullable and stay null until a reply fills them, so readers
    /// must test each one; an event being present does not promise its rewards or progress.
    /// </summary>
    public NewUserCumulativeLoginRewards? newUserCumulativeLoginRewards { get; set; }
    public CumulativeAttendRewards? cumulativeLoginRewardInfo { get; set; }
    /// <summary>
    /// Separate from userComebackEvent below: this is a list of day rewards, that a single event
    /// object, and either can be null without the other.
    /// </summary>
    public List<DayReward>? userComeback { get; set; }
    /// <summary>
    /// The plain bools in this class start as false, so a reply that leaves one out reads the same
    /// as one that says no.
    /// </summary>
    public bool collaboEventAvailable { get; set; }
    public Event? challengeWorldEvent { get; set; }
    public AchieveIAPEventDisplay? levelItemDisplay { get; set; }
    public List<AchieveIAPEvent>? levelItemEvent { get; set; }
    public PuzzleEvent? puzzleEvent { get; set; }
    /// <summary>
    /// Not nullable, so without a value it reads as the enum's zero member rather than as null.
    /// </summary>
    public WorldFallingEffectType particleEvent { get; set; }
    public Event? assetEvent { get; set; }
    public MoppleSetGiveEvent? moppleSetGiveEvent { get; set; }
    public MaterialCollectionEvent? materialCollectionEvent { get; set; }
    public bool materialCollectionEventComplete { get; set; }
    public bool isNewMaterialCollectionEvent { get; set; }
    public SocialPowerEvent? socialPowerEvent { get; set; }
    public bool isNewPuzzleEvent2 { get; set; }
    public PuzzleEvent2? puzzleEvent2 { get; set; }
    public Event? continuousAttendanceEvent { get; set; }
    /// <summary>
    /// The attendance members come in pairs, normal and new user, for the event, the user's state
    /// and the rewards. The two of a pair share a type, so the compiler will not notice if they are
    /// mixed up.
    /// </summary>
    public AttendanceEvent? attendanceNormalEvent { get; set; }
    public AttendanceEvent? attendanceNewUserEvent { get; set; }
    public UserAttendance? userAttendanceNormal { get; set; }
    public UserAttendance? userAttendanceNewUser { get; set; }
    public List<AttendanceRewardInfo>? attendanceNormalRewards { get; set; }
    public List<AttendanceRewardInfo>? attendanceNewUserRewards { get; set; }
    public UserCombackEvent? userComebackEvent { get; set; }
    public ArrivedStage2Event? arrivedStage2Event { get; set; }
    public List<ArrivedStage2RewardInfo>? arrivedStage2RewardInfos { get; set; }
    public bool isNewArrivedStage2 { get; set; }
    public WaterFlowersEvent? waterFlowersEvent { get; set; }
    public bool isNewWaterFlowers { get; set; }
    public bool isNewJoinWaterFlowers { get; set; }
    public EndUserWaterFlowers? endUserWaterFlowers { get; set; }
    /// <summary>
    /// The only special-day member that the SpecialDay check below asks for. The reward and
    /// progress beside it can still be null after that check passes.
    /// </summary>
    public SpecialDay2Event? specialDay2Event { get; set; }
    public SpecialDay2EventReward? specialDay2Reward { get; set; }
    public SpecialDay2EventProgress? specialDay2Progress { get; set; }
    /// <summary>
    /// Shares its type with levelItemDisplay but is filled on its own, so one cannot stand in for
    /// the other.
    /// </summary>
    public AchieveIAPEventDisplay? levelItemNpuDisplay { get; set; }
    public Event? autoHintFreeTimeEvent { get; set; }
    public List<Event>? hotEvents { get; set; }
    public bool specialDay2NewIcon { get; set; }
    public EmoticonEvent? emoticonEvent { get; set; }
    public UserEmoticon? userEmoticon { get; set; }
    public bool emoticonNewIcon { get; set; }
    public Event? easyItemFreeTimeEvent { get; set; }
    public CrownEvent? crownEvent { get; set; }
    public bool crownEventNewIcon { get; set; }
    public UserCrownEvent? userCrownEvent { get; set; }
    public CrownEventReward? crownEventReward { get; set; }
    public YearEndEmoticonEvent? yearEndEmoticonEvent { get; set; }
    public UserYearEndEmoticon? userYearEndEmoticon { get; set; }
    public bool yearEndEmoticonNewIcon { get; set; }
    public bool receivedYearEndEmoticon { get; set; }
    public NewsChannelEvent? newsChannelEvent { get; set; }
    public ExternalLinkedEmoticonEvent? externalLinkedEmoticonEvent { get; set; }
    public bool externalLinkedEmoticonNewIcon { get; set; }
    /// <summary>
    /// Its type is UserEventEmoticon, unlike the user state of the other two emoticon events, so
    /// the three cannot be handled as one type.
    /// </summary>
    public UserEventEmoticon? userExternalLinkedEmoticon { get; set; }
    public List<StageSpecialGift>? stageSpecialEventGifts { get; set; }
    /// <summary>
    /// Zero when no value came, so it cannot by itself tell a missing time from one that has run
    /// out. The name gives no unit, unlike dailyMissionResetRemainSeconds.
    /// </summary>
    public long stageSpecialEventGiftsRemainTime { get; set; }
    /// <summary>
    /// EventsStart and EventsEarned have a member of the same name and type. Each section is its
    /// own object, so setting this one leaves theirs as they were.
    /// </summary>
    public PuzzleEventResult? puzzleEventResult { get; set; }
    public WorldGateFreePassEvent? worldGateOpenEvent { get; set; }
    public PuzzleEvent2Result? puzzleEvent2Result { get; set; }
    public TimeExtendAddEvent? timeExtendAddEvent { get; set; }
    public UserWaterFlowers? userWaterFlowers { get; set; }
    public Event? infiniteHeartEvent { get; set; }
    public bool receivedEmoticon { get; set; }
}

/// <summary>The events' way to their sections of a reply, and what the events' replies must carry for the windows that lay them out.</summary>
public static class EventsReplySections
{
    /// <summary>
    /// The receiver's declared type picks the overload: a variable typed Result gives EventsReply,
    /// while one typed GameStartResult gives EventsStart and one typed GameResult gives
    /// EventsEarned.
    /// </summary>
    public static EventsReply Events(this Result reply) => reply.Section<EventsReply>();

    /// <summary>
    /// QuestMissions, Race and DailyMissions below all test this section, each for a different
    /// member; passing one says nothing about what another needs.
    /// </summary>
    public static MissionsReply Missions(this Result reply) => reply.Section<MissionsReply>();

    /// <summary>
    /// A separate section from the one Missions returns, and none of the checks below looks at it.
    /// </summary>
    public static MissionProgressReply MissionProgress(this Result reply) => reply.Section<MissionProgressReply>();

    /// <summary>The missions' board with its slots.</summary>
    public static bool QuestMissions(ApiResult reply) => reply is Result result && result.Missions() is { userQuestMissions: not null };

    /// <summary>The player's race, with its rivals.</summary>
    public static bool Race(ApiResult reply) => reply is Result result && result.Missions() is { userRacingCompetition: not null };

    /// <summary>The special day's event, whose goals the window lays out.</summary>
    public static bool SpecialDay(ApiResult reply) => reply is Result result && result.Events() is { specialDay2Event: not null };

    /// <summary>The day's missions come with the time to their reset, which the window counts down; none at all is the window's own empty case.</summary>
    public static bool DailyMissions(ApiResult reply) =>
        reply is Result result && result.Missions() is { dailyMissions: null } or { dailyMissionResetRemainSeconds: not null };
}
