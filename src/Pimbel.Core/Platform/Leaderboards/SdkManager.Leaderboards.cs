/*
 * Keeps the ranking boards by id. UpdateLeaderboard builds three of them from the friend list,
 * scoring each friend through FriendBoardScores, while SetLeaderboard stores a list made
 * elsewhere. Both put a new board object in the dictionary, so a board fetched earlier does not
 * follow later updates; look it up again by id.
 */
namespace Pimbel;

// The friend rankings: a stage's as the server ranked it, and three that are made here from the friend list.
public partial class SdkManager
{
    public const string StageLocationBoard = Constant.LEADERBOARD_STAGE_LOCATION_RANK;
    public const string StageLocationLastBoard = Constant.LEADERBOARD_STAGE_LOCATION_LAST_RANK;
    public const string CrownBoard = Constant.LEADERBOARD_CROWN_RANK;
    public const string MissionRankingBoard = Constant.LEADERBOARD_MISSION_RANKING_RANK;

    /// <summary>
    /// UpdateLeaderboard makes one board for each entry here. Mission awards of 2, 5 and 7 score
    /// 2,005,007; a friend with fewer than three award counts scores 0.
    /// </summary>
    private static readonly Dictionary<string, Func<GameFriend, int>> FriendBoardScores = new()
    {
        [StageLocationBoard] = friend => friend.activeStage,
        [CrownBoard] = friend => friend.crownCount,

        // One first place outweighs any number of second places, and so on.
        [MissionRankingBoard] = friend =>
            friend.missionRankAwards is [var first, var second, var third, ..] ? first * 1_000_000 + second * 1_000 + third : 0,
    };

    public Dictionary<string, SdkLeaderboard> leaderboards { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Higher scores first, then by nickname.</summary>
    public static int RankComparison(Ranking a, Ranking b)
    {
        // The arguments are swapped to sort downwards. Entries without a friend have no nickname
        // to compare, so a tie with one is left undecided.
        if (a.score != b.score)
            return b.score.CompareTo(a.score);

        return a.gameFriend == null || b.gameFriend == null
            ? 0
            : string.Compare(a.gameFriend.nickname, b.gameFriend.nickname, StringComparison.CurrentCultureIgnoreCase);
    }

    /// <summary>Equal scores share a rank, and the next score takes its own place: 1, 2, 2, 4.</summary>
    public void SortAndRefreshRank(List<Ranking> rankings)
    {
        // Sorting comes first because each rank is taken from the entry before it, whose rank the
        // loop has already set.
        rankings.Sort(RankComparison);
        for (var i = 0; i < rankings.Count; i++)
            rankings[i].rank = i > 0 && rankings[i].score == rankings[i - 1].score ? rankings[i - 1].rank : i + 1;
    }

    public SdkLeaderboard? GetLeaderboard(string leaderboardId) => leaderboards.GetValueOrDefault(leaderboardId);

    public void SetLeaderboard(string leaderboardId, List<Ranking>? rankings)
    {
        // Only the two stage boards are ranked here, and in the caller's own list; other lists
        // keep the order and ranks they came with. A null list is stored as a board without
        // entries.
        if (rankings != null && leaderboardId is StageLocationBoard or StageLocationLastBoard)
            SortAndRefreshRank(rankings);
        leaderboards[leaderboardId] = new OrsoloLeaderboard(rankings);
    }

    public void UpdateLeaderboard(List<GameFriend>? gameFriends)
    {
        gameFriends ??= [];
        gameFriends.ForEach(friend => friend.UnionSdkFriend());

        foreach (var (id, scoreOf) in FriendBoardScores)
        {
            // Empties the old board object too, for anyone still holding it, before an empty one
            // replaces it below.
            if (gameFriends.Count == 0)
                GetLeaderboard(id)?.rankInfoes = null;

            var rankings = gameFriends.ConvertAll(friend =>
                new Ranking { gameFriend = friend, score = scoreOf(friend), mine = ProfileCards.IsPlayer(friend) });
            SortAndRefreshRank(rankings);
            leaderboards[id] = new OrsoloLeaderboard(rankings);
        }
    }

    /// <summary>
    /// Null when there is no velmarId to match, no such board, no list in it, or no entry of the
    /// player's.
    /// </summary>
    protected Ranking? FindMyRanking(string leaderboardId) =>
        velmarId.Length == 0 ? null : GetLeaderboard(leaderboardId)?.rankInfoes?.Find(entry => entry.velmarId == velmarId);
}
