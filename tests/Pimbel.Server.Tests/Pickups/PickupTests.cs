namespace Pimbel.Server.Tests;

public class PickupTests
{
    private const int Stage = 22;

    [Theory]
    [InlineData("gainRandomBoxStar", "treasureRewards.0")]
    [InlineData("gainRandomMoppleBall", "randomMoppleBallResult.goodsList.0")]
    public async Task WhatTheStartPromisedIsPaidOnceAndOnlyForAClear(string promise, string payment)
    {
        using var test = new TestServer(Preset.AtStage(Stage).With(GoodsKind.HEART, 500));
        var client = await test.LogIn();

        var failed = await client.Post("/api/game/save", TestClient.SaveBody(Stage, await StartUntilPromised(), cleared: false));
        Assert.False(failed.Has($"gameResult.{payment}"));

        var save = TestClient.SaveBody(Stage, await StartUntilPromised(), cleared: true);
        var cleared = await client.Post("/api/game/save", save);
        var goods = (GoodsKind)cleared.Int($"gameResult.{payment}.goodsType");
        var owned = test.Server.Ask(call => call.Wallet.Count(goods));
        Assert.InRange(cleared.Int($"gameResult.{payment}.amount"), 1, owned);

        await client.Post("/api/game/save", save);
        Assert.Equal(owned, test.Server.Ask(call => call.Wallet.Count(goods)));

        // The stage is no longer new.
        for (var replay = 0; replay < 30; replay++)
        {
            Assert.False((await Start()).Has($"gameStartResult.{promise}"));
        }

        Task<TestReply> Start() => client.StartPlay(Stage);

        async Task<string> StartUntilPromised()
        {
            var start = await Start();
            return start.Flag($"gameStartResult.{promise}") ? start.Text("gameStartResult.gameKey") : await StartUntilPromised();
        }
    }
}
