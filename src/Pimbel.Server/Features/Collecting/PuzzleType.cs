namespace Pimbel.Server.Collecting;

/// <summary>The kinds of collectable tile. The numbers are the wire values.</summary>
public enum PuzzleType
{
    NONE = 0,
    ALPHABET = 1,
    JIGSAW = 2,
    SPECIAL_DAY = 3,
    JIGSAW_2 = 4,
    SPECIAL_DAY_2 = 5,
}
