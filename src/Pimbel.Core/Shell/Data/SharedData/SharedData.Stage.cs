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

    /// <summary>The player has chosen the quest world's difficulty, and the server has taken it: "EASY" or "NORMAL".</summary>
    public void ChooseQuestDifficulty(string difficulty) => userQuestDifficulty = difficulty;

    /// <summary>The special sales on offer, kept for the session; empty where no reply has listed any.</summary>
    public List<LimitedSale> SpecialSalesOnOffer => specialSales ??= [];

    /// <summary>A stage is picked to be played next, by the player or for them: its windows show it.</summary>
    public void ChooseStage(int stageNum) => stage = stageNum;

    /// <summary>The player leaves a stage of another kind for the stage they came to it from.</summary>
    public void GoBackToStage(int stageNum) => stage = stageNum;

    /// <summary>A stage's results open: no one has asked to play it again yet.</summary>
    public void OpenResults() => isRetry = false;

    /// <summary>The player closes a lost stage's results without playing it again.</summary>
    public void CloseResults() => isRetry = false;

    /// <summary>The player asks to play the stage again.</summary>
    public void PlayAgain() => isRetry = true;

    /// <summary>The player asks to play again from a cleared stage's results: on to the next where it was the first clear.</summary>
    public void PlayAgainAfterClear(bool firstClear) => (isPlayNextStage, isRetry) = (firstClear, true);

    /// <summary>The player asks for the next stage, to be played straight on, not as another try of this one.</summary>
    public void PlayNextStage() => (isPlayNextStage, isRetry) = (true, false);

    /// <summary>The player asks for the next stage from the results of the stage just played.</summary>
    public void LeadOnToNextStage() => isPlayNextStage = true;

    /// <summary>The player goes back to the map from the results, to play nothing next.</summary>
    public void StopAfterResults() => isPlayNextStage = false;

    /// <summary>The next stage of a run is played straight after this one, as the stage's own retry does.</summary>
    public void MoveOnInRun() => (stage, isRetry) = (stage + 1, true);

    /// <summary>Whether the player asked for the next stage, which the lobby now takes up.</summary>
    public bool TakePlayNextStage()
    {
        var asked = isPlayNextStage;
        isPlayNextStage = false;
        return asked;
    }

    /// <summary>The ready screen's start: the items that the player equipped go with the start's request.</summary>
    public void EquipForStart(bool easy, bool plus3Sec, bool lightning, bool autoHint, bool scoreBall, bool expUp) =>
        (gameStart_EasyItemEquipped, gameStart_Plus3SecItemEquipped, gameStart_LightningItemEquipped, gameStart_AutoHintItemEquipped,
            gameStart_ScoreBallEquipped, gameStart_ExpUpEquipped) = (easy, plus3Sec, lightning, autoHint, scoreBall, expUp);

    /// <summary>The start's request has taken the board's items along: they are unequipped, whatever its answer.</summary>
    public void StartSent() =>
        (gameStart_EasyItemEquipped, gameStart_Plus3SecItemEquipped, gameStart_LightningItemEquipped, gameStart_AutoHintItemEquipped,
            gameStart_ScoreBallEquipped) = (false, false, false, false, false);

    /// <summary>The start's request has taken the tower's experience booster along: it is unequipped, whatever its answer.</summary>
    public void ExpUpSent() => gameStart_ExpUpEquipped = false;

    /// <summary>The master's bombing has taken its pairs off the board.</summary>
    public void MasterBombingDone() => masterNpcRemovablePairs = 0;

    /// <summary>The stage's result is on its way, or a start carries no board of its own: no treasure box stands on the board.</summary>
    public void ClearTreasureBox() => ingameTreasureBoxType = TreasureBoxType.NONE;

    /// <summary>The ready screen opens: what a rewarded ad gave for the last start is spent.</summary>
    public void OpenReadyScreen() => adRewardGoods = null;
}
