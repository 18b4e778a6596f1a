/*
 * Tracks whether a block is held or selected, and by which finger. PressBlock and DeselectBlock
 * change that state, then call SelectionAnimation. The base look depends on IsPressed alone, not
 * on IsSelected.
 */
namespace Pimbel;

public partial class Block_Base
{
    /// <summary>How far a held block's picture rises, so that the finger does not hide it.</summary>
    protected const float PressedLift = 60;

    private const float PressedScale = 1.5f;

    private int fingerId;
    private string selectedLayer = SelectedLayer;
    private string defaultLayer = FloorLayer;

    public bool IsSelected { get; private set; }

    public bool IsPressed { get; private set; }

    public BlockSelectionBox? BlockSelectionBox { get; set; }

    public bool IsSelectedBy(int fingerId) => IsSelected && this.fingerId == fingerId;

    public virtual void PressBlock(bool pressed, int fingerId)
    {
        if (IsDead)
            return;
        this.fingerId = fingerId;
        IsPressed = pressed;
        // Letting go keeps the selection: after PressBlock(false, 1) on a selected block,
        // IsPressed is false, yet IsSelectedBy(1) is true until DeselectBlock.
        IsSelected |= pressed;
        SelectionAnimation();
    }

    public void DeselectBlock()
    {
        IsPressed = IsSelected = false;
        BlockSelectionBox?.Hide();
        SelectionAnimation();
    }

    protected void DropSelection()
    {
        // A block that is neither held nor selected skips the reset of its look.
        if (IsPressed || IsSelected)
            DeselectBlock();
    }

    /// <summary>Applies the held or the resting look.</summary>
    protected virtual void SelectionAnimation()
    {
        SortingLayerName = IsPressed ? selectedLayer : defaultLayer;
        Object.SetScale(IsPressed ? PressedScale : 1);
    }
}
