/*
 * Checks the bonus game, stage 30001, from the full gauge that earns it to the save that pays for
 * it. A test starts from a preset, logs in, starts a game for its key, moves the server's clock
 * and posts a Report with that key. The clock must move between start and save, because the server
 * bounds the moles hit by the time that has passed. A save or a dismissal uses the game up, while
 * a start does not.
 */
namespace Pimbel.Server.Tests;

public class BonusGameTests
{
    /// <summary>
    /// By default a game that the server accepts after a minute: 30 normal and 5 coin moles at 100
    /// points each allow up to 3500. The times are sent as 0, since the tests measure a game by the
    /// server's clock.
    /// </summary>
    private static Dictionary<string, object> Report(string key, int score, int normal = 30, int coinMoles = 5, int coins = 5, int fast = 0) => new()
    {
        ["stageNum"] = 30001,
        ["gamekey"] = key,
        ["score"] = score,
        ["coinCount"] = coins,
        ["normalMoleCount"] = normal,
        ["fastMoleCount"] = fast,
        ["helmetMoleCount"] = 0,
        ["bombMoleCount"] = 1,
        ["coinMoleCount"] = coinMoles,
        ["bombDemegeCount"] = 1,
        ["startTime"] = 0L,
        ["endTime"] = 0L,
    };

    /// <summary>
    /// Lets time pass before the key is used; a save right after the start would claim moles that
    /// the field had not shown yet.
    /// </summary>
    private static async Task<string> StartMoles(TestServer test, TestClient client, int minutes = 1)
    {
        var key = await client.Start(30001);
        test.Clock.Advance(minutes: minutes);
        return key;
    }

