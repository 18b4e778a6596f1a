namespace Pimbel.Model;

// The treasure piece that a grant gave.
public partial class CommonRewardResult
{
    public TreasurePieceResult? treasurePieceResult { get; set; }
}
