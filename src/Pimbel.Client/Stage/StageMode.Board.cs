namespace Pimbel;

// What the board asks of a mode as it deals, helps and clears.
public abstract partial class StageMode
{
    /// <summary>The bursts of the mode's own tiles (of the board's effects' bundle) that the board keeps on piles, and how many of each.</summary>
    public virtual IEnumerable<(string Name, int Ahead)> KeptBursts => [];

    /// <summary>The mode's own sound effects of play, read while the stage loads so that no match pays for reading one.</summary>
    public virtual IEnumerable<string> SoundsAhead => [];

    /// <summary>Adds the mode's own tiles to a fresh board, and answers whether it added one that deserves to be presented.</summary>
    public virtual bool AddBlocks(BlockManager board) => false;

    /// <summary>A combo earned the player a free hammer.</summary>
    public virtual void ComboHammerGranted()
    {
    }

    /// <summary>A tile's skill that the board itself has no use for went off.</summary>
    public virtual void SkillUsed(BlockSkillType skill)
    {
    }
}
