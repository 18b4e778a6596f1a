namespace Pimbel;

/// <summary>Marks one block of the pair that the auto hint offers an idle player.</summary>
public sealed class BlockAutoHintBox : BlockSelectionBox
{
    protected override string Frames => "magic_hint_block_select";

    protected override string? ComboFrames => null;
}
