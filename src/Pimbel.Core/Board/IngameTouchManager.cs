using static Pimbel.BlockManager;

namespace Pimbel;

/// <summary>Turns fingers (the mouse is one) into selections, matches and hammer strikes.</summary>
public sealed class IngameTouchManager
{
    private const float DragStepPixels = 20;
    private const float SelectVolume = 0.4f;

    /// <summary>The selection has had its one try at being dragged onto a partner.</summary>
    private bool dragSelected;

    private float dragDelta;
    private StageMode mode = StageMode.Normal;

    /// <summary>Reused by each release.</summary>
    private readonly List<IBlock> released = [];

    /// <summary>The board lies under every window: one over play holds its fingers, as anything that holds touch does.</summary>
    private readonly FingerReader fingers = new();

    private Predicate<IBlock>? isPickable;

    /// <summary>
    /// The first block of the pair that the player is making, unless it has dropped out by itself, as a turning tile does.
    /// </summary>
    public IBlock? SelectedBlock
    {
        get => field is { IsSelected: true } ? field : null;
        private set;
    }

    /// <summary>A mode's target sets this when the current touch has sliced it.</summary>
    public bool MonsterSliceProcessed { get; set; }

    private static BlockManager Board => BlockManager.instance;

    public void Initialize() => mode = BoardController.instance.Mode;

    /// <summary>Once a frame, while the stage is being played.</summary>
    public void ProcessTouches()
    {
        // A block lets go by itself when it turns or is hit. Still held here, it could not be tapped again.
        if (SelectedBlock is { IsSelected: false })
            SelectedBlock = null;

        // A match may end play, and the other fingers must not go on.
        var touches = fingers.Read(window: null);
        for (int i = 0; i < touches.Length && BoardController.instance.IsPlaying; i++)
            ProcessTouch(touches[i]);
    }

    public void DeselectBlock()
    {
        SelectedBlock?.DeselectBlock();
        SelectedBlock = null;
    }

    private void ProcessTouch(Touch touch)
    {
        if (!touch.IsDown)
            Release(touch.FingerId);
        else if (touch.Phase == TouchPhase.Stationary || mode is ITakesTouches takes && takes.TakeTouch(touch, this))
            return;
        else if (touch.Phase == TouchPhase.Began)
            Press(touch);
        else
            Drag(touch);
    }

    private void Release(int finger)
    {
        dragDelta = 0;
        MonsterSliceProcessed = false;
        (mode as ITakesTouches)?.TouchReleased();
        Board.FindBlocksSelectedBy(finger, released);
        foreach (var block in released)
        {
            block.PressBlock(false, finger);
            if (block.IsSelected)
                Board.CoverBlock(block, SelectionType.ByPlayer, first: true);
        }
    }

    private void Press(Touch touch)
    {
        dragDelta = 0;
        if (IsOnSelection(touch) || FindBlockAt(touch) is not { } block)
            return;

        if (JoinsSelection(block))
        {
            PlaySelectSound();
            DismissHintOn(block);
            MatchSelectionWith(block, touch.FingerId);
            return;
        }

        GiveUpSelectionFor(block);
        if (block.BlockSelectionBox != null)
        {
            if (!TakeHint(block))
                Select(block, touch.FingerId);
        }
        else if (!Board.HammerMode)
        {
            Select(block, touch.FingerId);
        }
        else if (!Board.InvokeHammer(block))
        {
            block.Shake();
        }
    }

    private void Drag(Touch touch)
    {
        if (dragSelected)
            return;

        dragDelta += touch.Delta.Length();
        if (dragDelta < DragStepPixels)
            return;

        dragDelta -= DragStepPixels;
        if (SelectedBlock == null || FindBlockAt(touch) is not { } block)
            return;

        if (JoinsSelection(block))
            MatchSelectionWith(block, touch.FingerId);
        else
            dragSelected = true;
    }

    private IBlock? FindBlockAt(Touch touch) => Board.FindNearestBlockFrom(touch.Position, SelectedBlock, isPickable ??= IsPickable);

    private bool IsPickable(IBlock block) => block != SelectedBlock && !block.IsSelected && !block.IsDead && block.IsPressable;

    /// <summary>A press on the selected block itself means that block, and is ignored: it must not reach for a neighbour instead.</summary>
    private bool IsOnSelection(Touch touch) =>
        SelectedBlock is { } selected
        && Board.FindNearestBlockFrom(touch.Position, selected: null, IsLive) == selected;

    private static bool IsLive(IBlock block) => !block.IsDead && block.IsPressable;

    private bool JoinsSelection(IBlock block) =>
        SelectedBlock is { IsDead: false } selected
        && selected.IsDrawable(block)
        && Board.CheckMatch(selected, block, buildFoldingPoints: true);

    private void MatchSelectionWith(IBlock block, int finger)
    {
        var selected = SelectedBlock!;
        if (selected.IsPressed)
            selected.PressBlock(false, finger);

        Board.MatchBlocksByUser(BlockKilledBy.Player, selected, block);
        SelectedBlock = null;
    }

    private void GiveUpSelectionFor(IBlock block)
    {
        // Equal, but with no way between them.
        if (SelectedBlock is { } selected && Recount.AreSame(selected, block))
        {
            selected.Shake();
            block.Shake();
        }

        if (block is not IBlockIgnoreCondition)
            DeselectBlock();
    }

    private void Select(IBlock block, int finger)
    {
        // A mine answers the press, but is never the selection.
        block.PressBlock(true, finger);
        if (block is IBlockIgnoreCondition)
            return;

        PlaySelectSound();
        SelectedBlock = block;
        dragSelected = false;
    }

    /// <summary>One tap on a hinted block takes the whole pair. False when the block is not one of a hinted pair.</summary>
    private static bool TakeHint(IBlock block) => block.BlockSelectionBox switch
    {
        BlockHintBox => TakeHint<BlockHintBox>(block, BlockKilledBy.Hint),
        BlockAutoHintBox => TakeHint<BlockAutoHintBox>(block, BlockKilledBy.AutoHint),
        _ => false,
    };

    private static bool TakeHint<TBox>(IBlock block, BlockKilledBy cause)
    {
        if (block.MatchableBlocks?.Find(other => !other.IsDead && other.BlockSelectionBox is TBox) is not { } partner)
            return false;

        if (Board.CheckMatch(block, partner, buildFoldingPoints: true))
            Board.MatchBlocksByUser(cause, block, partner);
        return true;
    }

    private static void DismissHintOn(IBlock block)
    {
        if (block.BlockSelectionBox is BlockHintBox)
            Board.HideSelection(SelectionType.ByHint, trigger: true);
        else if (block.BlockSelectionBox is BlockAutoHintBox)
            Board.HideSelection(SelectionType.ByAutoHint, trigger: true);
    }

    private static void PlaySelectSound() => SoundManager.instance.PlaySound(SoundFileName.SE_BLOCK_SELECT, SelectVolume);
}
