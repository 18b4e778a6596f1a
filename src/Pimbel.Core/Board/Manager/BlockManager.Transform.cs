using static Pimbel.BlockMoppleCreateEffect;

namespace Pimbel;

// Changing blocks into other kinds where they stand.
public sealed partial class BlockManager
{
    private const float VanishSeconds = 0.5f;

    /// <summary>
    /// The new block takes the old one's cell, face, box and attachments, and is hidden until the caller shows it.
    /// If it cannot be made, the old one stays and the result is null.
    /// </summary>
    public BlockCombi? TransformBlock(IBlock block, BlockType blockType, bool destroyOriginalBlock, int offset = 0)
    {
        var position = block.BlockPosition;
        if (CreateBlockObject(position.x, position.y, blockType, BlockRange.GetBlockStartNo(blockType) + offset) is not { } replacement)
            return null;

        // A touch must not go on with a block that has left the grid.
        if (block.IsSelected)
            DropSelection();

        replacement.Shape = block.Shape;
        if (block.BlockSelectionBox is { IsDestroyed: false } box)
        {
            block.BlockSelectionBox = null;
            box.CoverBlock(replacement, box.SelectionType);
        }

        this[position] = replacement;
        TransformAttachments(block, replacement);
        if (destroyOriginalBlock)
            block.DestroySceneObject();
        return new BlockCombi(replacement, destroyOriginalBlock ? null : block);
    }

    /// <summary>Replaces a pair of plain tiles, or failing that a pair with question tiles. Empty when there is neither.</summary>
    public List<BlockCombi> TransformNormalBlockTo(BlockType blockType, bool destroyOriginalBlock)
    {
        var pair = GetRandomBlockSet(IsPlainTile) ?? GetRandomBlockSet(block => IsPlainTile(block) || block is Block_Question) ?? [];
        return [.. pair.Select(block => TransformBlock(block, blockType, destroyOriginalBlock)).OfType<BlockCombi>()];
    }

    /// <summary>Replaces a pair by a Mopple's skill blocks, and shows them at once.</summary>
    public List<BlockCombi> TransformBlock(BlockTypeSkill typeSkill, bool destroyOriginalBlock)
    {
        var pair = TransformNormalBlockTo(typeSkill.type, destroyOriginalBlock);
        if (pair.Count == 0)
            DebugLogger.LogWarning("T_T");

        foreach (var (block, _) in pair)
        {
            (block as Block_Item)?.CreateByMopple = true;
            GiveSkill(block, typeSkill);
            Reveal(block, immediately: true);
        }

        return pair;
    }

    /// <summary>Turns blocks into plain tiles with the faces that they had.</summary>
    public void TransformBlockNormal(Predicate<IBlock> predicate, EffectType effectType, int amount, bool immediately)
    {
        if (Stage.IsPlaying)
            DropSelection();

        for (int i = 0; i < amount; i++)
        {
            if (GetRandomBlock(predicate) is { } block)
                Reveal(TransformBlock(block, BlockType.Normal, destroyOriginalBlock: true)?.newBlock, effectType, immediately);
        }
    }

    public void TransformQuestionBlock(bool byTreasure, int amount, bool immediately)
    {
        var effect = byTreasure ? EffectType.ByTreasure : immediately ? EffectType.Exclamation : EffectType.ByPet;
        TransformBlockNormal(IsLive<Block_Question>, effect, amount, immediately);
    }

    public void TransformBlinkBlock(bool byTreasure, int amount, bool immediately) =>
        TransformBlockNormal(IsLive<Block_Blink>, byTreasure ? EffectType.ByTreasure : EffectType.ByPet, amount, immediately);

    /// <summary>Turns a pair into plain tiles that have no face until <see cref="ShapeBlocks"/>.</summary>
    public void TurnBlockToNormalBlock(Predicate<IBlock> predicate, EffectType effectType)
    {
        foreach (var old in PickWithPartner(predicate))
        {
            Reveal(GenerateAt(old.BlockPosition, new BlockTypeSkill(BlockType.Normal)), effectType);
            old.DestroySceneObject();
        }
    }

    public static void TransformAttachments(IBlock? from, IBlock? to)
    {
        if (from == null || to == null)
            return;

        (to.BlockAttachments, from.BlockAttachments) = (from.BlockAttachments, []);
        to.BlockAttachments?.ForEach(attachment => attachment.SetBlock(to));
    }

    /// <summary>Kills a block or a pair now, and removes it when the effect has played. The recount is left to the caller.</summary>
    public void DeleteBlockPairWithEffect(Predicate<IBlock> predicate, bool pair, EffectType effectType)
    {
        IBlock[] blocks = pair ? PickWithPartner(predicate) : GetRandomBlock(predicate) is { } single ? [single] : [];
        if (blocks.Length == 0)
            return;

        KillTogether(blocks);
        foreach (var block in blocks)
            EntranceFor(block, effectType)?.Show();
        StartRoutine(RemoveAfter(effectType == EffectType.None ? 0 : VanishSeconds, blocks));
    }

    public void DeleteQuestionBlockPair() => DeleteBlockPairWithEffect(IsLive<Block_Question>, pair: true, EffectType.MagicJuice);

    public void DeleteBlinkBlockPair() => DeleteBlockPairWithEffect(IsLive<Block_Blink>, pair: true, EffectType.MagicJuice);

    private IEnumerator RemoveAfter(float delay, IBlock[] blocks)
    {
        yield return Wait.Seconds(delay);
        (Stage.Mode as IScoresPlay)?.ItemRemoved(blocks[0]);
        RemoveBlocks(effect: true, recalculate: false, blocks);
    }

    /// <summary>A block that passes the test and any equal one, or nothing.</summary>
    private IBlock[] PickWithPartner(Predicate<IBlock> predicate) =>
        GetRandomBlock(predicate) is { } block && GetRandomSameBlock(block) is { } partner ? [block, partner] : [];

    /// <summary>Replaces a plain pair by blocks that lie face down. False when there was none.</summary>
    public bool ReplacePair(BlockType type, Action<IBlock>? setUp = null, EffectType entrance = EffectType.None)
    {
        var pair = TransformNormalBlockTo(type, destroyOriginalBlock: true);
        foreach (var (block, _) in pair)
        {
            setUp?.Invoke(block);
            Reveal(block, entrance);
        }

        return pair.Count > 0;
    }

    public bool ReplacePair(BlockTypeSkill typeSkill, EffectType entrance = EffectType.None) =>
        ReplacePair(typeSkill.type, block => GiveSkill(block, typeSkill), entrance);

    private static void GiveSkill(IBlock block, BlockTypeSkill typeSkill)
    {
        block.Skill = typeSkill.skillType;
        block.SkillValue = typeSkill.skillValue;
    }

    /// <summary>Unless it is shown immediately, the block stays face down and keeps its entrance for when the board turns up.</summary>
    public static void Reveal(IBlock? block, EffectType entrance = EffectType.None, bool immediately = false) =>
        block?.ShowWithEffect(EntranceFor(block, entrance), immediately);

    private static IBlockCreateEffect? EntranceFor(IBlock block, EffectType type) =>
        type == EffectType.None ? null : GetInstance(block, type);
}
