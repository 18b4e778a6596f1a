namespace Pimbel;

/// <summary>The cells around a cog, and where one turn takes the tiles on them.</summary>
public sealed record CogRing(BlockPosition Centre, bool HasCorners, bool Clockwise)
{
    public const int Size = 8;

    /// <summary>Cogs could hand a tile back and forth for ever; after this many steps it stays where it is.</summary>
    private const int LongestWalk = 4 * Size;

    /// <summary>The places that can hold a tile, as indices into <see cref="Neighbours.All"/>.</summary>
    public IEnumerable<int> Places => Enumerable.Range(0, Size).Where(index => HasCorners || index % 2 == 1);

    private int Stride => (HasCorners ? 1 : 2) * (Clockwise ? 1 : -1);

    public BlockPosition CellAt(int index) => Centre + Neighbours.All[index];

    /// <summary>Where each of the carried tiles goes, by its place. A tile that finds no cell is left out.</summary>
    /// <param name="carried">The places whose tiles this cog moves.</param>
    /// <param name="isFree">Whether a cell holds nothing that stays on the board.</param>
    /// <param name="cogAt">The ring of the cog in a cell, if there is one.</param>
    public Dictionary<int, BlockPosition> Turn(
        IEnumerable<int> carried, Func<BlockPosition, bool> isFree, Func<BlockPosition, CogRing?> cogAt)
    {
        // A tile may only take a cell that is free or is being left, and only one tile may take it. Whichever fails stays
        // behind as an obstacle, and the others try again.
        var moving = carried.ToList();
        while (true)
        {
            var leaving = moving.Select(CellAt).ToHashSet();
            var targets = new Dictionary<int, BlockPosition>();
            foreach (int place in moving)
            {
                if (Walk(place, cell => isFree(cell) || leaving.Contains(cell), cogAt) is { } target && !targets.ContainsValue(target))
                    targets[place] = target;
            }

            if (moving.RemoveAll(place => !targets.ContainsKey(place)) == 0)
                return targets;
        }
    }

    private static bool IsInterior(BlockPosition cell) =>
        cell is { x: >= BoardGrid.FirstInner and <= BoardGrid.LastInnerColumn, y: >= BoardGrid.FirstInner and <= BoardGrid.LastInnerRow };

    private BlockPosition? Walk(int index, Func<BlockPosition, bool> canTake, Func<BlockPosition, CogRing?> cogAt)
    {
        var ring = this;
        for (int step = 0; step < LongestWalk; step++)
        {
            int next = (index + ring.Stride + Size) % Size;
            var cell = ring.CellAt(next);
            if (IsInterior(cell) && canTake(cell))
                return cell;

            if (cogAt(cell) is { } linked)
                ring = linked;
            else
                index = next;
        }
        return null;
    }
}
