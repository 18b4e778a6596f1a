/*
 * Checks the small rules behind two ranked events, the mission ranking and the race, by building
 * records in memory and calling the rule on them directly. Inputs are packed into arrays or short
 * strings that a test unpacks into rows, missions or racers, and results are compared as indices,
 * ids or text. Nothing is shared between the tests, so a row of data can be added or changed
 * without touching another test.
 */
namespace Pimbel.Client.Tests.Events;

public sealed class MissionRankingRuleTests
{
    /// <summary>
    /// The stored ids count only while the stored season equals the season asked about. With ids 5
    /// and 6 stored, letter 5 is read in season 8 when the record is of season 8, but unread when
    /// the record is of season 7.
    /// </summary>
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

    /// <summary>
    /// A null list and an empty one mean opposite things: null makes letter 41 read, while an empty
    /// list leaves a letter unread. Merging the two would change what the player sees.
    /// </summary>
    [Fact]
    public void ARecordWithoutIdsHasReadEveryLetterOfItsSeason() =>
        Assert.False(new MissionLetterReadChecker { seasonNum = 3 }.isUnread(3, 41));

    /// <summary>
    /// The expected order holds positions in the input, not ranks. For ranks 2, 1, 1, 3 with the
    /// player at position 2, positions 1 and 2 tie on rank 1 and the player's goes first, giving 2,
    /// 1, 0, 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 1, 3 }, 2, new[] { 2, 1, 0, 3 })]
    [InlineData(new[] { 1, 1, 2 }, 0, new[] { 0, 1, 2 })]
    [InlineData(new[] { 4, 3, 3, 1 }, 1, new[] { 3, 1, 2, 0 })]
    public void ThePodiumGoesByRankWithThePlayerFirstAmongEquals(int[] ranks, int mine, int[] order)
    {
        // The trophy repeats the index so that rows of equal rank still differ in content and can
        // be told apart after the sort.
        var rows = ranks.Select((rank, index) => new MissionRanking { rank = rank, trophy = index }).ToList();
        var sorted = MissionRankingOrder.Sort(rows, row => row == rows[mine]);
        Assert.Equal(order, sorted.Select(row => rows.IndexOf(row)));
    }

    /// <summary>
    /// A claimable mission wins even behind an open one, so the first row gives 2 and not 0. With
    /// nothing claimable the first open one is taken, and when all are claimed the first mission
    /// is.
    /// </summary>
    [Theory]
    [InlineData("open achieved-claimed claimable", 2)]
    [InlineData("achieved-claimed open open", 1)]
    [InlineData("achieved-claimed achieved-claimed", 0)]
    public void TheFirstLetterShownIsTheClaimableOneThenAnOpenOne(string states, int expected)
    {
        // The id is the word's position. A word other than "open" sets achieved, and confirmed
        // needs "achieved-claimed", so "claimable" is achieved but not confirmed.
        var missions = states.Split(' ').Select((state, id) => new RankingMissionProgress
        {
            id = id,
            achieved = state != "open",
            confirmed = state == "achieved-claimed",
        }).ToList();
        Assert.Equal(expected, MissionInfoUI.FirstToShow(missions)!.id);
    }

    /// <summary>
    /// The player's own name stays readable even with showNickname off, and is coloured in MAIN but
    /// plain in RESULT. Another member is masked when withdrawn, although both show flags are on,
    /// or when showNickname is off.
    /// </summary>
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

