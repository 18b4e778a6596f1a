namespace Pimbel.Model;

// What a finished play earned in the puzzle events and the seasonal collection.
public partial class GameResult
{
    public PuzzleEventResult? puzzleEventResult { get; set; }
    public MaterialCollectionEventResult? materialCollectionEventResult { get; set; }
    public PuzzleEvent2Result? puzzleEvent2Result { get; set; }
}
