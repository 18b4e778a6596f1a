namespace Pimbel;

// Questions about the grid. Whatever walks it goes column by column.
public sealed partial class BlockManager
{
    /// <summary>Reads each cell only when it is reached, so the grid may change on the way.</summary>
    public IEnumerable<IBlock> Occupants
    {
        get
        {
            foreach (var block in blockMap)
            {
                if (block != null)
                    yield return block;
            }
        }
    }

    public IBlock? GetBlockByPosition(BlockPosition position) => this[position];

    /// <summary>An entry for each position; null where the cell is empty or its block fails the test.</summary>
    public List<IBlock?>? GetBlocksByPosition(IEnumerable<BlockPosition>? positions, Predicate<IBlock>? predicate = null) =>
        positions?.Select(position => this[position] is { } block && predicate?.Invoke(block) != false ? block : null).ToList();

    public void SetBlock(int x, int y, IBlock? block) => blockMap[x, y] = block;

    /// <summary>The first living, unwebbed block that passes the test.</summary>
    public IBlock? Any(Predicate<IBlock> predicate) => Occupants.FirstOrDefault(block => IsInPlay(block) && predicate(block));

    /// <summary>Dead and webbed blocks too.</summary>
    public List<IBlock> All(Predicate<IBlock> predicate) => [.. Occupants.Where(predicate.Invoke)];

    public int CountBlocks(Predicate<IBlock> predicate) => Occupants.Count(predicate.Invoke);

    public void ForEachBlocks(Action<IBlock>? action, Predicate<IBlock>? predicate = null)
    {
        foreach (var block in Occupants)
        {
            if (predicate?.Invoke(block) != false)
                action?.Invoke(block);
        }
    }

    /// <summary>The other living, unwebbed blocks that it pairs with, whether or not a path joins them.</summary>
    public List<IBlock> GetAllSameBlocks(IBlock? block) =>
        block == null ? [] : All(other => other != block && IsInPlay(other) && Recount.AreSame(other, block));

    public IBlock? GetRandomSameBlock(IBlock? block) => PickFrom(GetAllSameBlocks(block));

    public IBlock? GetRandomBlock(Predicate<IBlock>? predicate) => predicate == null ? null : PickFrom(All(predicate));

    /// <summary>Two equal blocks that pass the test, whether or not a path joins them.</summary>
    public IBlock[]? GetRandomBlockSet(Predicate<IBlock> predicate)
    {
        foreach (var block in All(block => IsInPlay(block) && predicate(block)).Shuffle())
        {
            if (PickFrom(GetAllSameBlocks(block).FindAll(predicate)) is { } partner)
                return [block, partner];
        }

        return null;
    }

    /// <summary>A pair that could be matched at the last recount, and whose second block has no box on it.</summary>
    public IBlock[]? GetRandomMatchableBlockSet()
    {
        var block = GetRandomBlock(block => IsInPlay(block) && PartnersOf(block).Any(other => other.IsPressable && !IsBoxed(other)));
        var partner = block == null ? null : PickFrom(PartnersOf(block).FindAll(other => IsInPlay(other) && !IsBoxed(other)));
        return partner == null ? null : [block!, partner];
    }

    private static List<IBlock> PartnersOf(IBlock block) => block.MatchableBlocks ?? [];

    private static bool IsBoxed(IBlock block) => block.BlockSelectionBox != null;

    private static bool IsInPlay(IBlock block) => !block.IsDead && !block.IsWeb;

    private static bool IsPlainTile(IBlock block) => block is Block_Normal { IsNormalBlock: true };

    public static bool IsLivePlainTile(IBlock block) => IsPlainTile(block) && !block.IsDead;

    public static bool IsLive<T>(IBlock block) => block is T && !block.IsDead;

    private static T? PickFrom<T>(List<T> candidates) where T : class => candidates.Count > 0 ? Rng.Pick(candidates) : null;
}
