/*
 * Serves as key or lock, depending on the block type, with Variant as the colour that ties them
 * together. Keys match keys of their own colour, and when one is killed with a partner, Kill has
 * OpenLocks remove the locks of that colour from the board. In the stage that introduces keys, a
 * hint box marks them and gives way while a key is pressed or has a selection box.
 */
namespace Pimbel;

/// <summary>A key or a lock. A lock is a wall until a pair of its keys is matched.</summary>
public sealed class Block_Key : Block_Frame, IBlockHammer
{
    private const int Colours = 5;

    private SceneObject? tutorialBox;

    public int shapeNo => Variant;

    /// <summary>
    /// A lock counts as dead from the start, and IsSame refuses it too, so it cannot be matched
    /// itself.
    /// </summary>
    public override bool IsDead => base.IsDead || !IsKey;

    private bool IsKey => BlockType == BlockType.Key;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        // A key with shapeNo 0 gets "s_block_key_1"; from 4 upwards the number stays at 5.
        SetFrameSprite(string.Format("s_block_{0}_{1}", IsKey ? "key" : "lock", Math.Clamp(shapeNo + 1, 1, Colours)));
        if (IsKey && IsOnBoard)
            TutorialArrow();
    }

    public bool CanDestroyByHammer() => OnlyLeft<Block_Key>();

    public override bool IsSame(IBlock? other) => IsKey && other is Block_Key { IsKey: true } key && key.shapeNo == shapeNo;

    public override void Kill(BlockKilledBy killedBy, IBlock? pairBlock)
    {
        base.Kill(killedBy, pairBlock);
        // Without a partner the key was not matched, so its locks stay shut.
        if (pairBlock is not null && IsKey)
            OpenLocks();
    }

    protected override void SelectionAnimation()
    {
        tutorialBox?.SetActive(!IsPressed && BlockSelectionBox == null);
        base.SelectionAnimation();
    }

    // The removal of the keys themselves brings the recount.
    private void OpenLocks()
    {
        // Collected into an array first, so that the removal does not change the blocks while they
        // are being searched.
        IBlock[] locks = [.. Board.All(block => block is Block_Key { IsKey: false } padlock && padlock.shapeNo == shapeNo)];
        if (locks.Length > 0)
            Board.RemoveBlocks(recalculate: false, locks);
        PlaySound("se_padlock_clear");
    }

    /// <summary>Marks the keys in the stage that introduces them.</summary>
    private void TutorialArrow()
    {
        var shared = SharedData.instance;
        bool introduces = StageTutorials.MainMap.TryGetValue(shared.stage, out var tutorial) && tutorial == TutorialType.KEY_BLOCK;
        if (!introduces || !ITutorialsDue.IsDue(TutorialType.KEY_BLOCK))
            return;

        tutorialBox = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.INGAME_BLOCKS, "BlockHintBox", Object);
        tutorialBox?.Find("sprite")?.SetActive(false);
        tutorialBox?.SetActive(true);
    }

    // A selection box calls these two.
    public void Covered() => tutorialBox?.SetActive(false);

    public void Uncovered() => tutorialBox?.SetActive(true);
}
