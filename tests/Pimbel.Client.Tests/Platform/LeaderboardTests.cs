/*
 * Checks how SdkManager builds the friends' leaderboards and which boards it ranks again when
 * stored. UpdateLeaderboard makes three boards from one list of friends, SetLeaderboard stores a
 * finished one, and Rows turns either into short strings.
 */
namespace Pimbel.Client.Tests.Platform;

public sealed class LeaderboardTests : FreshGame
{
    private readonly SdkManager sdk = SdkManager.instance;

    [Fact]
    public void FriendsAreRankedThreeWaysWithTiesSharingARank()
    {
        sdk.UpdateLeaderboard(
        [
            new() { nickname = "Cleo", activeStage = 3, crownCount = 9, missionRankAwards = [0, 9, 9] },
            new() { nickname = "Bo", activeStage = 5, missionRankAwards = [7, 7] },
            new() { nickname = "ada", activeStage = 5, crownCount = 1, missionRankAwards = [1, 2, 3] },
        ]);

        // The two friends on stage 5 share rank 1, so the next is 3. Ties are listed by nickname
        // without regard to case.
        Assert.Equal(["1 ada 5", "1 Bo 5", "3 Cleo 3"], Rows("stage_location_rank"));
        Assert.Equal(["1 Cleo 9", "2 ada 1", "3 Bo 0"], Rows("CROWN_RANK"));
        // Three awards become one number, 1, 2, 3 giving 1002003, so the first weighs most. Bo has
        // only two and counts as 0.
        Assert.Equal(["1 ada 1002003", "2 Cleo 9009", "3 Bo 0"], Rows("mission_ranking_rank"));

        sdk.UpdateLeaderboard(null);
        Assert.Empty(Rows("crown_rank"));
    }

    /// <summary>
    /// The location board is sorted by score and numbered from 1; the other keeps its order and
    /// ranks.
    /// </summary>
    [Theory]
    [InlineData("stage_score_rank_7", "7  1", "4  2")]
    [InlineData("stage_location_rank", "1  2", "2  1")]
    public void OnlyTheLocationBoardIsRankedAgainWhenStored(string id, string first, string second)
    {
        sdk.SetLeaderboard(id, [new() { rank = 7, score = 1 }, new() { rank = 4, score = 2 }]);

        Assert.Equal([first, second], Rows(id));
    }

    private IEnumerable<string> Rows(string id) =>
        sdk.GetLeaderboard(id)!.rankInfoes!.Select(entry => $"{entry.rank} {entry.gameFriend?.nickname} {entry.score}");
}
