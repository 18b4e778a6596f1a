namespace Pimbel;

/// <summary>The order of the podium: by rank, and of two members who share one the player first.</summary>
public static class MissionRankingOrder
{
    public static List<MissionRanking> Sort(IEnumerable<MissionRanking> rows, Func<MissionRanking, bool> isMine)
    {
        var sorted = rows.ToList();

        // A stable sort, so that members who compare equal keep the server's order.
        return [.. sorted.Select((row, index) => (row, index))
            .OrderBy(entry => entry.row.rank)
            .ThenBy(entry => isMine(entry.row) ? 0 : 1)
            .ThenBy(entry => entry.index)
            .Select(entry => entry.row)];
    }
}
