namespace Pimbel;

/// <summary>
/// What a feature offers in place of a stage's start: a start's reply may carry it instead of the play's key, and the ready screen then
/// shows it. Any number of features may give one.
/// </summary>
public interface IStartStandIn
{
    /// <summary>Whether the reply carries this feature's offer.</summary>
    bool CameWith(Result reply);
}
