namespace Pimbel;

// The stage being entered or played.
public sealed partial class SharedData
{
    /// <summary>The range of the number tells the mode; see <see cref="Constant.QUEST_STAGE_START_NUM"/> and its neighbours.</summary>
    public int stage;

    /// <summary>Added to a quest stage's number to form <see cref="stage"/>, and taken off again to show it.</summary>
    public int questWorldMapNum;

    /// <summary>The quest world's difficulty that the player chose: "EASY" or "NORMAL"; none before the choice.</summary>
    public string? userQuestDifficulty;

    /// <summary>The heart that failures save up, as the last stage's reply told it.</summary>
    public HeartSave? lastHeartSaveData;

    /// <summary>The Mopple-spin coupon that a clear gave, until the machine uses it.</summary>
    public Goods? moppleSpinCoupon;

    /// <summary>Given at the start of a game and sent back with its result.</summary>
    public string? gameKey;

    public bool isRetry;
    public GameStartResult? gameStartResult;
    public bool secondTimeExtendAvailable;
    public int difficultyRemovableBlocks;
    public int masterNpcRemovablePairs;

    /// <summary>The treasure box that the start put on the board; none once the result is on its way.</summary>
    public TreasureBoxType ingameTreasureBoxType;

    /// <summary>The hints that an event allows in this stage, where it allows some other number than the usual; 0 where none does.</summary>
    public int raisedHintLimit;

    // Before the start request: what the player picked. After it: what the server really used.
    public bool gameStart_EasyItemEquipped;
    public bool gameStart_Plus3SecItemEquipped;
    public bool gameStart_LightningItemEquipped;
    public bool gameStart_AutoHintItemEquipped;
    public bool gameStart_ScoreBallEquipped;
    public bool gameStart_ExpUpEquipped;

    // On sale before, during and after a game.
    public List<Product>? inplayProducts;
    public List<Product>? timeExtendProducts;
    public Dictionary<string, List<Product>>? outplayProducts;
    public List<LimitedSale>? specialSales;

    /// <summary>By stage number. A listed stage opens the boss variants of its layers.</summary>
    public Dictionary<string, BossType>? bossStages;

    public Event? itemIsBackEvent;
    public List<Goods>? adRewardGoods;

    public List<FailRecommander.FailRecommanderHistory> repeatedFailStageHistory = [];

    public bool IsBossStage(int stageNum) => bossStages?.ContainsKey($"{stageNum}") == true;
}
