namespace Pimbel;

/// <summary>A mode whose stages the information screen marks as its own, with the jigsaw piece of its map and without the second special day.</summary>
public interface IOwnStageInfo
{
    /// <summary>Whether the information screen marks the stage as the mode's own, in place of a normal or special stage.</summary>
    bool MarksOwnStage { get; }

    /// <summary>Whether the information screen shows the second special day's decoration.</summary>
    bool ShowsSecondSpecialDay { get; }

    /// <summary>Whether the information screen proposes a jigsaw piece for the next stage of the mode's own map.</summary>
    bool ProposesJigsawPiece { get; }
}
