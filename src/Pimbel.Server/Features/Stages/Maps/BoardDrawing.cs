namespace Pimbel.Server;

/// <summary>Turns a board drawn in characters into the client's grid of block numbers.</summary>
internal static class BoardDrawing
{
    private const int Columns = 12;
    private const int Rows = 13;

    /// <summary>Each entry gives consecutive block numbers to its characters.</summary>
    private static readonly (string Symbols, int FirstNumber)[] Families =
    [
        (".o", 0),
        ("?", 1001),
        ("*", 2001),
        ("@", 4901),
        ("abcde", 5001),
        ("ABCDE", 5101),
        ("1234567890", 5301),
        ("%", 5401),
        ("stu", 6101),
        ("m", 6201),
        ("G", 6301),
        ("!", 6401),
        ("=", 6501),
        ("q", 6601),
        ("^", 6605),
        ("#X", 9001),
        ("SP", -1001),
    ];

    public static IReadOnlyDictionary<char, int> Legend { get; } = Families
        .SelectMany(family => family.Symbols.Select((symbol, index) => (symbol, family.FirstNumber + index)))
        .ToDictionary();

    /// <summary>A drawing smaller than the grid is centred on it.</summary>
    public static int[][] ToCells(IReadOnlyList<string> drawing, IReadOnlyDictionary<char, int> legend)
    {
        if (drawing.Count is 0 or > Rows || drawing[0].Length > Columns || drawing.Any(row => row.Length != drawing[0].Length))
        {
            throw new FormatException($"A board has 1 to {Rows} rows of the same length, at most {Columns}.");
        }

        var (left, top) = ((Columns - drawing[0].Length) / 2, (Rows - drawing.Count) / 2);
        var cells = Enumerable.Range(0, Rows).Select(_ => new int[Columns]).ToArray();
        foreach (var (y, row) in drawing.Index())
        {
            foreach (var (x, symbol) in row.Index())
            {
                cells[top + y][left + x] =
                    legend.TryGetValue(symbol, out var number) ? number : throw new FormatException($"'{symbol}' is not in the legend.");

                // A number of no known kind would be a block whose clear nobody has accounted for.
                BlockKinds.Of(number);
            }
        }

        return cells;
    }

    /// <summary>Refuses a board on which the client would have to drop a tile.</summary>
    public static int CountPairs(int[][] cells)
    {
        var kinds = KindsOn(cells).ToList();
        if (kinds.Count(kind => kind.TakesFace) % 2 != 0)
        {
            throw new FormatException("A board needs an even number of tiles.");
        }

        return kinds.Count(kind => kind.TakesFace || kind.PairsByItsLook) / 2;
    }

    /// <summary>The most matches that a board's own blocks can take, each creature as often as it can be hit.</summary>
    public static int CountMatches(int[][] cells, int monsterEnergy) =>
        (KindsOn(cells).Sum(kind => kind.Leaves == Leaving.Matched ? kind.HitsWith(monsterEnergy) : 0) + 1) / 2;

    public static int CountMines(int[][] cells) => Count(cells, BlockKinds.Mine);

    /// <summary>The monsters, each of which takes as many matches as the stage's energy.</summary>
    public static int CountMonsters(int[][] cells) => Count(cells, BlockKinds.Monster);

    /// <summary>The pairs of octopuses: when its fuse runs out, an octopus bursts and takes its partners with it, which no match counts.</summary>
    public static int CountOctopusPairs(int[][] cells) => (Count(cells, BlockKinds.Octopus) + 1) / 2;

    /// <summary>The fortune machines, each of which drops a few new pairs when it is cleared.</summary>
    public static int CountMachines(int[][] cells) => Count(cells, BlockKinds.Destiny);

    public static bool IsPairedByKind(int number) => BlockKinds.Of(number).PairsByItsLook;

    private static IEnumerable<BlockKind> KindsOn(int[][] cells) => cells.SelectMany(row => row).Select(BlockKinds.Of);

    private static int Count(int[][] cells, BlockKind kind) => KindsOn(cells).Count(on => on == kind);
}
