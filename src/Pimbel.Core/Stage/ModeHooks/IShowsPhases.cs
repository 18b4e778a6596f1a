namespace Pimbel;

/// <summary>A mode that shows something of its own as the board's phases open and close.</summary>
public interface IShowsPhases
{
    /// <summary>What a new phase shows once its tiles are turned up; null for nothing.</summary>
    IEnumerator? PhaseOpened(MapData map);

    /// <summary>What the old phase shows before it goes; null for nothing.</summary>
    IEnumerator? PhaseClosing();
}
