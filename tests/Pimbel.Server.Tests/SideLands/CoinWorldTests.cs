/*
 * Plays the coin world's stages and its slot machine, and checks how reported pouches turn into
 * coins and when a report is refused. A test starts a stage to get a play key, builds a save body
 * around that key, adds the pouch counts and posts it. Pouches are limited twice: by what the
 * stage still holds, which cuts the payment, and by what the board could yield for the reported
 * pairs, which refuses the whole save. The slot machine tests use their own preset and count its
 * spins down to none.
 */
namespace Pimbel.Server.Tests;

public class CoinWorldTests
{
    private const int FirstStage = 45001;

    /// <summary>
    /// Starts the stage anew on each call, since a save needs the key of its own play, and returns
    /// the save's reply. The pouches are written as two counts, bright first and normal second, so
    /// "2,3" is two bright and three normal. An empty item pouch leaves its field out of the body.
    /// </summary>
    private static async Task<TestReply> SavePouches(TestClient client, int stage, string pouches, string itemPouch = "", int pairs = 10)
    {
        var body = TestClient.SaveBody(stage, await client.Start(stage), pairs: pairs);
        body["coinPouchStr"] = pouches;
        if (itemPouch.Length > 0)
            body["gainItemPouchStr"] = itemPouch;
        return await client.Post("/api/game/save", body);
    }

