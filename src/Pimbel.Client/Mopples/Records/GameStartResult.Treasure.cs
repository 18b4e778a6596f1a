namespace Pimbel.Model;

// The treasure box that this play puts on the board.
public partial class GameStartResult
{
    public TreasureBoxType treasureBoxType { get; set; }
}
