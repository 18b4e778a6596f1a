namespace Pimbel;

/// <summary>A mode whose failures are its own: they may save no heart, and are recorded as its own for the advice after repeated failures.</summary>
public interface IOwnFailure
{
    /// <summary>Whether a failure counts towards a saved heart.</summary>
    bool SavesHearts { get; }

    /// <summary>What a failure is recorded as.</summary>
    (FailRecommander.GameType Kind, string StageId) FailRecord { get; }
}
