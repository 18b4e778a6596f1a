namespace Pimbel;

/// <summary>The kind of the piece that a play's start put on the board, as the start's reply tells it.</summary>
internal sealed class StartedPiece : IStartedPiece
{
    public PuzzleType KindOf(GameStartResult start) => start.Events().puzzleType;
}
