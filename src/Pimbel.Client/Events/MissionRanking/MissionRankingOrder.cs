namespace Pimbel;

/// <summary>The order of the podium: by rank, and of two members who share one the player first.</summary>
public static class MissionRankingOrder
{
    public static List<MissionRanking> Sort(IEnumerable<MissionRanking> rows, Func<MissionRanking, bool> isMine)
    {
        var sorted = rows.ToList();

        // An insertion sort: stable, so that members who compare equal keep the server's order, and cheap for a group's few dozen
        // members. A sort by keys was most of the frame that filled the screen, as its code was made in that frame.
        for (var next = 1; next < sorted.Count; next++)
        {
            var row = sorted[next];
            var place = next;
            while (place > 0 && Before(row, sorted[place - 1], isMine))
            {
                sorted[place] = sorted[place - 1];
                place--;
            }

            sorted[place] = row;
        }

        return sorted;
    }

    private static bool Before(MissionRanking row, MissionRanking other, Func<MissionRanking, bool> isMine) =>
        row.rank != other.rank ? row.rank < other.rank : isMine(row) && !isMine(other);
}
