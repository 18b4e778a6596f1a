namespace Pimbel;

/// <summary>A wall that can be seen, such as a stone.</summary>
public class Block_Unpressable : Block_Frame
{
    public override bool IsDead => true;

    public override bool IsInvisible => false;

    protected override bool Turns => false;
}
