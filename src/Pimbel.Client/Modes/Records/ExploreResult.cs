namespace Pimbel.Model;

/// <summary>What an exploration brought back: its goods, and the treasure piece that it found.</summary>
public class ExploreResult
{
    public Goods? goods { get; set; }
    public TreasurePieceResult? treasurePieceResult { get; set; }
}
