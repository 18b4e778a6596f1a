namespace Pimbel;

// The frames that mark blocks. Each kind of mark has two, which move from pair to pair.
public sealed partial class BlockManager
{
    /// <summary>By kind. An array, since a dictionary over an enumeration is compiled only when a stage first looks in it.</summary>
    private readonly BlockSelectionBox[][] blockSelectionBoxes = new BlockSelectionBox[SelectionKinds][];

    public enum SelectionType
    {
        ByPlayer = 0,
        ByHint = 1,
        ByTimeOver = 2,
        ByAutoHint = 3,
    }

    private const int SelectionKinds = (int)SelectionType.ByAutoHint + 1;

    /// <summary>Whoever holds the earlier pair of this kind keeps it.</summary>
    public void CreateBlockSelectionBoxes(SelectionType type) =>
        blockSelectionBoxes[(int)type] = CreateBox(type) is { } first && CreateBox(type) is { } second ? [first, second] : [];

    /// <summary>A selected block keeps the box that it has; any other gives its box up.</summary>
    public void CoverBlock(IBlock? block, SelectionType type, bool first)
    {
        if (block == null || (IsBoxed(block) && block.IsSelected))
            return;

        if (IsBoxed(block))
            block.BlockSelectionBox!.Hide();
        if (BoxesOf(type) is not { Length: > 0 } boxes)
            return;

        // A block that is destroyed takes its box with it.
        ref var box = ref boxes[first ? 0 : 1];
        if (box == null)
            box = CreateBox(type)!;
        box.CoverBlock(block, type);
    }

    /// <summary>False when the kind has no boxes. With <paramref name="trigger"/>, the auto hint starts counting again.</summary>
    public bool HideSelection(SelectionType type, bool trigger = false)
    {
        var boxes = BoxesOf(type);
        foreach (var box in boxes)
            box.Hide();

        if (trigger && type == SelectionType.ByAutoHint)
            OnBlockMatched(initialize: false);
        return boxes.Length > 0;
    }

    private BlockSelectionBox[] BoxesOf(SelectionType type) => blockSelectionBoxes[(int)type] ?? [];

    // The player's boxes come from their pile, since a match needs a new pair.
    private BlockSelectionBox? CreateBox(SelectionType type) =>
        type == SelectionType.ByPlayer ? PlayerBoxes.Take()?.GetComponent<BlockSelectionBox>() : BuildBox(type);

    private BlockSelectionBox? BuildBox(SelectionType type)
    {
        string templateName = type switch
        {
            SelectionType.ByHint => "BlockHintBox",
            SelectionType.ByTimeOver => "BlockHintBoxForTimeover",
            SelectionType.ByAutoHint => "BlockAutoHintBox",
            _ => "BlockSelectionBox",
        };

        var box = CreateFrom<BlockSelectionBox>(ASSET_BUNDLES.INGAME_BLOCKS, templateName, Floor?.Parent);
        box?.Initialize();
        return box;
    }

    private static void DestroyBoxOn(IBlock? block) => block?.BlockSelectionBox?.Object.Destroy();

    private static void Discard(BlockSelectionBox[] boxes)
    {
        foreach (var box in boxes)
            box.Object.Destroy();
    }

    /// <summary>Keeps the player's boxes of a match that is over for the next match.</summary>
    private static void Spare(BlockSelectionBox[] boxes)
    {
        foreach (var box in boxes)
        {
            if (box == null)
                continue;

            box.Stow();
            box.Object.PutAway();
        }
    }
}
