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

    /// <summary>The lobby's menu opens; it is the session's until it goes.</summary>
    public void MenuOpened(Menu opened) => menu = opened;

    /// <summary>A menu goes: the session forgets it unless a newer one has taken its place.</summary>
    public void MenuClosed(Menu closed)
    {
        if (ReferenceEquals(menu, closed))
            menu = null;
    }

    /// <summary>A stage is passed: the lobby is to open the next one, and the next world's gate where the world has ended.</summary>
    public void PassStage(bool opensGate) => (isOpenGate, isOpenNextStage) = (opensGate, true);

    /// <summary>The lobby is to play the next stage's opening when it comes to it.</summary>
    public void NextStageOpens() => isOpenNextStage = true;

    /// <summary>The next stage's opening is played, or no longer due.</summary>
    public void NextStageOpened() => isOpenNextStage = false;

    /// <summary>The lobby is to open the next world's gate.</summary>
    public void GateOpens() => isOpenGate = true;

    /// <summary>The world's gate is open, or was already.</summary>
    public void GateOpened() => isOpenGate = false;

    /// <summary>The plane sets off for a world that the player has not been to.</summary>
    public void FlyToNewWorld() => isFirstNewWorld = true;

    /// <summary>The lobby's map goes; a flight to a new world ends with it.</summary>
    public void LobbyGone() => isFirstNewWorld = false;

    /// <summary>A stage's result, as the map is to show it: the stage by the number that it shows, a better grade, and a first clear.</summary>
    public void StagePlayed(int shownStage, bool gradeRaised, bool firstClear)
    {
        lastPlayedStage = shownStage;
        lastPlayedStageUpgraded = gradeRaised;
        if (firstClear)
            LastStageNoFirstCleared = stage;
    }

    /// <summary>Whether the stage's gate is to show the grade that its last play raised, which it shows only once.</summary>
    public bool TakeRaisedGrade(int stageNum)
    {
        var fresh = lastPlayedStageUpgraded && lastPlayedStage == stageNum;
        lastPlayedStageUpgraded &= !fresh;
        return fresh;
    }

    /// <summary>What the last first clear opened in the menu has been unlocked before the player's eyes.</summary>
    public void FirstClearUnlockShown() => LastStageNoFirstCleared = -1;

    /// <summary>The player has seen the treasure they obtained last.</summary>
    public void NewTreasureSeen() => lastObtainedTreasureID = null;

    /// <summary>The star event's clock in the menu ticks.</summary>
    public void StarEventTicks(long remainingSeconds) => starEventRemainTime = remainingSeconds;

    /// <summary>The lobby's promotion has been shown in this session.</summary>
    public void StartPromotionShown() => startPromotionShowed = true;

    /// <summary>The lobby's greetings have been seen, or passed over: today's first login is greeted no more.</summary>
    public void FirstLoginGreeted() => todayFirstLogin = false;

    /// <summary>The review that a world reply asked for is asked, or it asked for none.</summary>
    public void ReviewAsked() => showReview = false;

    /// <summary>The player has read the publisher's notices.</summary>
    public void NoticesRead() => HasNewNotice = false;

    /// <summary>A world reply's grades: by stage number, kept in the lobby's own table, and in order.</summary>
    public void TakeClearGrades(Dictionary<int, int> byStage, List<int> grades) => (stageClearGradeDic, worldClearGrade) = (byStage, grades);

    /// <summary>The special gifts of the world's stages, by stage number.</summary>
    public void TakeSpecialGifts(Dictionary<int, StageSpecialGift> byStage) => stageSpecialGiftDic = byStage;

    /// <summary>The gifts that an event puts on the world's stages, by stage number, in place of those before.</summary>
    public Dictionary<int, StageSpecialGift> RenewEventGifts()
    {
        stageSpecialEventGiftDic ??= [];
        stageSpecialEventGiftDic.Clear();
        return stageSpecialEventGiftDic;
    }

    /// <summary>The lobby's promotions, as a world reply lists them.</summary>
    public void TakePromotions(List<WorldPromotionInfo> promotions) => promotionInfos = promotions;
}
