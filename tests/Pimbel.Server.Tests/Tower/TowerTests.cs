/*
 * Drives the tower mode over HTTP, against a server that each such test starts from the "tower"
 * preset, and checks both the replies and, through Ask, the state that the server holds. A typical
 * path seats Mopples, starts a play, which also moves the test's clock on by the play's time, and
 * posts a save built by TowerSave with the key from that start. Edit puts in place what would take
 * long to reach by playing. The tests of the score and of the season's floors call the rules
 * directly, without a server.
 */
using System.Globalization;
using Pimbel.Server.Tower;

namespace Pimbel.Server.Tests;

public class TowerTests
{
    private const int Stage = 60000;

    // The season's top floor; a climb that clears it clears the tower.
    private static int Top => TowerStageMode.FloorsOf(TowerStageMode.Map).Count;

    /// <summary>
    /// Points for combo steps one to ten, then 150 and 500 for the second and third counts of a
    /// TowerCounts, 20 for each second left, and -300 for its fourth count, which takes points
    /// away.
    /// </summary>
    private static readonly ExtraScore Points = new([100, 120, 140, 160, 180, 200, 230, 260, 300, 350], 150, 500, 20, -300);

    // Counts, the floors cleared, whether the last was, seconds left, the bonus percent → counted, seconds' score, bonus.
    public static TheoryData<ScoreCase> Scores =>
    [
        new(new([3, 1], 0, 0, 0, 0), false, 30, 0, 420, 0, 0),
        new(new([0, 0, 0, 0, 0, 0, 0, 0, 0, 2], 1, 2, 1, 2), false, 0, 10, 700 + 150 + 1000 - 300 + 2500, 0, 405),
        new(new([1], 0, 0, 0, 3), true, 12, 0, 100 + 4500, 240, 0),

        // Combos past ten, and floors past the tower's, count nothing.
        new(new([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 9], 0, 0, 0, 7), true, 0, 0, 4500, 0, 0),

        // A bonus of 15 % of 1001 is 150, rounded down as the client does.
        new(new([0, 0, 0, 0, 0, 0, 0, 0, 0, 0], 0, 2, 0, 1), false, 0, 15, 1001, 0, 150, Floors: [1, 0, 0]),
        new(new([0], 0, 2, 0, 1), false, 0, 15, 1000, 0, 150, Floors: [-99, 0, 0]),
    ];

    /// <summary>
    /// Row two, traced: 700 for two ten-combos, 150, 1000 and -300 make 1550; the first two floors
    /// add 2500, and 10 % of 4050 is the bonus of 405. Seconds pay only on a clear: row one has 30
    /// left and gets 0, row three clears with 12 and gets 12 x 20 = 240.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scores))]
    public void TheScoreCountsEachEventAndEachClearedFloor(ScoreCase test)
    {
        // These three floor scores serve the rows that name none. The last two rows set their own
        // first floor: 1 brings 1000 to 1001, while -99 takes nothing off it.
        var score = TowerScore.Of(Points, test.Counts, test.Floors ?? [1000, 1500, 2000], test.Cleared, test.SecondsLeft, test.Bonus);
        Assert.Equal((test.Counted, test.Remain, test.Buff), (score.Counted, score.RemainSecondsScore, score.BuffScore));
        Assert.Equal(test.Counted + test.Remain + test.Buff, score.Total);
    }

    /// <summary>
    /// Counts holds the combo steps, three event counts and the floors cleared, in that order.
    /// Counted, Remain and Buff are the expected results.
    /// </summary>
    public sealed record ScoreCase(
        TowerCounts Counts, bool Cleared, int SecondsLeft, double Bonus, int Counted, int Remain, int Buff, int[]? Floors = null);

