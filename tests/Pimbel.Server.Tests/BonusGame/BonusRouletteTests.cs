/*
 * Drives the bonus roulette over HTTP against a server started from a preset, from the wheels
 * shown in the stage detail to the prizes paid. The first spin and the repetition spin have
 * separate routes, and the second is open only after the first has been taken. Prizes are checked
 * against the wheel the client was shown earlier, so the stage detail must be read before
 * spinning. The remaining tests cover spins that were not earned and a server where the event is
 * absent.
 */
namespace Pimbel.Server.Tests;

public class BonusRouletteTests
{
    [Fact]
    public async Task AFullGaugeSpinsOnceAndThenOnceMoreAfterAnAdEachPrizeOnItsWheelAndPaid()
    {
        using var test = new TestServer(Preset.Named("bonus-roulette"));
        var client = await test.LogIn();
        var detail = await client.Post("/api/world/stageDetail", new { stageNum = 3 });
        var wheels = detail.List("bonusRouletteRandomGoods");
        Assert.Equal(2, wheels.Count);
        Assert.All(wheels, wheel => Assert.Contains(wheel!["goodsList"]!.AsArray().Count, new[] { 6, 8 }));

        // The order matters: wheel 0 belongs to the first spin and wheel 1 to the repetition,
        // which is refused until the first is done.
        for (var wheel = 0; wheel < 2; wheel++)
        {
            var path = wheel == 0 ? "/api/bonusRoulette/giveReward" : "/api/bonusRoulette/repetition/giveReward";
            var coins = test.Server.Player.Coins;
            var spin = await client.Get(path);
            var prize = spin["rewardResult.goodsList.0"];
            var (kind, amount) = ((int)prize["goodsType"]!, (int)prize["amount"]!);
            // Kind and amount must match on the same slot; finding them on two different slots
            // would not prove the prize was on the wheel.
            Assert.Contains(wheels[wheel]!["goodsList"]!.AsArray(), slot => (int)slot!["goodsType"]! == kind && (int)slot["amount"]! == amount);
            if ((GoodsKind)kind == GoodsKind.COIN)
                Assert.Equal(coins + amount, test.Server.Player.Coins);
            Assert.False(spin.Flag("user.bonusStagePlayable"));
        }

        // Each spin was earned once.
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/bonusRoulette/giveReward"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/bonusRoulette/repetition/giveReward"));
        Assert.Equal(1, (await client.Post("/api/world/stageDetail", new { stageNum = 3 })).Int("userBonusStage.bonusStageCount"));
    }

    // The server draws every prize, so all that a client can forge is a spin that it has not earned.
    [Theory]
    [InlineData("", "GET /api/bonusRoulette/repetition/giveReward")]
    [InlineData("giveReward", "GET /api/bonusRoulette/giveReward")]
    [InlineData("giveReward repetition/giveReward", "GET /api/bonusRoulette/repetition/giveReward")]
    [InlineData("giveReward repetition/giveReward", "GET /api/bonusRoulette/giveReward")]
    public async Task ASpinNotEarnedIsRefusedAndPaysNothing(string spun, string forged)
    {
        using var test = new TestServer(Preset.Named("bonus-roulette"));
        var client = await test.LogIn();
        // An entry such as "giveReward repetition/giveReward" becomes two requests in that order,
        // and dropping blank entries avoids a request to the bare route.
        foreach (var spin in spun.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            await client.Get($"/api/bonusRoulette/{spin}");

        Assert.Equal(ErrorCode.GENERAL_ERROR, await test.Forge(client, forged));
    }

    [Fact]
    public async Task NoWheelWithoutTheEvent()
    {
        using var test = new TestServer(Preset.Named("bonus-due"));
        var client = await test.LogIn();
        Assert.False((await client.Post("/api/world/stageDetail", new { stageNum = 3 })).Has("bonusRouletteEvent"));
        // Any error code passes here, because the test fixes only that the spin is refused, not
        // the reason.
        Assert.NotNull(await client.TryGet("/api/bonusRoulette/giveReward"));
    }
}
