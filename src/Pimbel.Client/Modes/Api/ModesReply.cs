namespace Pimbel.Model;

/// <summary>What the shared replies say about the modes beside the main map, read by the modes alone.</summary>
public sealed class ModesReply : IReplySection
{
    public List<ExploreMopple>? exploreMopples { get; set; }
    public bool questWorldRun { get; set; }
    public QuestWorld? questWorld { get; set; }
    public QuibWorld? coinWorld { get; set; }
    public List<Goods>? coinWorldSlotMachineReward { get; set; }
    public bool coinWorldSlotMachineAvailable { get; set; }
    public int coinWorldSlotMachineExtraBuyCount { get; set; }
    public int coinWorldTotalCoin { get; set; }
    public MoleGameResult? bonusGameResult { get; set; }
    public bool exploreFinished { get; set; }
    public List<ExploreReward>? exploreReward { get; set; }
    public List<Explore>? exploreMeta { get; set; }
    public UserExplore? userExplore { get; set; }
    public ExploreResultReward? exploreRewardResult { get; set; }
    public bool isAlbaLandOn { get; set; }
    public bool isNewAlbaLandJoinReward { get; set; }
    public Goods? albaLandGivedJoinReward { get; set; }
    public int albaLandRefreshSeconds { get; set; }
    public AlbaLandInfo? albaLandInfo { get; set; }
    public AlbaLandInfo? nextAlbaLand { get; set; }
    public AlbaLand? albaLandStageTypeInfo { get; set; }
    public int? userAlbaLandRemainCount { get; set; }
    public int? userAlbaLandAddRemainCount { get; set; }
    public QuestWorldLuckyEvent? questWorldLuckyEvent { get; set; }
    public bool isNewQuestWorldLuckyEvent { get; set; }
    public bool existQuestWorldLuckyEvent { get; set; }
    public long remainQuestWorldLuckyEventSeconds { get; set; }
    public int cooperationMissionTodayStarReward { get; set; }
    public int cooperationMissionRecommendStageNum { get; set; }
    public bool isCooperationMissionNew { get; set; }
    public bool isNewLevelReward { get; set; }
    public bool isExistTowerLastSeasonReward { get; set; }
    public GoAroundEvent? goAroundEvent { get; set; }
    public bool newDice { get; set; }
    public string? userQuestDifficulty { get; set; }
    public bool isAllClearUserQuestWorld { get; set; }
    public bool isAllClearUserSubQuestWorld { get; set; }
    public UserFortuneCookie? userFortuneCookie { get; set; }
    public QuestWorld? subQuestWorld { get; set; }
    public List<UserPet>? mopplesOnBreak { get; set; }
    public bool immediateMopplesRecoveryIcon { get; set; }
    public UserExplorerBurningResult? userExplorerBurningResult { get; set; }
    public long explorerBurningRemainingTime { get; set; }
    public bool explorerBurningNewMark { get; set; }
    public List<ExplorerBurningReward>? explorerBurningUserRewards { get; set; }
    public bool explorerNewMark { get; set; }
    public Dictionary<string, int>? questWorldTutorials { get; set; }
    public Dictionary<string, int>? easyQuestWorldTutorials { get; set; }
    public LittleWorld? littleWorld { get; set; }
    public UserLittleWorld? userLittleWorld { get; set; }
    public LittleWorldGimmick littleWorldGimmick { get; set; }
    public int littleWorldGimmickCount { get; set; }
    public bool littleWorldNewIcon { get; set; }
    public Event? questDoubleStarEvent { get; set; }

    // Null where the reply left them out, which is no answer: 0 is one.
    public CooperationMissionSeason? cooperationMissionSeason { get; set; }

    public long towerRewardRemainSeconds { get; set; }
    public long towerRemainSeconds { get; set; }
}

/// <summary>The modes' way to their section of a reply, and what the modes' replies must carry for their screens.</summary>
public static class ModesReplySections
{
    public static ModesReply Modes(this Result reply) => reply.Section<ModesReply>();

    /// <summary>The park's reply holds the week's run and the player's passes.</summary>
    public static bool LittleWorld(ApiResult reply) => reply is Result result && result.Modes() is { littleWorld: not null, userLittleWorld: not null };

    /// <summary>The tower's floor, like any stage, is shown with the map that its ready screen leads into.</summary>
    public static bool TowerStageMap(ApiResult reply) => reply is TowerStageDetailApiResult { playMap: not null };

    /// <summary>The tower stands on its floors, each with the reward that waits on it; a floor without one has none in the list.</summary>
    public static bool Tower(ApiResult reply) => reply is TowerApiResult { towerMaxFloor: > 0, towerMiddleRewardInfos: not null };

    /// <summary>The party is shown with what each of its groups gains at each grade, which the tower's stages add up too.</summary>
    public static bool TowerParty(ApiResult reply) => reply is TowerExpApiResult { towerExpeditionBuffs: not null };

    /// <summary>A hidden land that runs says how many draws are left and how many more can be bought; none running is its own empty case.</summary>
    public static bool HiddenLand(ApiResult reply) => reply is Result result && result.Modes() is { albaLandInfo: null } || HiddenLandDraws(reply);

    /// <summary>The draws left, and those still for sale.</summary>
    public static bool HiddenLandDraws(ApiResult reply) =>
        reply is Result result && result.Modes() is { userAlbaLandRemainCount: not null, userAlbaLandAddRemainCount: not null };

    /// <summary>The hidden land's welcome shows the gift that joining brought.</summary>
    public static bool HiddenLandJoinGift(ApiResult reply) => reply is Result result && result.Modes() is { albaLandGivedJoinReward: not null };
}
