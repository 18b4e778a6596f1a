/*
 * Checks heart growth, its limit and the effect of passes by moving the test clock and reading the
 * hearts from server replies or the player's state.
 */
namespace Pimbel.Server.Tests;

public class HeartTests
{
    [Fact]
    public async Task HeartsGrowEveryHalfHourUpToTheLimit()
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.HEART, 0));
        var client = await test.LogIn();
        Assert.Equal(ErrorCode.LACK_OF_HEART, await client.TryGet("/api/game/start?stageNum=1&"));

        (double Minutes, int Hearts, int Wait)[] steps = [(29, 0, 60), (1, 1, 1800), (70, 3, 1200), (-600, 3, 1800), (6000, 5, 0)];
        // The advances add up: 29 and 1 minutes make the first heart, 70 more give two hearts with
        // 1200 seconds left, and a clock set back ten hours costs no heart but restarts the
        // 1800-second wait.
        foreach (var step in steps)
        {
            test.Clock.Advance(minutes: step.Minutes);
            var reply = await client.Get("/api/service/heart");
            Assert.Equal(step, (step.Minutes, reply.Int("user.totalHeart"), reply.Int("user.heartGenRemainSeconds")));
        }

        // Time spent full is not saved up.
        var start = await client.Get("/api/game/start?stageNum=1&");
        Assert.Equal((4, 1800), (start.Int("user.totalHeart"), start.Int("user.heartGenRemainSeconds")));
    }

    [Fact]
    public async Task PassesMakePlayFreeAndGrowthFaster()
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.HEART, 0).With(GoodsKind.HEART_EXTENDER, 1));
        var client = await test.LogIn();
        test.Server.Edit(call => call.Grant([Reward.Parse("ADHOC_HEART_FREE_PASS_10 2"), Reward.Parse("HEART_HALF_GEN_TICKET")]));

        var granted = test.Clock.Now;
        var reply = await client.Play(1);
        var played = (int)(test.Clock.Now - granted).TotalSeconds;
        Assert.Equal((0, 1200 - played), (reply.Int("user.totalHeart"), reply.Int("user.heartFreePassRemainSec")));

        // The 20-minute free pass has run out, so this play costs a heart. Half-hour growth would
        // give about 3 in this time; reaching 6 takes the faster ticket and a limit above 5.
        test.Clock.Advance(minutes: 90);
        await client.Play(1);
        Assert.Equal(6 - 1, test.Player.Hearts);
    }
}
