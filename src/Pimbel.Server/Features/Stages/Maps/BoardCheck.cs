namespace Pimbel.Server;

/// <summary>What makes a board unplayable. Showcases are spared, since some of them are dead ends on purpose.</summary>
internal sealed class BoardCheck(int[][] cells, StageKind kind, bool isBeginner)
{
    private const int BossColumns = 4;
    private const int RoomForCreatures = 4;
    private const int MostSegments = 3;
    private const int LockOffset = 100;
    private const int Lantern = 6605;

    private static readonly (int X, int Y)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private static readonly Numbers Tiles = new(1, 100);
    private static readonly Numbers Locks = new(5101, 5105);
    private static readonly Numbers Counted = new(5301, 5310);
    private static readonly Numbers Stews = new(6101, 6103);
    private static readonly Numbers Monsters = new(6201, 6206);
    private static readonly Numbers Cages = new(6601, 6604);
    private static readonly Numbers PotsAndSpiders = new(-1001, -1000);
    private static readonly Numbers[] Walls = [new(6301, 6501), new(9001, 9002)];

    private static readonly Dictionary<StageKind, Numbers> Goals = new()
    {
        [StageKind.MISSION_BLOCK] = Stews,
        [StageKind.MISSION_MONSTER] = Monsters,
        [StageKind.RESCUE] = Cages,
        [StageKind.FLY_LANTERNS] = new(Lantern, Lantern),
    };

    private IEnumerable<(int X, int Y, int Number)> All =>
        cells.SelectMany((row, y) => row.Select((number, x) => (x, y, number)));

    /// <summary>The first thing that is wrong, or null.</summary>
    public string? FindFault() => Rules().FirstOrDefault(rule => !rule.Holds).Complaint;

    private static bool IsWall(int number) => Walls.Any(walls => walls.Has(number));

    private IEnumerable<(bool Holds, string Complaint)> Rules()
    {
        var paired = All.Where(cell => BoardDrawing.IsPairedByKind(cell.Number) || PotsAndSpiders.Has(cell.Number))
            .CountBy(cell => cell.Number);
        yield return (paired.All(group => group.Value % 2 == 0), "Each special block needs a partner.");
        yield return (Of(Monsters).CountBy(cell => cell.Number).All(look => look.Value == 2), "Each look of monster comes as one pair.");
        yield return (Of(Counted).All(cell => cell.Number == Counted.First || Has(cell.Number - 1)),
            "Number blocks must count from 1 without a gap.");
        yield return (Of(Locks).All(cell => Has(cell.Number - LockOffset)), "A lock needs its keys.");
        yield return (All.Where(cell => cell.Number == Lantern).All(CanRise), "A lantern needs a way up, and cannot start in the top row.");
        yield return (Of(Cages).All(CanOpen), "A cage needs a block beside it for each of its levels.");
        yield return (!Goals.TryGetValue(kind, out var goal) || Of(goal).Any(),
            "Each board of a mission needs one of the mission's blocks.");
        yield return (kind != StageKind.BOSS || HasRoomForVine(), $"A boss needs {BossColumns} empty columns side by side.");
        yield return (kind != StageKind.COIN || HasRoomForVine(), $"A coin stage's whale needs {BossColumns} empty columns side by side.");
        yield return (!Of(Monsters).Concat(Of(PotsAndSpiders)).Any() || FreeCellsInside() >= RoomForCreatures,
            "Creatures need room to move.");
        yield return (!isBeginner || IsSolvableAsDealt(), "A beginner board must be solvable without a shuffle.");
    }

    private IEnumerable<(int X, int Y, int Number)> Of(Numbers numbers) => All.Where(cell => numbers.Has(cell.Number));

    private bool Has(int number) => All.Any(cell => cell.Number == number);

    private int? At(int x, int y) => y >= 0 && y < cells.Length && x >= 0 && x < cells[y].Length ? cells[y][x] : null;

    private bool CanRise((int X, int Y, int Number) lantern) => lantern.Y > 0 && !cells[..lantern.Y].Any(row => IsWall(row[lantern.X]));

    private bool CanOpen((int X, int Y, int Number) cage) =>
        Steps.Count(step => At(cage.X + step.X, cage.Y + step.Y) is { } beside and not 0 && !IsWall(beside) && !Cages.Has(beside))
        > cage.Number - Cages.First;

    private bool HasRoomForVine() =>
        Enumerable.Range(0, cells[0].Length - BossColumns + 1)
            .Any(left => cells.All(row => row.AsSpan(left, BossColumns).IndexOfAnyExcept(0) < 0));

    private int FreeCellsInside() => cells[1..^1].Sum(row => row[1..^1].Count(number => number == 0));

    // Tiles are dealt two by two in the order of their numbers. A match never closes a path, so any order that works will be found.
    private bool IsSolvableAsDealt()
    {
        var pairs = Of(Tiles).OrderBy(cell => cell.Number).Select(cell => (cell.X, cell.Y)).Chunk(2).ToList();
        var gone = new HashSet<(int, int)>();
        while (pairs.Find(pair => AreLinked(pair[0], pair[1], gone)) is { } open)
        {
            gone.UnionWith(open);
            pairs.Remove(open);
        }

        return pairs.Count == 0;
    }

    private bool AreLinked((int X, int Y) from, (int X, int Y) to, HashSet<(int, int)> gone)
    {
        HashSet<(int X, int Y)> reached = [from];
        for (var segment = 0; segment < MostSegments; segment++)
        {
            reached.UnionWith([.. reached.SelectMany(corner => Steps.SelectMany(step => Ray(corner, step)))]);
        }

        return reached.Contains(to);

        IEnumerable<(int, int)> Ray((int X, int Y) at, (int X, int Y) step)
        {
            while ((at = (at.X + step.X, at.Y + step.Y)) == to || At(at.X, at.Y) == 0 || gone.Contains(at))
            {
                yield return at;
            }
        }
    }

    private readonly record struct Numbers(int First, int Last)
    {
        public bool Has(int number) => number >= First && number <= Last;
    }
}
