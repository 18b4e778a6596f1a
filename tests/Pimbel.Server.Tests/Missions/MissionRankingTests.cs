/*
 * Covers the mission ranking: how progress reaches its missions, how claims and shuffles are paid,
 * and how a season ends. Progress arrives in two ways: as records the client posts with the board,
 * which the server checks against the play begun before, and as deeds raised inside the server.
 * Many tests overwrite slots of RankingState with missions numbered 99 and 98, so that goal and
 * reward are known, and then read the reply or the server's sections. Trophies are kept apart from
 * the missions, in MissionStanding.
 */
using System.Text.Json;
using Pimbel.Server.Missions;
using Pimbel.Server.Missions.Special;
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Tests;

public class MissionRankingTests
{
    private const string Open = "/api/mission-ranking";

    [Fact]
    public async Task TheStagesRecordsAreCountedOnceHoweverOftenTheyAreSent()
    {
        using var test = new TestServer(Preset.Named("mission-ranking").With(GoodsKind.HINT_ITEM, 5));
        var client = await test.LogIn();
        const int blocks = 99;
        // A goal of 2 leaves this mission open after the first record and lets the later one
        // finish it.
        test.Server.Edit(call => call.Section<RankingState>().Missions[1] = BlockMission(blocks, MissionDeed.RED_BLOCK_CLEAR, achieve: 2));
        await client.Start(14);

        var records = new Dictionary<string, object>
        {
            ["unattendedItemsStr"] = "HINT,HINT,HINT",
            ["unattendedItemsStageNum"] = 14,
            [ProgressFeature.RankingRecord] = $"{blocks}:1,x:4,99:-2",
        };
        // The same body is sent three times. Its three hints bring the hint mission to 2 and
        // achieved on the first round, and the repeats must leave it there.
        for (var sent = 0; sent < 3; sent++)
        {
            var reply = await client.Post(Open, records);
            var hints = reply.List("missionRankingMissions").First(mission => (int)mission!["mission"]!["type"]! == (int)MissionDeed.HINT_ITEM_USE)!;
            Assert.Equal((2, true), ((int)hints["currentValue"]!, (bool)hints["achieved"]!));
        }

        // 5 hints less the 3 used leave 2, so the repeats spent nothing.
        Assert.Equal(2, test.Player.Wallet.Count(GoodsKind.HINT_ITEM));
        // Of the three entries only 99:1 counts: x is no mission id, and the negative count is
        // dropped without lowering the progress.
        Assert.Equal(1, Mission(test, MissionDeed.RED_BLOCK_CLEAR).Current);

        // The record grows as the play goes on, and only its growth counts.
        records[ProgressFeature.RankingRecord] = $"{blocks}:2";
        await client.Post(Open, records);
        // A count of 2 sent after a count of 1 adds 1, which brings the mission to its goal of 2.
        Assert.Equal((2, true), (Mission(test, MissionDeed.RED_BLOCK_CLEAR).Current, Mission(test, MissionDeed.RED_BLOCK_CLEAR).Achieved));
    }

    // The board's records advance only what the board counts, and no entry by more than the play's matches: stage 1 lays 10
    // pairs. Ranking mission 99 asks for red tiles and 98 for new clears; the special step asks for new clears and red tiles.
    [Theory]
    [InlineData(ProgressFeature.RankingRecord, "99:10", 10)]
    [InlineData(ProgressFeature.RankingRecord, "99:11", 0)]
    [InlineData(ProgressFeature.RankingRecord, "98:1", 0)]
    [InlineData(ProgressFeature.SpecialRecord, "7:10", 10)]
    [InlineData(ProgressFeature.SpecialRecord, "7:11", 0)]
    [InlineData(ProgressFeature.SpecialRecord, "3:1,17:1", 0)]
    public async Task ABoardRecordAdvancesOnlyWhatThePlayCouldHaveCounted(string record, string entries, int counted)
    {
        using var test = new TestServer(Preset.Named("mission-ranking").WithEvent(SpecialMissionsFeature.Event));
        var client = await test.LogIn();
        await client.Post(Open);
        test.Server.Edit(call =>
        {
            var missions = call.Section<RankingState>().Missions;
            (missions[0], missions[1]) = (BlockMission(99, MissionDeed.RED_BLOCK_CLEAR), BlockMission(98, MissionDeed.NEW_STAGE_CLEAR));
            // Setting the first count to 0 keeps earlier progress of the special step out of the
            // sum below.
            var special = SpecialMissionsFeature.RunOf(call)!;
            (special.Step, special.Progress[0]) = (2, 0);
        });
        await client.Start(1);
        // Taken after the start, so that whatever the start itself changes is not mistaken for an
        // effect of the record.
        var before = Standing(test);

        await client.Post(Open, new Dictionary<string, object> { [record] = entries });

        // Ids from 98 up pick out the two missions placed above. Both boards go into one sum, so
        // progress that lands on the wrong board would show as well.
        var (ranking, special) = test.Server.Ask(call => (
            call.Section<RankingState>().Missions.Where(mission => mission.Id >= 98).Sum(mission => mission.Current),
            call.Section<SpecialMissionRun>().Progress.Sum()));
        Assert.Equal(counted, ranking + special);
        // An entry over the bound is dropped whole and not cut down to it: 99:10 gives 10, while
        // 99:11 gives 0 and leaves missions, trophies and wallet as they were.
        if (counted == 0)
            Assert.Equal(before, Standing(test));
    }

