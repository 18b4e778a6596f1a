namespace Pimbel;

// The quest world.
public sealed partial class SharedData
{
    public QuestWorld? questWorld;

    /// <summary>"EASY" or "NORMAL".</summary>
    public string? userQuestDifficulty;

    /// <summary>The easy quest world is selected.</summary>
    public bool isSubMode;

    public bool isAllClearUserQuestWorld;
    public bool isAllClearUserSubQuestWorld;
    public bool clearEasyQuestWorld;
    public bool clearNormalQuestWorld;

    /// <summary>Added to a quest stage's number to form <see cref="stage"/>.</summary>
    public int questWorldMapNum;

    // What a clear gives.
    public bool questWorldFirstCleared;
    public QuestWorldClearReward? questWorldClearReward;
    public QuestRewardType questWorldClearRewardType;
    public GoodsType questWorldClearGoodsType;
    public int questWorldClearGoodsAmount;
    public QuestRewardType questWorldRewardType;
    public string? questWorldClearMoppleId;
    public string? questWorldClearTreasureId;
    public string? questWorldClearTreasureMessage;
    public string? questWorldClearFrameId;
    public string? questWorldClearProfilePictureId;

    // Stars collected, and the Mopple balls that each range of stars earns.
    public int questWorldTotalClearGrade;
    public List<QuestWorldMoppleBallReward>? questWorldRewardMoppleBalls;

    // The lucky-ticket event.
    public bool questWorldLuckyEventShowReserved;
    public bool availableQuestWorldLuckyEventResult;
    public QuestWorldLuckyTicketType gainedQuestWorldLuckyEventTicketType;
    public Goods? questWorldLuckyReward;
    public int questWorldWinnerCount;

    private Countdown QWFPSaveTime = new(0);
    private Countdown _questWorldRemainSeconds = new(0);
    private Countdown _remainQuestWorldLuckyEventRewardSeconds = new(0);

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
}