    [Fact]
    public async Task TheWorldSaysWhatTheScreenAndTheStageNeed()
    {
        using var test = new TestServer(Preset.Named("coin-world"));
        var client = await test.LogIn();
        var world = await client.Get("/api/world/coin");

        Assert.Equal(FirstStage, world.Int("coinWorld.minStageNum"));
        Assert.Equal(5, world.List("coinWorld.rewardsCoinPouchList").Count);
        Assert.All(world.List("coinWorld.rewardsCoinPouchList"), total => Assert.True((int)total! > 0));
        Assert.Equal(4, world.List("coinWorld.itemPouchRateList").Count);
        Assert.Empty(world.List("coinWorld.clearGrades"));
        // No spins are to be had before the world has been played; the machine test needs a
        // different preset for that.
        Assert.Equal(0, world.Int("coinWorldSlotMachineExtraBuyCount"));
        Assert.True((await client.Lobby()).Has("coinWorld"));

        // Only the first stage is open, and it carries its settings and four free columns on every board.
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet($"/api/game/start?stageNum={FirstStage + 1}"));
        var detail = await client.Post("/api/world/stageDetail", new { stageNum = FirstStage });
        Assert.Equal("COIN", detail.Text("playMap.stageDetailType"));
        Assert.True(detail.Int("playMap.coinStageInfo.waterJetHeight") >= 2);
        Assert.True((await client.Get($"/api/game/start?stageNum={FirstStage}")).Flag("gameStartResult.availableItemPouch"));
    }

    [Fact]
    public async Task PouchesArePaidUpToTheStagesTotalAndCompleteItOnce()
    {
        using var test = new TestServer(Preset.Named("coin-world"));
        var client = await test.LogIn();
        int coins = test.Player.Coins;

        var first = await SavePouches(client, FirstStage, "2,3", "HEART_POUCH");
        // A bright pouch pays 30 coins and a normal one 10: two bright give 60 and three normal
        // give 30. Five pouches are now gone, and the stage is not yet complete.
        Assert.Equal((60, 30, false), (first.Int("gameResult.brightPouchCoin"), first.Int("gameResult.normalPouchCoin"), first.Flag("gameResult.nextStageOpen")));
        Assert.Equal((int)GoodsKind.HEART, first.Int("gameResult.itemPouchReward.goodsType"));

        // More than is left is cut to the five that the stage still holds, and it opens the next.
        var second = await SavePouches(client, FirstStage, "6,4", "HEART_POUCH", pairs: 36);
        // Of the ten pouches reported, only five are left to pay, and the bright ones are taken
        // first: 5 x 30 = 150, with nothing for the four normal ones.
        Assert.Equal((150, 0, true), (second.Int("gameResult.brightPouchCoin"), second.Int("gameResult.normalPouchCoin"), second.Flag("gameResult.nextStageOpen")));
        // The same item pouch is reported again, but the stage gives it only once.
        Assert.False(second.Has("gameResult.itemPouchReward"));
        // A stage whose pouches have all been paid can't be started again.
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet($"/api/game/start?stageNum={FirstStage}"));

        var world = await client.Get("/api/world/coin");
        // The grade is the number of pouches paid, five from each save.
        Assert.Equal([10], world.List("coinWorld.clearGrades").Select(grade => (int)grade!));
        // 60 + 30 from the first save and 150 from the second.
        Assert.Equal(240, world.Int("coinWorldTotalCoin"));
        // At least this much, so that coins paid for anything besides the pouches don't fail the
        // test.
        Assert.True(test.Player.Coins >= coins + 240);
    }

    // The first stage's whale takes a pouch for every three pairs, or for a water jet's one, once a board; a combo at its longest
    // doubles the four pouches on the line; an item pouch takes a jump of its own. Each play at a quick person's 0.3 s a pair.
    [Theory]
    [InlineData(3, 0, "0,1", "", true)]
    [InlineData(3, 0, "1,1", "", false)]
    [InlineData(4, 0, "1,1", "", true)]
    [InlineData(30, 0, "5,6", "", true)]
    [InlineData(30, 0, "6,6", "", false)]
    [InlineData(30, 2, "1,18", "", true)]
    [InlineData(30, 2, "1,19", "", false)]
    [InlineData(3, 0, "0,0", "STAR_POUCH", true)]
    [InlineData(3, 0, "0,1", "STAR_POUCH", false)]
    [InlineData(0, 0, "0,0", "HEART_POUCH", false)]
    public async Task PouchesComeAtTheBoardsOwnRate(int pairs, int combos, string pouches, string itemPouch, bool taken)
    {
        using var test = new TestServer(Preset.Named("coin-world"));
        var client = await test.LogIn();
        var key = await client.Begin(FirstStage);
        // Time has to pass for the pairs to be believable: 30 pairs take 0.2 + 9 = 9.2 s. Without
        // this, a save could be refused for its speed and the pouch cases would prove nothing.
        test.Clock.Now += TimeSpan.FromSeconds(0.2 + (0.3 * pairs));
        // The cases sit on either side of the edge. Thirty pairs allow eleven pouches and not
        // twelve; two combos add four each, so nineteen pass as "1,18" and twenty fail as "1,19".
        var body = TestClient.SaveBody(FirstStage, key, secondsLeft: 100, pairs: pairs, combos: combos);
        (body["coinPouchStr"], body["gainItemPouchStr"]) = (pouches, itemPouch);
        // Taken after the start and before the save, so that a difference later can come only from
        // the save.
        var before = test.Player.ToString();

        var reply = await client.Send(HttpMethod.Post, "/api/game/save", body);

        Assert.Equal(taken ? null : ErrorCode.PARAMETER_CHECKSUM_FAILED, reply.Error);
        if (!taken)
            Assert.Equal(before, test.Player.ToString());
    }

    [Theory]
    [InlineData("3")]
    [InlineData("1,-2")]
    [InlineData("a,b")]
    public async Task AMalformedPouchCountIsRefused(string pouches)
    {
        using var test = new TestServer(Preset.Named("coin-world"));
        var client = await test.LogIn();
        var body = TestClient.SaveBody(FirstStage, await client.Start(FirstStage));
        body["coinPouchStr"] = pouches;
        // A count that can't be read has its own error: "3" lacks the second number, "1,-2" is
        // negative and "a,b" isn't numeric. A readable count that is merely too high gets
        // PARAMETER_CHECKSUM_FAILED instead.
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryPost("/api/game/save", body));
    }

    [Fact]
    public async Task EverySpinIsCountedAndTheMachineStopsAtNone()
    {
        using var test = new TestServer(Preset.Named("coin-world-machine"));
        var client = await test.LogIn();
        var machine = await client.Get("/api/world/coinSlotMachine");
        // The number of spins is read from the reply, so the test holds for whatever the preset
        // grants, as long as it is more than none.
        int spins = machine.Int("coinWorldSlotMachineExtraBuyCount");
        Assert.True(spins > 0 && machine.Flag("coinWorldSlotMachineAvailable"));
        Assert.True(machine.List("coinWorldSlotMachineReward").Select(prize => (int)prize!["goodsType"]!).Distinct().Count() >= 2);

        // Each reply gives the spins left after its own: from three spins the replies would be 2,
        // 1 and 0, and the next request is refused.
        for (int left = spins - 1; left >= 0; left--)
            Assert.Equal(left, (await client.Get("/api/world/coinSlotMachineBuy")).Int("coinWorldSlotMachineExtraBuyCount"));
        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet("/api/world/coinSlotMachineBuy"));
    }
}
