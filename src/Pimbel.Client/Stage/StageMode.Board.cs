namespace Pimbel;

// What the board asks of a mode as it deals, helps and clears.
public abstract partial class StageMode
{
    /// <summary>Effects of the mode's own that the board makes copies of, with where their templates lie.</summary>
    public virtual IEnumerable<(BlockEffectTypes Type, ASSET_BUNDLES Bundle, string Name)> BoardEffects => [];

    /// <summary>The bursts of the mode's own tiles (of the board's effects' bundle) that the board keeps on piles, and how many of each.</summary>
    public virtual IEnumerable<(string Name, int Ahead)> KeptBursts => [];

    /// <summary>The mode's own sound effects of play, read while the stage loads so that no match pays for reading one.</summary>
    public virtual IEnumerable<string> SoundsAhead => [];

    /// <summary>Adds the mode's own tiles to a fresh board, and answers whether it added one that deserves to be presented.</summary>
    public virtual bool AddBlocks(BlockManager board) => false;

    /// <summary>The board is dealt in full, before it is counted; the mode may change it.</summary>
    public virtual void BoardDealt(BlockManager board)
    {
    }

    /// <summary>
    /// Gives the mode's help as play begins or a new phase opens, and answers whether it acted; the board then recounts.
    /// </summary>
    public virtual bool GiveHelp(BlockManager board) => false;

    /// <summary>What a new phase shows once its tiles are turned up; null for nothing.</summary>
    public virtual IEnumerator? PhaseOpened(MapData map) => null;

    /// <summary>What the old phase shows before it goes; null for nothing.</summary>
    public virtual IEnumerator? PhaseClosing() => null;

    /// <summary>The sound of tiles that turn up with an entrance of their own.</summary>
    public virtual string RevealSound => "se_skill_block_1";

    /// <summary>A pair that an item took was removed from the board.</summary>
    public virtual void ItemRemoved(IBlock block)
    {
    }

    /// <summary>A combo earned the player a free hammer.</summary>
    public virtual void ComboHammerGranted()
    {
    }

    /// <summary>A tile's skill that the board itself has no use for went off.</summary>
    public virtual void SkillUsed(BlockSkillType skill)
    {
    }

    /// <summary>Whether something of the mode's own under the finger takes a touch that is down, before the board sees it.</summary>
    public virtual bool TakeTouch(Touch touch, IngameTouchManager touches) => false;

    /// <summary>A finger was lifted.</summary>
    public virtual void TouchReleased()
    {
    }
}
