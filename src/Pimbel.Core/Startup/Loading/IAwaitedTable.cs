namespace Pimbel;

/// <summary>
/// A table of a feature's that no world opens without: the loading scene asks for it with the treasure book, and waits for it before
/// it opens a world, or says the server cannot be reached once the table gives up. Any number of features give one.
/// </summary>
public interface IAwaitedTable
{
    /// <summary>The table is held, so a world may open.</summary>
    bool IsHeld { get; }

    /// <summary>The table has been asked for too often in vain.</summary>
    bool HasGivenUp { get; }

    /// <summary>A new round of asking begins, with no attempt yet spent.</summary>
    void Afresh();

    /// <summary>Asks the server for the table unless it is held.</summary>
    void Load();
}
