namespace Pimbel;

// Taking blocks off the board. Matches, items, skills, bombs and the end of a phase all come through here.
public sealed partial class BlockManager
{
    /// <summary>By the number of the type, since a dictionary over an enumeration is compiled only when the first pair leaves.</summary>
    private readonly Dictionary<int, int> blockCounter = [];

    // A removal raises these three in order, and recounts after the first. Their arguments: the cause, the blocks, whether it recounts.
    public event Action<BlockKilledBy, IBlock?[], bool>? OnBlockRemovedWithPreRecalculateMatchableEvent;
    public event Action? OnBlockUpdateEvent;
    public event Action<BlockKilledBy, IBlock?[], bool>? OnBlockRemovedEvent;

    /// <summary>Tells the blocks that watch their neighbours that the board has changed.</summary>
    public void OnBlockUpdate() => OnBlockUpdateEvent?.Invoke();

    public int GetAmountBlockRemoved(BlockType type) => blockCounter.TryGetValue((int)type, out int removed) ? removed : 0;

    public void BlockRemoved(BlockType type, int amount)
    {
        // A mine that is swept away with the board has not gone off.
        if (type != BlockType.MineBomb || Stage.IsPlaying)
            blockCounter[(int)type] = GetAmountBlockRemoved(type) + amount;
    }

    /// <summary>With the plain burst.</summary>
    public void RemoveBlocks(bool recalculate, params IBlock?[] blocks) =>
        RemoveBlocks(GetBlockDestroyEffect(forceNormalEffect: true), recalculate, blocks);

    /// <summary>With the burst that suits the moment, or with none.</summary>
    public void RemoveBlocks(bool effect, bool recalculate, params IBlock?[] blocks) =>
        RemoveBlocks(effect ? GetBlockDestroyEffect(forceNormalEffect: false) : null, recalculate, blocks);

    /// <summary>A block that survives the blow, such as a monster with energy left, stays in its cell.</summary>
    public void RemoveBlocks(Template? effectTemplate, bool recalculate, params IBlock?[] blocks)
    {
        var cause = BlockKilledBy.Unknown;
        foreach (var block in blocks.OfType<IBlock>())
        {
            BlockRemoved(block.BlockType, 1);
            if (block.BlockKilledBy != BlockKilledBy.Unknown)
                cause = block.BlockKilledBy;

            if (IsBoxed(block))
                block.BlockSelectionBox!.Hide();
            block.Kill(BlockKilledBy.Unknown, null);
            if (block.DestroyBlock(effectTemplate, blocks))
                RemoveBlockFromMap(block);
        }

        if (cause is not (BlockKilledBy.Unknown or BlockKilledBy.QuibBombing))
            OnBlockMatched(initialize: false);

        OnBlockRemovedWithPreRecalculateMatchableEvent?.Invoke(cause, blocks, recalculate);
        if (recalculate && cause is BlockKilledBy.Missile or BlockKilledBy.QuibBombing)
            SpinOrRecount();
        else if (recalculate)
            RecalculateMatchable(simulated: false);

        OnBlockUpdate();
        OnBlockRemovedEvent?.Invoke(cause, blocks, recalculate);
    }

    public void RemoveAllSameBlocks(IBlock block, bool effect) =>
        RemoveBlocks(effect, recalculate: true, [.. GetAllSameBlocks(block), block]);

    /// <summary>Removes single blocks by a skill.</summary>
    public void RemoveBlockList(IEnumerable<IBlock> blocks) => RemoveBlockList(blocks.Select(block => new[] { block }));

    /// <summary>Removes pairs by a skill. They trigger their own skills and hurt the boss, as if they had been matched.</summary>
    public void RemoveBlockList(IEnumerable<IBlock[]> pairs)
    {
        foreach (var pair in pairs)
        {
            KillTogether(pair);
            RemoveBlocks(effect: true, recalculate: false, pair);
            TriggerBlockSkills(pair[0].Skill, pair[0].SkillValue, pair);
            AttackBoss(pair[0]);
        }

        RecalculateMatchable(simulated: false);
    }

    /// <summary>False when the block is not in the grid.</summary>
    public bool RemoveBlockFromMap(IBlock block)
    {
        foreach (var cell in BoardGrid.ReadingOrder)
        {
            if (this[cell] != block)
                continue;

            this[cell] = null;
            return true;
        }

        return false;
    }

    /// <summary>Only the second of a pair gets a partner, so that what happens once for a pair can be tied to it.</summary>
    private static void KillTogether(IBlock[] blocks)
    {
        foreach (var block in blocks)
            block.Kill(BlockKilledBy.Unknown, block == blocks[0] ? null : blocks[0]);
    }
}
