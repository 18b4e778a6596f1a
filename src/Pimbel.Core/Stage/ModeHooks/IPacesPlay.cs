namespace Pimbel;

/// <summary>
/// A mode that paces its play its own way: a banner of its own opens it, each phase ends on a pause and opens on a sound of its own,
/// and the clear waits for the last effects.
/// </summary>
public interface IPacesPlay
{
    /// <summary>The banner that opens play in place of the stage's information.</summary>
    IEnumerator OpeningBanner();

    /// <summary>A pause before the next phase begins.</summary>
    float PhaseEndSeconds { get; }

    /// <summary>The sound of a new phase.</summary>
    string NextPhaseSound { get; }

    /// <summary>Whether the clear waits for the last effects, whatever the last pair was.</summary>
    bool ClearWaitsForEffects { get; }
}
