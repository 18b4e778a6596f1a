namespace Pimbel;

public partial class PuzzleEvent2
{
    /// <summary>The event as one of the first style, which is all that the lobby knows. Its pieces and rewards stay here.</summary>
    public static PuzzleEvent GetPuzzleEvent(PuzzleEvent2 source) => new()
    {
        puzzleEvent2 = source,
        puzzleType = source.puzzleType,
        jigsawPuzzleType = source.jigsawPuzzleType,
        eventType = source.eventType,
        begin = source.begin,
        end = source.end,
        goodsType = source.goodsType,
        amount = source.amount,
        active = source.active,
        remainSeconds = source.remainSeconds,
    };
}
