namespace Pimbel;

// The treasure box that this play put on the board, and the heart that failures save up.
public sealed partial class SharedData
{
    public TreasureBoxType ingameTreasureBoxType;

    public HeartSave? lastHeartSaveData;
}
