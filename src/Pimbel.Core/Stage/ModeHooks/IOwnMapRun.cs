namespace Pimbel;

/// <summary>A mode played on a map of its own for a while: its own tutorials, a warning as it closes, and a clear that finishes the map.</summary>
public interface IOwnMapRun
{
    /// <summary>The table of the tutorials that stages of the mode open, by stage number.</summary>
    Dictionary<int, TutorialType> Tutorials { get; }

    /// <summary>The warning that the map closes soon, as a text's key; null for none.</summary>
    string? ClosingWarning { get; }

    /// <summary>Whether this clear finishes the mode's map, so that the clear screen leads on and offers no retry.</summary>
    bool ClearFinishesMap(GameResult result);
}
