namespace Pimbel;

/// <summary>What the replies said of the quest world, its clears and its lucky event, for the session.</summary>
public sealed class QuestWorldState : FeatureState
{
    private Countdown QWFPSaveTime = new(0);
    private Countdown _questWorldRemainSeconds = new(0);
    private Countdown _remainQuestWorldLuckyEventRewardSeconds = new(0);

    public static QuestWorldState Session => SharedData.instance.StateOf<QuestWorldState>();

    public QuestWorld? questWorld { get; set; }

    /// <summary>The easy quest world is selected.</summary>
    public bool isSubMode { get; set; }

    public bool isAllClearUserQuestWorld { get; set; }
    public bool isAllClearUserSubQuestWorld { get; set; }
    public bool clearEasyQuestWorld { get; set; }
    public bool clearNormalQuestWorld { get; set; }

    // What a clear gives.
    public bool questWorldFirstCleared { get; set; }
    public QuestWorldClearReward? questWorldClearReward { get; set; }
    public QuestRewardType questWorldClearRewardType { get; set; }
    public GoodsType questWorldClearGoodsType { get; set; }
    public int questWorldClearGoodsAmount { get; set; }
    public QuestRewardType questWorldRewardType { get; set; }
    public string? questWorldClearMoppleId { get; set; }
    public string? questWorldClearTreasureId { get; set; }
    public string? questWorldClearTreasureMessage { get; set; }
    public string? questWorldClearFrameId { get; set; }
    public string? questWorldClearProfilePictureId { get; set; }

    // Stars collected, and the Mopple balls that each range of stars earns.
    public int questWorldTotalClearGrade { get; set; }
    public List<QuestWorldMoppleBallReward>? questWorldRewardMoppleBalls { get; set; }

    // The lucky-ticket event.
    public bool questWorldLuckyEventShowReserved { get; set; }
    public bool availableQuestWorldLuckyEventResult { get; set; }
    public QuestWorldLuckyTicketType gainedQuestWorldLuckyEventTicketType { get; set; }
    public Goods? questWorldLuckyReward { get; set; }
    public int questWorldWinnerCount { get; set; }

    public int questWorldRemainSeconds
    {
        get => (int)_questWorldRemainSeconds.Seconds;
        set => _questWorldRemainSeconds = new(value);
    }

    public long questWorldLuckyEventRewardRemainSeconds
    {
        get => _remainQuestWorldLuckyEventRewardSeconds.Seconds;
        set => _remainQuestWorldLuckyEventRewardSeconds = new(value);
    }

    /// <summary>
    /// The reward whose range holds the stars collected. Stars past the last range keep the last reward, which is the most that can be
    /// won; only a list that begins above the stars gives its first.
    /// </summary>
    public QuestWorldMoppleBallReward? questWorldCurrentMoppleBallReward =>
        questWorldRewardMoppleBalls?.Find(reward =>
            reward.requireStarAmount <= questWorldTotalClearGrade && questWorldTotalClearGrade < reward.nextLevelStarAmount)
        ?? (questWorldRewardMoppleBalls is [.., var last] && questWorldTotalClearGrade >= last.requireStarAmount
            ? last
            : questWorldRewardMoppleBalls?.FirstOrDefault());

    public void SetQuestWorldHeartFreePassRemainTime(long seconds) => QWFPSaveTime = new(seconds);

    public int GetQuestWorldHeartFreePassRemainTime() => QWFPSaveTime.StoredSeconds < 1 ? 0 : (int)QWFPSaveTime.Seconds;

    /// <summary>What the world reply says of the quest world and its lucky event.</summary>
    public static void Take(Result result)
    {
        var state = Session;
        state.questWorldLuckyEventShowReserved = result.Modes().isNewQuestWorldLuckyEvent;
        state.availableQuestWorldLuckyEventResult = result.Modes().existQuestWorldLuckyEvent;
        state.questWorldLuckyEventRewardRemainSeconds = result.Modes().remainQuestWorldLuckyEventSeconds;
        TakeQuestWorld(result);
    }

    public static void TakeQuestWorld(Result result)
    {
        var state = Session;
        SharedData.instance.userQuestDifficulty = result.Modes().userQuestDifficulty;
        state.questWorld = result.Modes().questWorld;
        state.questWorld?.subQuestWorld = result.Modes().subQuestWorld;
        state.isAllClearUserQuestWorld |= result.Modes().isAllClearUserQuestWorld;
        state.isAllClearUserSubQuestWorld |= result.Modes().isAllClearUserSubQuestWorld;
    }
}
