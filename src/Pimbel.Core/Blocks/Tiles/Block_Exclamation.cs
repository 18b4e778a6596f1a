/*
 * Adds sounds to a special tile's press and removal, leaving the rest to the base class.
 */
namespace Pimbel;

/// <summary>Matched, it turns question tiles into plain ones.</summary>
public sealed class Block_Exclamation : SpecialTile
{
    public override bool IsSame(IBlock? other) => other is Block_Exclamation;

    public override void PressBlock(bool pressed, int fingerId)
    {
        if (pressed)
            PlaySound("se_mark_block");
        base.PressBlock(pressed, fingerId);
    }

    protected override void OnRemoved(Template? effectTemplate, IBlock?[]? blocks)
    {
        // Only the list's first block plays it, so a pair sounds once; a null or empty list stays
        // silent.
        if (ReferenceEquals(blocks?.FirstOrDefault(), this))
            PlaySound("se_mark_block_clear");
        base.OnRemoved(effectTemplate, blocks);
    }
}
