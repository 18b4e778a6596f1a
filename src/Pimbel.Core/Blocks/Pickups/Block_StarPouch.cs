/*
 * Chooses the big or the small pouch picture; the rest comes from PickupBlock.
 */
namespace Pimbel;

public sealed class Block_StarPouch : PickupBlock
{
    public bool IsBigPouch
    {
        set => SetFrameSprite(value ? "s_block_starpack2" : "s_block_starpack");
    }
}
