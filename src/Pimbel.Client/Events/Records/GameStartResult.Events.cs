namespace Pimbel.Model;

// What the puzzle events put on this play's board.
public partial class GameStartResult
{
    public PuzzleType puzzleType { get; set; }
    public PuzzleEventResult? puzzleEventResult { get; set; }
    public PuzzleEvent2Result? puzzleEvent2Result { get; set; }
}
