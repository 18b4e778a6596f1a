namespace Pimbel.Model;

// What replies say about the side worlds and mini-games.
public partial class Result
{
    public List<ExploreMopple>? exploreMopples { get; set; }
    public bool questWorldRun { get; set; }
    public QuestWorld? questWorld { get; set; }
    public QuibWorld? coinWorld { get; set; }
    public List<Goods>? coinWorldSlotMachineReward { get; set; }
    public bool coinWorldSlotMachineAvailable { get; set; }
    public int coinWorldSlotMachineExtraBuyCount { get; set; }
    public int coinWorldTotalCoin { get; set; }
    public BonusStageInfo? bonusStage { get; set; }
    public MoleGameResult? bonusGameResult { get; set; }
    public BonusGameUserData? userBonusStage { get; set; }
    public bool exploreFinished { get; set; }
    public List<ExploreReward>? exploreReward { get; set; }
    public List<Explore>? exploreMeta { get; set; }
    public UserExplore? userExplore { get; set; }
    public ExploreResultReward? exploreRewardResult { get; set; }
    public Event? questDoubleStarEvent { get; set; }
    public bool isAlbaLandOn { get; set; }
    public bool isNewAlbaLandJoinReward { get; set; }
    public Goods? albaLandGivedJoinReward { get; set; }
    public int albaLandRefreshSeconds { get; set; }
    public AlbaLandInfo? albaLandInfo { get; set; }
    public AlbaLandInfo? nextAlbaLand { get; set; }
    public AlbaLand? albaLandStageTypeInfo { get; set; }
    // Null where the reply left them out, which is no answer: 0 is one.
    public int? userAlbaLandRemainCount { get; set; }
    public int? userAlbaLandAddRemainCount { get; set; }
    public QuestWorldLuckyEvent? questWorldLuckyEvent { get; set; }
    public bool isNewQuestWorldLuckyEvent { get; set; }
    public bool existQuestWorldLuckyEvent { get; set; }
    public long remainQuestWorldLuckyEventSeconds { get; set; }
    public CooperationMissionSeason? cooperationMissionSeason { get; set; }
    public int cooperationMissionTodayStarReward { get; set; }
    public int cooperationMissionRecommendStageNum { get; set; }
    public bool isCooperationMissionNew { get; set; }
    public long towerRewardRemainSeconds { get; set; }
    public long towerRemainSeconds { get; set; }
    public bool isNewLevelReward { get; set; }
    public bool isExistTowerLastSeasonReward { get; set; }
    public GoAroundEvent? goAroundEvent { get; set; }
    public bool newDice { get; set; }
    public string? userQuestDifficulty { get; set; }
    public bool isAllClearUserQuestWorld { get; set; }
    public bool isAllClearUserSubQuestWorld { get; set; }
    public UserFortuneCookie? userFortuneCookie { get; set; }
    public QuestWorld? subQuestWorld { get; set; }
    public BonusRouletteEvent? bonusRouletteEvent { get; set; }
    public List<RandomGoods>? bonusRouletteRandomGoods { get; set; }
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
}