    /// <summary>
    /// Follows one play from the seating to the stored standing, then sends a poorer one to show
    /// that the standing keeps the best and not the latest.
    /// </summary>
    [Fact]
    public async Task APlayIsScoredFromItsCountsAndKeepsTheBestFloorTheEntryAndTheEnergy()
    {
        using var test = new TestServer(Preset.Named("tower"));
        var client = await test.LogIn();
        // Seated before the start because their buffs make up the 5 % bonus checked below.
        await client.Post("/api/tower/expedition/addMopple", new { moppleIds = new[] { "G-3", "P-2" } });

        var detail = await client.Post("/api/tower/stageDetail", new { unattendedItemsStr = "" });
        Assert.Equal(Stage, detail.Int("playMap.stageNum"));
        Assert.Equal(15, detail.List("playMap.phases").Count);
        Assert.True(detail.Flag("isTowerFreeJoin"));
        Assert.Equal((1, 0), (detail.Int("userTowerRecordInfo.towerLeagueType"), detail.Int("userTowerRecordInfo.todayJoinCount")));
        Assert.Equal(100, detail.Int("towerExtraScore.combo1"));
        Assert.Equal(3, detail.Int("towerSeason.dayFreeJoinCount"));
        // Read before the play, so that the 2 asserted after it shows a play's cost of one energy.
        Assert.Equal(3, detail.List("userTowerExpedition").Single(seat => (string?)seat!["moppleId"] == "G-3")!["energy"]!.GetValue<int>());

        // Ran out of time on the third floor: two floors cleared.
        var reply = await client.Post("/api/game/save", TowerSave(await client.Start(Stage), cleared: false, floor: 2, ("oneComboCount", 10), ("twoComboCount", 4), ("killedTowerMonsterCount", 1)));
        // 1000 and 480 for combos, 500 for the monster and 2500 for two floors come to 4480, so
        // the bonus below is 224.
        var counted = (10 * 100) + (4 * 120) + 500 + 1000 + 1500;
        Assert.Equal(counted, reply.Int("gameResult.score") - reply.Int("gameResult.remainSecondsScore") - reply.Int("gameResult.buffScore"));

        // G-3 brings its group's own 3 s, and the grade buffs of three stars: 2 s and 2 % score; P-2 its own 2 % and 1 %.
        Assert.Equal((int)Math.Floor(5 * 0.01 * counted), reply.Int("gameResult.buffScore"));
        // 10 for the play, then 20 and 30 for its floors. The 60 stay under the 100 that level 2
        // needs, so the standing is still at level 1.
        Assert.Equal(10 + 20 + 30, reply.Int("gameResult.towerExp"));
        Assert.True(reply.Int("gameResult.towerRank") >= 1);

        var standing = test.Server.Ask(call => call.Section<TowerStanding>());
        Assert.Equal((2, reply.Int("gameResult.score"), 1), (standing.BestFloor, standing.BestScore, standing.TodayJoins));
        Assert.Equal((1, 60), (standing.Level, standing.Exp));
        var party = test.Server.Ask(call => call.Section<TowerParty>());
        Assert.Equal((2, 2), (party.EnergyOf("G-3"), party.EnergyOf("P-2")));

        // A worse play keeps the best.
        await client.Post("/api/game/save", TowerSave(await client.Start(Stage), cleared: false, floor: 0));
        // The second save clears no floor and names no counts, so the first one's score has to
        // stand.
        Assert.Equal(reply.Int("gameResult.score"), test.Server.Ask(call => call.Section<TowerStanding>()).BestScore);
    }

    /// <summary>
    /// Three entries a day are free, and three plays also use up T-1's energy, so one loop brings
    /// both to their end.
    /// </summary>
    [Fact]
    public async Task FreeEntriesRunOutIntoStarsAndAnExhaustedMoppleLeavesItsSeatToRest()
    {
        using var test = new TestServer(Preset.Named("tower"));
        var client = await test.LogIn();
        await client.Post("/api/tower/expedition/addMopple", new { moppleIds = new[] { "T-1" } });
        var stars = test.Player.Wallet.Count(GoodsKind.STAR);
        for (var i = 0; i < 3; i++)
        {
            await client.Post("/api/game/save", TowerSave(await client.Start(Stage), cleared: false, floor: 0));
        }

        Assert.Equal(stars, test.Player.Wallet.Count(GoodsKind.STAR));
        var detail = await client.Post("/api/tower/stageDetail");
        Assert.False(detail.Flag("isTowerFreeJoin"));
        // Once exhausted, T-1 is listed apart and loses its seat, and seating it again is refused
        // while it rests.
        Assert.Equal(["T-1"], detail.List("towerEmptyEnergyMopples").Select(id => (string)id!));
        Assert.DoesNotContain(detail.List("userTowerExpedition"), seat => (string?)seat!["moppleId"] == "T-1");
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryPost("/api/tower/expedition/addMopple", new { moppleIds = new[] { "T-1" } }));

