/*
 * Plays the quest world's two maps, Normal and Easy, through the game's addresses, and checks the
 * gates, grades, lucky tickets and rewards of a season. Most tests start a server with the season
 * running, log in, and clear gates through Play, which starts a stage and saves it with the key it
 * got. Gates open in turn, so the order of plays matters. Tests about the draw move the test clock
 * on first, since tickets and results depend on the days since the season began.
 */
using System.Text.Json;
using Pimbel.Server.QuestWorld;

namespace Pimbel.Server.Tests;

public class QuestWorldTests
{
    /// <summary>
    /// A stage number is its map's base plus the gate, counted from 1: Easy + 3 is the third gate
    /// of the Easy map.
    /// </summary>
    private const int Easy = QuestSeasons.EasyBase;
    private const int Normal = QuestSeasons.NormalBase;

    // A small part of a board, played with time to spare.
    private static async Task<TestReply> Play(TestClient client, int stage) =>
        await client.Post("/api/game/save", TestClient.SaveBody(stage, await client.Start(stage), secondsLeft: 40));

    [Fact]
    public void EveryGateOfBothMapsHasABoardThatFitsTheScreen()
    {
        const int Wall = 9002;
        foreach (var stage in Enumerable.Range(1, QuestSeasons.Gates).SelectMany(gate => new[] { Normal + gate, Easy + gate }))
        {
            // No call is passed, so the map of a quest stage has to come from the stage number
            // alone.
            var map = new QuestStages().MapOf(null!, stage);
            foreach (var phase in map.ToPlayMap(stage)["phases"]!.AsArray())
            {
                var cells = phase!["map"].Deserialize<int[][]>()!;
                // The ring is the first and last row plus both ends of every row. Corners come in
                // twice, which does no harm to a check on all cells.
                int[] ring = [.. cells[0], .. cells[^1], .. cells.SelectMany(row => new[] { row[0], row[^1] })];
                Assert.True(ring.All(cell => cell is 0 or Wall), $"Stage {stage} reaches off the screen.");
            }
        }
    }

