/*
 * Tests a finished grid of block numbers against the rules of its stage kind and reports the first
 * that fails. Rules yields each result lazily, and FindFault stops at the first failure, so the
 * search for a solution runs only for a beginner board that passed all the rest. The helpers read
 * the grid as cells[y][x] with rows of equal length, and none of them changes it.
 */
namespace Pimbel.Server;

/// <summary>What makes a board unplayable. Showcases are spared, since some of them are dead ends on purpose.</summary>
internal sealed class BoardCheck(int[][] cells, StageKind kind, bool isBeginner)
{
    private const int BossColumns = 4;
    private const int RoomForCreatures = 4;
    private const int MostSegments = 3;
    private const int LockOffset = 100;

    private static readonly (int X, int Y)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    // What a lantern cannot pass, and a cage cannot count on losing.
    private static readonly BlockKind[] Walls =
        [BlockKinds.Cog, BlockKinds.Mine, BlockKinds.IronNet, BlockKinds.Stone, BlockKinds.InvisibleWall];

    /// <summary>
    /// Kinds of stage that are missing here have no goal block to look for, and pass that rule.
    /// </summary>
    private static readonly Dictionary<StageKind, BlockKind> Goals = new()
    {
        [StageKind.MISSION_BLOCK] = BlockKinds.StewPot,
        [StageKind.MISSION_MONSTER] = BlockKinds.Monster,
        [StageKind.RESCUE] = BlockKinds.Cage,
        [StageKind.FLY_LANTERNS] = BlockKinds.Lantern,
    };

    private IEnumerable<(int X, int Y, int Number)> All =>
        cells.SelectMany((row, y) => row.Select((number, x) => (x, y, number)));

    /// <summary>The first thing that is wrong, or null.</summary>
    public string? FindFault() => Rules().FirstOrDefault(rule => !rule.Holds).Complaint;

    private static bool IsCreature(int number) => BlockKinds.FlowerPot.Has(number) || BlockKinds.Spider.Has(number);

    private static bool IsWall(int number) => Walls.Any(walls => walls.Has(number));

    private IEnumerable<(bool Holds, string Complaint)> Rules()
    {
        var paired = All.Where(cell => BoardDrawing.IsPairedByKind(cell.Number) || IsCreature(cell.Number))
            .CountBy(cell => cell.Number);
        // Counted per number, not per kind: two 4901 and one 4902 fail.
        yield return (paired.All(group => group.Value % 2 == 0), "Each special block needs a partner.");
        // Stricter than the even count above, which four monsters of one look would pass.
        yield return (Of(BlockKinds.Monster).CountBy(cell => cell.Number).All(look => look.Value == 2),
            "Each look of monster comes as one pair.");
        // Each number asks only for the one below it, which carries the chain down to the first:
        // 5303 needs 5302, and that needs 5301.
        yield return (Of(BlockKinds.Number).All(cell => cell.Number == BlockKinds.Number.First || Has(cell.Number - 1)),
            "Number blocks must count from 1 without a gap.");
        yield return (Of(BlockKinds.Lock).All(cell => Has(cell.Number - LockOffset)), "A lock needs its keys.");
        yield return (Of(BlockKinds.Lantern).All(CanRise), "A lantern needs a way up, and cannot start in the top row.");
        yield return (Of(BlockKinds.Cage).All(CanOpen), "A cage needs a block beside it for each of its levels.");
        yield return (!Goals.TryGetValue(kind, out var goal) || Of(goal).Any(),
            "Each board of a mission needs one of the mission's blocks.");
        yield return (kind != StageKind.BOSS || HasRoomForVine(), $"A boss needs {BossColumns} empty columns side by side.");
        yield return (kind != StageKind.COIN || HasRoomForVine(), $"A coin stage's whale needs {BossColumns} empty columns side by side.");
        var creatures = All.Any(cell => BlockKinds.Monster.Has(cell.Number) || IsCreature(cell.Number));
        yield return (!creatures || FreeCellsInside() >= RoomForCreatures,
            "Creatures need room to move.");
        yield return (!isBeginner || IsSolvableAsDealt(), "A beginner board must be solvable without a shuffle.");
    }

