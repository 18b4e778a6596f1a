/*
 * Carries the second-generation jigsaw event and the result of a stage played during it, without
 * logic of its own. Both express rewards as PuzzleEvent2Bundle, which has room for goods, a mopple
 * id, a pet id and a shop package side by side. Each of these may be null, so a reader checks them
 * one by one.
 */
namespace Pimbel;

/// <summary>The second generation of the jigsaw event.</summary>
public partial class PuzzleEvent2 : Event
{
    public PuzzleType puzzleType { get; set; }
    public string? jigsawPuzzleType { get; set; }
    public List<int>? puzzles { get; set; }
    public List<PuzzleEvent2Bundle>? puzzleRewards { get; set; }
    public bool isNew { get; set; }
    public int proposeStageNum { get; set; }
}

public partial class PuzzleEvent2Result
{
    public PuzzleType puzzleType { get; set; }
    public int gainVal { get; set; }
    public List<int>? gainPuzzles { get; set; }
    public int gainRewardCount { get; set; }
    public List<PuzzleEvent2Bundle>? eventRewards { get; set; }

    /// <summary>What this stage's piece earned.</summary>
    public List<PuzzleEvent2Bundle>? rewards { get; set; }

    public int proposeStageNum { get; set; }
    public bool isNewStage { get; set; }
}

public partial class PuzzleEvent2Bundle
{
    public List<Goods>? goodsList { get; set; }
    public string? moppleId { get; set; }
    public string? petId { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
}
