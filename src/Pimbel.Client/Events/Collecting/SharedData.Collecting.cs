namespace Pimbel;

// What the board and the stage's screens read of the puzzle event, without naming it.
public sealed partial class SharedData
{
    public PuzzleEvent? puzzleEvent => CollectingState.Session.puzzleEvent;
}
