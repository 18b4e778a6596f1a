/*
 * Plays one stage again and again to check the pickups that a start reply announces. The first
 * test follows a promise from the start, by its game key, to the save that pays it; the second
 * counts how often a pickup is laid with and without its rate-up. Both give the player 500 hearts,
 * because the draws need many starts.
 */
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
        // The draw decides the goods, so their type is read from the reply; the wallet must hold
        // at least what was paid.
        Assert.InRange(cleared.Int($"gameResult.{payment}.amount"), 1, owned);

        // The same body carries the same game key, so a repeated save must leave the wallet as it
        // was.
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
            // Each try is a new start with a new draw; only the key of a start that made the
            // promise is returned.
            var start = await Start();
            return start.Flag($"gameStartResult.{promise}") ? start.Text("gameStartResult.gameKey") : await StartUntilPromised();
        }
    }

    /// <summary>While its rate-up runs, a pickup or a chest is laid about twice as often as on other days; the world reply names the run.</summary>
    [Theory]
    [InlineData("mopple-ball-rate-up", "gainRandomMoppleBall", "moppleBallEvent")]
    [InlineData("treasure-rate-up", "treasureBoxType", "treasureEvent")]
    public async Task ARateUpLaysItsPickupMoreOftenWhileItRuns(string rateUp, string promise, string named)
    {
        var normal = await Count(running: false);
        var raised = await Count(running: true);
        // The margin leaves room for chance: with 50 laid on normal days, more than 70 are needed,
        // where doubling would give about 100.
        Assert.True(raised > normal * 1.4, $"{raised} in 300 starts while it runs against {normal} without");

        async Task<int> Count(bool running)
        {
            var preset = Preset.AtStage(Stage).With(GoodsKind.HEART, 500);
            using var test = new TestServer(running ? preset.WithEvent(rateUp) : preset);
            var client = await test.LogIn();
            Assert.Equal(running, (await client.Get("/api/world/stages")).Has(named));

            var laid = 0;
            for (var start = 0; start < 300; start++)
            {
                var reply = await client.StartPlay(Stage);
                // The promise may be a flag or a number, so a value of false or 0 counts as
                // nothing laid.
                laid += reply.Has($"gameStartResult.{promise}") && reply[$"gameStartResult.{promise}"].ToString() is not ("false" or "0") ? 1 : 0;
            }

            return laid;
        }
    }
}
