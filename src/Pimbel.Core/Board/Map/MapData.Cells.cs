namespace Pimbel.Support;

// What can be read off the cells of the phase maps.
public sealed partial class MapData
{
    private const int DefaultBossColumn = 4;

    private int totalMatchablePairs;

    /// <summary>The first column of the room that <see cref="CalculateBossSpace"/> found.</summary>
    public int BossPositionStart { get; private set; }

    /// <summary>The pairs in all phases together.</summary>
    public int TotalMatchablePairs
    {
        get
        {
            if (totalMatchablePairs == 0)
            {
                var numbers = Enumerable.Range(0, Current?.phaseCount ?? 0).SelectMany(phase => NumbersOf(GetPhaseData(phase)));
                totalMatchablePairs = numbers.Count(no => IsPairedKind(BlockRange.GetBlockTypeByNo(no))) / 2;
            }

            return totalMatchablePairs;
        }
    }

    /// <summary>The tiles of the fullest phase; walls and blank cells are none.</summary>
    public int MostTilesOfAPhase => Enumerable.Range(0, Current?.phaseCount ?? 0)
        .Select(phase => NumbersOf(GetPhaseData(phase)).Count(no => BlockRange.GetBlockTypeByNo(no) is not (BlockType.None or BlockType.Invisible)))
        .DefaultIfEmpty(0).Max();

    /// <summary>The number in a cell of the current phase; 0 where the map falls short.</summary>
    public int GetBlockNo(int x, int y) => GetCurrentPhaseData()?.map?.ElementAtOrDefault(y)?.ElementAtOrDefault(x) ?? 0;

    /// <summary>A copy of the current phase's numbers, as [0, y, x].</summary>
    public int[,,]? GetMap()
    {
        if (GetCurrentPhaseData() == null)
            return null;

        var matrix = new int[1, BoardGrid.Rows, BoardGrid.Columns];
        for (int y = 0; y < BoardGrid.Rows; y++)
        {
            for (int x = 0; x < BoardGrid.Columns; x++)
                matrix[0, y, x] = GetBlockNo(x, y);
        }

        return matrix;
    }

    /// <summary>Whether the board is walled in.</summary>
    public bool GetObstacle() => GetBlockNo(0, 0) == BlockRange.WallNo;

    /// <summary>How many different faces the current phase needs.</summary>
    public int GetPairs()
    {
        if (GetCurrentPhaseData() is not { } phase)
            return 1;

        if (phase.calculatedPairs < 1)
            phase.calculatedPairs = Math.Max(1, Maths.CeilToInt(CountFacedCells(phase) * 0.5f / Math.Max(1, phase.pairs)));
        return phase.calculatedPairs;
    }

    /// <summary>The mission's targets by block number in the phases to come, and with <paramref name="total"/> in this one too.</summary>
    public Dictionary<int, int> CalculateMissionBlocks(bool total)
    {
        var targets = new Dictionary<int, int>();
        foreach (int no in (Current?.phases ?? []).Skip(total ? CurrentPhase : CurrentPhase + 1).SelectMany(NumbersOf))
        {
            var type = BlockRange.GetBlockTypeByNo(no);
            if (type is BlockType.Mission or BlockType.Monster or BlockType.SkyLantern)
                targets[no] = targets.GetValueOrDefault(no) + 1;
            else if (type == BlockType.JailQuib)
                targets[BlockRange.JailNo] = targets.GetValueOrDefault(BlockRange.JailNo) + no - BlockRange.JailNo + 1;
        }

        return targets;
    }

    /// <summary>The first of <paramref name="space"/> neighbouring columns that hold nothing to be seen.</summary>
    public int CalculateBossSpace(int space)
    {
        int run = 0;
        for (int x = 0; x < BoardGrid.Columns; x++)
        {
            run = IsFreeColumn(x) ? run + 1 : 0;
            if (run > 1 && run >= space)
                return BossPositionStart = x - run + 1;
        }

        return BossPositionStart = DefaultBossColumn;
    }

    private bool IsFreeColumn(int x) => Enumerable.Range(0, BoardGrid.Rows).All(y => GetBlockNo(x, y) is 0 or BlockRange.WallNo);

    private static IEnumerable<int> NumbersOf(PlayMapPhase? phase) => phase?.map?.SelectMany(row => row ?? []) ?? [];

    private static int CountFacedCells(PlayMapPhase phase) =>
        NumbersOf(phase).Count(no => BlockRange.GetBlockTypeByNo(no) is BlockType.Normal or BlockType.Question or BlockType.Blink);

    private static bool IsPairedKind(BlockType type) => type is BlockType.Normal or BlockType.Number or BlockType.Question or BlockType.Key
        or BlockType.Blink or BlockType.Octopus or BlockType.Destiny or BlockType.Mission or BlockType.Monster;
}
