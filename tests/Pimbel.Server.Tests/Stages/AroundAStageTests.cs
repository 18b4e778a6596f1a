/*
 * Each test starts its own server from a preset, logs a client in and drives the game through its
 * API routes. Refusals are read as error codes from TryGet, while Get and Play carry the steps
 * that should succeed. What a step earned or cost is then checked on the server's own player
 * state, so the order of calls within a test matters.
 */
namespace Pimbel.Server.Tests;

/// <summary>Share rewards, the stage pass, and what spent hearts earn.</summary>
public class AroundAStageTests
{
    private const string BuyPass = "/api/game/buyStagePass";

    [Theory]
    [InlineData("rankup", "rankupTarget", 50)]
    [InlineData("catchupStage", "catchupTarget", 100)]
    public async Task AShareIsPaidOnceAndOnlyWhenAFriendWasPassed(string route, string target, int coins)
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        // The query ends at its open stageNum, so each call appends the stage it asks for.
        var share = $"/api/social/share/{route}?sendSuccess=False&stageNum=";
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet(share + 14));

        Assert.True((await client.Play(14, secondsLeft: 110)).Has($"gameResult.{target}"));
        // Read after the play, so that only the shares can account for the difference; the second
        // share of stage 14 is answered without an error but adds no coins.
        var before = test.Player.Coins;
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet(share + 13));
        await client.Get(share + 14);
        await client.Get(share + 14);

        Assert.Equal(before + coins, test.Player.Coins);
        Assert.False((await client.Play(14, secondsLeft: 110)).Has($"gameResult.{target}"));
    }

    [Fact]
    public async Task APassIsSoldOnceToWhoeverKeepsFailingANewStage()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        var diamonds = test.Player.Diamonds;
        for (var failure = 1; failure <= 5; failure++)
        {
            // The purchase is tried before each play, so it is refused after 0 to 4 failures; only
            // the fifth failure's result carries the offer.
            Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(BuyPass));
            Assert.Equal(failure == 5, (await client.Play(14, cleared: false)).Has("gameResult.stagePassProduct"));
        }

        await client.Get(BuyPass);

        Assert.Equal(ErrorCode.PRODUCT_NOT_AVAILABLE, await client.TryGet(BuyPass));
        // The pass costs 30 diamonds and counts as a clear of stage 14 with grade 1, which moves
        // the player on to 15.
        Assert.Equal((15, 1, diamonds - 30), (test.Player.ActiveStage, test.Player.Progress.GradeOf(14), test.Player.Diamonds));
    }

    [Fact]
    public async Task AnOwnedPassStopsAtTheGate()
    {
        using var test = new TestServer(Preset.AtStage(15).With(GoodsKind.ADHOC_STAGE_PASS_OWN, 2));
        var client = await test.LogIn();
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet("/api/game/stagePass?stageNum=14"));

        await client.Get("/api/game/stagePass?stageNum=15");

        // One of the two passes went on stage 15; this refusal, like the one for stage 14 behind
        // the player, takes none, so one is left.
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet("/api/game/stagePass?stageNum=15"));
        Assert.Equal((true, 1), (test.Player.Progress.IsAtGate(), test.Player.Wallet.Count(GoodsKind.ADHOC_STAGE_PASS_OWN)));
    }

    [Fact]
    public async Task EveryFifthFailedTryIsFreeAndMileageLastsADay()
    {
        using var test = new TestServer(Preset.Stage14.With(GoodsKind.HEART_SAVE, 1).With(GoodsKind.HEART, 20));
        var client = await test.LogIn();
        for (var attempt = 0; attempt < 5; attempt++)
        {
            // Only attempt 2 is cleared, so four of these five plays fail before the start below.
            await client.Play(3, cleared: attempt == 2);
        }

        var fifth = await client.Get("/api/game/start?stageNum=3");
        // Six starts leave 15 of the 20 hearts, yet the mileage reads 6: the free try counts
        // towards it too.
        Assert.Equal((5, true, 15), (fifth.Int("heartSave.failCount"), fifth.Flag("heartSave.isHeart"), test.Player.Hearts));
        Assert.Equal(6, await Mileage());

        test.Clock.Advance(days: 1);
        await client.LogIn();
        Assert.Equal(0, await Mileage());

        async Task<int> Mileage() =>
            (await client.Post("/api/world/stageDetail", new { stageNum = 3 })).Int("userBonusStage.dailyHeartMileage");
    }
}
