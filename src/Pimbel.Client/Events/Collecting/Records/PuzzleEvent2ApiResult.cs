namespace Pimbel.Model;

/// <summary>The second jigsaw's progress, for its window.</summary>
public sealed class PuzzleEvent2ApiResult : ApiResult
{
    public PuzzleEvent2Result? puzzleEvent2Result { get; set; }
}
