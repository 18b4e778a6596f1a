namespace Pimbel;

/// <summary>A mode that plays with controllers of its own, which the stage's controller keeps told as play goes.</summary>
public interface IFollowsPlay
{
    /// <summary>Adds the controllers that the mode plays with, once the board's own have been made and before they start.</summary>
    void CreateControllers(BoardController board);

    /// <summary>The next phase begins.</summary>
    void NextPhase();

    /// <summary>The last phase was cleared, before the board is.</summary>
    void LastPhaseCleared();

    /// <summary>Play stops for good: the board is cleared or the stage is lost.</summary>
    void PlayEnded();

    /// <summary>The clock ran out.</summary>
    void TimedOut();

    /// <summary>Play goes on with more time after the clock ran out.</summary>
    void TimeAdded();
}
