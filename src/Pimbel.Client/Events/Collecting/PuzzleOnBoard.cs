namespace Pimbel;

/// <summary>The running puzzle event, as a play asks of it.</summary>
internal sealed class PuzzleOnBoard : ICollectingOnBoard
{
    private static PuzzleEvent? Puzzle => CollectingState.Session.puzzleEvent;

    public bool IsHolding => PuzzleEvent.EventIsHolding;

    public PuzzleType? Kind => Puzzle?.puzzleType;

    public char LetterAt(int index) => Puzzle?.CharacterAt(index) ?? '\0';

    public int FrameColourAt(int place) => Puzzle?.frameOffset[place] ?? 0;
}
