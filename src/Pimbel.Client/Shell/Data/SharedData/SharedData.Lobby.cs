namespace Pimbel;

// What the lobby shows, and what the last game left for it to act out.
public sealed partial class SharedData
{
    /// <summary>The lobby's menu while it exists.</summary>
    public Menu? menu;

    public Result? LastWorldResult;

    // The end of the road.
    public int lastWorldNo;
    public int lastStageNum;

    public bool isRequiredSettingOpen;
    public bool startPromotionShowed;
    public bool HasNewNotice;
    public bool showReview;

    // Set by a game's result; the lobby plays the change and clears the flag.
    public bool isOpenNextStage;
    public bool isOpenGate;
    public bool isPlayNextStage;
    public bool isFirstNewWorld;
    public int lastPlayedStage;
    public bool lastPlayedStageUpgraded;

    /// <summary>-1 unless the last game cleared a stage for the first time.</summary>
    public int LastStageNoFirstCleared = -1;

    // Won by the last game.
    public Goods? masterGift;
    public StageReward? stageArriveReward;
    public StageSpecialGift? specialGift;
    public string? lastObtainedTreasureID;
    public Dictionary<string, int>? giveBackItems;

    // By stage number.
    public Dictionary<int, int>? stageClearGradeDic;
    public Dictionary<int, StageSpecialGift>? stageSpecialGiftDic;
    public Dictionary<int, StageSpecialGift>? stageSpecialEventGiftDic;

    public List<int>? worldClearGrade;
    public long starEventRemainTime;
    public List<int>? rewardExistWorlds;
    public WorldFallingEffectType globalWorldFallingEffectType;
    public List<WorldPromotionInfo>? promotionInfos;
}