    [Fact]
    public async Task AClaimPaysOnceAndRaisesThePlayerAndAFinishedSetIsReplaced()
    {
        using var test = new TestServer(Preset.Named("mission-ranking"));
        var client = await test.LogIn();
        var opened = await client.Post(Open);
        Assert.Equal(30, opened.Int("missionRankingSeason.groupMemberCount"));
        Assert.Equal(30, opened.List("missionRankingRankings").Count);
        Assert.Equal(2, opened.List("missionRankingShuffleProducts").Count);
        var before = OwnRow(test, opened);

        // Fills each mission to its goal directly, so that claims can be tested without playing
        // for them.
        test.Server.Edit(call => call.Section<RankingState>().Missions.ForEach(mission => (mission.Current, mission.Achieved) = (mission.Achieve, true)));
        // ToList keeps the old set at hand, because the claim of its last mission makes the server
        // put a new set in its place.
        var missions = test.Server.Ask(call => call.Section<RankingState>().Missions.ToList());
        var coins = test.Player.Wallet.Count(GoodsKind.COIN);
        TestReply? claimed = null;
        foreach (var mission in missions)
        {
            claimed = await client.Post($"/api/mission-ranking/missions/{mission.Id}/reward");
            // The second claim must fail for the last mission too, although by then its id has
            // gone with the replaced set.
            Assert.NotNull(await client.TryPost($"/api/mission-ranking/missions/{mission.Id}/reward"));
        }

        // The reply to the last claim already shows both the new ranking and the new set, so the
        // checks below need no further call.
        var after = OwnRow(test, claimed!);
        Assert.Equal(before.Trophy + missions.Sum(mission => mission.Worth), after.Trophy);
        // More trophies give a smaller rank number, so a climb means that the number falls.
        Assert.True(after.Rank < before.Rank, $"rank {before.Rank} -> {after.Rank}");
        Assert.True(test.Player.Wallet.Count(GoodsKind.COIN) >= coins);
        Assert.All(claimed!.List("missionRankingMissions"), mission => Assert.False((bool)mission!["confirmed"]!));
        Assert.DoesNotContain(claimed.List("missionRankingMissions"), mission => missions.Any(old => old.Id == (int)mission!["id"]!));
    }

