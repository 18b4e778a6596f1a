namespace Pimbel;

// The treasure box that this play put on the board.
public sealed partial class SharedData
{
    public TreasureBoxType ingameTreasureBoxType;
}
