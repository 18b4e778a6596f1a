namespace Pimbel.Server;

/// <summary>Turns a board drawn in characters into the client's grid of block numbers.</summary>
internal static class BoardDrawing
{
    private const int Columns = 12;
    private const int Rows = 13;

    private const int FirstMonster = 6201;
    private const int LastMonster = 6206;
    private const int Mine = 6401;

    private const int FirstOctopus = 4901;
    private const int LastOctopus = 4903;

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
        var numbers = cells.SelectMany(row => row).ToArray();
        if (numbers.Count(TakesFace) % 2 != 0)
        {
            throw new FormatException("A board needs an even number of tiles.");
        }

        return numbers.Count(number => TakesFace(number) || IsPairedByKind(number)) / 2;
    }

    /// <summary>The most matches that a board's own blocks can take, each creature as often as it can be hit.</summary>
    public static int CountMatches(int[][] cells, int monsterEnergy)
    {
        var hits = cells.SelectMany(row => row).Select(BlockKinds.Of)
            .Sum(kind => kind.Leaves == Leaving.Matched ? kind.HitsWith(monsterEnergy) : 0);
        return (hits + 1) / 2;
    }

    public static int CountMines(int[][] cells) => cells.SelectMany(row => row).Count(number => number == Mine);

    /// <summary>The monsters, each of which takes as many matches as the stage's energy.</summary>
    public static int CountMonsters(int[][] cells) => cells.SelectMany(row => row).Count(number => number is >= FirstMonster and <= LastMonster);

    /// <summary>The pairs of octopuses: when its fuse runs out, an octopus bursts and takes its partners with it, which no match counts.</summary>
    public static int CountOctopusPairs(int[][] cells) =>
        (cells.SelectMany(row => row).Count(number => number is >= FirstOctopus and <= LastOctopus) + 1) / 2;

    /// <summary>The fortune machines, each of which drops a few new pairs when it is cleared.</summary>
    public static int CountMachines(int[][] cells) => cells.SelectMany(row => row).Count(number => number is >= 5401 and <= 5402);

    private static bool TakesFace(int number) => number is (>= 1 and <= 100) or 1001 or 2001;

    public static bool IsPairedByKind(int number) => number is (>= 4901 and <= 5005) or (>= 5301 and <= 6206);
}
