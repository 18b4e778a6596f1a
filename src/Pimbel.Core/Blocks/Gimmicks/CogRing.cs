namespace Pimbel;

/// <summary>The cells around a cog, and where one turn takes the tiles on them.</summary>
public sealed record CogRing(BlockPosition Centre, bool HasCorners, bool Clockwise)
{
    public const int Size = 8;

    /// <summary>Cogs could hand a tile back and forth for ever; after this many steps it stays where it is.</summary>
    private const int LongestWalk = 4 * Size;

    // From each place to the next one in the turning direction. The four-way tables go from side to side, by place / 2.
    private static readonly Vector2[] nextPositionDirection8_C =
        [new(1, 0), new(1, 0), new(0, 1), new(0, 1), new(-1, 0), new(-1, 0), new(0, -1), new(0, -1)];

    private static readonly Vector2[] nextPositionDirection8_AC =
        [new(0, 1), new(-1, 0), new(-1, 0), new(0, -1), new(0, -1), new(1, 0), new(1, 0), new(0, 1)];

    private static readonly Vector2[] nextPositionDirection4_C = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
    private static readonly Vector2[] nextPositionDirection4_AC = [new(-1, 1), new(-1, -1), new(1, -1), new(1, 1)];

    /// <summary>The places that can hold a tile, as indices into <see cref="Neighbours.All"/>.</summary>
    public IEnumerable<int> Places => Enumerable.Range(0, Size).Where(index => HasCorners || index % 2 == 1);

    private int Stride => (HasCorners ? 1 : 2) * (Clockwise ? 1 : -1);

    private Vector2[] nextArray => (HasCorners, Clockwise) switch
    {
        (true, true) => nextPositionDirection8_C,
        (true, false) => nextPositionDirection8_AC,
        (false, true) => nextPositionDirection4_C,
        (false, false) => nextPositionDirection4_AC,
    };

    /// <summary>The cells around the cog, clockwise from the upper left. A four-way cog has no corners, and names its own cell there.</summary>
    public BlockPosition[] offsetPositions => [.. Enumerable.Range(0, Size).Select(CellAt)];

    public BlockPosition CellAt(int index) => Centre + (HasCorners || index % 2 == 1 ? Neighbours.All[index] : Vector2.Zero);

    // Stepped before the board's edge is applied, so that a cog on the edge keeps to its own ring.
    private BlockPosition NextCell(int index) => Centre + (Neighbours.All[index] + nextArray[HasCorners ? index : index / 2]);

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
                if (MoveBlock(place, cell => isFree(cell) || leaving.Contains(cell), cogAt) is { } target && !targets.ContainsValue(target))
                    targets[place] = target;
            }

            if (moving.RemoveAll(place => !targets.ContainsKey(place)) == 0)
                return targets;
        }
    }

    private static bool IsInterior(BlockPosition cell) =>
        cell is { x: >= BoardGrid.FirstInner and <= BoardGrid.LastInnerColumn, y: >= BoardGrid.FirstInner and <= BoardGrid.LastInnerRow };

    /// <summary>The walk of one tile: on past what it cannot take, and on into the ring of a cog that it runs into.</summary>
    private BlockPosition? MoveBlock(int index, Func<BlockPosition, bool> canTake, Func<BlockPosition, CogRing?> cogAt)
    {
        var ring = this;
        for (int step = 0; step < LongestWalk; step++)
        {
            var cell = ring.NextCell(index);
            if (IsInterior(cell) && canTake(cell))
                return cell;

            if (cogAt(cell) is { } linked)
                ring = linked;
            else
                index = (index + ring.Stride + Size) % Size;
        }
        return null;
    }
}
