/*
 * Looks up the box picture by treasure type, and leaves the frame as it was for a type the table
 * lacks.
 */
namespace Pimbel;

public sealed class Block_Treasure : PickupBlock
{
    private static readonly Dictionary<TreasureBoxType, string> frameName = new()
    {
        [TreasureBoxType.GOLD] = "s_block_box_01",
        [TreasureBoxType.SILVER] = "s_block_box_02",
        [TreasureBoxType.BRONZE] = "s_block_box_03",
    };

    public void SetTreasureBoxType(TreasureBoxType type)
    {
        if (frameName.TryGetValue(type, out var name))
            SetFrameSprite(name);
    }
}
