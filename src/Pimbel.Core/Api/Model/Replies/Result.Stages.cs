/*
 * Gives the shared Result typed fields for the map, for starting and finishing a stage, and for
 * the rewards tied to them. These are plain values that the reader of the reply fills and that
 * nothing here checks or combines. Lists, dictionaries and nested records are null when the reply
 * leaves them out, so test them before use; a number is then 0.
 */
namespace Pimbel.Model;

// What replies say about the world map and a stage's play.
public partial class Result
{
    public PlayMap? playMap { get; set; }
    public StageStatus? stageStatus { get; set; }
    public List<int>? clearGrades { get; set; }
    public GameStartResult? gameStartResult { get; set; }
    public GameResult? gameResult { get; set; }
    public List<int>? masterLocations { get; set; }
    public Goods? masterHeartGiftGoods { get; set; }
    public List<StageSpecialGift>? stageSpecialGifts { get; set; }
    public Dictionary<string, List<Goods>>? gateOpenRewardMap { get; set; }
    public List<Goods>? gateOpenReward { get; set; }
    public bool secondTimeExtendAvailable { get; set; }
    public List<StageReward>? stageArriveRewards { get; set; }
    public List<int>? rewardExistWorlds { get; set; }
    public WorldClearReward? worldClearReward { get; set; }
    public Dictionary<string, int>? tutorials { get; set; }
    public List<WorldInfo>? updatedWorldInfos { get; set; }
    /// <summary>
    /// Stays a plain string when the reply is read: no member here looks inside it, so malformed
    /// content would not show up at that point.
    /// </summary>
    public string? stageReadyJson { get; set; }
    public Dictionary<string, BossType>? bossStages { get; set; }
    public GateOpenConditions? gateOpenCondition { get; set; }
    public int stageNum { get; set; }
    public List<Goods>? crownNormalWorldClearReward { get; set; }
    public List<int>? crownNormalWorldClearRewardHistory { get; set; }
    public Goods? crownStageClearReward { get; set; }
    public int increaseStageTime { get; set; }
    public HeartSave? heartSave { get; set; }
    public List<LockedContents.LevelLimit>? levelLimit { get; set; }
    public List<SpeechBalloon>? speechBalloons { get; set; }
}
