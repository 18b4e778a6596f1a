/*
 * Tests the social power event, where deeds done for friends fill a gauge that can be claimed
 * once. Deeds count only when the request is marked as coming from the event, and the player's own
 * share is kept in the SocialPower section's Mine. The tests write that value directly instead of
 * performing many deeds. The second test moves the clock around the end of a run, where a claim
 * must be judged by the run in force at that moment.
 */
using Pimbel.Server.Collecting;
using Pimbel.Server.Social;

namespace Pimbel.Server.Tests;

public class SocialPowerTests
{
    [Fact]
    public async Task OnlyDeedsFromTheEventCountAndAFullGaugePaysOnce()
    {
        using var test = new TestServer(Preset.Named("social-power"));
        var client = await test.LogIn();
        Assert.True((await client.Lobby()).Has("socialPowerEvent.eventReward.moppleId"));
        var (friend, stranger) = (Population.Friends.First().Mid, Population.Acquaintances.First().Mid);

        // An ordinary heart lacks the friendsPower mark, so it leaves the count at 0; the marked
        // invitation below raises it to 1.
        await client.Get($"/api/post/send/heart?receiverMid={friend}&");
        Assert.Equal(0, (await client.Get("/api/socialPowerEvent")).Int("mySocialPower"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/socialPowerEvent/giveReward"));

        await client.Get($"/api/social/invite?friendMid={stranger}&friendsPower=true&");
        var status = await client.Get("/api/socialPowerEvent");
        Assert.Equal(1, status.Int("mySocialPower"));
        Assert.InRange((double)status["socialPowerGage"], 0, 100);

        // Fills the gauge without sending sixty requests.
        test.Server.Edit(call => call.Section<SocialPower>().Mine = 60);
        var claim = await client.Get("/api/socialPowerEvent/giveReward");
        Assert.True(claim.Has("socialPowerEventRewardResult") && claim.Has("user"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/socialPowerEvent/giveReward"));
        Assert.True((await client.Get("/api/socialPowerEvent")).Flag("isReceiveSocialPowerEventReward"));
    }

    /// <summary>
    /// One deed is enough five seconds before the end, but none is refused. A negative number
    /// places the claim after the end.
    /// </summary>
    [Theory]
    [InlineData(1, 5, null)]
    [InlineData(0, 5, ErrorCode.GENERAL_ERROR)]
    // Past the end the next run has begun, to which the player has not yet given anything.
    [InlineData(1, -5, ErrorCode.GENERAL_ERROR)]
    public async Task AClaimInTheLastSecondsIsAcceptedOrRefusedCleanly(int mine, int secondsBeforeEnd, ErrorCode? refused)
    {
        using var test = new TestServer(Preset.Named("social-power"));
        var client = await test.LogIn();
        await client.Lobby();
        int remain = test.Server.Ask(call => call.Calendar.Require("social-power").RemainSeconds);
        test.Server.Edit(call => call.Section<SocialPower>().Mine = mine);
        // Advance takes minutes here, and 60.0 keeps the fraction. With 3600 seconds remaining, 5
        // moves the clock by 3595 seconds and -5 by 3605.
        test.Clock.Advance(minutes: (remain - secondsBeforeEnd) / 60.0);

        if (refused is { } code)
        {
            Assert.Equal(code, await client.TryGet("/api/socialPowerEvent/giveReward"));
            // A refused claim must not mark the reward as received, or a later rightful claim
            // would be lost.
            Assert.False(test.Server.Ask(call => call.Section<SocialPower>().Received));
            return;
        }

        var claim = await client.Get("/api/socialPowerEvent/giveReward");
        Assert.True(claim.Has("socialPowerEventRewardResult") && claim.Has("user"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/socialPowerEvent/giveReward"));
    }
}
