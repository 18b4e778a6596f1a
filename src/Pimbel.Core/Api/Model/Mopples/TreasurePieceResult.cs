namespace Pimbel;

/// <summary>Pieces of a treasure that were gained, and where they leave it.</summary>
public class TreasurePieceResult
{
    public string? treasureId { get; set; }
    public int level { get; set; }
    public int nextLevel { get; set; }
    public int piece { get; set; }
    public int nextRemainPiece { get; set; }
    public int oldLevelMaxPiece { get; set; }
    public int gainPieceCount { get; set; }
    public bool levelUpgrade { get; set; }

    /// <summary>The gain unlocked the treasure.</summary>
    public bool openTreasureBox { get; set; }

    public Goods? rewardGood { get; set; }
    public MoppleModel? rewardMopple { get; set; }
    public TreasureBoxType boxType { get; set; }
    public string? type { get; set; }

    /// <summary>Set by the result screen once it has shown this piece.</summary>
    public bool resultDisplayed { get; set; }
}

public enum TreasureBoxType
{
    NONE = 0,
    GOLD = 1,
    SILVER = 2,
    BRONZE = 3,
}

public enum TreasureStageType
{
    NONE = 0,
    MAGIC_STAGE = 1,
    MAGIC_MATCH = 2,
    REWARD = 3,
}
