/*
 * Shows a treasure's box by its type's number; types besides gold, silver and bronze keep the
 * current frame.
 */
namespace Pimbel;

public sealed class Block_Treasure : PickupBlock
{
    public void SetTreasureBoxType(TreasureBoxType type)
    {
        if (type is TreasureBoxType.GOLD or TreasureBoxType.SILVER or TreasureBoxType.BRONZE)
            SetFrameSprite($"s_block_box_{(int)type:D2}");
    }
}