    private IEnumerable<(int X, int Y, int Number)> Of(BlockKind kind) => All.Where(cell => kind.Has(cell.Number));

    private bool Has(int number) => All.Any(cell => cell.Number == number);

    /// <summary>
    /// Null outside the grid, which differs from the 0 of an empty cell, so the edge stops a path
    /// and never counts as a neighbour.
    /// </summary>
    private int? At(int x, int y) => y >= 0 && y < cells.Length && x >= 0 && x < cells[y].Length ? cells[y][x] : null;

    /// <summary>
    /// Only walls in the lantern's own column block it; other blocks above may still be cleared.
    /// </summary>
    private bool CanRise((int X, int Y, int Number) lantern) => lantern.Y > 0 && !cells[..lantern.Y].Any(row => IsWall(row[lantern.X]));

    /// <summary>
    /// Counts neighbours that are neither empty, wall nor cage. Cage 6603 needs more than 6603 -
    /// 6601 = 2 of them, so three.
    /// </summary>
    private bool CanOpen((int X, int Y, int Number) cage) =>
        Steps.Count(step => At(cage.X + step.X, cage.Y + step.Y) is { } beside and not 0 && !IsWall(beside) && !BlockKinds.Cage.Has(beside))
        > cage.Number - BlockKinds.Cage.First;

    /// <summary>
    /// The grid must be at least four columns wide, or the range gets a negative count and throws.
    /// Twelve columns give the starts 0 to 8.
    /// </summary>
    private bool HasRoomForVine() =>
        Enumerable.Range(0, cells[0].Length - BossColumns + 1)
            .Any(left => cells.All(row => row.AsSpan(left, BossColumns).IndexOfAnyExcept(0) < 0));

    /// <summary>
    /// Leaves out the outermost rows and columns, so empty cells on the rim do not count as room.
    /// </summary>
    private int FreeCellsInside() => cells[1..^1].Sum(row => row[1..^1].Count(number => number == 0));

    // Tiles are dealt two by two in the order of their numbers. A match never closes a path, so any order that works will be found.
    private bool IsSolvableAsDealt()
    {
        // The sort is stable, so tiles of equal number pair up row by row, from left to right.
        // Blocks other than tiles are never removed here and stay in the way.
        var pairs = Of(BlockKinds.Tile).OrderBy(cell => cell.Number).Select(cell => (cell.X, cell.Y)).Chunk(2).ToList();
        var gone = new HashSet<(int, int)>();
        // Find gives null when no remaining pair can be linked or none remains; only an empty list
        // then means solved.
        while (pairs.Find(pair => AreLinked(pair[0], pair[1], gone)) is { } open)
        {
            gone.UnionWith(open);
            pairs.Remove(open);
        }

        return pairs.Count == 0;
    }

    /// <summary>
    /// Links two cells by at most three straight segments, that is two turns. Each pass extends
    /// every cell reached so far by one more segment.
    /// </summary>
    private bool AreLinked((int X, int Y) from, (int X, int Y) to, HashSet<(int, int)> gone)
    {
        HashSet<(int X, int Y)> reached = [from];
        for (var segment = 0; segment < MostSegments; segment++)
        {
            // The rays are collected into a list first, because adding to the set while it is
            // being enumerated would throw.
            reached.UnionWith([.. reached.SelectMany(corner => Steps.SelectMany(step => Ray(corner, step)))]);
        }

        return reached.Contains(to);

        IEnumerable<(int, int)> Ray((int X, int Y) at, (int X, int Y) step)
        {
            // Steps before testing, so the starting tile is not yielded. The target counts as
            // passable although its tile still stands, or no ray could end on it.
            while ((at = (at.X + step.X, at.Y + step.Y)) == to || At(at.X, at.Y) == 0 || gone.Contains(at))
            {
                yield return at;
            }
        }
    }
}
