using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel;

// What the stage's controller asks of a mode as play goes from phase to phase and ends.
public abstract partial class StageMode
{
    /// <summary>Adds what the server must hear of the mode's own play to the report of a finished stage.</summary>
    public virtual void Report(Table report, bool cleared)
    {
    }
}
