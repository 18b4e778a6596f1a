namespace Pimbel;

/// <summary>A mode whose phases start over after the last, so that the stage is never cleared by its board, but by its clock.</summary>
public interface IPhasesGoRound
{
    /// <summary>Whether the board is dimmed while the next phase comes in.</summary>
    bool DimsNextPhase { get; }

    /// <summary>Whether the clear effect shows the mode's unfinished clear rather than the usual one.</summary>
    bool ClearUnfinished { get; }

    /// <summary>The voice of the clear.</summary>
    string ClearVoice { get; }
}
