namespace Pimbel.Client.Tests.Events;

public sealed class MissionRankingRuleTests
{
    [Theory]
    [InlineData(7, 5, new[] { 5, 6 }, 8, true)]
    [InlineData(8, 5, new int[0], 8, true)]
    [InlineData(8, 5, new[] { 5, 6 }, 8, false)]
    [InlineData(8, 7, new[] { 5, 6 }, 8, true)]
    public void ALetterIsUnreadUntilOpenedInItsOwnSeason(int storedSeason, int id, int[]? read, int season, bool unread)
    {
        var checker = new MissionLetterReadChecker { seasonNum = storedSeason, alreadyReadIds = read?.ToList() };
        Assert.Equal(unread, checker.isUnread(season, id));
    }

    [Fact]
    public void ARecordWithoutIdsHasReadEveryLetterOfItsSeason() =>
        Assert.False(new MissionLetterReadChecker { seasonNum = 3 }.isUnread(3, 41));

    [Theory]
    [InlineData(new[] { 2, 1, 1, 3 }, 2, new[] { 2, 1, 0, 3 })]
    [InlineData(new[] { 1, 1, 2 }, 0, new[] { 0, 1, 2 })]
    [InlineData(new[] { 4, 3, 3, 1 }, 1, new[] { 3, 1, 2, 0 })]
    public void ThePodiumGoesByRankWithThePlayerFirstAmongEquals(int[] ranks, int mine, int[] order)
    {
        var rows = ranks.Select((rank, index) => new MissionRanking { rank = rank, trophy = index }).ToList();
        var sorted = MissionRankingOrder.Sort(rows, row => row == rows[mine]);
        Assert.Equal(order, sorted.Select(row => rows.IndexOf(row)));
    }

    [Theory]
    [InlineData("open achieved-claimed claimable", 2)]
    [InlineData("achieved-claimed open open", 1)]
    [InlineData("achieved-claimed achieved-claimed", 0)]
    public void TheFirstLetterShownIsTheClaimableOneThenAnOpenOne(string states, int expected)
    {
        var missions = states.Split(' ').Select((state, id) => new RankingMissionProgress
        {
            id = id,
            achieved = state != "open",
            confirmed = state == "achieved-claimed",
        }).ToList();
        Assert.Equal(expected, MissionInfoUI.FirstToShow(missions)!.id);
    }

    [Theory]
    [InlineData(true, false, true, false, MissionRankingPanelItem.ShowType.MAIN, "[EAC473FF]Pip")]
    [InlineData(true, false, false, true, MissionRankingPanelItem.ShowType.RESULT, "Pip")]
    [InlineData(false, false, false, true, MissionRankingPanelItem.ShowType.MAIN, "[6D462FFF]****")]
    [InlineData(false, true, true, true, MissionRankingPanelItem.ShowType.RESULT, "[AC9182FF]****")]
    [InlineData(false, false, true, true, MissionRankingPanelItem.ShowType.MAIN, "Pip")]
    public void ANameIsHiddenAsItsMemberAsksButNeverThePlayersOwn(
        bool mine, bool withdrawn, bool showNickname, bool showProfile, MissionRankingPanelItem.ShowType type, string expected)
    {
        var friend = new GameFriend { nickname = "Pip", withdrawn = withdrawn, showNickname = showNickname, showProfile = showProfile };
        Assert.Equal(expected, MissionRankingPanelItem.NameOf(friend, mine, type));
    }

    [Theory]
    [InlineData(false, false, 10, 0, 10)]
    [InlineData(true, false, 10, 3, 13)]
    [InlineData(true, true, 20, 3, 23)]
    public void AnAchievedMissionIsWorthItsBonusesToo(bool achieved, bool epic, int trophy, int bonus, int expected)
    {
        var mission = new RankingMissionProgress
        {
            achieved = achieved,
            bonusTrophy = bonus,
            mission = new RankingMission { epic = epic, rewardTrophy = trophy },
        };
        Assert.Equal(expected, MissionInfoUI.TrophiesOf(mission));
    }
}
