namespace Pimbel;

/// <summary>A mode that deals the board its own way: its own effects and help, without the companions' skills, with turned tiles.</summary>
public interface IDealsOwnBoard
{
    /// <summary>Effects of the mode's own that the board makes copies of, with where their templates lie.</summary>
    IEnumerable<(BlockEffectTypes Type, ASSET_BUNDLES Bundle, string Name)> BoardEffects { get; }

    /// <summary>The board is dealt in full, before it is counted; the mode may change it.</summary>
    void BoardDealt(BlockManager board);

    /// <summary>Gives the mode's help as play begins or a new phase opens, and answers whether it acted; the board then recounts.</summary>
    bool GiveHelp(BlockManager board);

    /// <summary>The sound of tiles that turn up with an entrance of their own.</summary>
    string RevealSound { get; }

    /// <summary>Whether the companions' skills, the lightning pair and the treasures come onto the board.</summary>
    bool RollsCompanionSkills { get; }

    /// <summary>Whether some tiles are grey or upside down, as on a crown stage.</summary>
    bool TurnsTiles { get; }
}
