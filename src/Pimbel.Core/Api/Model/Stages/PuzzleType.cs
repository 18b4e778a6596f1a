namespace Pimbel;

/// <summary>What the collectable tiles of a stage carry for the running collection event: letters, jigsaw pieces or the special day's.</summary>
public enum PuzzleType
{
    NONE = 0,
    ALPHABET = 1,
    JIGSAW = 2,
    SPECIAL_DAY = 3,
    JIGSAW_2 = 4,
    SPECIAL_DAY_2 = 5,
}
