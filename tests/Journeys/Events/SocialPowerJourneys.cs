/*
 * Checks the event in which deeds fill a shared gauge and a helper may claim a reward. Both
 * journeys open the same window, one from the lobby's icon and one from a notice's link word, then
 * raise the player's count on the server and return from Invite so that the window asks again. The
 * first goes on to claim, after which the session's event and the lobby's icon must be gone.
 */
using Pimbel.Server;
using Pimbel.Server.Collecting;

namespace Pimbel.Headless.Journeys;

public sealed class SocialPowerJourneys
{
    [Fact]
    public async Task AFullGaugePaysAHelperOnceAndTheEventLeavesTheLobby()
    {
        var game = await Game.Start(Preset.Named("social-power"));
        // Marked as shown before the window opens, so that the tutorial does not come between the
        // test and its taps.
        PimbelUtils.SetTutorialShown(TutorialType.COLLECT_POWER);
        game.Tap("Left/EventReady");
        var window = game.WaitForLayer<CollectMopplePowerLayer>();
        game.WaitUntil(() => window.PowerGauge > 0, what: "the gauge");
        Assert.False(window.CanClaim);

        // A deed done from the window counts; coming back asks again.
        game.Server.Edit(call => call.Section<SocialPower>().Mine = 3);
        game.Tap("buttons/Invite").WaitUntilIdle().Back().WaitForLayer<CollectMopplePowerLayer>();
        game.WaitUntil(() => window.DisplayScore == 3, what: "the count to reach 3");
        Assert.True(window.CanClaim);

        game.Tap("reward/claim").WaitForLayer<RewardWindow>();
        Assert.NotEmpty(game.TapThroughRewards());
        game.WaitForNoLayer();
        Assert.True(game.Server.Ask(call => call.Section<SocialPower>().Received));
        // The claim must clear the session's event too, since the lobby should no longer offer a
        // reward that has been received.
        Assert.Null(CollectingState.Session.socialPowerEvent);
        Assert.False(game.CanTap("Left/EventReady"));
    }

    [Fact]
    public async Task TheNoticesLinkWordOpensTheSameWindowWhoseDeedsCount()
    {
        var game = await Game.Start(Preset.Named("social-power"));
        PimbelUtils.SetTutorialShown(TutorialType.COLLECT_POWER);
        // The layer's name comes from the link table and not from a constant, so a wrong entry for
        // this word fails here.
        SceneManager.instance.ShowLayer(TessikDeepLink.deepLinkInfo["friendspower"].n);
        var window = game.WaitForLayer<CollectMopplePowerLayer>();
        game.WaitUntil(() => window.PowerGauge > 0, what: "the gauge");
        Assert.Equal(Constant.LayerName.COLLECT_FRIEND_POWER_LAYER, window.Object.Name);

        // The deeds done from it count as from the lobby's icon.
        game.Server.Edit(call => call.Section<SocialPower>().Mine = 3);
        game.Tap("buttons/Invite").WaitUntilIdle().Back().WaitForLayer<CollectMopplePowerLayer>();
        game.WaitUntil(() => window.DisplayScore == 3, what: "the count to reach 3");
    }
}
