namespace Pimbel.Model;

// The kind of puzzle whose points a play earned.
public partial class SpecialDay2EventResult
{
    public PuzzleType puzzleType { get; set; }
}