    /// <summary>
    /// The bonus is added to the reward, 10 + 3 = 13. The epic row gives 20 + 3 = 23, so the epic
    /// flag adds nothing by itself.
    /// </summary>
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

public sealed class RacingRuleTests
{
    // Each racer: slot, stage, and "f" with a finishing time for one that has finished.
    [Theory]
    [InlineData("A5 B4 USER4 C3", "A1 B2 USER2 C4")]
    [InlineData("A7f100 B7f90 C7 USER7", "B1 A2 C2 USER2")]
    [InlineData("A6 B6 USER5 C2", "A1 B1 USER3 C4")]
    [InlineData("USER7f0 A7f60", "A1 USER2")]
    public void RacersAreRankedByStageThenFinishAndTieWithTheLastFinisherOfTheirStage(string racers, string expected)
    {
        // "A7f100" becomes slot A at stage 7, finished at 100; without an "f" the racer is
        // unfinished. The cut at 4 characters relies on the user's slot text being that long.
        var players = racers.Split(' ').Select(text =>
        {
            var user = text.StartsWith(RacingPlayer.UserSlot, StringComparison.Ordinal);
            var parts = text[(user ? 4 : 1)..].Split('f');
            return new RacingPlayer
            {
                npcSlot = user ? RacingPlayer.UserSlot : $"NPC_SLOT_{text[0]}",
                isUser = user,
                currStageNum = int.Parse(parts[0]),
                finished = parts.Length > 1,
                finishedDateTime = parts.Length > 1 ? long.Parse(parts[1]) : 0,
            };
        }).ToList();
        // The list itself is reordered as well as ranked, which is why the result is read from it
        // in sequence. In the second row B finished at 90 and A at 100, so they rank 1 and 2, and
        // the unfinished C and USER on stage 7 share rank 2. A finish time of 0 ranks behind 60.
        RacingRankRule.RefreshRank(players);
        Assert.Equal(expected, string.Join(' ', players.Select(player => $"{(player.isUser ? "USER" : player.npcSlot![^1..])}{player.ranking}")));
    }

    /// <summary>
    /// The remaining time is looked up by the current stage number; a missing entry and a null list
    /// both give 0 instead of failing.
    /// </summary>
    [Fact]
    public void ADriverWithoutAnEntryForItsStageHasNoTimeLeft()
    {
        var driver = new RacingPlayer { currStageNum = 7, npcStages = [new RacingStageTimeData { stageNum = 7, remainSeconds = 30 }] };
        Assert.Equal(30, driver.GetNextStageRemainSeconds());
        driver.currStageNum = 8;
        Assert.Equal(0, driver.GetNextStageRemainSeconds());
        driver.npcStages = null;
        Assert.Equal(0, driver.GetNextStageRemainSeconds());
    }

    /// <summary>
    /// The first row has three markers and the following ones four. The facings fit (index + 1) / 4
    /// in whole numbers, even for LEFT and odd for RIGHT: index 10 gives 2, index 11 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, RacingBoardCarDirection.LEFT)]
    [InlineData(2, RacingBoardCarDirection.LEFT)]
    [InlineData(3, RacingBoardCarDirection.RIGHT)]
    [InlineData(6, RacingBoardCarDirection.RIGHT)]
    [InlineData(7, RacingBoardCarDirection.LEFT)]
    [InlineData(10, RacingBoardCarDirection.LEFT)]
    [InlineData(11, RacingBoardCarDirection.RIGHT)]
    [InlineData(14, RacingBoardCarDirection.RIGHT)]
    [InlineData(15, RacingBoardCarDirection.LEFT)]
    public void ACarFacesTheWayItsRowOfMarkersRuns(int index, RacingBoardCarDirection facing) =>
        Assert.Equal(facing, RacingCompetitionBoardCarObject.DirectionAt(index));

    /// <summary>
    /// Rank 9 gets the same place as rank 1, so a rank without a place of its own falls back to
    /// that one. Finishing moves the first car from -54 to -74.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1.0f, 0f, -54f)]
    [InlineData(2, false, 0.93f, 0f, -44f)]
    [InlineData(4, false, 0.8f, -10f, -24f)]
    [InlineData(1, true, 1.0f, 0f, -74f)]
    [InlineData(9, false, 1.0f, 0f, -54f)]
    public void ARowsCarIsSizedAndPlacedByRank(int rank, bool finished, float scale, float x, float y) =>
        Assert.Equal((scale, x, y), RacingCompetitionRankObject.PlaceOf(rank, finished));
}
