namespace Pimbel.Model;

// The treasure piece that a stage gave.
public partial class GameResult
{
    public TreasurePieceResult? treasurePieceResult { get; set; }
}
