using System.Runtime.CompilerServices;

namespace Pimbel;

/// <summary>
/// The path rule: two cells are joined by a way of at most two bends through open cells. Each row and column is a word with a bit for
/// every closed cell, so a whole stretch is tested at once. A new grid is all open.
/// </summary>
public struct PathGrid
{
    private Lines rows;
    private Lines columns;

    /// <summary>What stands in the way now.</summary>
    public static PathGrid OfBlocks(IBlock?[,] blocks) => Of(blocks, static block => !block.IsInvisible);

    /// <summary>What would still stand in the way if every tile were cleared.</summary>
    public static PathGrid OfObstacles(IBlock?[,] blocks) => Of(blocks, static block => !block.IsPressable);

    public void Close(Cell cell)
    {
        rows[cell.Y] |= 1 << cell.X;
        columns[cell.X] |= 1 << cell.Y;
    }

    public void Open(Cell cell)
    {
        rows[cell.Y] &= ~(1 << cell.X);
        columns[cell.X] &= ~(1 << cell.Y);
    }

    public readonly bool IsOpen(Cell cell) => !Has(rows[cell.Y], cell.X);

    /// <summary>Whether the cells lie in one line with nothing between them. They may be closed themselves.</summary>
    public readonly bool IsEmptyBetween(Cell a, Cell b) =>
        a.X == b.X ? (columns[a.X] & Between(a.Y, b.Y)) == 0 : a.Y == b.Y && (rows[a.Y] & Between(a.X, b.X)) == 0;

    public readonly bool Joins(Cell a, Cell b) => TryFindRoute(a, b, out _);

    /// <summary>The plainest route: straight, else an L that starts vertically, else the other L, else the nearest Z or U.</summary>
    public readonly bool TryFindRoute(Cell a, Cell b, out Route route)
    {
        route = new Route(a, b);
        if (IsEmptyBetween(a, b))
            return true;

        var (acrossA, acrossB) = (Reach(rows[a.Y], a.X, BoardGrid.Columns), Reach(rows[b.Y], b.X, BoardGrid.Columns));
        var (downA, downB) = (Reach(columns[a.X], a.Y, BoardGrid.Rows), Reach(columns[b.X], b.Y, BoardGrid.Rows));
        if (Has(downA, b.Y) && Has(acrossB, a.X))
            route = new Route(a, b, new Cell(a.X, b.Y));
        else if (Has(acrossA, b.X) && Has(downB, a.Y))
            route = new Route(a, b, new Cell(b.X, a.Y));
        else
            return TryTwoBends(a, b, acrossA & acrossB, downA & downB, ref route);
        return true;
    }

    /// <summary>Tries the columns and rows that both ends can reach for the middle leg, outwards from the midpoint.</summary>
    private readonly bool TryTwoBends(Cell a, Cell b, int sharedColumns, int sharedRows, ref Route route)
    {
        if ((sharedColumns | sharedRows) == 0)
            return false;

        var middle = new Cell((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        for (int step = 0; step < BoardGrid.Rows; step++)
        {
            foreach (int x in (ReadOnlySpan<int>)[middle.X + step, middle.X - step])
            {
                if (Has(sharedColumns, x) && TryLeg(new Cell(x, a.Y), new Cell(x, b.Y), ref route))
                    return true;
            }

            foreach (int y in (ReadOnlySpan<int>)[middle.Y + step, middle.Y - step])
            {
                if (Has(sharedRows, y) && TryLeg(new Cell(a.X, y), new Cell(b.X, y), ref route))
                    return true;
            }
        }

        return false;
    }

    private readonly bool TryLeg(Cell from, Cell to, ref Route route)
    {
        if (!IsEmptyBetween(from, to))
            return false;

        route = route with { FirstCorner = from, SecondCorner = to };
        return true;
    }

    private static PathGrid Of(IBlock?[,] blocks, Predicate<IBlock> closes)
    {
        var grid = new PathGrid();
        for (int x = 0; x < BoardGrid.Columns; x++)
        {
            for (int y = 0; y < BoardGrid.Rows; y++)
            {
                if (blocks[x, y] is { } block && closes(block))
                    grid.Close(new Cell(x, y));
            }
        }

        return grid;
    }

    /// <summary>The open places of a line that can be walked to from one place, without that place.</summary>
    private static int Reach(int closed, int from, int length)
    {
        int stopBefore = BitOperations.Log2((uint)(closed & Below(from)) << 1) - 1;
        int stopAfter = BitOperations.TrailingZeroCount((closed & ~Below(from + 1)) | (1 << length));
        return Below(stopAfter) & ~Below(stopBefore + 1) & ~(1 << from);
    }

    private static int Between(int a, int b) => Below(Math.Max(a, b)) & ~Below(Math.Min(a, b) + 1);

    private static int Below(int place) => (1 << place) - 1;

    private static bool Has(int line, int place) => place >= 0 && ((line >> place) & 1) != 0;

    [InlineArray(BoardGrid.Rows)]
    private struct Lines
    {
        private int first;
    }
}
