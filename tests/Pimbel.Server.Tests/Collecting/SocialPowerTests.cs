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

        await client.Get($"/api/post/send/heart?receiverMid={friend}&");
        Assert.Equal(0, (await client.Get("/api/socialPowerEvent")).Int("mySocialPower"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/socialPowerEvent/giveReward"));

        await client.Get($"/api/social/invite?friendMid={stranger}&friendsPower=true&");
        var status = await client.Get("/api/socialPowerEvent");
        Assert.Equal(1, status.Int("mySocialPower"));
        Assert.InRange((double)status["socialPowerGage"], 0, 100);

        test.Server.Edit(call => call.Section<SocialPower>().Mine = 60);
        var claim = await client.Get("/api/socialPowerEvent/giveReward");
        Assert.True(claim.Has("socialPowerEventRewardResult") && claim.Has("user"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet("/api/socialPowerEvent/giveReward"));
        Assert.True((await client.Get("/api/socialPowerEvent")).Flag("isReceiveSocialPowerEventReward"));
    }
}
