/*
 * Checks the route search of PathGrid in two ways. On random boards its answer for each target is
 * compared with Walk, a plain recursive search of at most two bends, and IsWalkable follows the
 * route that it returns. On small hand-made boards the exact corner points are compared, which
 * fixes the choice among several possible routes. GridOf turns closed cells into a grid for these
 * tests and for the shuffle tests.
 */
namespace Pimbel.Client.Tests.Board;

public class PathRuleTests
{
    private static readonly (int X, int Y)[] Headings = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    [Fact]
    public void AgreesWithAWalkOfAtMostTwoBendsOnRandomBoards()
    {
        // The fixed seed makes a failing board number repeatable.
        var random = new Random(1);
        var (joined, apart) = (0, 0);
        for (int board = 0; board < 4000; board++)
        {
            // A new density for each board gives nearly open boards as well as nearly full ones.
            double density = random.NextDouble();
            var closed = BoardGrid.ReadingOrder.Where(_ => random.NextDouble() < density).ToHashSet();
            var from = BoardGrid.ReadingOrder[random.Next(BoardGrid.Cells)];
            var (grid, reachable) = (GridOf(closed), new HashSet<Cell>());
            foreach (var heading in Headings)
                Walk(closed, from, heading, bendsLeft: 2, reachable);

            foreach (var to in BoardGrid.ReadingOrder.Where(cell => cell != from))
            {
                bool found = grid.TryFindRoute(from, to, out var route);
                // Both answers must agree, and a route that was found must also hold up cell by
                // cell.
                if (found != reachable.Contains(to) || (found && !IsWalkable(closed, route.ToPoints())))
                    Assert.Fail($"Board {board}: {from} to {to} gave {(found ? route : "nothing")}.");
                _ = found ? joined++ : apart++;
            }
        }

        // A search that gave the same answer nearly every time could pass the comparison if one of
        // the two cases were rare.
        Assert.True(Math.Min(joined, apart) > 100_000, "The boards must test both answers.");
    }

    /// <summary>
    /// From 2,2 to 7,6 the walls 2,6 and 7,2 close both single-bend corners, so the route crosses
    /// at column 4, the midpoint of 2 and 7 rounded down. A further wall at 4,4 moves the crossing
    /// to column 5.
    /// </summary>
    [Theory]
    [InlineData("", "3,2 3,6")]
    [InlineData("", "0,0 0,12 11,12")] // The vertical leg comes first.
    [InlineData("0,12", "0,0 11,0 11,12")]
    [InlineData("4,5", "3,5 3,6 5,6 5,5")] // Round a wall, below before above.
    [InlineData("4,5 4,6", "3,5 3,4 5,4 5,5")]
    [InlineData("2,6 7,2", "2,2 4,2 4,6 7,6")] // A column before a row, at the midpoint.
    [InlineData("2,6 7,2 4,4", "2,2 5,2 5,6 7,6")]
    [InlineData("1,2 2,2 2,1", "1,1 0,1 0,3 1,3")] // Through the outer ring.
    public void TakesThePlainestRoute(string walls, string expected)
    {
        var points = CellsOf(expected);
        // The two ends are closed as well, as tiles on a board are, and must still be joined.
        Assert.True(GridOf([.. CellsOf(walls), points[0], points[^1]]).TryFindRoute(points[0], points[^1], out var route));
        Assert.Equal(points, route.ToPoints());
    }

    /// <summary>Steps on cell by cell, trying a bend at each.</summary>
    private static void Walk(HashSet<Cell> closed, Cell from, (int X, int Y) heading, int bendsLeft, HashSet<Cell> reached)
    {
        var cell = new Cell(from.X + heading.X, from.Y + heading.Y);
        if (cell.X is < 0 or >= BoardGrid.Columns || cell.Y is < 0 or >= BoardGrid.Rows)
            return;

        // A closed cell is noted before the walk stops at it, because a route may end on a tile
        // but not pass through one.
        reached.Add(cell);
        if (closed.Contains(cell))
            return;

        Walk(closed, cell, heading, bendsLeft, reached);
        if (bendsLeft == 0)
            return;

        // Swapping X and Y gives one direction at right angles and negating both gives the other:
        // (1, 0) leads to (0, 1) and (0, -1).
        Walk(closed, cell, (heading.Y, heading.X), bendsLeft - 1, reached);
        Walk(closed, cell, (-heading.Y, -heading.X), bendsLeft - 1, reached);
    }

    /// <summary>
    /// Each leg must have a length and run along one axis. The start is not tested against the
    /// closed cells, and the end may be one of them.
    /// </summary>
    private static bool IsWalkable(HashSet<Cell> closed, Cell[] points)
    {
        var cell = points[0];
        foreach (var next in points[1..])
        {
            if (cell == next || (cell.X != next.X && cell.Y != next.Y))
                return false;

            while (cell != next)
            {
                cell = new Cell(cell.X + Math.Sign(next.X - cell.X), cell.Y + Math.Sign(next.Y - cell.Y));
                if (cell != points[^1] && closed.Contains(cell))
                    return false;
            }
        }

        return true;
    }

    internal static PathGrid GridOf(IEnumerable<Cell> closed)
    {
        var grid = new PathGrid();
        foreach (var cell in closed)
            grid.Close(cell);
        return grid;
    }

    /// <summary>
    /// Dropping empty entries lets "" stand for no cells.
    /// </summary>
    private static Cell[] CellsOf(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Chunk(2).Select(xy => new Cell(xy[0], xy[1]))];
}
