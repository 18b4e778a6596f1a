namespace Pimbel;

/// <summary>The kind of the event's pieces that the start of this play puts on the board. The events answer it.</summary>
public interface IPuzzleOfPlay
{
    /// <summary>This play's kind; none before a play has started, or where no feature answers.</summary>
    static PuzzleType OfThisPlay => ClientFeatures.Game.Answer<IPuzzleOfPlay>()?.Kind ?? PuzzleType.NONE;

    PuzzleType? Kind { get; }
}
