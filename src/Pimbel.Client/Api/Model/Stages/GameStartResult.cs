/*
 * Holds the server's settings for one play, filled from the reply's JSON. ApiRequest.TakeGameStart
 * copies the key, the box type, the block counts and the used-item flags into SharedData, then
 * keeps this same object there as gameStartResult. Later changes to the object therefore do not
 * reach those copies.
 */
namespace Pimbel.Model;

/// <summary>What the server decided for one play.</summary>
public class GameStartResult
{
    /// <summary>Names this play; it goes back with the result.</summary>
    public string? gameKey { get; set; }

    public bool timeBlockEnable { get; set; }
    public TreasureBoxType treasureBoxType { get; set; }
    public int difficultyRemovableBlocks { get; set; }
    public int masterNpcRemovablePairs { get; set; }
    public bool usedEasyItem { get; set; }
    public bool usedPlus3SecItem { get; set; }
    public bool usedLightningItem { get; set; }
    public bool usedAutoHintItem { get; set; }
    public PuzzleType puzzleType { get; set; }
    /// <summary>
    /// Starts at -1 so that a reply without an index differs from one that sends 0.
    /// </summary>
    public int puzzleIndex { get; set; } = -1;
    public bool gainRandomBoxStar { get; set; }
    /// <summary>
    /// TakeGameStart overwrites this with the value beside the record in the reply, even when that
    /// is null.
    /// </summary>
    public PuzzleEventResult? puzzleEventResult { get; set; }
    public bool availableItemPouch { get; set; }
    public List<RankingMissionProgress>? missionRankingMissions { get; set; }
    public bool crownStage { get; set; }
    public bool gainRandomMoppleBall { get; set; }
    public List<UserBuff>? userBuffs { get; set; }
    public bool usedScoreBallItem { get; set; }
    public List<SpecialMission>? specialMissions { get; set; }
    public PuzzleEvent2Result? puzzleEvent2Result { get; set; }
    public int bangBlockRemovableBlocks { get; set; }
    /// <summary>
    /// Filled from the reply's periodMissionTypes, a differently named member, when the start is
    /// taken.
    /// </summary>
    public List<string>? periodMissions { get; set; }
    public bool gainTowerEnergyDrink { get; set; }
    public bool usedTowerExpUpItem { get; set; }
    public TimeExtendAddEvent? timeExtendAddEvent { get; set; }
    public List<List<int>>? waterBombCounts { get; set; }
    public FortuneCookieBuffType fortuneCookieBuffType { get; set; }
    public int buffAmount { get; set; }
}
