/*
 * Describes one stage: its times and difficulty, its kind, and the boards it is played on, each a
 * PlayMapPhase. Only the removable-block total is derived; phaseCount is stored apart from the
 * phases list and is not checked against its length.
 */
namespace Pimbel.Model;

/// <summary>The map of one stage.</summary>
public partial class PlayMap : SectionedRecord
{
    public int stageNum { get; set; }
    public int time { get; set; }
    public int crownTime { get; set; }
    public int difficulty { get; set; }

    /// <summary>The time thresholds of the clear grades.</summary>
    public int[]? timeGrade { get; set; }

    public bool lastStageInWorld { get; set; }
    public int phaseCount { get; set; }
    public List<PlayMapPhase>? phases { get; set; }
    public StageDetailType stageDetailType { get; set; }
    public BossStageInfo? bossStageInfo { get; set; }
    /// <summary>
    /// Stays 3 unless a value is assigned, whatever the stage's type.
    /// </summary>
    public int missionMonsterEnergy { get; set; } = 3;
    public int bombBlockScore { get; set; }

    /// <summary>
    /// Summed afresh on each read. Phases holding 20, 0 and 14 give 34; a null phase adds 0, and a
    /// null list gives 0. A phase below 1, which leaves the count to the stage, is added as it
    /// stands, so the total does not include its real blocks.
    /// </summary>
    public int TotalMatchRemovableBlocks => phases?.Sum(phase => phase?.matchRemovableBlocks ?? 0) ?? 0;
}

/// <summary>
/// NORMAL is 0, so a map whose type was never set reads as a normal stage.
/// </summary>
public enum StageDetailType
{
    NORMAL = 0,
    BOSS = 1,
    MISSION_BLOCK = 2,
    MISSION_MONSTER = 3,
    BONUS = 4,
    COIN = 5,
    ALBA = 6,
    TOWER = 7,
    RESCUE = 8,
    FLY_LANTERNS = 9,
    MOVE_BLOCKS = 10,
    TurnMode = 11,
}
