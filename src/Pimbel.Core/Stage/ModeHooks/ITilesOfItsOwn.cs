namespace Pimbel;

/// <summary>
/// A mode with tiles of its own: it adds them to a fresh board, has their bursts and sounds made ready as the stage loads, and hears of
/// their skills and of the combo hammer.
/// </summary>
public interface ITilesOfItsOwn
{
    /// <summary>Adds the mode's own tiles to a fresh board, and answers whether it added one that deserves to be presented.</summary>
    bool AddBlocks(BlockManager board);

    /// <summary>The bursts of the mode's own tiles (of the board's effects' bundle) that the board keeps on piles, and how many of each.</summary>
    IEnumerable<(string Name, int Ahead)> KeptBursts { get; }

    /// <summary>The mode's own sound effects of play, read while the stage loads so that no match pays for reading one.</summary>
    IEnumerable<string> SoundsAhead { get; }

    /// <summary>A tile's skill that the board itself has no use for went off.</summary>
    void SkillUsed(BlockSkillType skill);

    /// <summary>A combo earned the player a free hammer.</summary>
    void ComboHammerGranted();
}
