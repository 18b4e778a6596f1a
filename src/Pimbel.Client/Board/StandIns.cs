namespace Pimbel;

// TODO(board): delete this file when the real classes land
public sealed partial class BlockManager : SceneSingleton<BlockManager>
{
    public int RemainPauseBlindCount => 1;
}

public class BlockSelectionBox : Component
{
    public void Hide() { }
}