        // The fourth entry costs five stars, taken at the start already: no save follows here.
        await client.Start(Stage);
        Assert.Equal(stars - 5, test.Player.Wallet.Count(GoodsKind.STAR));
        // One star short of the price, so the next start must be refused.
        test.Server.Edit(call => call.Wallet.Set(GoodsKind.STAR, 4));
        Assert.Equal(ErrorCode.LACK_OF_ITEM, await client.TryGet($"/api/game/start?stageNum={Stage}&"));

        // A new day brings the free entries back; a rest of ten hours at most brings the energy back.
        test.Clock.Advance(hours: 12);
        // Twelve hours from noon pass midnight, so the daily count begins again.
        Assert.True((await client.Post("/api/tower/stageDetail")).Flag("isTowerFreeJoin"));
        Assert.Empty((await client.Get("/api/tower")).List("towerEmptyEnergyMopples"));
        // Post insists on success, so this call is itself the check that T-1 can be seated again.
        await client.Post("/api/tower/expedition/addMopple", new { moppleIds = new[] { "T-1" } });
    }

    /// <summary>
    /// A second Mopple of group B is refused while B-1 sits, and takes the seat once B-1 has left
    /// it.
    /// </summary>
    [Fact]
    public async Task AGroupHasOneSeat()
    {
        using var test = new TestServer(Preset.Named("tower"));
        var client = await test.LogIn();
        await client.Post("/api/tower/expedition/addMopple", new { moppleIds = new[] { "B-1" } });
        // B-2 is put into the roster by hand, so that its refusal comes from the taken seat. Z-5,
        // which is not put there, meets a different error.
        test.Server.Edit(call => call.Section<Mopples.MoppleRoster>().Levels["B-2"] = 1);
        Assert.Equal(ErrorCode.TOWER_GROUP_SEAT_TAKEN, await client.TryPost("/api/tower/expedition/addMopple", new { moppleIds = new[] { "B-2" } }));
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryPost("/api/tower/expedition/addMopple", new { moppleIds = new[] { "Z-5" } }));

        await client.Get("/api/tower/expedition/removeMopple?moppleId=B-1");
        var party = await client.Post("/api/tower/expedition/addMopple", new { moppleIds = new[] { "B-2" } });
        Assert.Equal(7, party.List("userTowerExpedition").Count);
        // Single throws for none and for two, so this also proves that group B has exactly one
        // row.
        Assert.Equal("B-2", (string?)party.List("userTowerExpedition").Single(seat => (string?)seat!["moppleGroup"] == "B")!["moppleId"]);

        var buffs = (await client.Get("/api/tower/expedition")).List("towerExpeditionBuffs");
        Assert.Equal(42, buffs.Count);
        Assert.Equal(6, buffs.Count(buff => (string?)buff!["moppleGroup"] == "R"));
    }

    [Fact]
    public async Task EveryRankingRowCarriesItsPartysGrade()
    {
        using var test = new TestServer(Preset.Named("tower"));
        var client = await test.LogIn();
        var rows = (await client.Get("/api/tower/currentTopRanking")).List("towerRankings");

        // Assert.All passes on an empty list, so the rows must first be shown to exist.
        Assert.NotEmpty(rows);
        Assert.All(rows, row =>
        {
            Assert.Equal(35, (int)row!["maxExpeditionGrade"]!);
            Assert.InRange((int)row["expeditionTotalGrade"]!, 1, 35);
        });
    }

    // A season is a week's climb: every floor holds a reward, and each pays more score and experience than the one below.
    [Fact]
    public void TheSeasonsFloorsEachHoldARewardAndClimbInWhatTheyPay()
    {
        var floors = TowerStageMode.FloorsOf(TowerStageMode.Map);
        Assert.InRange(floors.Count, 12, 30);
        // Whole sequences are compared: the rewards must be numbered from 1 to the top in order,
        // with no gap and no double.
        Assert.Equal(Enumerable.Range(1, floors.Count), TowerRules.Current.FloorRewards.Select(reward => reward.Floor));
        // Each floor is paired with the one above it, so n floors give n - 1 pairs. Scores must
        // rise strictly, while experience may stay level.
        Assert.All(floors.Zip(floors.Skip(1)), pair =>
        {
            Assert.True(pair.Second.ClearScore > pair.First.ClearScore, "each floor scores more than the one below");
            Assert.True(pair.Second.Exp >= pair.First.Exp, "no floor teaches less than the one below");
        });
        Assert.All(floors.SkipLast(1), floor => Assert.True(floor.ClearSeconds > 0, "a floor below the top buys time for the next"));
        // The top has no next floor to buy time for, so it must give exactly none.
        Assert.Equal(0, floors[^1].ClearSeconds);
    }

    /// <summary>
    /// A claim is refused before its level or floor is reached, paid once, and refused the second
    /// time. One all-clear supplies the experience and the floors for the claims.
    /// </summary>
    [Fact]
    public async Task LevelAndFloorRewardsArePaidOnceWhenReached()
    {
        using var test = new TestServer(Preset.Named("tower"));
        var client = await test.LogIn();
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/tower/giveLevelReward?level=2"));
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/tower/giveMiddleReward?floor=1"));

        // Each whale of a floor has its count of bombs.
        var start = await client.StartPlay(Stage);
        // StartPlay hands back the whole reply, where Start gives only the key; both the bombs and
        // the key are read from it.
        var bombs = start.List("gameStartResult.waterBombCounts");
        // One inner list for each of fifteen floors. The third is empty, so a floor without bombs
        // still keeps its place.
        Assert.Equal([1, 2, 0, 3, 3, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5], bombs.Select(floor => floor!.AsArray().Count));
        Assert.All(bombs.SelectMany(floor => floor!.AsArray()), count => Assert.InRange((int)count!, 2, 4));

        // Every floor: 10 + 1140 experience fills levels 2 to 6 (100, 150, 200, 250, 300), each within its own count, and 150 of level 7's 350.
        var reply = await client.Post("/api/game/save", TowerSave(start.Text("gameStartResult.gameKey"), cleared: true, floor: Top));
        Assert.Equal(1150, reply.Int("gameResult.towerExp"));
        Assert.True(reply.Int("gameResult.towerAllClearMemberCount") >= 1);
        var main = await client.Get("/api/tower");
        // The five levels take 1000 of the 1150, so exp is what is left over and not the sum.
        Assert.Equal((6, 150, 350), (main.Int("userTowerRecordInfo.level"), main.Int("userTowerRecordInfo.exp"), main.Int("userTowerRecordInfo.nextExp")));
        Assert.True(main.Flag("isNewLevelReward"));
        Assert.Equal(Top, main.Int("towerMaxFloor"));

        // Taken just before the claim, so that the difference is level 2's reward alone.
        var coins = test.Player.Coins;
        var level = await client.Get("/api/tower/giveLevelReward?level=2");
        Assert.Equal(coins + 1000, test.Player.Coins);
        Assert.True(level.List("towerLevelRewardInfos").Single(info => (int)info!["seq"]! == 2)!["received"]!.GetValue<bool>());
        Assert.Empty(level.List("userTowerBuffs"));
        // The level is reached by now, so this refusal comes from its having been paid.
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/tower/giveLevelReward?level=2"));
        Assert.True((await client.Get("/api/tower")).Flag("isNewLevelReward"), "levels 3 to 6 still wait");
        for (var next = 3; next <= 6; next++)
        {
            await client.Get($"/api/tower/giveLevelReward?level={next}");
        }

        // The flag stays up while a reached level is unclaimed, and drops only now that 2 to 6 are
        // all taken.
        Assert.False((await client.Get("/api/tower")).Flag("isNewLevelReward"));

        var drinks = test.Player.Wallet.Count(GoodsKind.TOWER_ENERGY_DRINK);
        var floor = await client.Get("/api/tower/giveMiddleReward?floor=2");
        Assert.Equal(drinks + 1, test.Player.Wallet.Count(GoodsKind.TOWER_ENERGY_DRINK));
        Assert.True(floor.List("towerMiddleRewardInfos").Single(info => (int)info!["floor"]! == 2)!["isReceived"]!.GetValue<bool>());
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/tower/giveMiddleReward?floor=2"));

        // A second all-clear is not the first.
        reply = await client.Post("/api/game/save", TowerSave(await client.Start(Stage), cleared: true, floor: Top));
        Assert.Equal(0, reply.Int("gameResult.towerAllClearMemberCount"));
    }

    /// <summary>
    /// The first refill lacks a diamond and must leave everything as it was; the second is covered
    /// by drinks alone.
    /// </summary>
    [Fact]
    public async Task ARefillTakesTheDrinksAndBuysTheMissingOnesOrChangesNothing()
    {
        using var test = new TestServer(Preset.Named("tower"));
        var client = await test.LogIn();
        await client.Get("/api/tower");
        // Both Mopples are put to rest directly, with three energy spent and two hours to wait,
        // and the diamonds are set one below the price.
        test.Server.Edit(call =>
        {
            var party = call.Section<TowerParty>();
            foreach (var id in new[] { "G-3", "P-2" })
                (party.Spent[id], party.RestsUntil[id]) = (3, call.Now.AddHours(2));
            call.Wallet.Set(GoodsKind.DIAMOND, 3);
        });

        // Three drinks are held of the five that both need; the two missing cost four diamonds, one more than there is.
        var price = await client.Get("/api/tower/expedition/recovery/needDrinkPrice/ALL");
        // Five drinks needed, two of them missing, four diamonds for those. G-3 takes three, as
        // its own refill below shows, which leaves two for P-2.
        Assert.Equal((5, 2, 4), (price.Int("totalDrinkAmount"), price.Int("needDrinkAmount"), price.Int("needDrinkPrice")));
        Assert.Equal(ErrorCode.LACK_OF_DIAMOND, await client.TryGet("/api/tower/expedition/recovery/recoveryWithPurchse/ALL"));
        // The same drinks, diamonds and rests as before, so the held drinks were not taken ahead
        // of the failed payment.
        Assert.Equal((3, 3, 2), test.Server.Ask(call =>
            (call.Wallet.Count(GoodsKind.TOWER_ENERGY_DRINK), call.Wallet.Count(GoodsKind.DIAMOND), call.Section<TowerParty>().RestsUntil.Count)));

        // One of them alone is paid in drinks; a Mopple that does not rest cannot be refilled.
        var refill = await client.Post("/api/tower/expedition/recovery/recoveryWithPurchse/", new { moppleIds = new[] { "G-3" } });
        Assert.Equal(0, refill.Int("useDiamondAmount"));
        // G-3 has just been refilled and no longer rests, hence the refusal.
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/tower/expedition/recovery/recoveryWithPurchse/G-3"));
        // The three drinks held were just enough for G-3, and the one rest left is P-2's.
        Assert.Equal((0, 3, 1), test.Server.Ask(call =>
            (call.Wallet.Count(GoodsKind.TOWER_ENERGY_DRINK), call.Wallet.Count(GoodsKind.DIAMOND), call.Section<TowerParty>().RestsUntil.Count)));
    }

    /// <summary>
    /// Takes a season through its phases by the clock: open on Wednesday, settling on Sunday, and
    /// followed on Monday by a new one.
    /// </summary>
    [Fact]
    public async Task TheSeasonRunsSettlesAndLeavesItsRewardWaiting()
    {
        using var test = new TestServer(Preset.Named("tower"));
        var client = await test.LogIn();
        // No play has moved the clock yet, so the hours below come out whole.
        var lobby = await client.Lobby();
        Assert.False(lobby.Flag("isExistTowerLastSeasonReward"));

        // Wednesday noon: the season runs until Sunday's midnight, and its settling for a day after.
        Assert.Equal((3 * 24) + 12, lobby.Int("towerRemainSeconds") / 3600);
        Assert.Equal((4 * 24) + 12, lobby.Int("towerRewardRemainSeconds") / 3600);
        // Gives the season a record, so that there is something to settle.
        await client.Post("/api/game/save", TowerSave(await client.Start(Stage), cleared: false, floor: 1));

        // Sunday noon and the play's own time: a little under twelve hours of settling are left,
        // which the rounding up makes 12. The tower is closed meanwhile.
        test.Clock.Advance(days: 4);
        lobby = await client.Lobby();
        Assert.Equal((0, 12.0), (lobby.Int("towerRemainSeconds"), Math.Ceiling(lobby.Int("towerRewardRemainSeconds") / 3600.0)));
        Assert.Equal(ErrorCode.TOWER_NOT_AVAILABLE, await client.TryPost("/api/tower/stageDetail"));
        Assert.Equal(ErrorCode.TOWER_NOT_AVAILABLE, await client.TryGet("/api/tower"));

        // Monday noon: the new season starts with no score and no entries, and the old record has
        // moved to Past.
        test.Clock.Advance(days: 1);
        lobby = await client.Lobby();
        Assert.True(lobby.Int("towerRemainSeconds") > 0 && lobby.Flag("isExistTowerLastSeasonReward"));
        var record = (await client.Get("/api/tower"))["userTowerRecordInfo"];
        Assert.Equal((0, 0), ((int)record["finalScore"]!, (int)record["todayJoinCount"]!));
        Assert.Single(test.Server.Ask(call => call.Section<TowerStanding>()).Past);
    }

    /// <summary>
    /// All three saves use one key. Two are refused and the last is accepted, so a refusal does not
    /// use the key up.
    /// </summary>
    [Fact]
    public async Task ATowerSaveIsBoundedByItsOwnSeconds()
    {
        using var test = new TestServer(Preset.Named("tower"));
        var client = await test.LogIn();
        var key = await client.Start(Stage);

        // 90 s, the league's 20, the floors' 225 and the roundings are within reach; an hour is not.
        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, await client.TryPost("/api/game/save", TowerSave(key, cleared: true, floor: Top, secondsLeft: 3600)));
        // Cleared, yet one floor short of the top: the two contradict each other.
        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, await client.TryPost("/api/game/save", TowerSave(key, cleared: true, floor: Top - 1)));
        // 90 + 20 + 225 = 335, so 150 seconds left are possible.
        await client.Post("/api/game/save", TowerSave(key, cleared: true, floor: Top, secondsLeft: 150));
    }

    // A play that ends on the first floor, whose schedule sends one monster and whose board has no mine; ten matches reported.
    // A combo hammer is granted at the tenth step, each step follows the one before it, and the steps after the first are matches.
    [Theory]
    [InlineData("killedTowerMonsterCount=1", true)]
    [InlineData("killedTowerMonsterCount=2", false)]
    [InlineData("clearedBombBlockCount=1", false)]
    [InlineData("oneComboCount=1,twoComboCount=1,threeComboCount=1,fourComboCount=1,fiveComboCount=1,sixComboCount=1,sevenComboCount=1,eightComboCount=1,nineComboCount=1,tenComboCount=1,useComboHammerCount=1", true)]
    [InlineData("oneComboCount=1,twoComboCount=1,threeComboCount=1,fourComboCount=1,fiveComboCount=1,sixComboCount=1,sevenComboCount=1,eightComboCount=1,nineComboCount=1,useComboHammerCount=1", false)]
    [InlineData("oneComboCount=2,twoComboCount=3", false)]
    [InlineData("oneComboCount=11,twoComboCount=6,threeComboCount=5", false)]
    public async Task APlayCountsNoMoreThanItsFloorsHold(string counts, bool accepted)
    {
        // Floor 0 makes TowerSave report the ten matches. The last row fails because its steps
        // after the first come to 6 + 5 = 11, and the one before it because three second steps
        // cannot follow two first ones.
        using var test = new TestServer(Preset.Named("tower"));
        var client = await test.LogIn();
        // Turns "a=1,b=2" into pairs of name and count, which the spread below passes on as
        // TowerSave's params.
        var parsed = counts.Split(',').Select(count => count.Split('=')).Select(pair => (pair[0], int.Parse(pair[1], CultureInfo.InvariantCulture)));
        var body = TowerSave(await client.Start(Stage), cleared: false, floor: 0, [.. parsed]);
        // Taken after the start, which can change the player itself, so that any difference found
        // later is the save's doing.
        var before = test.Player.ToString();

        // Send, since Post would fail the test on the refusals that some rows expect.
        var error = (await client.Send(HttpMethod.Post, "/api/game/save", body)).Error;

        Assert.Equal(accepted, error is null);
        if (!accepted)
            Assert.Equal(before, test.Player.ToString());
    }

    // The first two floors hold 12 and 18 matches, all but the last of each taken for a clear: 28, at five a second by taps. A
    // missile that was spent takes four pairs at the most besides; one reported but never owned takes nothing.
    [Theory]
    [InlineData(28, 0, 5.6, null)]
    [InlineData(28, 0, 5.5, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(27, 0, 60, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(0, 0, 60, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(24, 1, 60, null)]
    [InlineData(24, 0, 60, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(23, 1, 60, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task AClimbIsAccountedForFloorByFloor(int pairs, int missilesOwned, double seconds, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.Named("tower").With(GoodsKind.MISSILE_ITEM, missilesOwned));
        var client = await test.LogIn();
        // The rows with 28 pairs use no missile; the others report one, owned or not. 24 + 4 = 28
        // is enough, 23 + 4 = 27 is not, and 24 with none owned stays 24.
        var used = pairs == 28 ? "" : "MISSILE";
        // Begin, unlike Start, leaves the clock alone, so the row's seconds are all the time
        // between start and save. 28 matches at five a second need 5.6 s, and 5.5 falls short.
        var body = TestClient.SaveBody(Stage, await client.Begin(Stage), cleared: false, secondsLeft: 0, usedItems: used, pairs: pairs, combos: 0);
        // Two floors cleared, which asks for 11 + 17 = 28 matches.
        body["towerFinalFloor"] = 2;
        test.Clock.Now += TimeSpan.FromSeconds(seconds);
        var before = test.Player.ToString();

        Assert.Equal(refusal, (await client.Send(HttpMethod.Post, "/api/game/save", body)).Error);
        if (refusal is not null)
            Assert.Equal(before, test.Player.ToString());
        else
            Assert.Equal(2, test.Server.Ask(call => call.Section<TowerStanding>()).HighestFloor);
    }

    /// <summary>
    /// For the saves that report no seconds left.
    /// </summary>
    private static Dictionary<string, object> TowerSave(string key, bool cleared, int floor, params (string Name, int Count)[] counts) =>
        TowerSave(key, cleared, floor, 0, counts);

    // An honest climb reports every match but the last of each floor that it cleared, and ten at the least.
    private static Dictionary<string, object> TowerSave(string key, bool cleared, int floor, int secondsLeft, params (string Name, int Count)[] counts)
    {
        // Take(floor) covers the cleared floors from the bottom: 2 gives 28, and 0 gives an empty
        // sum, which the ten replaces.
        var pairs = Math.Max(10, TowerStageMode.FloorsOf(TowerStageMode.Map).Take(floor).Sum(climbed => climbed.Matches - 1));
        // The pairs are passed in because SaveBody reckons its own from maps that do not include
        // the tower's. Its default of one five-combo would have no steps before it, hence the 0.
        var body = TestClient.SaveBody(Stage, key, cleared, secondsLeft, pairs: pairs, combos: 0);
        body["towerFinalFloor"] = floor;
        // Written by key, so a count such as fiveComboCount replaces the value that SaveBody put
        // there.
        foreach (var (name, count) in counts)
        {
            body[name] = count;
        }

        return body;
    }
}
