namespace Pimbel;

/// <summary>A mode that lets more tiles be left on the board than usual when no pair can be joined, for the phase to count as cleared.</summary>
public interface IForgivesTiles
{
    /// <summary>How many tiles may be left, given how many a stage usually may leave.</summary>
    int ForgivenTilesLeft(int usual);
}
