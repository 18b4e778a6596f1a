using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel;

// What the stage's controller asks of a mode as play goes from phase to phase and ends.
public abstract partial class StageMode
{
    /// <summary>Whether the phases start over after the last, so that the stage is never cleared by its board.</summary>
    public virtual bool PhasesGoRound => false;

    /// <summary>Whether the board is dimmed while the next phase comes in.</summary>
    public virtual bool DimsNextPhase => true;

    /// <summary>Whether the clear waits for the last effects, whatever the last pair was.</summary>
    public virtual bool ClearWaitsForEffects => false;

    /// <summary>The banner that opens play in place of the stage's information; null for the information.</summary>
    public virtual IEnumerator? OpeningBanner() => null;

    /// <summary>The voice of the clear.</summary>
    public virtual string ClearVoice => IngameSoundFileName.StageClearVoice;

    /// <summary>Whether the clear effect shows the mode's unfinished clear rather than the usual one.</summary>
    public virtual bool ClearUnfinished => false;

    /// <summary>Adds what the server must hear of the mode's own play to the report of a finished stage.</summary>
    public virtual void Report(Table report, bool cleared)
    {
    }
}
