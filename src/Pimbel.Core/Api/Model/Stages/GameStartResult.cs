/*
 * Holds the settings of one play as it starts: the key that names it, the items and effects in
 * force, and the block counts and extras granted to it. The values are only stored here, and flags
 * such as usedEasyItem are independent of one another. Unset flags are false and counts are 0, but
 * puzzleIndex departs from that.
 */
namespace Pimbel.Model;

/// <summary>What the server decided for one play.</summary>
public partial class GameStartResult : SectionedRecord
{
    /// <summary>Names this play; it goes back with the result.</summary>
    public string? gameKey { get; set; }

    public bool timeBlockEnable { get; set; }
    public int difficultyRemovableBlocks { get; set; }
    public int masterNpcRemovablePairs { get; set; }
    public bool usedEasyItem { get; set; }
    public bool usedPlus3SecItem { get; set; }
    public bool usedLightningItem { get; set; }
    public bool usedAutoHintItem { get; set; }
    /// <summary>
    /// Starts at -1 because 0 could be a real index; a plain int default would make an unset value
    /// look like the first one.
    /// </summary>
    public int puzzleIndex { get; set; } = -1;
    public bool gainRandomBoxStar { get; set; }
    public bool availableItemPouch { get; set; }
    public bool crownStage { get; set; }
    public bool gainRandomMoppleBall { get; set; }
    public bool usedScoreBallItem { get; set; }
    public int bangBlockRemovableBlocks { get; set; }
    public List<string>? periodMissions { get; set; }
    public bool gainTowerEnergyDrink { get; set; }
    public bool usedTowerExpUpItem { get; set; }
    /// <summary>
    /// Both levels are lists, so the inner ones may differ in length; check the outer list for null
    /// before indexing.
    /// </summary>
    public List<List<int>>? waterBombCounts { get; set; }
    public int buffAmount { get; set; }
}
