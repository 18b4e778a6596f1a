namespace Pimbel;

/// <summary>How the attendance book lays its days out: a day of n rewards takes n cells, and one that does not fit starts a row.</summary>
public static class AttendanceRules
{
    private const int FrameAround = 378;

    /// <summary>The grid's cells in order: a day's number for its first cell, and 0 for a blank or for its further cells.</summary>
    public static List<int> Cells(IEnumerable<(int Day, int Rewards)> days, int rowWidth)
    {
        var cells = new List<int>();
        int fill = 0;
        foreach (var (day, rewards) in days.Where(day => day.Rewards > 0))
        {
            if (fill + rewards > rowWidth)
            {
                cells.AddRange(Enumerable.Repeat(0, Math.Max(0, rowWidth - fill)));
                fill = rewards;
            }
            else
            {
                fill += rewards;
            }

            cells.Add(day);
            cells.AddRange(Enumerable.Repeat(0, rewards - 1));
        }

        return cells;
    }

    public static int Rows(IEnumerable<int> rewardsPerDay, int rowWidth)
    {
        int rows = 1, fill = 0;
        foreach (var rewards in rewardsPerDay.Where(rewards => rewards > 0))
        {
            fill += rewards;
            if (fill > rowWidth)
                (rows, fill) = (rows + 1, rewards);
        }

        return rows;
    }

    public static int CellWidth(int rowWidth) => rowWidth switch
    {
        < 3 => 156,
        3 => 146,
        4 => 124,
        _ => 114,
    };

    public static int CellHeight(int rows) => rows < 3 ? 172 : 146;

    public static int FrameHeight(int cellHeight, int rows) => (cellHeight * rows) + FrameAround;

    /// <summary>"MM월 dd일 ~ MM월 dd일 까지", in the player's time.</summary>
    public static string Period(long begin, long end) => Localization.Format("{0} ~ {1} 까지", Day(begin), Day(end));

    // The pattern is a text of its own, so that each language writes the day its way.
    private static string Day(long time) =>
        PimbelUtils.JavaTimeStampToDateTime(time).ToString(Localization.Get("MM월 dd일"), System.Globalization.CultureInfo.InvariantCulture);
}