    [Fact]
    public async Task TheTopLevelCarriesTheChosenWorldsGradesWhileTheIdsStayNormal()
    {
        using var test = new TestServer(Preset.AtStage(21).WithEvent(QuestWorldFeature.Code));
        var client = await test.LogIn();
        var first = await client.Get("/api/world/quest");
        Assert.Equal("", first.Text("userQuestDifficulty"));
        Assert.True(first.Has("user"));

        await client.Get("/api/world/quest/difficulty/change?isSubMode=true");
        // This is the only clear in the test, and it is on Easy. The single grade found at the top
        // level below can therefore only be Easy's, although minStageNum there is still Normal's.
        await Play(client, Easy + 1);
        var quest = await client.Get("/api/world/quest");

        Assert.Equal("EASY", quest.Text("userQuestDifficulty"));
        Assert.Equal(Normal + 1, quest.Int("questWorld.minStageNum"));
        Assert.Equal(Easy + 1, quest.Int("questWorld.subQuestWorld.minStageNum"));
        Assert.Single(quest.List("questWorld.clearGrades"));
        Assert.Equal(177, quest.Int("questWorld.subQuestWorld.clearRewardGoodsType"));
        // Clearing gate 1 opens gate 2 and no more, so gate 3 is refused.
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet($"/api/game/start?stageNum={Easy + 3}"));
    }

    [Fact]
    public async Task TheLastGateIsPaidOnceWithTheFreePassAndACrownedWorldOnce()
    {
        using var test = new TestServer(Preset.AtStage(21).WithEvent(QuestWorldFeature.Code));
        var client = await test.LogIn();
        await client.Get("/api/world/quest/difficulty/change?isSubMode=true");
        // Stops one gate short, so that the crowning clear can be measured by itself.
        for (var gate = 1; gate < QuestSeasons.Gates; gate++)
        {
            await Play(client, Easy + gate);
        }

        // Read just before the last gate, so that coins from the earlier gates are not counted
        // towards its 1000. The check is a lower bound, as the play may bring coins of its own.
        var coins = test.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN));
        var last = await Play(client, Easy + QuestSeasons.Gates);
        Assert.True(last.Flag("gameResult.questWorldFirstCleared"));
        Assert.False(last.Flag("gameResult.nextStageOpen"));
        Assert.Contains(last.List("gameResult.questWorldClearReward.goodsList"), goods => (int)goods!["goodsType"]! == 177);
        Assert.True(test.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN)) >= coins + 1000);

        var again = await Play(client, Easy + QuestSeasons.Gates);
        // A repeated clear leaves the key out altogether instead of sending false.
        Assert.False(again.Has("gameResult.questWorldFirstCleared"));
        var quest = await client.Get("/api/world/quest");
        // The sub world is Easy, the only map cleared here; crowning it must not crown Normal.
        Assert.True(quest.Flag("isAllClearUserSubQuestWorld"));
        Assert.False(quest.Flag("isAllClearUserQuestWorld"));
    }

    [Fact]
    public async Task WithoutASeasonThereIsNoQuestWorldAndNoQuestStage()
    {
        using var test = new TestServer(Preset.AtStage(21).WithEvent(QuestWorldFeature.Code, running: false));
        var client = await test.LogIn();
        Assert.False((await client.Get("/api/world/quest")).Has("questWorld"));
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet($"/api/game/start?stageNum={Normal + 1}"));
    }

    // The season began two days before the test clock's day: the gold window is open for two more days.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 1)]
    [InlineData(10, 0)]
    public async Task AClearWinsTheTicketOfItsWindowOnce(double daysLater, int ticket)
    {
        using var test = new TestServer(Preset.AtStage(21).WithEvent(QuestWorldFeature.Code));
        // The clock moves before the login and the play, so the clear falls on the day under test:
        // day 0 wins ticket 2, day 3 ticket 1, and day 10 none.
        test.Clock.Advance(days: daysLater);
        var client = await test.LogIn();
        var first = await Play(client, Normal + 1);
        // A reply without a ticket leaves the key out, which is read here as 0.
        Assert.Equal(ticket, first.Has("gameResult.questWorldLuckyTicketType") ? first.Int("gameResult.questWorldLuckyTicketType") : 0);
        // The next gate is also a first clear, yet wins nothing: the ticket is one for the season,
        // not one for each gate.
        Assert.False((await Play(client, Normal + 2)).Has("gameResult.questWorldLuckyTicketType"));

        var bonus = await client.Get("/api/world/quest/bonus");
        Assert.Equal(ticket, bonus.Int("questWorldLuckyEvent.ticketType"));
        // The expected value is "not ended". For day 10 there is no ticket and 10 < 9 is false, so
        // the event must have ended; days 0 and 3 must still be open.
        Assert.Equal(ticket > 0 || daysLater < 9, !bonus.Flag("questWorldLuckyEvent.end"));
    }

    [Fact]
    public async Task TheResultsRankHoldersAndPayThePlayersRewardsOnceWithTheUserRecord()
    {
        using var test = new TestServer(Preset.AtStage(21).WithEvent(QuestWorldFeature.Code));
        var client = await test.LogIn();
        for (var gate = 1; gate <= 5; gate++)
        {
            await Play(client, Normal + gate);
        }

        test.Clock.Advance(days: 10);
        // The lobby's mark has to be read before the results are opened, because opening them
        // clears it.
        Assert.True((await client.Lobby()).Flag("isNewQuestWorldLuckyEvent"));
        // The balance is taken first because the request for the results is itself what pays the
        // rewards.
        var gems = test.Server.Ask(call => call.Wallet.Count(GoodsKind.DIAMOND));
        var results = await client.Get("/api/world/quest/bonus");
        Assert.True(results.Flag("questWorldLuckyEvent.end"));
        Assert.True(results.Has("user"));
        var rankers = results.List("questWorldLuckyEvent.rankers");
        // Ranks must run 1, 2, 3 and on in the order listed, with no gap and no tie.
        Assert.Equal(Enumerable.Range(1, rankers.Count), rankers.Select(ranker => (int)ranker!["rank"]!));
        Assert.Equal(5, results.List("questWorldLuckyEvent.winners").Count);

        // Everyone listed shows a look of their own: a picture that they won, or else their photo under the server's address.
        var profiles = rankers.Select(ranker => ranker!["profile"]!).Concat(results.List("questWorldLuckyEvent.winners"))
            .Where(profile => (string?)profile!["mid"] != client.Mid).DistinctBy(profile => (string?)profile!["mid"]).ToList();
        // The player is left out and each person is taken once by mid, since one person can be
        // both ranker and winner. A picture id that is not empty goes before the photo address,
        // and no two people may end with the same look.
        var looks = profiles.Select(profile => (string)profile!["profilePictureId"]! is { Length: > 0 } picture ? picture : (string)profile!["profileImgUrl"]!).ToList();
        Assert.True(profiles.Count > 10, $"{profiles.Count} people listed");
        Assert.Equal(profiles.Count, looks.Distinct().Count());
        Assert.All(looks, look => Assert.True(look.StartsWith("portrait_", StringComparison.Ordinal) || look.StartsWith($"{test.Server.Address}/cdn/photos/", StringComparison.Ordinal), look));
        var paid = test.Server.Ask(call => call.Wallet.Count(GoodsKind.DIAMOND)) - gems;
        Assert.True(paid > 0);

        await client.Get("/api/world/quest/bonus");
        Assert.Equal(gems + paid, test.Server.Ask(call => call.Wallet.Count(GoodsKind.DIAMOND)));
        Assert.False((await client.Lobby()).Flag("isNewQuestWorldLuckyEvent"));
    }

    // The rewards of the results are paid when they are first looked at, after the draw: never before it, and never again.
    [Theory]
    [InlineData(0, "GET /api/world/quest/bonus", null)]
    [InlineData(10, "GET /api/world/quest/bonus", null)]
    [InlineData(0, "GET /api/world/quest/difficulty/change?isSubMode=perhaps", ErrorCode.PARAMETER_TYPE_MISMATCH)]
    public async Task AForgedRequestPaysNothing(double daysLater, string forged, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.AtStage(21).WithEvent(QuestWorldFeature.Code));
        var client = await test.LogIn();
        await Play(client, Normal + 1);
        test.Clock.Advance(days: daysLater);
        // The results are opened properly once before the forged request. On day 10 this uses up
        // the payment, while on day 0 there is nothing to pay yet. A null refusal means that the
        // request is answered without an error code.
        await client.Get("/api/world/quest/bonus");

        Assert.Equal(refusal, await test.Forge(client, forged));
    }

    /// <summary>
    /// OfType drops a map that a season does not have, and only worlds of the random shell reward
    /// are checked.
    /// </summary>
    [Fact]
    public void EveryShellWorldSendsItsStepsFromNoStarsUp() => Assert.All(
        QuestSeasons.Table.Seasons.SelectMany(season => new[] { season.Normal, season.Easy }).OfType<QuestWorldRules>()
            .Where(world => world.RewardType == QuestWorldRules.MoppleBallRandom),
        world =>
        {
            Assert.NotEmpty(world.MoppleBalls!);
            // A first step at zero stars means that every total reaches some shell.
            Assert.Equal(0, world.MoppleBalls![0].Stars);
            // Each step is paired with the next, so steps at 0, 10 and 30 would give (0, 10) and
            // (10, 30). Equal neighbours fail too.
            Assert.True(world.MoppleBalls.Zip(world.MoppleBalls.Skip(1)).All(pair => pair.First.Stars < pair.Second.Stars));
        });

    [Fact]
    public async Task AShellWorldPaysTheShellThatItsStarsReached()
    {
        using var test = new TestServer(Preset.AtStage(21).WithEvent(QuestWorldFeature.Code));
        var client = await test.LogIn();
        var quest = await client.Get("/api/world/quest");
        Assert.Equal(QuestWorldRules.MoppleBallRandom, quest.Int("questWorld.rewardType"));
        Assert.Equal(3, quest.List("questWorld.rewardMoppleBalls").Count);

        // Fourteen gates at three stars are past the golden shell's thirty, whatever the last one gets.
        test.Server.Edit(call => QuestWorldFeature.Visit(call)!.NormalGrades.AddRange(Enumerable.Repeat(3, 14)));
        // The grades were written straight into the player's record, and it is their number that
        // makes gate 15 the next one open without playing the others.
        var last = await client.Post("/api/game/save", TestClient.SaveBody(Normal + 15, await client.Start(Normal + 15), secondsLeft: 1));
        var balls = last.List("gameResult.questWorldClearReward.goodsList").Sum(goods => (int)goods!["amount"]!);
        Assert.Equal(5, balls);
    }
}