    [Fact]
    public async Task AFullGaugeOffersOneGameThatTheSaveUsesUpAndPaysOnce()
    {
        using var test = new TestServer(Preset.Named("bonus-due"));
        var client = await test.LogIn();
        var detail = await client.Post("/api/world/stageDetail", new { stageNum = 3 });
        // The preset has a gauge of 10 and none of the 2 possible games used.
        Assert.Equal((10, 0, 2), (detail.Int("userBonusStage.dailyHeartMileage"), detail.Int("userBonusStage.bonusStageCount"),
            detail.Int("bonusStage.maxBonusStageCount")));
        Assert.Equal(100, (await client.Get("/api/world/playMap?stageNum=30001")).Int("playMap.bonusStageInfo.normalMoleScore"));

        var hearts = test.Server.Player.Hearts;
        var key = await StartMoles(test, client);
        // Unlike its reward, the start leaves the player's state alone: no heart is spent.
        Assert.Equal(hearts, test.Server.Player.Hearts);
        var coins = test.Server.Player.Coins;
        var saved = await client.Post("/api/game/bonusSave", Report(key, 3000));
        // 3000 points make two stars, and the save itself ends the offer.
        Assert.Equal((2, 3000, false), (saved.Int("bonusGameResult.clearGrade"), saved.Int("bonusGameResult.bestScore"),
            saved.Flag("user.bonusStagePlayable")));
        Assert.Equal(2, saved.Int("bonusGameResult.star2Reward.goodsType"));
        Assert.Equal(41, saved.Int("bonusGameResult.star3Reward.goodsType"));
        // The 5 coins are those in the report.
        Assert.Equal(coins + 5, test.Server.Player.Coins);

        // A save heard twice pays once; the used gauge starts no other game.
        var diamonds = test.Server.Player.Diamonds;
        // The repeated save is answered with the same result and not with an error, so a client
        // that lost the first reply can ask again.
        Assert.Equal(3000, (await client.Post("/api/game/bonusSave", Report(key, 3000))).Int("bonusGameResult.score"));
        Assert.Equal(diamonds, test.Server.Player.Diamonds);
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet("/api/game/start?stageNum=30001&"));
        var after = await client.Post("/api/world/stageDetail", new { stageNum = 3 });
        // One game is now counted as used, although it was saved twice and another start was
        // tried.
        Assert.Equal((1, 3000), (after.Int("userBonusStage.bonusStageCount"), after.Int("userBonusStage.topScore")));
    }

    // A start uses nothing up, so a client may start the earned game more than once; only the game started last is paid.
    [Fact]
    public async Task AGameStartedAgainIsPaidOnceForTheLastStart()
    {
        using var test = new TestServer(Preset.Named("bonus-due"));
        var client = await test.LogIn();
        // The second start below makes this key invalid, even though no game has been saved.
        var first = await client.Start(30001);
        var last = await StartMoles(test, client);

        Assert.Equal(ErrorCode.INVALID_GAMEKEY, await test.Forge(client, "POST /api/game/bonusSave", Report(first, 3000)));
        var coins = test.Player.Coins;
        await client.Post("/api/game/bonusSave", Report(last, 3000));
        Assert.Equal(coins + 5, test.Player.Coins);
        // The first key stays refused after the last one has been paid, so the two starts together
        // yield 5 coins.
        Assert.Equal(ErrorCode.INVALID_GAMEKEY, await test.Forge(client, "POST /api/game/bonusSave", Report(first, 3000)));
    }

    [Fact]
    public async Task ThreeStarsOpenTheBoxAndShowWhatItHeld()
    {
        using var test = new TestServer(Preset.Named("bonus-due"));
        var client = await test.LogIn();
        // 60 normal and 5 coin moles allow 6500 points, so 6000 is accepted and reaches the third
        // star.
        var saved = await client.Post("/api/game/bonusSave", Report(await StartMoles(test, client), 6000, normal: 60));
        Assert.Equal(3, saved.Int("bonusGameResult.clearGrade"));
        // The test above sees the third reward offered as goods type 41. What is gained must be of
        // another type: the content, not the box.
        Assert.NotEqual(41, saved.Int("bonusGameResult.gainStar3Reward.goodsType"));
        Assert.Equal(2, saved.Int("bonusGameResult.gainStar2Reward.goodsType"));
    }

    [Fact]
    public async Task TurningTheGameDownUsesItUpAndOnlyOnce()
    {
        using var test = new TestServer(Preset.Named("bonus-due"));
        var client = await test.LogIn();
        Assert.False((await client.Get("/api/game/dismissBunusStage")).Flag("user.bonusStagePlayable"));
        // The second dismissal is answered without error but must not count: the number of used
        // games below is 1, not 2.
        await client.Get("/api/game/dismissBunusStage");
        Assert.Equal(1, (await client.Post("/api/world/stageDetail", new { stageNum = 3 })).Int("userBonusStage.bonusStageCount"));
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet("/api/game/start?stageNum=30001&"));
    }

    // A game lasts the map's minute, however late it is saved: the field shows 274 moles in it at the most.
    [Theory]
    [InlineData(2501, 20, 0, 5, 5, 1, ErrorCode.PARAMETER_CHECKSUM_FAILED)]   // more points than the hits can give
    [InlineData(100, 20, 0, 5, 6, 1, ErrorCode.PARAMETER_CHECKSUM_FAILED)]    // more coins than coin moles
    [InlineData(100, 900, 0, 5, 5, 1, ErrorCode.PARAMETER_CHECKSUM_FAILED)]   // more moles than a minute can show
    [InlineData(100, 900, 0, 5, 5, 10, ErrorCode.PARAMETER_CHECKSUM_FAILED)]  // nor ten minutes later
    [InlineData(6000, int.MaxValue, 1_147_483_649, 1_000_000_000, 1_000_000_000, 1, ErrorCode.PARAMETER_VALIDATION_FAILED)] // sums to 2^32
    public async Task AnImpossibleGameIsRefusedAndPaysNothing(
        int score, int normal, int fast, int coinMoles, int coins, int minutes, ErrorCode refusal)
    {
        // In the first case 20 normal and 5 coin moles give at most 25 * 100 = 2500, one less than
        // claimed. In the last, 2147483647 + 1147483649 + 1000000000 is 4294967296, which wraps to
        // 0 in 32 bits and would look like no moles at all, so such counts must be refused before
        // they are added up.
        using var test = new TestServer(Preset.Named("bonus-due"));
        var client = await test.LogIn();
        // Ten minutes instead of one must not raise the limit on moles, as the field stops after
        // its minute.
        var key = await StartMoles(test, client, minutes);
        Assert.Equal(refusal, await test.Forge(client, "POST /api/game/bonusSave", Report(key, score, normal, coinMoles, coins, fast)));
    }

    // The field sends up its first three moles half a second in, 274 in its minute; each kind is drawn at its rate, and no more are
    // taken than its share with five standard deviations to spare: 71 of the coin moles' 15 %, 60 of the helmets' 12 %.
    [Theory]
    [InlineData(0.04, 0, 20, 0, 4000, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(0.49, 1, 0, 0, 100, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(0.5, 3, 0, 0, 300, null)]
    [InlineData(0.5, 4, 0, 0, 400, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(60, 0, 0, 500, 50_000, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(60, 0, 0, 71, 7100, null)]
    [InlineData(600, 0, 0, 72, 7200, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(60, 0, 60, 0, 12_000, null)]
    [InlineData(60, 0, 61, 0, 12_200, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task EachKindOfMoleIsBoundedByWhatTheFieldCanHaveShownOfIt(
        double seconds, int normal, int helmet, int coinMoles, int score, ErrorCode? refusal)
    {
        // The coin limit is 274 * 0.15 = 41.1 plus five deviations of about 5.9, or 70.7, rounded
        // up to 71. For helmets it is 32.9 plus five times 5.4, or 59.8, rounded up to 60.
        using var test = new TestServer(Preset.Named("bonus-due"));
        var client = await test.LogIn();
        var key = await client.Begin(30001);
        // Sets the playing time exactly; 0.49 and 0.5 seconds lie on either side of the first
        // moles.
        test.Clock.Now += TimeSpan.FromSeconds(seconds);
        // Coins equal coin moles, bombs are set to 0, and the score is the full worth of the hits:
        // 100 for a normal or coin mole, 200 for a helmet. That leaves the number of moles as the
        // one thing to refuse.
        var report = Report(key, score, normal, coinMoles, coinMoles);
        (report["helmetMoleCount"], report["bombMoleCount"]) = (helmet, 0);
        // Kept as text so that later changes to the player cannot alter it; a refused save must
        // leave the two texts equal.
        var before = test.Player.ToString();

        // An accepted save has no error, which matches a refusal of null.
        Assert.Equal(refusal, (await client.Send(HttpMethod.Post, "/api/game/bonusSave", report)).Error);
        if (refusal is not null)
            Assert.Equal(before, test.Player.ToString());
    }

    [Fact]
    public async Task NoGameBeforeTheGaugeIsFull()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet("/api/game/start?stageNum=30001&"));
        // Dismissing a game that was not earned is answered without error and must not count as
        // one used, hence the 0 below.
        Assert.False((await client.Get("/api/game/dismissBunusStage")).Flag("user.bonusStagePlayable"));
        Assert.Equal(0, (await client.Post("/api/world/stageDetail", new { stageNum = 3 })).Int("userBonusStage.bonusStageCount"));
    }
}
