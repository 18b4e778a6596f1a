namespace Pimbel;

/// <summary>Takes up a cell, but lets paths through.</summary>
public sealed class Block_IronNet : Block_Frame
{
    public override bool IsDead => true;

    public override bool IsInvisible => true;

    protected override bool Turns => false;
}
