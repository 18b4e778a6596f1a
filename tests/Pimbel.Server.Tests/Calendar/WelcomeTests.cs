/*
 * Covers the two greetings decided at login: the newcomers' pages for a fresh account and the
 * cheering gift for a returning player.
 */
using Pimbel.Server.Calendar;

namespace Pimbel.Server.Tests;

public class WelcomeTests
{
    [Theory]
    [InlineData("new", true)]
    [InlineData("stage14", false)]
    public async Task OnlyAnAccountThatStartsAfreshIsWelcomedByTheNewcomersPages(string preset, bool enrolled)
    {
        using var test = new TestServer(Preset.Named(preset));
        await test.LogIn();
        Assert.Equal(enrolled, test.Server.Ask(call => call.Section<NewcomerLoginPages>().Enrolled));
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(40, true)]
    public async Task APlayerBackAfterAWeekAwayIsCheeredWithOneHeart(int daysAway, bool cheered)
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        test.Clock.Advance(days: daysAway);
        await client.LogIn();
        await client.LogIn();
        // The second login must neither add to the gift nor clear it, and 40 days away still earn
        // one heart, not one for each week.
        Assert.Equal(cheered ? Reward.Of(GoodsKind.HEART, 1) : null, test.Server.Ask(call => call.Section<CheeringGift>().Pending));
    }
}
