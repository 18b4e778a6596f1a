namespace Pimbel.Model;

// The treasure piece that an exploration brought back.
public partial class ExploreResult
{
    public TreasurePieceResult? treasurePieceResult { get; set; }
}
