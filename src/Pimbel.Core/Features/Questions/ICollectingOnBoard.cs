namespace Pimbel;

/// <summary>
/// The running collection event as a play sees it: whether its pieces go on the board, and how a letter of its word looks. The event
/// answers it; where nothing answers, no event runs.
/// </summary>
public interface ICollectingOnBoard
{
    /// <summary>The event's answer, or null where no feature gives one.</summary>
    static ICollectingOnBoard? Running => ClientFeatures.Game.Answer<ICollectingOnBoard>();

    /// <summary>The event is open, so a play's piece goes on the board and is among what the player stands to lose at time-out.</summary>
    bool IsHolding { get; }

    /// <summary>The kind of the event's pieces, whether it is open or not; null where there is no event.</summary>
    PuzzleType? Kind { get; }

    /// <summary>The letter at a place of the event's word; '\0' where there is none.</summary>
    char LetterAt(int index);

    /// <summary>Which of the seven frame colours a letter at this place of the first seven wears.</summary>
    int FrameColourAt(int place);
}
