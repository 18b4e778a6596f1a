namespace Pimbel;

/// <summary>Marks one block of a hinted pair. A tap on either takes both.</summary>
public sealed class BlockHintBox : BlockSelectionBox
{
    protected override string? ComboFrames => null;
}