    // A boss's board comes round again until it is beaten: its matches are bounded by the time since the start, five a second.
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(10, 50, true)]
    [InlineData(10, 51, false)]
    public async Task ABoardThatComesRoundAgainIsBoundedByItsTime(int seconds, int aboveOneRound, bool counts)
    {
        const int Boss = 105;
        using var test = new TestServer(Preset.AtStage(Boss + 1).WithEvent(RankingRules.SeasonEvent));
        var client = await test.LogIn();
        await client.Post(Open);
        // The goal of 1000 leaves room for a large entry, so that the time bound and not the goal
        // decides what counts.
        test.Server.Edit(call => call.Section<RankingState>().Missions[0] = BlockMission(99, MissionDeed.RED_BLOCK_CLEAR, achieve: 1000));
        await client.Begin(Boss);
        // The clock is moved in minutes. Dividing by 60.0 keeps the fraction; whole-number
        // division would turn 10 seconds into 0.
        test.Clock.Advance(minutes: seconds / 60.0);

        // The bound is one round's pairs plus five for each second since the start. After 10
        // seconds, 50 above a round is accepted and 51 is not; at 0 seconds even 1 above a round
        // is too many.
        var entry = test.Server.Ask(call => MainMapMode.Instance.MapOf(call, Boss).MostPairs) + aboveOneRound;
        await client.Post(Open, new Dictionary<string, object> { [ProgressFeature.RankingRecord] = $"99:{entry}" });
        // Over the bound nothing is counted, not even the part that would have fitted.
        Assert.Equal(counts ? entry : 0, test.Server.Ask(call => call.Section<RankingState>().Missions[0].Current));
    }

    // Mission 99 is achieved and claimed, 98 not yet achieved; the gold shuffle costs more diamonds than the player holds.
    [Theory]
    [InlineData("POST /api/mission-ranking/missions/99/reward", ErrorCode.ALREADY_PURCHASED)]
    [InlineData("POST /api/mission-ranking/missions/98/reward", ErrorCode.ALREADY_PURCHASED)]
    [InlineData("POST /api/mission-ranking/missions/97/reward", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("POST /api/mission-ranking/missions/-1/reward", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("POST /api/mission-ranking/missions/shuffle?productId=MRS99", ErrorCode.NO_SUCH_PRODUCT)]
    [InlineData("POST /api/mission-ranking/missions/shuffle?productId=MRS02", ErrorCode.LACK_OF_DIAMOND)]
    [InlineData("GET /api/mission-ranking/missions/rankReward", ErrorCode.MISSION_RANKING_NOT_AVAILABLE)]
    public async Task AForgedClaimIsRefusedAndLeavesTheTrophiesAsTheyWere(string forged, ErrorCode refusal)
    {
        using var test = new TestServer(Preset.Named("mission-ranking").With(GoodsKind.DIAMOND, 5));
        var client = await test.LogIn();
        await client.Post(Open);
        test.Server.Edit(call =>
        {
            var missions = call.Section<RankingState>().Missions;
            (missions[0], missions[1]) = (BlockMission(99, MissionDeed.RED_BLOCK_CLEAR), BlockMission(98, MissionDeed.NEW_STAGE_CLEAR));
            (missions[0].Current, missions[0].Achieved) = (missions[0].Achieve, true);
        });
        // This claim succeeds, so a forged repeat meets a mission already claimed. Mission 98 is
        // still unfinished, which keeps the set from being replaced and 99 in it.
        await client.Post("/api/mission-ranking/missions/99/reward");

        // A claimed mission and an unfinished one are refused with the same code, while ids that
        // have no slot, 97 and -1, get another.
        Assert.Equal(refusal, await test.Forge(client, forged));
    }

    [Fact]
    public async Task TheServerDecidesWhichShuffleIsFreeAndChargesTheRest()
    {
        using var test = new TestServer(Preset.Named("mission-ranking").With(GoodsKind.COIN, 1500).With(GoodsKind.DIAMOND, 5));
        var client = await test.LogIn();
        Assert.True((await client.Post(Open)).Flag("missionRankingShuffleFree"));
        // Read before the shuffle, so that the new set can be checked to share no mission with the
        // old one.
        var ids = Ids(test);

        var free = await client.Post("/api/mission-ranking/missions/shuffle", new { productId = "MRS01" });
        Assert.False(free.Flag("missionRankingShuffleFree"));
        Assert.Equal(5, free.List("missionRankingMissions").Count);
        Assert.Equal(1500, test.Player.Wallet.Count(GoodsKind.COIN));
        Assert.Empty(Ids(test).Intersect(ids));

        // With the free shuffle used up, the same product costs 1000 coins: 1500 becomes 500,
        // which is too little for a third.
        await client.Post("/api/mission-ranking/missions/shuffle", new { productId = "MRS01" });
        Assert.Equal(500, test.Player.Wallet.Count(GoodsKind.COIN));
        Assert.NotNull(await client.TryPost("/api/mission-ranking/missions/shuffle", new { productId = "MRS01" }));
        Assert.NotNull(await client.TryPost("/api/mission-ranking/missions/shuffle", new { productId = "MRS02" }));
        Assert.Equal(ErrorCode.NO_SUCH_PRODUCT, await client.TryPost("/api/mission-ranking/missions/shuffle", new { productId = "IG001" }));
        // The shuffles the player could not afford and the product that is no shuffle must all
        // leave the wallet untouched.
        Assert.Equal((500, 5), (test.Player.Wallet.Count(GoodsKind.COIN), test.Player.Wallet.Count(GoodsKind.DIAMOND)));
    }

    [Fact]
    public async Task TheWeekendOfferGivesItsShufflesAndIsLeftOutOnceSpent()
    {
        using var test = new TestServer(Preset.Named("mission-ranking").With(GoodsKind.COIN, 0));
        // Three days on from Wednesday is Saturday, when the offer runs. The player has no coins,
        // so a shuffle that succeeds must have been free.
        test.Clock.Advance(days: 3);
        var client = await test.LogIn();
        var opened = await client.Post(Open);
        Assert.Equal(3, opened.Int("missionRankingFreeShuffleEventRemainCount"));
        Assert.True(opened.Int("missionRankingFreeShuffleEvent.remainSeconds") > 0);

        TestReply last = opened;
        // Four shuffles use up the ordinary free one and the three of the offer.
        for (var shuffle = 0; shuffle < 4; shuffle++)
        {
            last = await client.Post("/api/mission-ranking/missions/shuffle", new { productId = "MRS01" });
        }

        Assert.False(last.Has("missionRankingFreeShuffleEvent"));
        Assert.Equal((0, false), (last.Int("missionRankingFreeShuffleEventRemainCount"), last.Flag("missionRankingShuffleFree")));
        // The fifth has to be paid for, and there are no coins to pay it with.
        Assert.NotNull(await client.TryPost("/api/mission-ranking/missions/shuffle", new { productId = "MRS01" }));
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(10, false)]
    public async Task TheSeasonsResultIsToldInTheLobbyAndPaidOnce(int trophies, bool pays)
    {
        using var test = new TestServer(Preset.Named("mission-ranking"));
        var client = await test.LogIn();
        await client.Post(Open);
        Assert.False((await client.Lobby()).Has("missionRankingRankings"));
        // 40 trophies reach the limit of 30 checked below and earn a reward; 10 fall short of it.
        test.Server.Edit(call => call.Section<MissionStanding>().TotalTrophy = trophies);

        test.Clock.Advance(days: 6);
        var lobby = await client.Lobby();
        Assert.Equal(30, lobby.Int("lastMissionRankingMinTrophyLimit"));
        // The first lobby after the season's end carries the ranking in both cases, with or
        // without a reward to claim.
        Assert.Equal(trophies, OwnRow(test, lobby).Trophy);
        // Without a reward the result is told a single time; with one it is still there on the
        // next visit, until it is claimed.
        Assert.Equal(pays, (await client.Lobby()).Has("missionRankingRankings"));

        if (pays)
        {
            var coins = test.Player.Wallet.Count(GoodsKind.COIN);
            var paid = await client.Get("/api/mission-ranking/missions/rankReward");
            // Coins may be spread over several goods entries, so they are summed before the wallet
            // is compared.
            var paidCoins = paid.List("rewardResult.goodsList").Where(goods => (int)goods!["goodsType"]! == (int)GoodsKind.COIN).Sum(goods => (int)goods!["amount"]!);
            Assert.True(paidCoins > 0);
            Assert.Equal(coins + paidCoins, test.Player.Wallet.Count(GoodsKind.COIN));
        }

        // For the rewarded player this is a second claim, for the other a first one; both are
        // refused.
        Assert.Equal(ErrorCode.MISSION_RANKING_NOT_AVAILABLE, await client.TryGet("/api/mission-ranking/missions/rankReward"));
        Assert.False((await client.Lobby()).Has("missionRankingRankings"));

        // The next week is entered afresh.
        test.Clock.Advance(days: 2);
        Assert.Equal(0, OwnRow(test, await client.Post(Open)).Trophy);
    }

    [Fact]
    public async Task DeedsOnTheServerAdvanceTheMissionsThatAskForThem()
    {
        using var test = new TestServer(Preset.Named("mission-ranking"));
        var client = await test.LogIn();
        await client.Post(Open);
        var start = await client.StartPlay(24);
        Assert.Equal(5, start.List("gameStartResult.missionRankingMissions").Count);

        await client.Post("/api/game/save", TestClient.SaveBody(24, start.Text("gameStartResult.gameKey")));
        // Mission looks among the missions the preset gave, so that set has to hold one asking for
        // new clears.
        Assert.Equal(1, Mission(test, MissionDeed.NEW_STAGE_CLEAR).Current);

        // A play of a stage cleared before is no new clear.
        await client.Play(13);
        Assert.Equal(1, Mission(test, MissionDeed.NEW_STAGE_CLEAR).Current);
    }

    [Theory]
    [InlineData("heart", MissionDeed.HEART_SEND, null, 1)]
    [InlineData("request", MissionDeed.HEART_REQUEST, null, 1)]
    [InlineData("invite", MissionDeed.INVITE, null, 1)]
    [InlineData("spin", MissionDeed.MOPPLE_SPIN, null, 3)]
    [InlineData("special", MissionDeed.RED_BLOCK_CLEAR, "3", 0)]
    [InlineData("combo", MissionDeed.COMBO, "5", 2)]
    [InlineData("other combo", MissionDeed.COMBO, "5", 0)]
    public async Task EveryKindOfDeedReachesTheMissionsThatAskForIt(string deed, MissionDeed asked, string? extra, int counted)
    {
        using var test = new TestServer(Preset.Named("mission-ranking"));
        await test.LogIn();
        test.Server.Edit(call =>
        {
            var missions = call.Section<RankingState>().Missions;
            // The goal of 10 lies above each count in the cases, so no result is cut off by it.
            missions[0] = new RankingMissionSlot { Id = 99, Deed = asked, Achieve = 10, Trophy = 10, Goods = GoodsAmount.Parse("COIN 10"), Extra = extra };
            // The cast gives the switch the type object; its value is discarded, as only the
            // raising matters. The special arm has the right deed and extra but counts 0, because
            // its progress belongs to the other board. Both combo arms carry an unknown deed, so
            // the mission id decides: 99 gains 2, and progress for 98 leaves this mission at 0.
            _ = deed switch
            {
                "heart" => call.Raise(new WorldMap.FriendlyDeed(WorldMap.GateWay.HEART_SEND)) as object,
                "request" => call.Raise(new WorldMap.FriendlyDeed(WorldMap.GateWay.HEART_REQUEST)),
                "invite" => call.Raise(new WorldMap.FriendlyDeed(WorldMap.GateWay.INVITE)),
                "spin" => call.Raise(new Gacha.MoppleMachineTurned(3)),
                "special" => call.Raise(new Progressed(MissionDeed.RED_BLOCK_CLEAR, 4, "3", MissionBoard.Special, SpecialType: 7)),
                "combo" => call.Raise(new Progressed(MissionDeed.UNKNOWN, 2, Board: MissionBoard.Ranking, MissionId: 99)),
                _ => call.Raise(new Progressed(MissionDeed.UNKNOWN, 2, Board: MissionBoard.Ranking, MissionId: 98)),
            };
        });
        Assert.Equal(counted, test.Server.Ask(call => call.Section<RankingState>().Missions[0].Current));
    }

    /// <summary>
    /// The last two numbers are the extra trophies from the Mopple and from the Tolmo. F-4 gives 2
    /// at level 1 and 4 at level 4; M-2 gives 1 at level 1 and 2 at level 5; B-1 and M-1 give none
    /// at the levels tried.
    /// </summary>
    [Theory]
    [InlineData(null, 0, null, 0, 0, 0)]
    [InlineData("F-4", 1, null, 0, 2, 0)]
    [InlineData("F-4", 4, "M-2", 1, 4, 1)]
    [InlineData("B-1", 3, "M-2", 5, 0, 2)]
    [InlineData("F-4", 1, "M-1", 9, 2, 0)]
    public async Task TheEquippedTrophySkillsAddToAMissionAchievedWithThem(
        string? mopple, int moppleLevel, string? tolmo, int tolmoLevel, int bonus, int petBonus)
    {
        using var test = new TestServer(Preset.Named("mission-ranking"));
        var client = await test.LogIn();
        await client.Post(Open);
        test.Server.Edit(call =>
        {
            // Equipment and levels must be set before the deed is raised: with a goal of 1, that
            // single deed achieves the mission and fixes its bonus.
            var (mopples, tolmos) = (call.Section<MoppleRoster>(), call.Section<TolmoRoster>());
            (mopples.Equipped, tolmos.Equipped) = (mopple, tolmo);
            if (mopple is not null)
                mopples.Levels[mopple] = moppleLevel;
            if (tolmo is not null)
                tolmos.Levels[tolmo] = tolmoLevel;
            call.Section<RankingState>().Missions[0] = new RankingMissionSlot
            {
                Id = 99,
                Deed = MissionDeed.HEART_SEND,
                Achieve = 1,
                Trophy = 10,
                Goods = GoodsAmount.Parse("COIN 10"),
            };
            call.Raise(new WorldMap.FriendlyDeed(WorldMap.GateWay.HEART_SEND));
        });

        // Changing the Mopple afterwards changes nothing: the bonus is what worked when the mission was achieved.
        test.Server.Edit(call => call.Section<MoppleRoster>().Equipped = null);
        var shown = (await client.Post(Open)).List("missionRankingMissions").First(mission => (int)mission!["id"]! == 99)!;
        Assert.Equal((bonus, petBonus), ((int)shown["bonusTrophy"]!, (int)shown["petBonusTrophy"]!));
        var before = test.Server.Ask(call => call.Section<MissionStanding>().TotalTrophy);
        await client.Post("/api/mission-ranking/missions/99/reward");
        // The claim pays the mission's own 10 and both bonuses: F-4 at level 4 with M-2 at level 1
        // gives 10 + 4 + 1 = 15.
        Assert.Equal(before + 10 + bonus + petBonus, test.Server.Ask(call => call.Section<MissionStanding>().TotalTrophy));
    }

    /// <summary>
    /// Spaces around an entry are ignored. An entry without a colon, with an empty half, with a
    /// third part or with a count of zero or less is left out, and reading goes on after it, so 9:4
    /// is still found at the end.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("3:2,4:1", "3:2 4:1")]
    [InlineData(" 3:2 ,bad,5:,:1,6:0,7:-1,8:2:1,9:4", "3:2 9:4")]
    public void ARecordIsReadEntryByEntry(string record, string expected) =>
        Assert.Equal(expected, string.Join(' ', ProgressFeature.ParseRecord(record).Select(entry => $"{entry.Id}:{entry.Count}")));

    /// <summary>
    /// The default goal of 20 is above the 10 pairs of stage 1, so a full record of that stage is
    /// not cut short by the goal.
    /// </summary>
    private static RankingMissionSlot BlockMission(int id, MissionDeed deed, int achieve = 20) =>
        new() { Id = id, Deed = deed, Achieve = achieve, Trophy = 10, Goods = GoodsAmount.Parse("COIN 10"), Extra = "3" };

    // The trophies, the missions of both kinds and the wallet.
    private static string Standing(TestServer test) => test.Server.Ask(call => JsonSerializer.Serialize(new object[]
    {
        call.Section<RankingState>(), call.Section<MissionStanding>(), call.Section<SpecialMissionRun>(), call.Player.Wallet,
    }));

    /// <summary>
    /// Throws when no mission asks for the deed, and takes the first slot when several do.
    /// </summary>
    private static RankingMissionSlot Mission(TestServer test, MissionDeed deed) =>
        test.Server.Ask(call => call.Section<RankingState>().Missions.First(mission => mission.Deed == deed));

    /// <summary>
    /// ToArray copies the ids out, so a later shuffle does not change an array already returned.
    /// </summary>
    private static int[] Ids(TestServer test) => test.Server.Ask(call => call.Section<RankingState>().Missions.Select(mission => mission.Id).ToArray());

    /// <summary>
    /// Finds the player's row by the id the server holds for them. Single throws unless exactly one
    /// row matches, so each use also checks that the player is listed once in the reply.
    /// </summary>
    private static (int Rank, int Trophy) OwnRow(TestServer test, TestReply reply)
    {
        var velmarId = test.Server.Ask(call => call.Section<Membership>().VelmarId);
        var own = reply.List("missionRankingRankings").Single(row => (string?)row!["profile"]!["velmarId"] == velmarId)!;
        return ((int)own["rank"]!, (int)own["trophy"]!);
    }
}
