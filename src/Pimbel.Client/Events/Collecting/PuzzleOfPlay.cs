namespace Pimbel;

/// <summary>The kind of the event's pieces that the start of this play sent.</summary>
internal sealed class PuzzleOfPlay : IPuzzleOfPlay
{
    public PuzzleType? Kind => SharedData.instance.gameStartResult?.Events().puzzleType;
}
