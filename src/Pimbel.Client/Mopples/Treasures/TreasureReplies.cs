namespace Pimbel.Model;

/// <summary>The treasure piece that a stage's box or a grant gave: the treasures' own field of a stage's result and of a grant.</summary>
public sealed class TreasurePieceReply : IReplySection
{
    public TreasurePieceResult? treasurePieceResult { get; set; }
}

/// <summary>The treasure box that a play puts on the board: the treasures' own field of a stage's start.</summary>
public sealed class TreasureBoxReply : IReplySection
{
    public TreasureBoxType treasureBoxType { get; set; }
}

/// <summary>The treasures' way to their fields of a stage's start and result, and of a grant.</summary>
public static class TreasureReplySections
{
    public static TreasurePieceReply Treasures(this GameResult result) => result.Section<TreasurePieceReply>();

    public static TreasurePieceReply Treasures(this CommonRewardResult grant) => grant.Section<TreasurePieceReply>();

    public static TreasureBoxReply Treasures(this GameStartResult start) => start.Section<TreasureBoxReply>();
}
